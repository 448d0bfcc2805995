namespace Zomu.Client.Battle.Presentation;

/// <summary>The dialogue panel's logic: nothing of its own; the panel shows its step.</summary>
public sealed class UIPlotDialogueLogic : UIBaseLogic<UIPlotDialoguePanel>
{
    public override void InitPanel()
    {
    }
}
