namespace Zomu.Client.Giant;

/// <summary>Receiver of the giant module; so far the giant list the start-up data asks for, which reports to the batch while it runs.</summary>
[ReceptionOf(ENetModule.GIANT)]
public sealed class UIGiantReception : NetBaseReception<UIGiantReception>
{
    public override void ProcessNetMessage(int mCmd, string json, string clientJson)
    {
        switch ((EGiantCmd)mCmd)
        {
            case EGiantCmd.GET_GIANT_LIST:
                // the giants are in place before the batch counts them, so the troops' formation can be built from them
                if (BatchReply.ResultOf(json) == 0) UIGiantDataMgr.instance.GetGiantData(Util.ToObject<GiantDataSVo>(json)?.toopList);
                if (!BatchReply.First(mCmd, 3, json) && BatchReply.ResultOf(json) == 0) MessageCenter.PostMessage(EMessage.Giant_All_Refresh);
                break;
            case EGiantCmd.GIANT_WORLD_INFO:
                BatchReply.HideWaiting(mCmd);
                if (!BatchReply.ShowIfFailed(json)) MessageCenter.PostMessage(EMessage.Open_View, EPanelID.GiantWorldBoss);
                break;
        }
    }
}
