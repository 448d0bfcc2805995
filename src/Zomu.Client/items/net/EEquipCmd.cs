namespace Zomu.Client.Items;

/// <summary>Commands of the equipment module used so far.</summary>
public enum EEquipCmd
{
    EQUIP_SYNC_PACKAGE_INFO = 1,
}
