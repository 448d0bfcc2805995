namespace Zomu.Client.Giant;

/// <summary>The world-boss screen's logic: the screen reads the boss list itself each time it shows.</summary>
public sealed class UIGiantWorldBossLogic : UIBaseLogic<UIGiantWorldBossPanel>
{
    public override void InitPanel()
    {
    }
}
