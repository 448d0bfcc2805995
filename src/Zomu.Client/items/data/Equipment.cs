namespace Zomu.Client.Items;

/// <summary>
/// One equipment piece as the server sends it. So far only what the equipment tables read of a piece:
/// who wears it, its row, its star and level, and its enchant.
/// </summary>
public class Equipment
{
    /// <summary>The piece's identity; every lookup in the equipment bag goes by it.</summary>
    public string uid = string.Empty;

    /// <summary>The card wearing the piece; 0 when nobody does.</summary>
    public long cardId;

    public int equipId;
    public bool isEquip;
    public int star;
    public int lv;
    public EEquipSlot slot;

    /// <summary>The piece's enchant row; 0 when not enchanted.</summary>
    public int enchanting;

    public EquipCfg? EquipCfg => EquipCfgHelper.instance.GetCfg(equipId);

    /// <summary>The enchant set of the piece's enchant; 0 when it has none, or when its enchant row is missing.</summary>
    public int EnchantTypeID => enchanting == 0 ? 0 : EnchantCfgHelper.instance.GetCfg(enchanting)?.enchantType ?? 0;
}
