namespace Zomu.Client.Activities;

/// <summary>
/// Receiver of the battle pass module. It closes the wait indicator on every frame, pushes and the start-up phases
/// included; a claim changes nothing by its reply, since the server pushes each step it changed.
/// </summary>
[ReceptionOf(ENetModule.WARMAKES)]
public sealed class UIWarMakesReception : NetBaseReception<UIWarMakesReception>
{
    public override void ProcessNetMessage(int mCmd, string json, string clientJson)
    {
        UIWaiting.Hide();
        var data = UIWarMakesDataMgr.instance;
        switch ((EWarMakesCmd)mCmd)
        {
            case EWarMakesCmd.Get_WarMakesInfo:
                OutLog.LogTemp(json);
                if (ActivityJson.Read<UIWarMakesRecords.WarMakesInfoRecord>(json) is { } info) data.SetWarMakesInfo(info);
                break;
            case EWarMakesCmd.Get_Reward_All:
                OutLog.LogTemp(json);
                NetResultCode.ShowIfFailed(CommonResult.ResultOf(json));
                break;
            case EWarMakesCmd.Get_Reward_One:
                NetResultCode.ShowIfFailed(CommonResult.ResultOf(json));
                break;
            case EWarMakesCmd.Send_Task_Change:
                OutLog.LogTemp(json);
                if (ActivityJson.Read<UIWarMakesRecords.TaskState>(json) is { } task) data.RefreshWarMakesInfo(task);
                break;
            case EWarMakesCmd.Send_Task_jinduChange:
                OutLog.LogTemp(json);
                if (ActivityJson.Read<UIWarMakesRecords.WarMakesInfoRecord>(json) is { } progress) data.RefreshTaskSchedule(progress.planList);
                break;
        }
    }
}
