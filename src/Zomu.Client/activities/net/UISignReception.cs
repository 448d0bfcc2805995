namespace Zomu.Client.Activities;

/// <summary>Receiver of the sign-in module; so far the replies the start-up data asks for, which report to the batch while it runs.</summary>
[ReceptionOf(ENetModule.QIANDAO)]
public sealed class UISignReception : NetBaseReception<UISignReception>
{
    public override void ProcessNetMessage(int mCmd, string json, string clientJson)
    {
        switch ((ESignCmd)mCmd)
        {
            case ESignCmd.GET_MonthSign:
                BatchReply.First(mCmd, 14, json);
                break;
            case ESignCmd.QIANDAO_INFO:
                if (!BatchReply.After(mCmd, json)) UIMainCityUtil.CheckEnterWelfare();
                break;
            case ESignCmd.FRIST_CHARGE_STATUS:
                BatchReply.After(mCmd, json);
                break;
        }
    }
}
