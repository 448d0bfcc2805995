namespace Zomu.Client.Guild;

/// <summary>The world tree's taps: water, fertilise once the diamonds are held, and pick the ripe fruit.</summary>
public sealed class UIGuildTreeLogic : UIBaseLogic<UIGuildTreeView>
{
    public override void InitPanel()
    {
        if (panel is not { } p) return;
        p.OnClose = _ => MessageCenter.PostMessage(EMessage.Hide_View, EPanelID.GuildTree);
        p.OnBtn1 = _ => Feed(p, 0, UIGuildRequest.FeedTree);
        p.OnBtn2 = _ => Feed(p, 1, UIGuildRequest.FeedTree);
        p.OnGetReward = _ =>
        {
            if (p.State.RewardShown) UIGuildRequest.GetPick();
        };
    }

    /// <summary>The free action (0) while not taken today, or the paid one (1) at its step's price, checked first.</summary>
    public static void Feed(UIGuildTreeView view, int type, Action<int> send)
    {
        var state = view.State;
        if (type == 0)
        {
            if (state.FreeOn) send(0);
            return;
        }
        if (state.PaidOn && state.Current is { } step && UIBagUtil.CheckMoneyEnough(MoneyType.Diamonds, step.needDiamond)) send(1);
    }
}
