namespace Zomu.Client.Activities;

/// <summary>The invisible tab of a single-page panel: its row only, no widgets, checker, events or click.</summary>
public sealed class UICustomSingleTab : UICustomTabs
{
    public override void Init() => InitConfig();
}
