namespace Zomu.Client.Items;

/// <summary>
/// Senders of the equipment module. Every request a player's tap sends shows the wait indicator first; the package
/// sync of the start-up data and the bag room's two questions go out without it.
/// </summary>
public static class UIEquipRequest
{
    public static void RequestEquipList() => Send(EEquipCmd.EQUIP_SYNC_PACKAGE_INFO, null);

    public static void MakeEquip(int id) => Waited(EEquipCmd.EQUIP_SYNTHSIS, new EquipRecords.EquipSynthesisArgs { equipId = id });

    /// <summary>Strengthens a piece with the success chance bought, a fraction.</summary>
    public static void EquipUpLevel(string id, double upSuccess) =>
        Waited(EEquipCmd.EQUIP_UP_LV, new EquipRecords.EquipUpLvArgs { equipUId = id, upSuccess_p = upSuccess });

    public static void EquipStarUp(string id) => Waited(EEquipCmd.EQUIP_UP_STAR, new EquipRecords.EquipStarUpArgs { equipUId = id });

    public static void DecomposeEquip(string id) => Waited(EEquipCmd.EQUIP_FENJIE, new EquipRecords.EquipDecomposeArgs { equipUId = id });

    /// <summary>Puts a piece on a card's slot; the empty uid takes off what the slot holds.</summary>
    public static void MountEquip(long card, int slot, string equipUID) =>
        Waited(EEquipCmd.ON_EQUIP, new EquipRecords.OnEquipArgs { CardId = card, slots = (EEquipSlot)slot, uid = equipUID });

    /// <summary>Puts on a card the best pieces the bag holds for it.</summary>
    public static void ONWear(long card) => Waited(EEquipCmd.EQUIP_ONWear, new EquipRecords.OnEquipArgs { CardId = card });

    /// <summary>Asks the server to draw an enchant of the scroll for the piece; it goes out without the wait indicator, the screen shows its own reveal.</summary>
    public static void EnchantPreview(string equipUId, int itemId) => Send(EEquipCmd.EQUIP_ENCHANT_PREVIEW, new EnchantPreviewArgs { equipUId = equipUId, itemId = itemId });

    /// <summary>Makes the drawn enchant the piece's own.</summary>
    public static void EnchantSave(string equipUId, int itemId) => Send(EEquipCmd.EQUIP_ENCHANT_SAVE, new EnchantPreviewArgs { equipUId = equipUId, itemId = itemId });

    /// <summary>How many times the player has bought bag room, asked each time the bag screen opens.</summary>
    public static void GetBagMaxNum() => Send(EEquipCmd.EQUIP_GET_BAG_MAXNUM, null);

    /// <summary>Buys five more places in the bag; the server charges and decides.</summary>
    public static void BuyBagMaxNum() => Send(EEquipCmd.EQUIP_BUY_BAG_MAXNUM, null);

    private static void Waited(EEquipCmd cmd, object body)
    {
        UIWaiting.Show();
        Send(cmd, body);
    }

    private static void Send(EEquipCmd cmd, object? body) => GameSocket.SendMessage(ENetModule.Equipment, (int)cmd, body, false);
}
