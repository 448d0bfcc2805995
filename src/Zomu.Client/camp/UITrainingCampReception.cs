namespace Zomu.Client.Pve;

/// <summary>Receiver of the training camp module: the run, its team, waves, chests, resets, potions and sweeps.</summary>
[ReceptionOf(ENetModule.TRAINING_CAMP)]
public sealed class UITrainingCampReception : NetBaseReception<UITrainingCampReception>
{
    public override void ProcessNetMessage(int mCmd, string json, string clientJson)
    {
        // every frame of the camp closes the spinner, its pushes too: a wave's end is what the fight waits on
        UIWaiting.Hide();
        var camp = UITrainingCampDataMgr.instance;
        switch ((UITrainingCampCmd)mCmd)
        {
            case UITrainingCampCmd.GET_TRAIN_INFO:
                OutLog.Log("training camp info: " + json);
                // a refused state would open a camp of nothing: the error is shown instead
                if (Accepted<UITrainingCampRecords.GetTrainingInfoReply>(json) is { } info) camp.SetTrainingInfo(info);
                break;
            case UITrainingCampCmd.SET_BATTLE_CARDS:
                if (Accepted<UITrainingCampRecords.SetBattleCardsReply>(json) is { } team) camp.RefreshTrainingInfo(team.onBattleCards);
                break;
            case UITrainingCampCmd.BATTLE:
                if (Accepted<CommonResult>(json) == null) return;
                var cards = camp.cardIdList;
                if (cards.Count == 0)
                {
                    UIDialog.JustShowText(Language.text("battle_into_num", 1));
                    return;
                }
                UIPresetTeamMgr.instance.battleType = EBattleType.Training;
                BattleRequest.EnterBattleScene((int)EBattleType.Training, cards);
                break;
            case UITrainingCampCmd.OPEN_BOX:
                if (Accepted<UITrainingCampRecords.OpenBoxReply>(json) is not { } box || camp.trainingInfo == null) return;
                camp.trainingInfo.getedBox.Add(box.trainIndex);
                MessageCenter.PostMessage(EMessage.TrainingCamp_Refresh);
                break;
            case UITrainingCampCmd.RESET_TRAIN:
                if (Accepted<UITrainingCampRecords.GetTrainingInfoReply>(json) is not { } reset) return;
                camp.ResetTrainingInfo(reset);
                if (reset.isSystemReset) return;
                UIDialog.Show(Language.text("ui_training_resetSuccess"));
                // the purchase is counted here, on its success, and nowhere else
                AnalyticsUtil.OnPurchase("购买重置训练营", 1, BuyCountCfgHelper.instance.GetCfg(reset.currResetCount)?.resetCost ?? 0);
                break;
            case UITrainingCampCmd.USE_ITEM:
                if (Accepted<UITrainingCampRecords.UseGoodsReply>(json) is not { } used) return;
                if (used.cardSVo is not { } treated)
                {
                    OutLog.LogError("a potion's reply names no card: " + json, Environment.StackTrace);
                    return;
                }
                UICardDataMgr.instance.ChangeCard(treated, true);
                camp.ChangeCard(treated);
                MessageCenter.PostMessage(EMessage.TrainingCamp_UseItem, treated.cardId, used.itemId);
                break;
            case UITrainingCampCmd.SWEEP_SETCION:
                if (Accepted<UITrainingCampRecords.SweepReply>(json) is { } sweep) camp.OnSweep(sweep);
                break;
            case UITrainingCampCmd.OPEN_BOX_ALL:
                // the opened chests come with the run asked again, so none stays clickable
                if (Accepted<CommonResult>(json) != null) UITrainingCampRequest.GetTrainInfo();
                break;
            case UITrainingCampCmd.PUSH_PASS:
                if (CommonResult.Record<UITrainingCampRecords.PushPassReply>(json) is not { } push) return;
                AnalyticsUtil.OnRecordAnalytics(push);
                camp.RefreshTrainingInfo(push);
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
