using System.Numerics;

namespace Zomu.Client.Battle.Session;

/// <summary>
/// Before the first turn of a stage, shows what its win condition is about: the enemies to kill or the unit to
/// protect get a marker, target cells a ground effect, and the camera visits each in turn, two seconds apart on
/// the battle's real-time timer. The start goes on when the tour is over; whatever fails, it still goes on.
/// </summary>
public sealed class BattleWinFlagMgr : PureSingletonForcible<BattleWinFlagMgr>
{
    /// <summary>How long the camera stays at each stop.</summary>
    public const int StopTime = 2000;

    private readonly Queue<object> _objects = new();
    private readonly Handler _playCameraFocus;

    /// <summary>What runs when the tour ends.</summary>
    public Handler? handler;

    public BattleWinFlagMgr() => _playCameraFocus = PlayCameraFocus;

    /// <summary>The tour's stops still to visit: actors and cells, in the order they were marked.</summary>
    public int StopsLeft => _objects.Count;

    /// <summary>Marks what the map's win condition names and starts the tour; <paramref name="mHandler"/> runs once it is over.</summary>
    public void CreateFlag(Handler? mHandler)
    {
        handler = mHandler;
        _objects.Clear();
        try
        {
            if (BattleDataMgr.mapInfo?.mapCfg is { } cfg) Mark(cfg);
        }
        catch (Exception e)
        {
            OutLog.LogError("win flags of the map failed: " + e.Message, e.StackTrace);
            Finish();
            return;
        }
        PlayCameraFocus();
    }

    /// <summary>One stop: the camera goes there and the next follows two seconds later; with none left the tour ends.</summary>
    public void PlayCameraFocus()
    {
        if (_objects.Count == 0)
        {
            Finish();
            return;
        }
        var cell = _objects.Dequeue() switch
        {
            BattleActor { actorInfo: { } info } => info.vector2,
            Vector2 point => point,
            _ => (Vector2?)null,
        };
        if (cell is { } focus) MessageCenter.PostMessage(EMessage.Battle_Camera_Focus, focus);
        if (!BattleDelay.Real(StopTime, _playCameraFocus, "the win flags' next stop")) Finish();
    }

    /// <summary>Ends the tour: its stops are forgotten and its handler runs, once.</summary>
    public void Finish()
    {
        _objects.Clear();
        var then = handler;
        handler = null;
        then?.Invoke();
    }

    public override void Dispose()
    {
        _objects.Clear();
        handler = null;
        base.Dispose();
    }

    private void Mark(MapCfg cfg)
    {
        var actors = BattleActorMgr.instance;
        switch (cfg.winCondition)
        {
            case EWinCondition.KillSpecific:
            case EWinCondition.KillArbEnemy:
                foreach (var alias in cfg.GetWinArg1Or2()) Flag(actors.GetAliasByTarget(alias), EActorTopFlag.Kill);
                break;
            case EWinCondition.ProtectAthanasy:
                if (cfg.GetWinArg1Or2() is [var first, ..]) Flag(actors.GetAliasByTarget(first), EActorTopFlag.Protected);
                break;
            case EWinCondition.ReachPoint:
                MarkCells(cfg, "FX_dibiao");
                break;
            case EWinCondition.WeReachPoint:
                MarkCells(cfg, "FX_dibiao3");
                break;
            case EWinCondition.EnemyReachPoint:
                MarkCells(cfg, "FX_dibiao2");
                break;
        }
    }

    private void Flag(BattleActor? actor, EActorTopFlag flag)
    {
        if (actor == null) return;
        MessageCenter.PostMessage(EMessage.Battle_Add_Top_Flag, actor, flag);
        _objects.Enqueue(actor);
    }

    /// <summary>A ground effect on every target cell, for the whole battle; a missing effect leaves the stop without one.</summary>
    private void MarkCells(MapCfg cfg, string fxName)
    {
        foreach (var point in cfg.GetWinArg3())
        {
            var cell = new Vector2(point.x, point.y);
            SkillUtil.PlayFx(fxName, cell);
            _objects.Enqueue(cell);
        }
    }
}
