using System.Globalization;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Zomu.Bench.Cards;
using Zomu.Client.Battle.Presentation;
using Zomu.Client.Battle.Rules;
using Zomu.Client.Battle.Session;
using Zomu.Client.Config;
using Zomu.Client.Config.Framework;
using Zomu.Client.Core.Events;
using Zomu.Client.Core.Time;
using Zomu.Client.Core.Util;
using Zomu.Client.UI;
using Zomu.Platform.Objects;
using Zomu.Platform.Rendering;
using Zomu.Platform.Timing;

namespace Zomu.Bench.Battle;

/// <summary>
/// One frame of the battle overlays on the built content while the camera pans over a 20 × 20 map: 16 HP bars over
/// their actors, 40 damage numbers over the spots they were struck and 12 target flags (with their restraint markers)
/// under the enemies of an aimed skill, each following the camera's move. Beside it, the floor: the same 68 points
/// projected with the camera alone. The clock is held still once the overlays are up, so the numbers, which remove
/// themselves after their life, stay for the whole run; their rise and fade are still worked out every frame.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class OverlayFrameBench
{
    private const int Size = 20;
    private const int MapId = 2021;
    private const string MapName = "bench_overlay_20";
    private const int Ours = 4;
    private const int Theirs = 12;
    private const int Numbers = 40;

    private BenchScreens _screens = null!;
    private Camera _camera = null!;
    private Transform _pivot = null!;
    private Vector3 _pivotHome;
    private Vector3[] _points = [];
    private int _frame;

    [GlobalSetup]
    public void Setup()
    {
        _screens = BenchScreens.Start();
        BenchContent.LoadTablesWithMap(MapId, MapName, Size, BenchBattle.FlatMap(Size));
        BattleDataMgr.SetBattleData(Util.ToObject<BattleInitPush>(InitPush()));
        var map = BattleDataMgr.mapInfo ?? throw new InvalidOperationException("the bench battle was refused");
        BattleScene.Build();
        _camera = GameObject.Find(BattleScene.MainCameraName)!.GetComponent<Camera>()!;
        if (Camera.main != _camera) throw new InvalidOperationException("the battle camera is not the main camera");
        _pivot = _camera.transform.parent!;
        _pivotHome = _pivot.position;
        BattleMap.RemoveTimers();
        BattleMap.timeMgr = new TimerManager();
        BattleMap.scaleTimeMgr = new TimerScaleManager();
        BenchScreens.Open(EPanelID.BattleActorHp);
        BenchScreens.Open(EPanelID.BattleDamage);
        BenchScreens.Open(EPanelID.BattleTargetFlag);
        _screens.Host.Run(2);

        BattleActorUtil.CreateActor();
        var actors = BattleActorMgr.instance;
        var all = actors.roleHideList.Concat(actors.enemyHideList).ToList();
        foreach (var actor in all) actor.gameObject.SetActive(true);
        actors.ConnectToRole(actors.roleHideList, true);
        actors.ConnectToEnemy(actors.enemyHideList, true);
        // the actors announce themselves on the map's timer a frame after they start
        for (var i = 0; i < 3; i++) Frame();
        var bars = BenchScreens.Shown<UIBattleActorHpPanel>(EPanelID.BattleActorHp);
        if (bars._dictionary.Count != Ours + Theirs) throw new InvalidOperationException("the overlay shows " + bars._dictionary.Count + " HP bars");

        // our first card aims a single-target strike over the whole map: every enemy is flagged
        BattleDataMgr.IsBattleing = true;
        BattleDataMgr.SetOffensiveCardId(map.GetOurGroupId(), map.roleList[0].cardId, 0, false);
        var cells = map.enemyList.ConvertAll(m => m.vector2);
        MessageCenter.PostMessage(EMessage.Battle_ShowAttackFlag_Vector2, cells, new SkillCfg { target = ETargetType.EnemySingle });
        var flags = BenchScreens.Shown<UIBattleTargetFlagPanel>(EPanelID.BattleTargetFlag);
        if (flags.flagList.Count != Theirs) throw new InvalidOperationException("the overlay shows " + flags.flagList.Count + " target flags");
        if (!flags.flagList.Exists(f => f.Fx_kezhi != null)) throw new InvalidOperationException("no target flag has a restraint marker");

        // damage, criticals and heals spread over all the actors
        var models = map.roleList.Concat(map.enemyList).ToList();
        for (var i = 0; i < Numbers; i++)
        {
            var model = models[i % models.Count];
            var amount = i % 5 == 4 ? -(120L + i) : 35L + (i * 17);
            MessageCenter.PostMessage(EMessage.Battle_Add_Damage, new DamageRecord { groupId = model.groupId, cardId = model.cardId, dhp = amount, crit = i % 3 == 0 });
        }
        var shown = BenchScreens.Shown<UIBattleDamagePanel>(EPanelID.BattleDamage).gameObject.GetComponentsInChildren<UIDamageItem>().Length;
        if (shown != Numbers) throw new InvalidOperationException("the overlay shows " + shown + " damage numbers");

        // the points the overlays follow: the bars' head tops, the numbers' spots one unit up, the flags' feet
        var battleMap = BattleMapUtil.GetBattleMapTf;
        _points = all.Select(a => a.modelTop.position)
            .Concat(Enumerable.Range(0, Numbers).Select(i => battleMap.TransformPoint(ActorOf(models[i % models.Count]).transform.localPosition) + UIElementFollowWorld.Lift))
            .Concat(flags.flagList.Select(f => f.targetActor!.transform.position))
            .ToArray();

        // the bars' slides end, then time stands still
        for (var i = 0; i < 30; i++) Frame();
        ((HeadlessClock)_screens.Host.Clock).Step = 0;
        for (var i = 0; i < 30; i++) Frame();
        var bar = bars._dictionary.Values.First().transform;
        var number = BenchScreens.Shown<UIBattleDamagePanel>(EPanelID.BattleDamage).gameObject.GetComponentInChildren<UIDamageItem>()!.transform;
        var (barAt, numberAt) = (bar.position, number.position);
        Frame();
        if (bar.position == barAt || number.position == numberAt) throw new InvalidOperationException("the overlays do not follow the camera");
    }

    [GlobalCleanup]
    public void Cleanup() => _screens.Quit();

    /// <summary>The overlay frame: the camera's move, the engine tick (the overlays follow it) with the map's timers, then the UI's draw list.</summary>
    [Benchmark]
    public int Frame()
    {
        Pan();
        var drawn = _screens.Frame();
        BattleMap.timeMgr?.AdvanceTime();
        BattleMap.scaleTimeMgr?.AdvanceTime();
        return drawn;
    }

    /// <summary>The same frame without the draw list: what following the camera costs the overlays.</summary>
    [Benchmark]
    public void Follow()
    {
        Pan();
        _screens.Host.Tick();
        BattleMap.timeMgr?.AdvanceTime();
        BattleMap.scaleTimeMgr?.AdvanceTime();
    }

    /// <summary>The floor: the camera's move and the same points projected with it.</summary>
    [Benchmark(Baseline = true)]
    public float Projection()
    {
        Pan();
        var sum = 0f;
        foreach (var point in _points) sum += _camera.WorldToScreenPoint(point).X;
        return sum;
    }

    /// <summary>A slow circle of four cells' radius around the map's middle, one full turn every 600 frames.</summary>
    private void Pan()
    {
        var angle = (_frame++ % 600) * (MathF.PI * 2 / 600);
        _pivot.position = _pivotHome + new Vector3(4 * MathF.Cos(angle), 0, 4 * MathF.Sin(angle));
    }

    private static BattleActor ActorOf(BattleActorInfo model) =>
        BattleActorMgr.instance.GetActor(model.groupId, model.cardId) ?? throw new InvalidOperationException("card " + model.cardId + " has no actor");

    /// <summary>Four cards of ours on the left, twelve monsters of five elements in a block on the right.</summary>
    private static string InitPush()
    {
        static string Card(int group, long id, int baseId, int source, int x, int y) => string.Create(CultureInfo.InvariantCulture,
            $"{{\"groupId\":{group},\"cardId\":{id},\"baseCardId\":{baseId},\"configSource\":{source},\"level\":1,\"maxHp\":1000,\"hp\":{700 + (id * 13 % 300)},\"movement\":6,\"jump\":1.5,\"speed\":10,\"x\":{x},\"y\":{y},\"usedSkills\":[],\"buffList\":[]}}");
        var ours = Enumerable.Range(0, Ours).Select(i => Card(1, i + 1, 4 + (i % 3), 0, 3, 5 + (i * 3)));
        int[] monsters = [1001, 1003, 2001, 2102, 1002, 2003];
        var theirs = Enumerable.Range(0, Theirs).Select(i => Card(2, i + 11, monsters[i % monsters.Length], 1, 12 + (i % 3 * 2), 3 + (i / 3 * 4)));
        return BenchBattle.InitPush(MapId, ours, theirs);
    }
}
