namespace Zomu.Client.Session;

/// <summary>The scene-loading panel's logic, taking each scene switch's progress from an empty bar. The registry's logic for <see cref="EPanelID.LoadingScene"/>.</summary>
public sealed class UILoadingSceneLogic : ProgressPanelLogic<UILoadingSceneLogic, UiLoadingScenePanel>
{
    public static UILoadingSceneLogic instance => UILogicManager.Instance.Logic<UILoadingSceneLogic>(EPanelID.LoadingScene);

    protected override EMessage ProgressEvent => EMessage.Loading_Map_Set_Value;

    protected override bool ClearsOnShow => true;
}
