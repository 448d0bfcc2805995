namespace Zomu.Client.Guild;

/// <summary>The dispatch screen's logic: nobody chosen is refused with a word; otherwise the dispatch goes and the screen closes.</summary>
public sealed class UIGuildWarDispatchLogic : UIBaseLogic<UIGuildWarDispatchPanel>
{
    public override void InitPanel()
    {
        if (panel is not { } p) return;
        p.OnCloseBtn = _ => p.Hide();
        p.OnDispatchBtn = _ => Dispatch(p);
    }

    public static void Dispatch(UIGuildWarDispatchPanel p)
    {
        if (p.storonghold is not { } hold) return;
        if (p.DefenseList.Count == 0)
        {
            UIDialog.JustShowText("UI_LeastDefenseteam");
            return;
        }
        UIGuildRequest.GuildWar_SetAttackStronghold(hold.id, p.DefenseList);
        p.Hide();
    }
}
