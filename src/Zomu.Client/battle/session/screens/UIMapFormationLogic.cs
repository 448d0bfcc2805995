namespace Zomu.Client.Battle.Session;

/// <summary>The map formation screen's logic; the screen needs nothing from its opener.</summary>
public sealed class UIMapFormationLogic : UIBaseLogic<UIMapFormationPanel>
{
    public override void InitPanel()
    {
    }
}
