/*
 * Turns task messages into changes of UITaskDataMgr, which updates its lists and posts the events.
 * ProcessNetMessage picks the handler by command; list and claim replies also release the waiting
 * state, while pushes only update a task. Commands without a case are ignored.
 */
namespace Zomu.Client.City;

/// <summary>Receiver of the task module: the lists, claims and the server's progress pushes.</summary>
[ReceptionOf(ENetModule.TASK)]
public sealed class UITaskReception : NetBaseReception<UITaskReception>
{
    public override void ProcessNetMessage(int mCmd, string json, string clientJson)
    {
        switch ((ETaskCmd)mCmd)
        {
            case ETaskCmd.GET_TASK_LIST:
                OnTaskList(mCmd, json);
                break;
            case ETaskCmd.GET_TASK_REWARD:
                // Released before decoding, so a refused claim also ends the wait.
                BatchReply.HideWaiting(mCmd);
                OnReward(json);
                break;
            case ETaskCmd.PUSH_TASK_FINISH:
                // A push that decodes to null is dropped without a log.
                if (Util.ToObject<UITaskRecords.PushTaskFinishReply>(json) is { } finish) UITaskDataMgr.instance.SetTaskIsFinished(finish.taskId);
                break;
            case ETaskCmd.PUSH_TASK_VALUE:
                if (Util.ToObject<UITaskRecords.PushTaskValueReply>(json) is { } value) UITaskDataMgr.instance.SetTaskValue(value.taskId, value.currValue);
                break;
        }
    }

    private static void OnTaskList(int cmd, string json)
    {
        OutLog.Log("task list: " + json);
        var reply = Util.ToObject<UITaskRecords.GetTaskListReply>(json);
        if (reply == null) OutLog.LogError("task list reply is empty: " + json, Environment.StackTrace);
        else UITaskDataMgr.instance.SetData(reply.type, reply.noviceTasks ?? new List<UITaskRecords.TaskRecord>());

        // the batch counts the reply whatever it held, so a broken list cannot keep the start-up waiting
        if (!GameInitRequest.AfterDataReception()) BatchReply.HideWaiting(cmd);
    }

    private static void OnReward(string json)
    {
        var reply = CommonResult.Decode<UITaskRecords.GetTaskRewardReply>(json);
        // Any nonzero result shows its tip and returns, leaving the task unclaimed locally and
        // sending no analytics event.
        if (reply.result != 0)
        {
            NetResultCode.TipResult((EResultCode)reply.result);
            return;
        }
        // Without a task row the type is null: SetTaskIsGot logs and ignores the claim, yet the
        // event still goes out with a null parameter.
        var type = TaskCfgHelper.instance.GetCfg(reply.taskId)?.type;
        UITaskDataMgr.instance.SetTaskIsGot(reply.taskId);
        var parameter = type switch
        {
            TaskType.EveryDay => "领取每日任务奖励",
            TaskType.Achievement => "领取成就任务奖励",
            TaskType.NoviceWelfare => "领取新手任务奖励",
            _ => null,
        };
        GameAnalytics.OnEvent("任务奖励", parameter, reply.taskId.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }
}
