namespace Zomu.Client.Items;

/// <summary>The player's equipment bag; empty until the equipment list arrives, dropped at a forced logout.</summary>
public sealed class UIEquipDataMgr : PureSingletonForcible<UIEquipDataMgr>
{
    private readonly List<Equipment> _equipAllList = new();

    public IReadOnlyList<Equipment> equipAllList => _equipAllList;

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
