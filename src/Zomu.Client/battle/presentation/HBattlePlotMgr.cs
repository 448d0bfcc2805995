using System.Globalization;

namespace Zomu.Client.Battle.Presentation;

/// <summary>
/// Plays the scripted plots of a battle. Until the step player exists no plot plays: a plot that the tables or a
/// user-made stage hold counts as absent wherever the battle asks (logged once per plot), so the battle never
/// waits on a plot that would have staged its cards, and every handler runs at once.
/// </summary>
public sealed class HBattlePlotMgr : PureSingletonForcible<HBattlePlotMgr>
{
    private readonly HashSet<string> _reported = new(StringComparer.Ordinal);

    /// <summary>The plots of the running user-made stage, one per wave and the last for the win; set when the map loads.</summary>
    public List<PlotVo> plotStr = new();

    /// <summary>A plot is playing; none can until plots play.</summary>
    public bool isPlaying => false;

    /// <summary>
    /// The plot of <paramref name="levelId"/> and <paramref name="wave"/>, then <paramref name="finish"/>. While plots
    /// are skipped nothing runs and the handler is not called: the skip has taken the battle elsewhere.
    /// </summary>
    public void StartPlot(int levelId, int wave, Handler? finish)
    {
        if (HBattleDataMgr.isSkipPlot) return;
        HasPlot(Key(levelId, wave));
        finish?.Invoke();
    }

    /// <summary>Entry <paramref name="index"/> (from 0) of the stage's plots, then <paramref name="finish"/>; a missing entry finishes at once.</summary>
    public void DiyStartPlot(int index, Handler? finish)
    {
        if (HBattleDataMgr.isSkipPlot) return;
        HasDiyPlot(index);
        finish?.Invoke();
    }

    /// <summary>Whether a plot plays for the key; a plot row that exists is logged once and counts as absent.</summary>
    public bool HasPlot(string key)
    {
        if (PlotCfgHelper.instance.GetCfg(key) == null) return false;
        Report(key);
        return false;
    }

    /// <summary>Whether entry <paramref name="index"/> of the stage's plots plays; one that exists counts as absent, logged once.</summary>
    public bool HasDiyPlot(int index)
    {
        if (index < 0 || index >= plotStr.Count) return false;
        Report("stage plot " + index.ToString(CultureInfo.InvariantCulture));
        return false;
    }

    /// <summary>Stops the running plot and removes the map's actors and their models.</summary>
    public void StopEditorPlot() => OutLog.Log("HBattlePlotMgr.StopEditorPlot: not built yet");

    /// <summary>Forgets the pictures downloaded for user-made plots.</summary>
    public void ClearDownLoad() => OutLog.Log("HBattlePlotMgr.ClearDownLoad: not built yet");

    /// <summary>The key of a level's plot for a wave (0 is the win plot).</summary>
    public static string Key(int levelId, int wave) =>
        levelId.ToString(CultureInfo.InvariantCulture) + "_" + wave.ToString(CultureInfo.InvariantCulture);

    private void Report(string key)
    {
        if (_reported.Add(key)) OutLog.Log("plot " + key + " is not played: plots do not play yet, so the battle goes on without it");
    }
}
