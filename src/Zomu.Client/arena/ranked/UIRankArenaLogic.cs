/*
 * Connects the ranked arena panel to the message centre and the server requests: three messages
 * redraw parts of the panel, and each button either posts a view message, sends a request or does
 * both.
 */
namespace Zomu.Client.Arena;

/// <summary>The ranked arena's logic: the screen's buttons, and while it shows the state, fights and medals redraw it.</summary>
public sealed class UIRankArenaLogic : UIBaseLogic<UIRankArenaPanel>
{
    public override void InitPanel()
    {
        if (panel is not { } p) return;
        var observers = new MessageObservers()
            .On(EMessage.Refresh_JJCRanking, p.Updata)
            .On(EMessage.Refresh_Rank_FightTimes, p.RefreshFightTimes)
            .On(EMessage.Medal_Refresh, p.RefreshMedal);
        p.AddObserver = observers.Listen;
        p.RemoveObserver = observers.StopListening;
        p.OnShop = _ => MessageCenter.PostMessage(EMessage.Open_View, EPanelID.Shop, new PanelData(UIShopTab.Tactics));
        p.OnLogic = _ => MessageCenter.PostMessage(EMessage.Open_View, EPanelID.JJCBattlefield);
        p.OnRule = _ => MessageCenter.PostMessage(EMessage.Open_View, EPanelID.JJCRankingRule);
        p.OnAddTimes = _ => UIRankArenaPanel.BuyFights();
        p.OnRefresh = _ => UIRankArenaRequest.GetRankArenaInfo();
        p.OnSetTeam = _ =>
        {
            // Set before the message goes out, so whatever opens the team view already finds
            // RANK_ARENA.
            UIPresetTeamMgr.instance.battleType = EBattleType.RANK_ARENA;
            MessageCenter.PostMessage(EMessage.Open_View, EPanelID.PresetTeam);
        };
        p.OnRank = _ =>
        {
            UIRankArenaRequest.GetRankingRank(PlayerData.playerVo?.serverId ?? 0);
            // The 0 reaches UIRankingPanel.InitData as its contest tab; without an int there the
            // ranking would open on the dan tab.
            OpenViewMgr.instance.AddView(EPanelID.JJCRank, new PanelData(0));
        };
    }
}
