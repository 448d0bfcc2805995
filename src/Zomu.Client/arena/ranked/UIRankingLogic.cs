namespace Zomu.Client.Arena;

/// <summary>The ranking screen's logic: while shown, each ranking that arrives switches to its tab, and likes and server choices follow.</summary>
public sealed class UIRankingLogic : UIBaseLogic<UIRankingPanel>
{
    public override void InitPanel()
    {
        if (panel is not { } p) return;
        var observers = new MessageObservers()
            .On(EMessage.Rank_Get_DanRankInfo, () => p.RankGroup?.Change(UIRankingPanel.DanTab))
            .On(EMessage.Rank_Get_RankingRank, () => p.RankGroup?.Change(UIRankingPanel.ContestTab))
            .On<int>(EMessage.RankingRank_Change, p.ChangeServer)
            .On<long>(EMessage.Rank_Like_Refresh, p.RefreshLike);
        p.AddObserver = observers.Listen;
        p.RemoveObserver = observers.StopListening;
    }
}
