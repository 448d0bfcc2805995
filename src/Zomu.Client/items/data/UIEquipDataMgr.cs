namespace Zomu.Client.Items;

/// <summary>The player's equipment bag; empty until the equipment list arrives, dropped at a forced logout.</summary>
public sealed class UIEquipDataMgr : PureSingletonForcible<UIEquipDataMgr>
{
    private List<Equipment> _equipAllList = new();

    public IReadOnlyList<Equipment> equipAllList => _equipAllList;

    /// <summary>The bag's room; 0 until the server says.</summary>
    public int MaxCount { get; private set; }

    /// <summary>
    /// The bag as the server sends it, best pieces first: higher quality, then higher level. A missing
    /// list leaves the bag empty; a room of 0 keeps the room known before.
    /// </summary>
    public void SetEquipmentData(List<Equipment>? list, int max)
    {
        _equipAllList = list ?? new List<Equipment>();
        _equipAllList.Sort((a, b) =>
        {
            var quality = (int)(b.EquipCfg?.quality ?? 0) - (int)(a.EquipCfg?.quality ?? 0);
            return quality != 0 ? quality : b.lv - a.lv;
        });
        if (max != 0) MaxCount = max;
    }

    /// <summary>The first piece with that uid, or none.</summary>
    public Equipment? GetEquipment(string? uid)
    {
        foreach (var piece in _equipAllList)
        {
            if (piece.uid == uid) return piece;
        }
        return null;
    }
}
