namespace Zomu.Client.Arena;

/// <summary>The combat-power ranking's logic: the panel draws itself from the stored ranking and holds no events.</summary>
public sealed class UIPowerRankingLogic : UIBaseLogic<UIPowerRankingPanel>
{
    public override void InitPanel()
    {
    }
}
