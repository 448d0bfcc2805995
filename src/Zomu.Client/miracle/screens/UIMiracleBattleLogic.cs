/*
 * Gives the hunt screen its button actions and the message observers that redraw it. The actions
 * send requests or open other panels; the results return through UIMiracleReception and
 * UIMiracleDataMgr as the messages observed here.
 */
namespace Zomu.Client.Pve;

/// <summary>The hunt screen's buttons, and its redraws on the hunt's state and points.</summary>
public sealed class UIMiracleBattleLogic : UIBaseLogic<UIMiracleBattlePanel>
{
    public override void InitPanel()
    {
        if (panel is not { } p) return;
        // Points have a message of their own, so a purchase redraws only the count and not the
        // whole view.
        var observers = new MessageObservers()
            .On(EMessage.MiracleInfo_Refresh, p.UpdateView)
            .On(EMessage.Refresh_MiracleCount, p.UpdateProgressBar);
        p.AddObserver = observers.Listen;
        p.RemoveObserver = observers.StopListening;
        p.OnRule = _ => MessageCenter.PostMessage(EMessage.Open_View, EPanelID.MiracleRule);
        p.OnSearch = _ => Search();
        p.OnWaitting = _ => UIDialog.ShowTwoBtn(Language.text("ui_qiji_waitTimeTips", WorldRule.miracle_remove_cd_cost), "ui_yes", "ui_no", RemoveCd, null, 0, false);
        p.OnRanKingBtn = _ => UIMiracleRequest.GetRankInfo();
        p.OnAddCountBtn = _ => MessageCenter.PostMessage(EMessage.Open_View, EPanelID.UIBuyNumSetPanel, new PanelData(EPanelID.MiracleBattle));
        p.OnPreset = _ =>
        {
            UIPresetTeamMgr.instance.battleType = EBattleType.Miracle;
            MessageCenter.PostMessage(EMessage.Open_View, EPanelID.PresetTeam);
        };
    }

    private static void Search()
    {
        // Must precede the team check, because the limit DefaultTeamFits reads belongs to the
        // current mode.
        UIPresetTeamMgr.instance.battleType = EBattleType.Miracle;
        if (UIMiracleUtil.DefaultTeamFits()) UIMiracleRequest.SerchBoss();
    }

    private static void RemoveCd()
    {
        // The diamonds are checked only after the player confirms, and nothing is sent when they
        // fall short.
        if (UIBagUtil.CheckMoneyEnough(MoneyType.Diamonds, WorldRule.miracle_remove_cd_cost)) UIMiracleRequest.RemoveCD();
    }
}
