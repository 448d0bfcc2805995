namespace Zomu.Client.Items;

/// <summary>Commands of the equipment module: requests from 1, the server's push from 10001.</summary>
public enum EEquipCmd
{
    EQUIP_SYNC_PACKAGE_INFO = 1,
    EQUIP_SYNTHSIS = 2,
    EQUIP_UP_LV = 3,
    EQUIP_UP_STAR = 4,
    EQUIP_FENJIE = 5,

    /// <summary>Only the server sends it: one piece made or changed.</summary>
    EQUIP_INFO_SYNC = 6,

    ON_EQUIP = 7,
    EQUIP_ENCHANT_PREVIEW = 8,
    EQUIP_ENCHANT_SAVE = 9,
    EQUIP_GET_BAG_MAXNUM = 10,
    EQUIP_BUY_BAG_MAXNUM = 11,
    EQUIP_ONWear = 12,
    EQUIP_REMOVE_ITEM = 10001,
}
