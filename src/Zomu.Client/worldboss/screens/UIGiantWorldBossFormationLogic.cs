namespace Zomu.Client.Giant;

/// <summary>The world-boss formation's logic: the screen reads the giants and their places each time it shows.</summary>
public sealed class UIGiantWorldBossFormationLogic : UIBaseLogic<UIGiantWorldBossFormationPanel>
{
    public override void InitPanel()
    {
    }
}
