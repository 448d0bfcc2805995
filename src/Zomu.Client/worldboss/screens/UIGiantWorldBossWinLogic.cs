namespace Zomu.Client.Giant;

/// <summary>The result's logic: the battle's end record comes as the panel's data.</summary>
public sealed class UIGiantWorldBossWinLogic : UIBaseLogic<UIGiantWorldBossWinPanel>
{
    public override void InitPanel()
    {
    }
}
