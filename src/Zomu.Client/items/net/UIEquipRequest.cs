namespace Zomu.Client.Items;

/// <summary>Senders of the equipment module.</summary>
public static class UIEquipRequest
{
    public static void RequestEquipList() => GameSocket.SendMessage(ENetModule.Equipment, (int)EEquipCmd.EQUIP_SYNC_PACKAGE_INFO, null, false);
}
