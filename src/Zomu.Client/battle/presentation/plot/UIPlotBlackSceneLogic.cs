namespace Zomu.Client.Battle.Presentation;

/// <summary>The black screen's logic: nothing of its own; the panel runs its lines.</summary>
public sealed class UIPlotBlackSceneLogic : UIBaseLogic<UIPlotBlackScenePanel>
{
    public override void InitPanel()
    {
    }
}
