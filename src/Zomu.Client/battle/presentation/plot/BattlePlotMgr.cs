using System.Globalization;

namespace Zomu.Client.Battle.Presentation;

/// <summary>
/// Plays one scripted plot at a time, step after step: each step's action runs, then the next step follows when the
/// action reports its end or after the step's delay on the scaled battle clock. While it plays the turn logic, the
/// cameras and the action area wait. A step that fails or names no step type is logged with the plot and step and
/// the plot goes on after that step's delay, so one bad step never holds the battle.
/// </summary>
public sealed class BattlePlotMgr : PureSingletonForcible<BattlePlotMgr>
{
    /// <summary>Logged when a preview is asked for with no plot loaded.</summary>
    public const string NoPlotError = "请先加载一段剧情";

    /// <summary>Counts the steps begun; a continuation of an earlier step, or of an earlier plot, is ignored.</summary>
    private int _stepToken;

    /// <summary>The card on turn when the plot began.</summary>
    private BattleActorInfo? _actorBefore;

    /// <summary>Called once when the current plot finishes; none for previews.</summary>
    public Handler? finishHandler;

    public PlotCfg? plotCfg;

    /// <summary>The plots of the running user-made stage, one per wave and the last for the win; set when the map loads.</summary>
    public List<PlotRecord> plotStr = new();

    public bool isPlaying;

    /// <summary>The playing plot is an editor preview.</summary>
    public bool isPlotEdit;

    /// <summary>The picture downloader of the current user-made plot or preview.</summary>
    public DownLoadTexture? load;

    /// <summary>The preview being played belongs to a user-made stage.</summary>
    public bool IsDiyStage;

    /// <summary>List index of the next step.</summary>
    public int index;

    /// <summary>The playing plot was written by a player (a user-made stage's), so its names and lines show escaped.</summary>
    public bool isUserMade;

    public BattlePlotMgr()
    {
        // plots also run in the editor scenes, which have no battle map of their own
        BattleMap.timeMgr ??= new TimerManager();
        BattleMap.scaleTimeMgr ??= new TimerScaleManager();
    }

    /// <summary>The key of a level's plot for a wave (0 is the win plot).</summary>
    public static string Key(int levelId, int wave) =>
        levelId.ToString(CultureInfo.InvariantCulture) + "_" + wave.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The level's plot of the wave, then <paramref name="finish"/>. While plots are skipped the handler runs at once,
    /// so a skipped level still reaches its next stage.
    /// </summary>
    public void StartPlot(int level, int wave, Handler? finish)
    {
        if (BattleDataMgr.isSkipPlot)
        {
            OutLog.PlotLog("plots are skipped; plot " + Key(level, wave) + " does not play");
            finish?.Invoke();
            return;
        }
        finishHandler = finish;
        isUserMade = false;
        plotCfg = PlotCfgHelper.instance.GetCfg(Key(level, wave));
        if (plotCfg == null)
        {
            PlotFinish();
            return;
        }
        Begin(true);
    }

    /// <summary>
    /// Entry <paramref name="index"/> (from 0) of the stage's plots, its pictures downloaded first. A missing entry,
    /// an empty text or one that is no plot finishes at once, the handler called once.
    /// </summary>
    public void DiyStartPlot(int index, Handler? finish)
    {
        if (plotStr.Count == 0 || index < 0 || index >= plotStr.Count || string.IsNullOrEmpty(plotStr[index]?.PlotValue))
        {
            finish?.Invoke();
            return;
        }
        finishHandler = finish;
        isUserMade = true;
        plotCfg = ReadPlot(plotStr[index].PlotValue!, "stage plot " + index.ToString(CultureInfo.InvariantCulture));
        if (plotCfg == null)
        {
            PlotFinish();
            return;
        }
        DownloadThen(plotCfg, () => Begin(true));
    }

    /// <summary>An editor's preview of a plot held in memory: the map is cleared and the level's actors placed first.</summary>
    public void StartPlot(PlotCfg? plot, bool isDiyStage)
    {
        finishHandler = null;
        IsDiyStage = isDiyStage;
        isUserMade = isDiyStage;
        StopEditorPlot();
        plotCfg = plot;
        if (plot == null)
        {
            OutLog.LogError(NoPlotError, Environment.StackTrace);
            return;
        }
        Handler begin = () =>
        {
            PlacePreviewActors(plot);
            index = 0;
            isPlaying = true;
            isPlotEdit = true;
            NextPlot();
        };
        if (isDiyStage) DownloadThen(plot, begin);
        else begin();
    }

