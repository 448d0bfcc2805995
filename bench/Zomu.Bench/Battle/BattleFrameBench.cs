using System.Globalization;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Zomu.Client.Battle.Rules;
using Zomu.Client.Battle.Session;
using Zomu.Client.Config;
using Zomu.Client.Config.Framework;
using Zomu.Client.Core.Events;
using Zomu.Client.Core.Time;
using Zomu.Client.Core.Util;
using Zomu.Platform;
using Zomu.Platform.Objects;
using Zomu.Platform.Rendering;
using Zomu.Platform.Timing;

namespace Zomu.Bench.Battle;

/// <summary>
/// One frame of a battle on a 20 × 20 map: 400 cells with their colliders, 12 actors with their shadows and models,
/// the camera rig following one actor that walks back and forth along a row, and a move range of 24 squares shown.
/// The frame is the engine tick (the actors, the walk, the cameras, the battle timers) and the main camera's 3D draw
/// list; in steady state it allocates nothing, the walks included.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class BattleFrameBench
{
    private const int Size = 20;
    private const int MapId = 2020;
    private const string MapName = "bench_20";

    private readonly SceneDrawList _drawList = new();
    private EngineHost _host = null!;
    private Camera _camera = null!;
    private BattleActor _walker = null!;
    private Handler _walkAgain = null!;
    private readonly List<Point2> _there = Enumerable.Range(1, 8).Select(x => new Point2(x, 1)).ToList();
    private readonly List<Point2> _back = Enumerable.Range(1, 8).Select(x => new Point2(9 - x, 1)).ToList();
    private bool _out;

    [GlobalSetup]
    public void Setup()
    {
        _host = new EngineHost(new HeadlessClock(1.0 / 60.0)) { ScreenWidth = 1280, ScreenHeight = 720 };
        FrameClock.Current = EngineFrameClock.Instance;
        BenchContent.LoadTablesWithMap(MapId, MapName, Size, BenchBattle.FlatMap(Size));
        BattleDataMgr.SetBattleData(Util.ToObject<BattleInitPush>(InitPush()));
        var map = BattleDataMgr.mapInfo ?? throw new InvalidOperationException("the bench battle was refused");

        BattleScene.Build();
        var battleMap = BattleMapUtil.GetBattleMapTf;
        for (var x = 1; x <= Size; x++)
        {
            for (var y = 1; y <= Size; y++)
            {
                var cell = new GameObject("Cell_" + x + "_" + y);
                cell.transform.SetParent(battleMap, false);
                cell.transform.localPosition = new Vector3(x - 0.5f, 0, y - 0.5f);
                var box = cell.AddComponent<BoxRenderer>();
                (box.center, box.size) = (new Vector3(0, -0.1f, 0), new Vector3(0.96f, 0.2f, 0.96f));
                var collider = cell.AddComponent<BoxCollider>();
                (collider.center, collider.size) = (box.center, new Vector3(1, 0.2f, 1));
            }
        }
        BattleMap.RemoveTimers();
        BattleMap.timeMgr = new TimerManager();
        BattleMap.scaleTimeMgr = new TimerScaleManager();
        GameObject.Find(BattleScene.MainCameraName)!.AddComponent<TouchCamera>();
        GameObject.Find(BattleScene.CameraParentName)!.AddComponent<CameraPivot>();
        battleMap.gameObject.AddComponent<BattleMapMouse>();
        BattleActorUtil.CreateActor();
        var actors = BattleActorMgr.instance;
        foreach (var actor in actors.roleHideList.Concat(actors.enemyHideList).ToList())
        {
            actor.gameObject.SetActive(true);
            // the model the resources would give: a box and its top
            var body = new GameObject("model");
            body.transform.SetParent(actor.transform, false);
            body.AddComponent<BoxRenderer>().size = new Vector3(0.8f, 1.6f, 0.5f);
        }
        actors.ConnectToRole(actors.roleHideList, true);
        actors.ConnectToEnemy(actors.enemyHideList, true);
        _walker = actors.roleList[0];
        var range = new List<Vector2>();
        for (var x = 1; x <= 6; x++)
        {
            for (var y = 5; y <= 8; y++) range.Add(new Vector2(x, y));
        }
        BattleQuadMgr.instance.DrawQuad(BattleQuadMgr.instance.moveQuadList, range, BattleQuadMgr.RangeHeight, EQuadType.Blue);
        _camera = GameObject.Find(BattleScene.MainCameraName)!.GetComponent<Camera>()!;
        _walkAgain = Walk;
        for (var i = 0; i < 120; i++) Frame();
        if (!_walker.actorMove.moveing) throw new InvalidOperationException("the bench actor does not walk");
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Quit();

    /// <summary>Along the first row and back, forever: each walk's end starts the next, on the same two paths.</summary>
    private void Walk()
    {
        _out = !_out;
        _walker.actorMove.MoveAction(_out ? _there : _back, _walkAgain);
    }

    [Benchmark]
    public int Frame()
    {
        if (!_walker.actorMove.moveing && _walker.actorInfo != null) Walk();
        _host.Tick();
        TimerManager.instance.AdvanceTime();
        BattleMap.timeMgr?.AdvanceTime();
        BattleMap.scaleTimeMgr?.AdvanceTime();
        _drawList.Build(_camera, RenderRegistry.Of(_host.World).Renderers);
        return _drawList.Count;
    }

    /// <summary>Six cards of ours down the left edge, six slimes down the right.</summary>
    private static string InitPush()
    {
        static string Card(int group, long id, int baseId, int source, int x, int y) => string.Create(CultureInfo.InvariantCulture,
            $"{{\"groupId\":{group},\"cardId\":{id},\"baseCardId\":{baseId},\"configSource\":{source},\"level\":1,\"maxHp\":100,\"hp\":100,\"movement\":6,\"jump\":1.5,\"speed\":10,\"x\":{x},\"y\":{y},\"usedSkills\":[],\"buffList\":[]}}");
        var ours = Enumerable.Range(0, 6).Select(i => Card(1, i + 1, 4 + (i % 3), 0, 1, 3 + (i * 2)));
        var theirs = Enumerable.Range(0, 6).Select(i => Card(2, i + 11, 1001, 1, Size, 3 + (i * 2)));
        return BenchBattle.InitPush(MapId, ours, theirs);
    }
}
