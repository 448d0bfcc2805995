namespace Zomu.Client.Shop;

/// <summary>Receiver of the shop module; so far the replies the start-up data asks for, which report to the batch while it runs.</summary>
[ReceptionOf(ENetModule.SHOP)]
public sealed class UIShopReception : NetBaseReception<UIShopReception>
{
    public override void ProcessNetMessage(int mCmd, string json, string clientJson)
    {
        switch ((EShopCmd)mCmd)
        {
            case EShopCmd.GET_OPEN_AND_END_TIME:
                BatchReply.First(mCmd, 11, json, reportFailure: true);
                break;
            case EShopCmd.GET_BUY_VIP_GIFT_RECORD:
                BatchReply.After(mCmd, json);
                break;
        }
    }
}