    /// <summary>Stops the plot and clears the map; a step still pending then finishes the plot when it ends.</summary>
    public void StopEditorPlot()
    {
        index = 999;
        var actors = BattleActorMgr.instance;
        actors.roleList.Clear();
        actors.enemyList.Clear();
        actors.roleHideList.Clear();
        actors.enemyHideList.Clear();
        BattleDataMgr.SetActivityActor(null, false);
        if (BattleDataMgr.mapInfo is { } map)
        {
            map.roleList.Clear();
            map.enemyList.Clear();
        }
        if (GameObject.Find(BattleMapUtil.BattleMapName) is { } battleMap) GameObjectUtil.DestroyChildren(battleMap);
    }

    /// <summary>Plays the step at <see cref="index"/>, or finishes past the last.</summary>
    public void NextPlot()
    {
        if (plotCfg == null || index >= plotCfg.stepList.Count)
        {
            PlotFinish();
            return;
        }
        var step = plotCfg.stepList[index];
        index++;
        var token = ++_stepToken;
        try
        {
            DoSomething(step, token);
        }
        catch (Exception e)
        {
            StepFailed(step, token, e.Message, e.StackTrace);
        }
    }

    /// <summary>Runs one step's action and arranges what follows it.</summary>
    public void DoSomething(PlotCfgStep step) => DoSomething(step, ++_stepToken);

    /// <summary>Ends the plot: flags cleared, the battle told, the caller's handler run. Nothing while plots are skipped.</summary>
    public void PlotFinish()
    {
        if (BattleDataMgr.isSkipPlot) return;
        // the steps gave the turn to their actors only to show them; the battle's own turn must start afresh, or
        // naming the same card again after the plot would be taken as no change
        if (isPlaying && !ReferenceEquals(BattleDataMgr.curActorInfo, _actorBefore)) BattleDataMgr.SetActivityActor(null, false);
        isPlaying = false;
        isPlotEdit = false;
        index = 0;
        MessageCenter.PostMessage(EMessage.Battle_Play_Plot, false);
        finishHandler?.Invoke();
    }

    /// <summary>
    /// Drops a plot left playing by a skip: the flags cleared (the battle told, when one was set) so the next battle's
    /// turn logic does not wait on it. Run when a battle starts and when its data is cleared.
    /// </summary>
    public void ResetPlaying()
    {
        var was = isPlaying || isPlotEdit;
        isPlaying = false;
        isPlotEdit = false;
        index = 0;
        _stepToken++;
        if (was) MessageCenter.PostMessage(EMessage.Battle_Play_Plot, false);
    }

    /// <summary>A line or name of the playing plot as a label shows it: the key's text, escaped for a user-made plot.</summary>
    public string Text(string? key)
    {
        var text = Language.text(key ?? string.Empty);
        return isUserMade ? TextMarkup.Escape(text) : text;
    }

    /// <summary>The picture downloaded for the current user-made plot under the address; none when nothing was.</summary>
    public Texture2D? FindTexture(string? url) => load?.GetTexture(url);

    /// <summary>Forgets the pictures downloaded for user-made plots.</summary>
    public void ClearDownLoad()
    {
        if (load == null) return;
        load.Dispose();
        load = null;
    }

    /// <summary>Whether the level has a plot for the wave (0 the win).</summary>
    public bool ContainsPlot(int level, int condition) => PlotCfgHelper.instance.GetCfg(Key(level, condition)) != null;

    /// <summary>Whether entry <paramref name="index"/> of the stage's plots holds a plot.</summary>
    public bool HasDiyPlot(int index) =>
        index >= 0 && index < plotStr.Count && !string.IsNullOrEmpty(plotStr[index]?.PlotValue);

    /// <summary>A hidden monster actor of a preview, on the cell given, facing its z; registered under its alias.</summary>
    public void CreatePlotActor(int baseId, string alias, Point3 cell)
    {
        var record = BattleCardRecord.CreateBattleCardVo(BattleActorUtil.npcCardId, baseId, cell.x, cell.y, cell.z, alias);
        BattleActorUtil.CreateActor(record, false, null);
    }

    private void Begin(bool announce)
    {
        _actorBefore = BattleDataMgr.curActorInfo;
        isPlaying = true;
        if (announce) MessageCenter.PostMessage(EMessage.Battle_Play_Plot, true);
        index = 0;
        NextPlot();
    }

