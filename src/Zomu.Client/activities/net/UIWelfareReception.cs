namespace Zomu.Client.Activities;

/// <summary>Receiver of the welfare module; so far the replies the start-up data asks for, which report to the batch while it runs, and count for a welfare entry.</summary>
[ReceptionOf(ENetModule.WELFARE)]
public sealed class UIWelfareReception : NetBaseReception<UIWelfareReception>
{
    public override void ProcessNetMessage(int mCmd, string json, string clientJson)
    {
        switch ((EWelfareCmd)mCmd)
        {
            case EWelfareCmd.GET_INFO:
            case EWelfareCmd.GET_EXCHANGE_INFO:
            case EWelfareCmd.GET_FUND_INFO:
                BatchReply.After(mCmd, json);
                UIMainCityUtil.CheckEnterWelfare();
                break;
            case EWelfareCmd.GET_NEWPLAYERCHONG:
                BatchReply.After(mCmd, json);
                break;
        }
    }
}
