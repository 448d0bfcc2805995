namespace Zomu.Client.Activities;

/// <summary>
/// Receiver of the battle pass module. It closes the wait indicator on every frame, pushes and the start-up phases
/// included; a claim changes nothing by its reply, since the server pushes each step it changed.
/// </summary>
[ReceptionOf(ENetModule.WARMAKES)]
public sealed class UIBattlePassReception : NetBaseReception<UIBattlePassReception>
{
    public override void ProcessNetMessage(int mCmd, string json, string clientJson)
    {
        UIWaiting.Hide();
        var data = UIBattlePassDataMgr.instance;
        switch ((EBattlePassCmd)mCmd)
        {
            case EBattlePassCmd.Get_WarMakesInfo:
                OutLog.LogTemp(json);
                if (ActivityJson.Read<UIBattlePassRecords.BattlePassInfoRecord>(json) is { } info) data.SetBattlePassInfo(info);
                break;
            case EBattlePassCmd.Get_Reward_All:
                OutLog.LogTemp(json);
                NetResultCode.ShowIfFailed(CommonResult.ResultOf(json));
                break;
            case EBattlePassCmd.Get_Reward_One:
                NetResultCode.ShowIfFailed(CommonResult.ResultOf(json));
                break;
            case EBattlePassCmd.Send_Task_Change:
                OutLog.LogTemp(json);
                if (ActivityJson.Read<UIBattlePassRecords.TaskState>(json) is { } task) data.RefreshBattlePassInfo(task);
                break;
            case EBattlePassCmd.Send_Task_jinduChange:
                OutLog.LogTemp(json);
                if (ActivityJson.Read<UIBattlePassRecords.BattlePassInfoRecord>(json) is { } progress) data.RefreshTaskSchedule(progress.planList);
                break;
        }
    }
}
