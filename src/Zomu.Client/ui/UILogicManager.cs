namespace Zomu.Client.UI;

/// <summary>
/// The panel logic registry: the only listener of the open, hide and destroy events. Until the panel
/// framework lands it keeps the set of shown panels and drives the loading panel's logic.
/// </summary>
public sealed class UILogicManager : PureSingleton<UILogicManager>
{
    private readonly HashSet<EPanelID> _shown = new();
    private bool _init;

    public static UILogicManager Instance => instance;

    public IReadOnlyCollection<EPanelID> ShownPanels => _shown;

    public bool IsShown(EPanelID id) => _shown.Contains(id);

    public void InitManager()
    {
        if (_init) return;
        _init = true;
        MessageCenter.AddMessage<EPanelID>(EMessage.Open_View, Open);
        MessageCenter.AddMessage<EPanelID, PanelData>(EMessage.Open_View, Open);
        MessageCenter.AddMessage<EPanelID, PanelData, bool>(EMessage.Open_View, Open);
        MessageCenter.AddMessage<EPanelID>(EMessage.Hide_View, Hide);
        MessageCenter.AddMessage<EPanelID>(EMessage.Destroy_View, Hide);
    }

    private void Open(EPanelID id) => Open(id, null, false);

    private void Open(EPanelID id, PanelData? data) => Open(id, data, false);

    private void Open(EPanelID id, PanelData? data, bool flag)
    {
        _shown.Add(id);
        if (id == EPanelID.Loading) UILoadingLogic.instance.Show();
        if (id == EPanelID.LoadingScene) UILoadingSceneLogic.instance.Show();
    }

    private void Hide(EPanelID id)
    {
        _shown.Remove(id);
        if (id == EPanelID.Loading) UILoadingLogic.instance.Hide();
        if (id == EPanelID.LoadingScene) UILoadingSceneLogic.instance.Hide();
    }

    internal void ResetForTests()
    {
        _shown.Clear();
        UILoadingLogic.instance.Hide();
        UILoadingSceneLogic.instance.Hide();
    }
}
