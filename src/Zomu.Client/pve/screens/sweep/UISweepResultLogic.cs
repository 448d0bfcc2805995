namespace Zomu.Client.Pve;

/// <summary>The sweep results screen's logic: its button closes it.</summary>
public sealed class UISweepResultLogic : UIBaseLogic<UISweepResultPanel>
{
    public override void InitPanel()
    {
        if (panel is { } p) p.BackSweep = _ => p.Hide();
    }
}
