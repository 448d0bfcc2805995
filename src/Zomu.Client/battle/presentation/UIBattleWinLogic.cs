namespace Zomu.Client.Battle.Presentation;

/// <summary>The logic of the win screen: nothing of its own; the panel runs its show and its way out.</summary>
public sealed class UIBattleWinLogic : UIBaseLogic<UIBattleWinPanel>
{
    public override void InitPanel()
    {
    }
}
