namespace Zomu.Client.UI.Framework;

/// <summary>
/// The base of every panel logic: applies the id's feature gate, asks the panel manager for its panel class
/// <typeparamref name="T"/>, and binds the panel it gets in <see cref="InitPanel()"/>.
/// </summary>
public abstract class UIBaseLogic<T> : ILogicBase where T : UIBasePanel
{
    protected T? _panel;

    void ILogicBase.Show(EPanelID id, PanelData? data, bool repeatShow) => Show(id, data, repeatShow);

    void ILogicBase.Hide() => Hide();

    void ILogicBase.Destroy() => Destroy();

    public T? panel => _panel ? _panel : null;

    public bool IsShow => panel != null && panel.IsShown;

    public virtual void Show(EPanelID id, PanelData? data, bool repeatShow)
    {
        var gate = PanelTable.Get(id)?.gate;
        if (gate != null && ModuleOpenCfgHelper.CheackOpenFlag(gate.Value, true) != OpenFlag.Open) return;
        var manager = UIManager.Instance;
        if (manager == null)
        {
            EngineLog.Error($"{GetType().Name}: no panel manager is running; {id} cannot open");
            return;
        }
        manager.ShowPanel<T>(id, data, InitPanel);
    }

    public abstract void InitPanel();

    public virtual void Hide()
    {
        if (IsShow) panel!.Hide();
    }

    public virtual void Destroy()
    {
        if (panel != null) panel.Destroy();
    }

    public void InitPanel(UIBasePanel panel)
    {
        _panel = (T)panel;
        InitPanel();
    }
}
