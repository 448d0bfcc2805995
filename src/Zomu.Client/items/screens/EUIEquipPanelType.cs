namespace Zomu.Client.Items;

/// <summary>The page the equipment screen opens on.</summary>
public enum EUIEquipPanelType
{
    Upgrade = 0,
    Decompose = 1,
    Enchant = 2,
}
