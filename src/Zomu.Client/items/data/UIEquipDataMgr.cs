namespace Zomu.Client.Items;

/// <summary>
/// The player's equipment bag, worn pieces included, as the server last sent it; empty until the first package sync,
/// dropped at a forced logout. A package sync replaces every piece object; a single piece's sync updates the object
/// in place, so screens keep a piece's uid and look it up again after each change.
/// </summary>
public sealed class UIEquipDataMgr : PureSingletonForcible<UIEquipDataMgr>
{
    private List<Equipment> _equipAllList = new();

    public IReadOnlyList<Equipment> equipAllList => _equipAllList;

    /// <summary>The bag's room; 0 until the server says.</summary>
    public int MaxCount { get; private set; }

    /// <summary>Every piece nobody wears, in bag order: a new list.</summary>
    public List<Equipment> NotEquipList => _equipAllList.FindAll(e => !e.isEquip);

    /// <summary>
    /// The bag as the server sends it, best pieces first: higher quality, then higher level (a piece whose row is
    /// missing counts as quality 0). A missing list leaves the bag empty; a room of 0 keeps the room known before. A
    /// second piece of an uid already listed is the same piece twice and is left out; it and a piece whose rows are
    /// missing are logged.
    /// </summary>
    public void SetEquipmentData(List<Equipment>? list, int max)
    {
        var pieces = new List<Equipment>();
        var uids = new HashSet<string>(StringComparer.Ordinal);
        foreach (var piece in list ?? new List<Equipment>())
        {
            if (piece == null)
            {
                OutLog.LogError("the equipment list holds an empty entry; it is left out", Environment.StackTrace);
                continue;
            }
            if (!uids.Add(piece.uid))
            {
                OutLog.LogError("the equipment list holds the piece " + piece.uid + " twice; its second entry (row " + piece.equipId + ") is left out", Environment.StackTrace);
                continue;
            }
            CheckRows(piece);
            pieces.Add(piece);
        }
        // a stable sort, so pieces of equal quality and level keep the server's order
        _equipAllList = pieces.OrderByDescending(p => (int)(p.EquipCfg?.quality ?? 0)).ThenByDescending(p => p.lv).ToList();
        if (max != 0) MaxCount = max;
    }

    /// <summary>The pieces of one slot, in bag order: a new list.</summary>
    public List<Equipment> GetByTypeList(EEquipSlot slot) => _equipAllList.FindAll(e => e.slot == slot);

    /// <summary>The first piece with that uid, or none.</summary>
    public Equipment? GetEquipment(string? uid)
    {
        foreach (var piece in _equipAllList)
        {
            if (piece.uid == uid) return piece;
        }
        return null;
    }

    /// <summary>How many pieces of one equipment row the player owns, worn or not.</summary>
    public int GetItemCount(int equipId) => _equipAllList.Count(e => e.equipId == equipId);

    /// <summary>A known piece takes the record's values and keeps its place and object; an unknown one is appended.</summary>
    public void ChangeEquip(Equipment? equip)
    {
        if (equip == null)
        {
            OutLog.LogError("an equipment sync without a piece; the bag is unchanged", Environment.StackTrace);
            return;
        }
        CheckRows(equip);
        var known = GetEquipment(equip.uid);
        if (known != null) known.SynchroData(equip);
        else _equipAllList.Add(equip);
    }

    public void AddItem(Equipment equip) => _equipAllList.Add(equip);

    /// <summary>Takes the first piece of that uid out of the bag; false when the bag has none.</summary>
    public bool RemoveItem(string? uid)
    {
        var index = _equipAllList.FindIndex(e => e.uid == uid);
        if (index < 0) return false;
        _equipAllList.RemoveAt(index);
        return true;
    }

    /// <summary>Sets whether a piece is worn and forgets its wearer.</summary>
    public void SetChangeEquip(string? uid, bool isEquip)
    {
        var piece = GetEquipment(uid);
        if (piece == null) return;
        piece.isEquip = isEquip;
        piece.cardId = 0;
    }

    /// <summary>A piece whose rows are missing still stays in the bag, shown as far as its wire values go.</summary>
    private static void CheckRows(Equipment piece)
    {
        if (piece.EquipCfg == null) OutLog.LogError("the piece " + piece.uid + " names the equipment row " + piece.equipId + ", which the tables lack", Environment.StackTrace);
        if (piece.enchanting != 0 && EnchantCfgHelper.instance.GetCfg(piece.enchanting) == null)
            OutLog.LogError("the piece " + piece.uid + " names the enchant row " + piece.enchanting + ", which the tables lack", Environment.StackTrace);
    }
}
