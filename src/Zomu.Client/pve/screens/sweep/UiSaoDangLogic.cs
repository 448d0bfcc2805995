namespace Zomu.Client.Pve;

/// <summary>The sweep results screen's logic: its button closes it.</summary>
public sealed class UiSaoDangLogic : UIBaseLogic<UiSaoDangPanel>
{
    public override void InitPanel()
    {
        if (panel is { } p) p.BackSaoDang = _ => p.Hide();
    }
}
