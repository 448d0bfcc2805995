using System.Globalization;

namespace Zomu.Client.Resources.Scene;

/// <summary>
/// Switches scenes behind the scene-loading panel: <see cref="LoadLevelAsync"/> tears the current screen down
/// (every panel, every cached bundle) and starts the engine's load; <see cref="Update"/>, once a frame from the
/// engine root, reports progress with <see cref="EMessage.Loading_Map_Set_Value"/> and finishes the switch,
/// hiding the panel 2000 ms after the new scene has loaded. A request during a switch is dropped.
/// </summary>
public sealed class LoadLevelMgr : PureSingleton<LoadLevelMgr>
{
    public const int HideDelayMs = 2000;

    public Handler? OnLoadLevelFinished;
    private AsyncOperation? _loadLevelOperation;

    private readonly Handler _hideLoadingPanel = HideLoadingPanel;
    private readonly List<Handler> _afterSwitch = new();

    /// <summary>Whether a switch is in progress.</summary>
    public bool isLoading => _loadLevelOperation != null;

    /// <summary>How every panel is destroyed before the bundles go; the panel manager's full sweep once it is connected.</summary>
    public static Action DestroyAllPanels { get; set; } = DestroyShownPanels;

    public void LoadLevelAsync(string name, Handler? eventFinishLevel)
    {
        if (name == SceneRule.Main) UIGetItemMgr.MainShow = true;
        OutLog.Log("Load Level Async " + name);
        if (_loadLevelOperation != null) return;
        OnLoadLevelFinished = eventFinishLevel;
        DestroyAllPanels();
        AssetBundleLoad.instance.UnloadAllAssetBundle();
        MessageCenter.PostMessage(EMessage.Open_View, EPanelID.LoadingScene);
        _loadLevelOperation = SceneManager.LoadSceneAsync(name);
    }

    /// <summary>
    /// Runs <paramref name="act"/> once the running switch has finished (after its callback), or at once when
    /// none runs; a request that a switch would drop is carried out after it this way.
    /// </summary>
    public void RunAfterSwitch(Handler act)
    {
        if (_loadLevelOperation == null)
        {
            act();
            return;
        }
        if (!_afterSwitch.Contains(act)) _afterSwitch.Add(act);
    }

    public void Update()
    {
        var op = _loadLevelOperation;
        if (op == null) return;
        if (!op.isDone)
        {
            var p = op.progress;
            MessageCenter.PostMessage(EMessage.Loading_Map_Set_Value, p, ProgressText(p));
            return;
        }
        _loadLevelOperation = null;
        AssetMgr.instance.ReleaseUnusedAsset();
        var finished = OnLoadLevelFinished;
        finished?.Invoke();
        OnLoadLevelFinished = null;
        TimerManager.instance.DoOnce(HideDelayMs, _hideLoadingPanel);
        RunPending();
    }

    /// <summary>The loading text followed by the whole percentage, cut toward zero (0.905 gives 90).</summary>
    public static string ProgressText(float progress) =>
        Language.text("ui_map_loading") + ((int)(progress * 100f)).ToString(CultureInfo.InvariantCulture) + "%";

    private void RunPending()
    {
        while (_afterSwitch.Count > 0 && _loadLevelOperation == null)
        {
            var next = _afterSwitch[0];
            _afterSwitch.RemoveAt(0);
            GameUtil.SafeRun(() => next());
        }
    }

    private static void HideLoadingPanel()
    {
        // said in the log so that a script knows when the new scene is in view
        OutLog.Log("scene switch: the loading screen is hidden");
        MessageCenter.PostMessage(EMessage.Hide_View, EPanelID.LoadingScene);
    }

    private static void DestroyShownPanels() => UIManager.Instance?.DestoryAllPanel(true);

    internal void ResetForTests()
    {
        _loadLevelOperation = null;
        OnLoadLevelFinished = null;
        _afterSwitch.Clear();
        DestroyAllPanels = DestroyShownPanels;
    }
}
