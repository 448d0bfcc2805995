using System.Collections;
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Zomu.Client.Battle.Presentation;

/// <summary>
/// The standalone plot editor: after the start-up update and table load it brings up a map for plot editing, binds
/// the form (play, stop, hide, load) and shows the map cell under the last click. The author's plot is kept as JSON
/// under "plots/" in the app data folder whenever it changes, under the name typed beside the create button, and a
/// name loads that file, or the shipped plot of that key when there is none, so authored work outlives the session.
/// </summary>
public sealed partial class UIPlotEditFile : UIPlotEditData, IGuiClient
{
    /// <summary>The folder of the app data folder that holds authored plots.</summary>
    public const string PlotFolder = "plots";

    /// <summary>The form's view, placed under the UI root once the tables are loaded.</summary>
    public const string FormView = "UI_Battle/Plot/UI_PlotEditFile";

    /// <summary>The name the placed form goes by.</summary>
    public const string FormObjectName = "Form";

    private const float RayLength = 1000f;

    public static UIPlotEditFile? instance { get; private set; }

    /// <summary>The 1-based map cell of the last click on the map.</summary>
    public int clickX;

    public int clickY;

    /// <summary>The form is bound: the scene's load has run to its end.</summary>
    public bool ready { get; private set; }

    /// <summary>What the file name input holds: the plot's name under <see cref="PlotFolder"/>.</summary>
    public string FileName => (_FileNameInput?.value ?? _FileNameLabel?.text ?? string.Empty).Trim();

    private UIInput? _FileNameInput;

    /// <summary>Drops the editor of an earlier scene, as a session reset does.</summary>
    public static void Reset() => instance = null;

    public override void Awake() => instance = this;

    public override void Start()
    {
        // the editor has no game connection: only the update and the tables, then the map
        GameLoad.StartLoad(() => StartRoutine(Open()));
    }

    public override void OnEnable() => ImmediateGui.Of(EngineHost.RequireCurrent()).Add(this);

    public override void OnDisable() => EngineHost.Current?.DrawSources.OfType<ImmediateGui>().FirstOrDefault()?.Remove(this);

    public override void OnDestroy()
    {
        if (ReferenceEquals(instance, this)) instance = null;
    }

    /// <summary>The map, then the form.</summary>
    public IEnumerator Open()
    {
        MessageCenter.PostMessage(EMessage.Hide_View, EPanelID.Loading);
        yield return StartRoutine(BattleLoadMgr.PlotLoad(MapId));
        if (form == null)
        {
            if (AssetMgr.LoadUIPrefab(FormView) is not { } template)
            {
                OutLog.LogError("plot editor: no form view " + FormView, Environment.StackTrace);
                yield break;
            }
            form = GameObjectUtil.AddChild(gameObject, template);
            form.name = FormObjectName;
        }
        OnStart();
        _FileNameInput = form.FindThenScript<UIInput>(GridPath + "CreateButton/FileName");
        Click("HideButton", OnHideButton);
        Click(GridPath + "PlayButton", OnPlayButton);
        Click(GridPath + "PlayButton/StopButton", OnStopButton);
        Click(GridPath + "PlayButton/LoadButton", OnLoadPlot);
        Click(GridPath + "CreateButton", OnCreatePlot);
        InitOrderPopupList();
        ready = true;
        OutLog.PlotLog("plot editor: map " + MapId.ToString(CultureInfo.InvariantCulture) + " loaded");
    }

    public void OnPlayButton() => BattlePlotMgr.instance.StartPlot(plotCfg, false);

    public void OnStopButton() => BattlePlotMgr.instance.StopEditorPlot();

    /// <summary>Shows or hides the whole form, so the author sees the map.</summary>
    public void OnHideButton() => _Content?.SetActive(!_Content.activeSelf);

    /// <summary>
    /// Loads the plot of the name typed: the authored file under "plots/", else the shipped plot of that key (a copy:
    /// the battle's own stays as shipped). A bad name or neither found is logged and the plot in hand stays.
    /// </summary>
    public void OnLoadPlot()
    {
        var name = FileName;
        if (!IsPlotName(name))
        {
            OutLog.LogError("plot editor: \"" + name + "\" is no plot name (letters, digits, '_' and '-')", Environment.StackTrace);
            return;
        }
        PlotCfg? plot = null;
        try
        {
            var file = PlotFile(name);
            if (File.Exists(file)) plot = Util.ToObject<PlotCfg>(File.ReadAllText(file, Encoding.UTF8));
            else if (PlotCfgHelper.instance.GetCfg(name) is { } shipped) plot = Util.Clone<PlotCfg>(shipped);
        }
        catch (Exception e)
        {
            OutLog.LogError("plot editor: plot \"" + name + "\" cannot be read: " + e.Message, e.StackTrace);
            return;
        }
        if (plot == null)
        {
            OutLog.LogError("plot editor: there is no plot \"" + name + "\"", Environment.StackTrace);
            return;
        }
        LoadPlot(plot);
        OutLog.PlotLog("plot editor: loaded \"" + name + "\" with " + plot.stepList.Count + " steps");
    }

    /// <summary>Takes a plot into the form: its steps renumbered in list order, the last one selected.</summary>
    public void LoadPlot(PlotCfg plot)
    {
        plotCfg = plot;
        CurPlotCfgStep = null;
        for (var i = 0; i < plot.stepList.Count; i++) plot.stepList[i].stepId = i + 1;
        InitOrderPopupList();
    }

    /// <summary>Starts a new plot without a step in the form; the name typed stays, for saving it under.</summary>
    public void OnCreatePlot() => LoadPlot(new PlotCfg());

    /// <summary>Writes the plot under its name; without a name it stays in memory only.</summary>
    public override void SaveToLocal()
    {
        var name = FileName;
        if (name.Length == 0) return;
        if (!IsPlotName(name))
        {
            OutLog.LogError("plot editor: \"" + name + "\" is no plot name (letters, digits, '_' and '-'); the plot is not saved", Environment.StackTrace);
            return;
        }
        try
        {
            AtomicFile.WriteAllBytes(PlotFile(name), Encoding.UTF8.GetBytes(Util.ToJson(plotCfg)));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            OutLog.LogError("plot editor: plot \"" + name + "\" cannot be saved: " + e.Message, e.StackTrace);
        }
    }

    /// <summary>The file of an authored plot; the name must pass <see cref="IsPlotName"/>.</summary>
    public static string PlotFile(string name) => AppPaths.ResolveData(PlotFolder + "/" + name + ".json");

    /// <summary>A name that stays a file name inside the plot folder.</summary>
    public static bool IsPlotName(string name) => PlotNamePattern().IsMatch(name);

    public override void Update()
    {
        if (!ready || MyUICamera.PointerOverUI() || UICamera.hoveredObject != null || !Input.GetMouseButtonDown(0)) return;
        if (Camera.main is not { } camera) return;
        if (!Physics.Raycast(camera.ScreenPointToRay(Input.mousePosition), out var hit, RayLength)) return;
        clickX = (int)hit.point.X + 1;
        clickY = (int)hit.point.Z + 1;
    }

    public void OnGUI() =>
        ImmediateGui.Label(new Rect(20, -4, 100, 20), string.Format(CultureInfo.InvariantCulture, "X:{0}, Y:{1}", clickX, clickY));

    [GeneratedRegex("^[A-Za-z0-9_-]{1,64}$")]
    private static partial Regex PlotNamePattern();
}
