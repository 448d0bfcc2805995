/*
 * Supplies two small panels, one on the Secondary layer and one on First, with the logic classes
 * that drive them. Panel hooks, logic initialisation and observer callbacks append their names to
 * one shared list, so a test can compare the order across panels.
 */
using Zomu.Client.UI;
using Zomu.Client.UI.Framework;

namespace Zomu.Client.Tests.UI.Panels;

/// <summary>Sample screens whose hooks write themselves into <see cref="PanelFixture.Hooks"/>.</summary>
public abstract class RecordingPanel : UIBasePanel
{
    protected abstract UIPanelType Layer { get; }

    /// <summary>
    /// GetType gives the concrete class, so entries from the two sample panels can be told apart.
    /// </summary>
    private void Note(string hook) => PanelFixture.Hooks.Add(GetType().Name + "." + hook);

    public override void InitPanelProperty()
    {
        m_PanelProperty = new UIPanelProperty(Layer, UIPanelBgMode.NotTransparentBg_Event);
        Note("InitPanelProperty");
    }

    public override void OnBindPanelElements() => Note("OnBindPanelElements");

    public override void InitUIPanel() => Note("InitUIPanel");

    public override void AddDelegate() => Note("AddDelegate");

    /// <summary>
    /// Missing data and data with a null payload are both written as "-".
    /// </summary>
    public override void InitData(PanelData? data) => Note("InitData " + (data?.data ?? "-"));

    /// <summary>What a test has a screen do while it shows (open a popup of its own); set back to null by the test.</summary>
    public static Action<RecordingPanel>? WhileShowing;

    public override void OnShowPanel()
    {
        // Noted before the callback, so the hooks of a popup opened from it come later in the
        // list.
        Note("OnShowPanel");
        WhileShowing?.Invoke(this);
    }

    public override void OnDeactive() => Note("OnDeactive");

    public override void OnHidePanel() => Note("OnHidePanel");

    public override void PanelWillDestroy() => Note("PanelWillDestroy");
}

public sealed class SampleSecondaryPanel : RecordingPanel
{
    protected override UIPanelType Layer => UIPanelType.Secondary;
}

public sealed class SampleFirstPanel : RecordingPanel
{
    protected override UIPanelType Layer => UIPanelType.First;
}

public abstract class RecordingLogic<T> : UIBaseLogic<T> where T : UIBasePanel
{
    public int Inits;

    public override void InitPanel()
    {
        Inits++;
        var name = typeof(T).Name;
        PanelFixture.Hooks.Add(name + ".logic InitPanel");
        // Plain assignment replaces the earlier delegates, so repeated opens do not log an
        // observer twice. The panel must already be attached when InitPanel runs.
        panel!.AddObserver = () => PanelFixture.Hooks.Add(name + ".AddObserver");
        panel.RemoveObserver = () => PanelFixture.Hooks.Add(name + ".RemoveObserver");
        panel.DestroyObserver = () => PanelFixture.Hooks.Add(name + ".DestroyObserver");
    }
}

public sealed class SampleSecondaryLogic : RecordingLogic<SampleSecondaryPanel>;

public sealed class SampleFirstLogic : RecordingLogic<SampleFirstPanel>;
