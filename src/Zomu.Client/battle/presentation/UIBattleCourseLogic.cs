namespace Zomu.Client.Battle.Presentation;

/// <summary>The battle course's logic: nothing of its own; the panel pages on its own buttons.</summary>
public sealed class UIBattleCourseLogic : UIBaseLogic<UIBattleCoursePanel>
{
    public override void InitPanel()
    {
    }
}
