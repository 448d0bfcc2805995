/*
 * Routes each activity message by its command number: successful state goes into
 * UIActivityDataMgr, and batch bookkeeping goes to BatchReply. Full replies replace what is held,
 * while the two pushes hand over a single offer. A number without a case does nothing.
 */
namespace Zomu.Client.Activities;

/// <summary>
/// Receiver of the activity module; so far the start-up replies: the limited-time draw data (counted),
/// the weekly activity list and the roulette state (second batch) and the random activities.
/// </summary>
[ReceptionOf(ENetModule.ACTIVITY)]
public sealed class UIActivityReception : NetBaseReception<UIActivityReception>
{
    public override void ProcessNetMessage(int mCmd, string json, string clientJson)
    {
        switch ((EActivityCmd)mCmd)
        {
            case EActivityCmd.GET_CHOUKA_INFO:
                var treasure = CommonResult.Decode<UIActivityNetVo.LimitTimeActivitySVo>(json);
                // Stored before the view message below is posted; a non-zero result leaves the
                // held event data as it was.
                if (treasure.result == 0) UIActivityDataMgr.instance.SetLimitTimeData(treasure);
                // First stands left of the && so that it also runs for a failed reply; with the
                // operands swapped, a result of 1 would skip it and its failure report.
                if (!BatchReply.First(mCmd, 12, json, reportFailure: true) && treasure.result == 0) MessageCenter.PostMessage(EMessage.Open_View, EPanelID.TimeActivity);
                break;
            case EActivityCmd.Week_Active:
                BatchReply.After(mCmd, json);
                break;
            case EActivityCmd.GET_ROULETTE_MESSAGES:
                // After runs on each reply; the status message needs it to return false and the
                // result to be 0.
                if (!BatchReply.After(mCmd, json) && BatchReply.ResultOf(json) == 0) MessageCenter.PostMessage(EMessage.Get_Roulette_Status);
                break;
            case EActivityCmd.GET_ACTIIVITY_INFO:
                BatchReply.HideWaiting(mCmd);
                if (!BatchReply.ShowIfFailed(json)) UIActivityDataMgr.instance.randomActivityInfos = CommonResult.Decode<UIActivityNetVo.RandomActivitySvo>(json);
                break;
            case EActivityCmd.PUSH_RANDOM_ACTIVITY:
                // Push records carry no result field, so there is no failure check here.
                UIActivityDataMgr.instance.SetRandomActivityInfo(Util.ToObject<UIActivityNetVo.RandomActivityInfoSvo>(json));
                break;
            case EActivityCmd.PUSH_RANDOM_ACTIVITY_END:
                UIActivityDataMgr.instance.DeletRandomActivityInfo(Util.ToObject<UIActivityNetVo.NewRandomActivityInfoSvo>(json));
                break;
        }
    }
}
