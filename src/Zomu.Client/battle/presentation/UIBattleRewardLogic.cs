namespace Zomu.Client.Battle.Presentation;

/// <summary>The logic of the reward record: nothing of its own; the panel runs its show and its way out.</summary>
public sealed class UIBattleRewardLogic : UIBaseLogic<UIBattleRewardPanel>
{
    public override void InitPanel()
    {
    }
}
