namespace Zomu.Client.Cards;

/// <summary>One piece a card wears, by its equipment uid.</summary>
public class EquipRecord
{
    public string id = string.Empty;

    public EquipRecord()
    {
    }

    public EquipRecord(string id)
    {
        this.id = id;
    }

    /// <summary>The piece in the equipment bag; none when the bag has no piece of that uid.</summary>
    public Equipment? equip => UIEquipDataMgr.instance.GetEquipment(id);
}
