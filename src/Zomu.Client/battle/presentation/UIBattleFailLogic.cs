namespace Zomu.Client.Battle.Presentation;

/// <summary>The logic of the defeat screen: nothing of its own; the panel runs its show and its way out.</summary>
public sealed class UIBattleFailLogic : UIBaseLogic<UIBattleFailPanel>
{
    public override void InitPanel()
    {
    }
}
