namespace Zomu.Client.Activities;

/// <summary>Receiver of the operations activity module; so far the second-batch replies, which also count for an operations entry.</summary>
[ReceptionOf(ENetModule.OPERACTIVITIES)]
public sealed class UIOperateReception : NetBaseReception<UIOperateReception>
{
    public override void ProcessNetMessage(int mCmd, string json, string clientJson)
    {
        switch ((EOperateCmd)mCmd)
        {
            case EOperateCmd.SEVENATIVEACTIVTY:
                if (BatchReply.After(mCmd, json) || !UIOperateDataMgr.instance.isOpenSeven) return;
                UIOperateDataMgr.instance.isOpenSeven = false;
                MessageCenter.PostMessage(EMessage.Open_View, EPanelID.Operate);
                break;
            case EOperateCmd.MOTHCARDACTIVITY:
                BatchReply.After(mCmd, json);
                if (CommonResult.Decode<UIOperateNetVo.MECardActivitysSVo>(json) is { result: 0 } card) UIOperateDataMgr.instance.GetCardInfo(card);
                break;
            case EOperateCmd.CUMULATIVEACTIVTY:
                BatchReply.After(mCmd, json);
                UIMainCityUtil.CheckEnterOperate();
                break;
            case EOperateCmd.FESTIVALACTIVITY:
            case EOperateCmd.FESTIVALLOGION:
                BatchReply.After(mCmd, json);
                break;
            case EOperateCmd.GET_NEW_BIRD_INFO:
                BatchReply.HideWaiting(mCmd);
                BatchReply.ShowIfFailed(json);
                break;
        }
    }
}
