using System.Collections;
using System.Globalization;

namespace Zomu.Client.Diystage;

/// <summary>
/// The way into and out of the plot editor: the level editor's slot hands over its plot text and the stage's map, the
/// client leaves every screen behind, loads the editor scene and the map as a battle map without a server battle,
/// and opens the editor's panel; leaving puts the plot back into the stage, uploads it and goes home through the main
/// city, whose return opens the level editor of the stage again.
/// </summary>
public sealed class DIYStagePlotEditorManager : SceneSingleton<DIYStagePlotEditorManager>
{
    /// <summary>The waits between the loading screen's steps, in seconds: 0 % then 20 %, 70 % and 100 %.</summary>
    public const float FirstWait = 1f;
    public const float SecondWait = 2f;
    public const float ThirdWait = 1f;

    /// <summary>The map of the stage being edited.</summary>
    public int mMapID;

    /// <summary>The plot text the editor starts from; none for a slot without a plot.</summary>
    public string? mPlot;

    public int current_plotIndex;
    public EPlotCondition current_plotType;

    /// <summary>The loading routine runs: a second entry meanwhile is refused rather than run twice over one scene.</summary>
    public bool Loading { get; private set; }

    public string? GetPlot() => mPlot;

    public int GetMapID() => mMapID;

    public void PlotEditorStart(string? plot, int mapID)
    {
        OutLog.PlotLog("plot editor entry, map " + mapID.ToString(CultureInfo.InvariantCulture) + ", plot: " + (plot ?? "none"));
        if (Loading)
        {
            OutLog.LogError("the plot editor is still loading; a second entry is ignored", Environment.StackTrace);
            return;
        }
        mPlot = plot;
        mMapID = mapID;
        try
        {
            UIManager.Instance?.DestoryAllPanel(true);
            AssetBundleLoad.instance.UnloadAllAssetBundle();
            AssetMgr.instance.ReleaseUnusedAsset();
        }
        catch (Exception e)
        {
            OutLog.LogError(e.Message, e.StackTrace);
        }
        if (Engine.Instance is not { } root)
        {
            OutLog.LogError("the plot editor cannot load: no engine root runs its routine", Environment.StackTrace);
            return;
        }
        Loading = true;
        root.StartRoutine(LoadEditor());
    }

    /// <summary>
    /// The loading screen's fixed steps, then the map. The map waits for the editor scene's load to end as well: a
    /// map placed before the scene switch completes would be swept away with the scene before it.
    /// </summary>
    private IEnumerator LoadEditor()
    {
        try
        {
            Step(() =>
            {
                UIMainCityUtil.IsInBattle = true;
                LoadLevelMgr.instance.LoadLevelAsync(SceneRule.StageEdit, null);
                UIGetItemMgr.MainShow = false;
                MessageCenter.PostMessage(EMessage.Open_View, EPanelID.Loading);
                ChangeLoading(0);
            });
            yield return new WaitForSeconds(FirstWait);
            Step(() => ChangeLoading(20));
            yield return new WaitForSeconds(SecondWait);
            Step(() => ChangeLoading(70));
            yield return new WaitForSeconds(ThirdWait);
            Step(() => ChangeLoading(100));
            while (LoadLevelMgr.instance.isLoading) yield return null;
            yield return BattleLoadMgr.PlotLoad(mMapID);
            Step(() => MessageCenter.PostMessage(EMessage.Open_View, EPanelID.DIYStageEditor));
        }
        finally
        {
            Loading = false;
        }
    }

    private static void Step(Action step)
    {
        try
        {
            step();
        }
        catch (Exception e)
        {
            OutLog.LogError("plot editor load: " + e.Message, e.StackTrace);
        }
    }

    /// <summary>
    /// The loading value and text as a map load posts them; the loading screen shown here follows the start-up's
    /// progress event, so it is given the same, or it would show the start-up's last line. At 100 the screen goes.
    /// </summary>
    public static void ChangeLoading(int value)
    {
        BattleLoadMgr.ChangeLoading(value);
        MessageCenter.PostMessage(EMessage.Loading_Set_Value, value / 100f, Language.text(BattleLoadMgr.LoadingTextKey, value));
        if (value == 100) MessageCenter.PostMessage(EMessage.Hide_View, EPanelID.Loading);
    }

    /// <summary>The stage goes up with the edited plot in its place, changed or not, and the client goes home.</summary>
    public void PlotEditorExit()
    {
        OutLog.PlotLog("plot editor exit");
        try
        {
            UIStageBrowserDataMgr.instance.SetPlotStr();
        }
        catch (Exception e)
        {
            OutLog.LogError(e.Message, e.StackTrace);
        }
        BattleExitUtil.SwitchMainCity();
    }
}
