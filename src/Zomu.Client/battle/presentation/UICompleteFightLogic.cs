namespace Zomu.Client.Battle.Presentation;

/// <summary>The logic of the battle-over banner: nothing of its own; the panel runs its show and its way out.</summary>
public sealed class UICompleteFightLogic : UIBaseLogic<UICompleteFightPanel>
{
    public override void InitPanel()
    {
    }
}
