namespace Zomu.Client.Giant;

/// <summary>Receiver of the workshop module; so far the replies the start-up data asks for, which report to the batch while it runs.</summary>
[ReceptionOf(ENetModule.WORK_SHOP)]
public sealed class UIWorkShopReception : NetBaseReception<UIWorkShopReception>
{
    public override void ProcessNetMessage(int mCmd, string json, string clientJson)
    {
        switch ((EWorkShopCmd)mCmd)
        {
            case EWorkShopCmd.GET_INFO:
                BatchReply.After(mCmd, json);
                break;
        }
    }
}
