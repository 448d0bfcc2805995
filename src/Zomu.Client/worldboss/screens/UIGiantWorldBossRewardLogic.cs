namespace Zomu.Client.Giant;

/// <summary>The rewards' logic: the panel reads the tables for the selected boss each time it shows.</summary>
public sealed class UIGiantWorldBossRewardLogic : UIBaseLogic<UIGiantWorldBossRewardPanel>
{
    public override void InitPanel()
    {
    }
}
