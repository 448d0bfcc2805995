namespace Zomu.Client.Guild;

/// <summary>The smelter's taps: ore, spar once the diamonds are held, and the filled furnace's reward.</summary>
public sealed class UIGuildSmeltLogic : UIBaseLogic<UIGuildSmeltView>
{
    public override void InitPanel()
    {
        if (panel is not { } p) return;
        p.OnClose = _ => MessageCenter.PostMessage(EMessage.Hide_View, EPanelID.GuildSmelt);
        p.OnBtn1 = _ => UIGuildTreeLogic.Feed(p, 0, UIGuildRequest.UseSmelt);
        p.OnBtn2 = _ => UIGuildTreeLogic.Feed(p, 1, UIGuildRequest.UseSmelt);
        p.OnGetReward = _ =>
        {
            if (p.State.RewardShown) UIGuildRequest.GetSmeltReward();
        };
    }
}
