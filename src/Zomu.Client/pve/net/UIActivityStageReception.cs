namespace Zomu.Client.Pve;

/// <summary>
/// Receiver of the activity copy module: the counts (which report to the start-up batch while it runs, and outside it
/// open the copies' screen an entry left waiting), battles, purchases, the sweep list, sweeps and the won-battle push.
/// </summary>
[ReceptionOf(ENetModule.ACTIVITY_FUBEN)]
public sealed class UIActivityStageReception : NetBaseReception<UIActivityStageReception>
{
    public override void ProcessNetMessage(int mCmd, string json, string clientJson)
    {
        var data = UIActivityStageDataMgr.instance;
        if ((EActivityStageCmd)mCmd == EActivityStageCmd.ACTIVITY_FUBEN_INFO)
        {
            // stored before it is counted: the count may end the start-up batch, and what follows reads the counts
            if (CommonResult.Record<ActivityStageRecords.ActivityStageInfoReply>(json) is { } counts) data.SetInfo(counts);
            BatchReply.First(mCmd, 8, json);
            return;
        }
        if (mCmd <= 9999 && !GameInitRequest.isInitRequest) UIWaiting.Hide();
        switch ((EActivityStageCmd)mCmd)
        {
            case EActivityStageCmd.BATTLE_FUBEN:
                if (Accepted<CommonResult>(json) == null) return;
                var team = UIPresetTeamMgr.instance;
                if (team.stageCfg?.TypeCfg?.isGiant == 1)
                    BattleRequest.EnterBattleScene((int)EBattleType.CopyActivity, (UIGiantDataMgr.instance.GiantVoList ?? []).ConvertAll(g => g.id));
                else
                    BattleRequest.EnterBattleScene((int)EBattleType.CopyActivity, data.CardIdList);
                break;
            case EActivityStageCmd.BUY_FUBEN_COUNTS:
                if (Accepted<ActivityStageRecords.BuyActivityStageReply>(json) is not { } bought) return;
                data.OnBuyStage(bought);
                // the purchase is counted here, on its success, and nowhere else
                AnalyticsUtil.OnPurchase("购买类型" + bought.biyStageType + "活动副本次数", 1, BuyCountCfgHelper.instance.GetCfg(bought.buyedStageCounts)?.buyCopyActivity ?? 0);
                break;
            case EActivityStageCmd.SWEEP_AWAY_LEVEL:
                if (CommonResult.Record<ActivityStageRecords.SweepableLevelsReply>(json) is { } sweepable) data.SetSweepAwayLevel(sweepable.levels ?? []);
                break;
            case EActivityStageCmd.SWEEP_LEVEL:
                if (Accepted<CommonResult>(json) != null) UIActivityStageRequest.GetSweepAwayLevel();
                break;
            case EActivityStageCmd.PUSH_PASS_FUBEN:
                if (CommonResult.Record<ActivityStageRecords.PushPassStageReply>(json) is { } pass) data.OnPass(pass);
                break;
        }
    }

    /// <summary>The reply when it succeeded; a refusal (or a reply that does not read) shows its error and gives none.</summary>
    private static T? Accepted<T>(string json) where T : CommonResult, new()
    {
        var reply = CommonResult.Decode<T>(json);
        if (reply.result == 0) return reply;
        NetResultCode.TipResult((EResultCode)reply.result);
        return null;
    }
}
