namespace Zomu.Client.City;

/// <summary>The guide panel's logic: its tap takes the step's click, once.</summary>
public sealed class UIGuideLogic : UIBaseLogic<UIGuidePanel>
{
    public override void InitPanel()
    {
        if (panel is { } p) p.OnHandClick = () => OnHandClick(p);
    }

    private void OnHandClick(UIGuidePanel p)
    {
        if (!p.CanClick) return;
        p.CanClick = false;
        Hide();
        MessageCenter.PostMessage(EMessage.Guide_On_Click);
    }
}
