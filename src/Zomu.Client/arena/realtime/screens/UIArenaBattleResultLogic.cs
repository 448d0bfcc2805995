namespace Zomu.Client.Arena;

/// <summary>The logic of the arena result: nothing of its own; the panel runs its show and its way out.</summary>
public sealed class UIArenaBattleResultLogic : UIBaseLogic<UIArenaBattleResultPanel>
{
    public override void InitPanel()
    {
    }
}
