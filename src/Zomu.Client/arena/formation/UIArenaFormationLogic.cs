namespace Zomu.Client.Arena;

/// <summary>The arena formation screen's logic; the screen needs nothing from its opener.</summary>
public sealed class UIArenaFormationLogic : UIBaseLogic<UIArenaFormationPanel>
{
    public override void InitPanel()
    {
    }
}
