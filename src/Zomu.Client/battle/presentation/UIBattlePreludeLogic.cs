namespace Zomu.Client.Battle.Presentation;

/// <summary>The prelude's logic: nothing of its own; the panel runs its show.</summary>
public sealed class UIBattlePreludeLogic : UIBaseLogic<UIBattlePreludePanel>
{
    public override void InitPanel()
    {
    }
}
