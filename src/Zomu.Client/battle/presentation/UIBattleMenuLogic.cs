namespace Zomu.Client.Battle.Presentation;

/// <summary>The battle menu's logic: nothing of its own; the panel and its tabs act on their own buttons.</summary>
public sealed class UIBattleMenuLogic : UIBaseLogic<UIBattleMenuPanel>
{
    public override void InitPanel()
    {
    }
}
