namespace Zomu.Client.Giant;

/// <summary>The ranking's logic: the panel draws itself from the stored ranking each time it shows.</summary>
public sealed class UIGiantWorldBossScoreLogic : UIBaseLogic<UIGiantWorldBossScorePanel>
{
    public override void InitPanel()
    {
    }
}
