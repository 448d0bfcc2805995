namespace Zomu.Client.Cards;

/// <summary>The card introduction's logic: its close button hides it.</summary>
public sealed class UICardIntroduceLogic : UIBaseLogic<UICardIntroduceView>
{
    public override void InitPanel()
    {
        if (panel is { } p) p.OnHide = _ => Hide();
    }
}
