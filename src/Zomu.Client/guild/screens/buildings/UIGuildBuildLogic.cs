namespace Zomu.Client.Guild;

/// <summary>The building hub's logic: its parts bind their own taps, so there is nothing more to wire.</summary>
public sealed class UIGuildBuildLogic : UIBaseLogic<UIGuildBuildPanel>
{
    public override void InitPanel()
    {
    }
}
