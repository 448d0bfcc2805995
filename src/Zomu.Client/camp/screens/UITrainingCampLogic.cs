/*
 * Connects the camp panel to its messages and requests. InitPanel fills the panel's delegates:
 * server and bag messages lead to the panel's redraw methods, and buttons lead to Fight, Reset or
 * a request. Fight and Reset read the shared trainingInfo at the moment of the tap and do nothing
 * while there is none.
 */
namespace Zomu.Client.Pve;

/// <summary>The camp's buttons (team, fight or sweep, reset, open all) and its redraws while shown.</summary>
public sealed class UITrainingCampLogic : UIBaseLogic<UITrainingCampPanel>
{
    public override void InitPanel()
    {
        if (panel is not { } p) return;
        var observers = new MessageObservers()
            .On(EMessage.TrainingCamp_Refresh, () => p.RefreshAll(false))
            .On<TrainCfg, bool, object>(EMessage.TrainingCamp_Instruction, p.UpdateMonster)
            .On<int, bool>(EMessage.TrainingCamp_BoxInstruction, p.UpdateBox)
            .On<long, int>(EMessage.TrainingCamp_UseItem, (cardId, itemId) =>
            {
                // The cards are refilled first: RefreshOnSelect judges each card by its CurCard,
                // and CreateFX finds the treated one by that record's cardId.
                p.RefreshCardList();
                p.RefreshOnSelect();
                p.CreateFX(cardId, itemId);
            })
            .On(EMessage.Bag_List_Refresh, () => p.RefreshItemList(false));
        p.AddObserver = observers.Listen;
        p.RemoveObserver = observers.StopListening;
        p.OnConfigure = _ =>
        {
            // Set before the message is posted, so the mode is already in place when the team view
            // opens.
            UIPresetTeamMgr.instance.battleType = EBattleType.Training;
            MessageCenter.PostMessage(EMessage.Open_View, EPanelID.CampPresetTeam);
        };
        p.OnFight = _ => Fight();
        p.OnReset = _ => Reset();
        p.OnGetAll = _ => UITrainingCampRequest.GetAllReward();
    }

    private static void Fight()
    {
        if (UITrainingCampDataMgr.instance.trainingInfo is not { } info) return;
        switch (UITrainingCampUtil.Fight(info))
        {
            case UITrainingCampUtil.FightStep.NoTeam:
                UIDialog.Show(Language.text("ui_training_unhaveCard"));
                break;
            case UITrainingCampUtil.FightStep.CardDead:
                UIDialog.Show(Language.text("ui_training_cardWasDead"));
                break;
            case UITrainingCampUtil.FightStep.Battle:
                // currIndex is the last wave passed, so the next one is fought: with 4 passed,
                // wave 5 is requested.
                UITrainingCampRequest.Battle(info.currIndex + 1);
                break;
            case UITrainingCampUtil.FightStep.Sweep:
                // Sweep is handed over as the button's callback, so nothing is sent until the
                // player agrees.
                UIDialog.ShowOneBtn(Language.text("ui_training_sweep_tips"), "ui_yes", UITrainingCampRequest.Sweep);
                break;
        }
    }

    /// <summary>The day's limit first, then the diamonds (their check shows its own dialog), then the price asked.</summary>
    private static void Reset()
    {
        if (UITrainingCampDataMgr.instance.trainingInfo is not { } info) return;
        if (info.currResetCount >= UITrainingCampPanel.ResetLimit)
        {
            UIDialog.Show(Language.text("ui_training_resetCountNotEnough"));
            return;
        }
        // The row is that of the reset about to be bought: with 2 used today, row 3 gives the
        // price. No row means a cost of 0.
        var cost = BuyCountCfgHelper.instance.GetCfg(info.currResetCount + 1)?.resetCost ?? 0;
        if (!UIBagUtil.CheckMoneyEnough(MoneyType.Diamonds, cost)) return;
        // the purchase itself is counted when the server confirms it, not here
        UIDialog.ShowTwoBtn(Language.text("ui_training_resetTips", cost), "ui_yes", "ui_no", UITrainingCampRequest.ResetTrain, null, 0, false);
    }
}
