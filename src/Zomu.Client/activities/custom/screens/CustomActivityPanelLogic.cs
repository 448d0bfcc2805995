namespace Zomu.Client.Activities;

/// <summary>The custom activity panel's logic; the panel binds its own close button.</summary>
public sealed class CustomActivityPanelLogic : UIBaseLogic<CustomActivityPanel>
{
    public override void InitPanel()
    {
    }
}
