namespace Zomu.Client.Config.Framework;

/// <summary>Held by table cells as its integer value (EquipCfg, Equipment).</summary>
public enum EEquipSlot
{
    Weapon = 0,
    Helmet = 1,
    Clothing = 2,
    Shoe = 3,
}
