namespace Zomu.Client.Items;

/// <summary>Receiver of the equipment module; so far the replies the start-up data asks for, which report to the batch while it runs.</summary>
[ReceptionOf(ENetModule.Equipment)]
public sealed class UIEquipReception : NetBaseReception<UIEquipReception>
{
    public override void ProcessNetMessage(int mCmd, string json, string clientJson)
    {
        switch ((EEquipCmd)mCmd)
        {
            case EEquipCmd.EQUIP_SYNC_PACKAGE_INFO:
                BatchReply.First(mCmd, 0, json);
                break;
        }
    }
}
