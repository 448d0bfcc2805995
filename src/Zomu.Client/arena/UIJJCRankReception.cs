namespace Zomu.Client.Arena;

/// <summary>Receiver of the ranked arena module; so far the replies the start-up data asks for, which report to the batch while it runs.</summary>
[ReceptionOf(ENetModule.RANK_ARENA)]
public sealed class UIJJCRankReception : NetBaseReception<UIJJCRankReception>
{
    public override void ProcessNetMessage(int mCmd, string json, string clientJson)
    {
        switch ((EJJCRankCmd)mCmd)
        {
            case EJJCRankCmd.GET_RANKARENAINFO:
                if (BatchReply.ResultOf(json) == 0 && Util.ToObject<UIJJCRankNetVo.RankArenaInfoSvo>(json) is { } info) UIJJCRankDataMgr.instance.JJCRankInfo = info;
                BatchReply.First(mCmd, 15, json);
                break;
            case EJJCRankCmd.GET_RANKSERVER_LIST:
                var list = CommonResult.Decode<UIJJCRankNetVo.RankServerListSVo>(json);
                if (list.result == 0) UIJJCRankDataMgr.instance.serverIdList = list;
                BatchReply.First(mCmd, 16, json);
                break;
            case EJJCRankCmd.On_RANK_Power:
                BatchReply.HideWaiting(mCmd);
                if (!BatchReply.ShowIfFailed(json)) MessageCenter.PostMessage(EMessage.Open_View, EPanelID.UICPRankingPanel);
                break;
        }
    }
}
