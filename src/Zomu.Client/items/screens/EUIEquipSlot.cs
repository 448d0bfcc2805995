namespace Zomu.Client.Items;

/// <summary>The slot tabs of the equipment screens; numbered as the equipment table's slots.</summary>
public enum EUIEquipSlot
{
    Weapon = 0,
    Helmet = 1,
    Clothing = 2,
    Shoe = 3,
}