    private void DoSomething(PlotCfgStep step, int token)
    {
        OutLog.PlotLog("plot " + plotCfg?.id + " step " + step.stepId + ": " + step.plotType);
        Handler next = () => Continue(token);
        switch (step.plotType)
        {
            case EPlotType.卡牌对话:
                PlotStepActions.ShowText(step, next);
                return;
            case EPlotType.黑屏文字:
                PlotStepActions.BlackSceneAndText(step, next);
                return;
            case EPlotType.剧情旁白:
                PlotStepActions.PlotNarratage(step, next);
                return;
            case EPlotType.使用技能:
                PlotStepActions.UseSkill(step, next);
                return;
            case EPlotType.触发引导:
                if (isPlotEdit) next();
                else PlotStepActions.CallGuide(step, next);
                return;
            case EPlotType.机甲移动:
                PlotStepActions.Move(step, () => After(step, token));
                return;
        }
        if (!PlotStepActions.Run(step))
        {
            OutLog.LogError("plot " + plotCfg?.id + " step " + step.stepId + ": " + (int)step.plotType + " is no step type; the plot goes on", Environment.StackTrace);
        }
        After(step, token);
    }

    /// <summary>The step's continuation: the next step, unless another step has begun since.</summary>
    private void Continue(int token)
    {
        if (token != _stepToken) return;
        NextPlot();
    }

    /// <summary>The next step after the step's delay on the scaled clock; below 1 ms within this call.</summary>
    private void After(PlotCfgStep step, int token)
    {
        if (token != _stepToken) return;
        var timer = BattleMap.scaleTimeMgr ??= new TimerScaleManager();
        timer.DoOnce(step.delayTime, () => Continue(token));
    }

    private void StepFailed(PlotCfgStep step, int token, string message, string? stack)
    {
        OutLog.LogError("plot " + plotCfg?.id + " step " + step.stepId + " (" + step.plotType + ") failed: " + message + "; the plot goes on", stack);
        After(step, token);
    }

    private static PlotCfg? ReadPlot(string text, string what)
    {
        try
        {
            return Util.ToObject<PlotCfg>(text);
        }
        catch (Exception e)
        {
            OutLog.LogError(what + " is not a plot: " + e.Message, e.StackTrace);
            return null;
        }
    }

    /// <summary>Downloads every picture the plot's steps need, in step order, then <paramref name="begin"/>; at once when none.</summary>
    private void DownloadThen(PlotCfg plot, Handler begin)
    {
        ClearDownLoad();
        load = new DownLoadTexture();
        var urls = plot.stepList.SelectMany(s => s.TextureUrlList()).ToList();
        if (urls.Count == 0)
        {
            begin();
            return;
        }
        load.Texture(urls, begin);
    }

    /// <summary>Our side on the level's start cells, the enemy group on the enemy cells, all hidden until a step shows them.</summary>
    private void PlacePreviewActors(PlotCfg plot)
    {
        if (string.IsNullOrEmpty(plot.id)) return;
        try
        {
            var level = int.Parse(plot.id.Split('_')[0], NumberStyles.Integer, CultureInfo.InvariantCulture);
            var copy = StageMainCfgHelper.instance.GetBaseCfg(level) ?? StageBranchCfgHelper.instance.GetBaseCfg(level)
                ?? StageMainCfgHelper.instance.GetBaseCfg(999);
            var mapId = IsDiyStage ? level : UIPlotEditFile.instance?.MapId ?? 1;
            if (copy == null || MapCfgHelper.instance.GetCfg(mapId) is not { } mapCfg)
            {
                OutLog.LogError("preview of plot " + plot.id + ": no level row or map " + mapId + "; no actors placed", Environment.StackTrace);
                return;
            }
            var ours = mapCfg.GetPlayerPointA();
            var starts = copy.PlayerStart();
            var n = Math.Min(ours.Count, starts.Count);
            var roles = string.IsNullOrEmpty(plot.roleIdList) ? Array.Empty<string>() : plot.roleIdList.Split(',');
            for (var i = 0; i < n && i < roles.Length; i++)
            {
                var id = int.Parse(roles[i], NumberStyles.Integer, CultureInfo.InvariantCulture);
                CreatePlotActor(id, "A" + (i + 1).ToString(CultureInfo.InvariantCulture), ours[starts[i] - 1]);
            }
            var enemyCells = mapCfg.GetPlayerPointB();
            var group = copy.GetEnemyGroup1();
            var m = Math.Min(group.Count, enemyCells.Count);
            for (var i = 0; i < m; i++)
            {
                if (group[i].y - 1 >= enemyCells.Count || group[i].y < 1) continue;
                CreatePlotActor(group[i].x, "B" + (i + 1).ToString(CultureInfo.InvariantCulture), enemyCells[group[i].y - 1]);
            }
        }
        catch (Exception e)
        {
            OutLog.LogError("preview of plot " + plot.id + ": placing the actors failed: " + e.Message, e.StackTrace);
        }
    }
}
