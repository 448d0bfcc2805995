/*
 * Makes battle maps through BattleMapCreateUtil on a headless scene and follows them from creation
 * to exit. A test begins a battle and calls CreateMap; Run then advances the scene clock together
 * with the two static timer services of BattleMap. Results are read from those services, from
 * BattleActorMgr and from the panels the scope recorded as opened or hidden. The scope is opened
 * last and disposed first, since it stands on the loaded resources.
 */
using System.Numerics;
using Zomu.Client.Battle.Rules;
using Zomu.Client.Battle.Session;
using Zomu.Client.Core.Events;
using Zomu.Client.Core.Time;
using Zomu.Client.Core.Util;
using Zomu.Client.Tests.Config;
using Zomu.Client.Tests.Resources;
using Zomu.Client.UI;
using Zomu.Platform.Objects;

namespace Zomu.Client.Tests.Battle.Grid;

/// <summary>
/// The battle map on a headless "BattleMap": its two timer services, the scene actors from their template, the
/// marker of the card on turn, the battle panels, the prelude a second later and what leaving leaves behind.
/// </summary>
[Collection("EngineLog")]
public sealed class BattleMapTests : IDisposable
{
    private readonly ResourceFixture _res = new();
    private readonly BattleScope _scope;

    public BattleMapTests()
    {
        // the two plain templates, from the layouts the content build packs
        _res.SceneElements("GameActor", "BattleTargetFlag");
        // The manifest is loaded after the templates are added and before the scope opens, so that
        // the battle finds both templates when it makes its actors and flag.
        _res.LoadManifest();
        _scope = new BattleScope(scene: true);
    }

    public void Dispose()
    {
        _scope.Dispose();
        _res.Dispose();
    }

    /// <summary>Frames with the battle's own timers advanced as the engine root advances every timer service.</summary>
    private void Run(double seconds)
    {
        var until = _scope.Scene!.Clock.Now + seconds;
        // The small tolerance absorbs rounding in the summed frame times; without it a clock a
        // hair short of the target would run one more frame.
        while (_scope.Scene.Clock.Now < until - 1e-9)
        {
            _scope.Scene.Tick();
            // Read anew on each frame and null-checked, because both services are static and
            // become null once Battle_Exit has been posted.
            BattleMap.timeMgr?.AdvanceTime();
            BattleMap.scaleTimeMgr?.AdvanceTime();
        }
    }

    private static GameObject Scenery(string name) => new(name);

    [Fact]
    public void The_map_runs_the_battle_from_its_timers_to_the_prelude_and_leaves_nothing_behind()
    {
        var map = BattleScope.Begin();
        // The three objects must exist under these names before CreateMap: the first two receive
        // the touch camera and the pivot, and the third becomes mapObject.
        var (camera, cameraParent, decoration) = (Scenery("Main Camera"), Scenery("CameraParent"), Scenery("MapObject"));

        var battleMap = BattleMapCreateUtil.CreateMap(EBattleType.Main);
        Assert.IsType<BattleMap>(battleMap);
        Assert.Equal(BattleMapUtil.BattleMapName, battleMap.gameObject.name);
        // Kept in locals because the exit sets both static members to null, while the last checks
        // still need the instances.
        var (timers, scaled) = (BattleMap.timeMgr!, BattleMap.scaleTimeMgr!);
        Assert.Contains(timers, TimerManager.timerList);
        Assert.Contains(scaled, TimerManager.timerList);
        Assert.NotNull(camera.GetComponent<TouchCamera>());
        Assert.NotNull(cameraParent.GetComponent<CameraPivot>());

        Run(0.1);
        Assert.Equal(BattleMap.Panels, _scope.Messages.Opened);
        Assert.Equal([EPanelID.ActorTopFlag, EPanelID.BattleActorHp, EPanelID.BattleTargetFlag, EPanelID.BattleDamage, EPanelID.BattleFiexd, EPanelID.TerrainEffect], BattleMap.Panels);
        Assert.NotNull(battleMap.GetComponent<BattleMapMouse>());
        Assert.NotNull(battleMap.audioSource);
        Assert.Same(decoration, battleMap.mapObject);

        // every card of our side and of the wave in play stands on the map, hidden until the start sequence shows it
        var actors = BattleActorMgr.instance;
        Assert.Equal(map.roleList, actors.roleHideList.Select(a => a.actorInfo));
        Assert.Equal(map.enemyList, actors.enemyHideList.Select(a => a.actorInfo));
        Assert.Empty(actors.roleList);
        var hero = actors.roleHideList[0];
        Assert.Same(battleMap.transform, hero.transform.parent);
        Assert.Equal("1_hero_" + BattleScope.StartCard + "_" + map.roleList[0].Name() + "_4", hero.name);
        Assert.NotNull(GameObjectUtil.FindChild(hero.gameObject, "shadow"));
        Assert.IsType<BattleRole>(hero);
        Assert.IsType<BattleMonster>(actors.enemyHideList[0]);

        var flag = battleMap.selectFlagGo!;
        Assert.Same(battleMap.transform, flag.transform.parent);
        Assert.NotNull(flag.GetComponent<BattleSelectFlag>());
        var marker = GameObjectUtil.FindChild(flag, "actorSelect")!;
        Assert.NotNull(marker);
        Assert.False(marker.activeInHierarchy);

        // the prelude waits its second on the battle's own timer
        Assert.DoesNotContain(EPanelID.BattlePrelude, _scope.Messages.Opened);
        // 0.1 s has run already, so this reaches 0.9 s, just short of the second; the next 0.2 s
        // reaches 1.1 s, past it, and by then the loading screen must be hidden and the prelude
        // opened.
        Run(0.8);
        Assert.Empty(_scope.Messages.Hidden);
        Run(0.2);
        Assert.Equal([EPanelID.LoadingScene], _scope.Messages.Hidden);
        Assert.Contains(EPanelID.BattlePrelude, _scope.Messages.Opened);

        // the marker shows while a card has the turn, and hides with the map while a super skill's show holds it
        foreach (var actor in actors.roleHideList) actor.gameObject.SetActive(true);
        // roleList was still empty above; the actors must be connected before the turn is given,
        // because the position check below reads the first entry of that list.
        actors.ConnectToRole(actors.roleHideList, true);
        BattleDataMgr.SetActivityActor(map.roleList[0], false);
        Run(0.05);
        Assert.True(marker.activeInHierarchy);
        Assert.Equal(actors.roleList[0].transform.position + new Vector3(0, 0.02f, 0), marker.transform.position);
        MessageCenter.PostMessage(EMessage.Battle_ShowOrHideMap, false);
        Run(0.1);
        Assert.False(marker.activeInHierarchy);
        Assert.False(decoration.activeSelf);
        Assert.False(battleMap.notSuper);
        MessageCenter.PostMessage(EMessage.Battle_ShowOrHideMap, true);
        Run(0.05);
        Assert.True(marker.activeInHierarchy);
        Assert.True(decoration.activeSelf);
        BattleDataMgr.SetActivityActor(null, false);
        Run(0.05);
        Assert.False(marker.activeInHierarchy);

        // leaving: the pending entries go with both services
        timers.DoOnce(5000, () => Assert.Fail("a battle delay outlived the battle"));
        scaled.DoOnce(5000, () => Assert.Fail("a battle delay outlived the battle"));
        MessageCenter.PostMessage(EMessage.Battle_Exit);
        Assert.Null(BattleMap.timeMgr);
        Assert.Null(BattleMap.scaleTimeMgr);
        Assert.DoesNotContain(timers, TimerManager.timerList);
        Assert.DoesNotContain(scaled, TimerManager.timerList);
        // Nothing advances the services after the exit, so the failing callbacks get no chance to
        // run here; the zero counts are what prove that the entries were dropped.
        Assert.Equal((0, 0), (timers.ScheduledCount, scaled.ScheduledCount));
        Assert.Null(BattleDataMgr.mapInfo);
        Assert.False(BattleDataMgr.IsBattleScene);
        Assert.Empty(BattleActorMgr.instance.roleList);
    }

    [Fact]
    public void Without_its_decoration_the_map_hides_only_its_flag_and_without_templates_its_actors_are_still_known()
    {
        // Drops the templates before the map is made. Dispose of the test class disposes the
        // fixture again, so the fixture has to bear a second call.
        _res.Dispose();
        BattleScope.Begin();
        var battleMap = BattleMapCreateUtil.CreateMap(EBattleType.Branch);
        Run(0.1);
        Assert.Equal(1, _scope.EngineLines("the battle scene has no Main Camera"));
        battleMap.ShowOrHideMapObject(false);
        Assert.False(battleMap.notSuper);
        Assert.Null(battleMap.mapObject);
        Assert.Equal(2, BattleActorMgr.instance.roleHideList.Count);
        Assert.NotNull(battleMap.selectFlagGo);
        Assert.Equal(BattleMap.Panels, _scope.Messages.Opened);
    }

    [Fact]
    public void The_plot_editors_map_keeps_the_timers_but_makes_no_actors_flag_or_panels()
    {
        BattleScope.Begin();
        var battleMap = BattleMapCreateUtil.CreateMap(EBattleType.PlotEditor);
        Assert.IsType<BattleMapPlotEditor>(battleMap);
        Assert.NotNull(BattleMap.timeMgr);
        // 1.5 s is past the second after which the prelude opens on an ordinary map, so the empty
        // list of opened panels rules out the prelude as well as the map's own panels.
        Run(1.5);
        Assert.NotNull(battleMap.audioSource);
        Assert.Null(battleMap.selectFlagGo);
        Assert.Null(battleMap.GetComponent<BattleMapMouse>());
        Assert.Empty(BattleActorMgr.instance.roleHideList);
        Assert.Empty(_scope.Messages.Opened);
    }

    [Fact]
    public void A_second_map_replaces_the_timers_of_one_never_left()
    {
        BattleScope.Begin();
        BattleMapCreateUtil.CreateMap(EBattleType.Main);
        var first = BattleMap.timeMgr;
        // A bare BattleMap is added with no Battle_Exit posted in between, so adding the component
        // must itself retire the previous timers, or the old service would stay in timerList.
        Scenery("other").AddComponent<BattleMap>();
        Assert.NotSame(first, BattleMap.timeMgr);
        Assert.DoesNotContain(first, TimerManager.timerList);
        Assert.Equal(2, TimerManager.timerList.Count(t => t == BattleMap.timeMgr || t == BattleMap.scaleTimeMgr));
    }
}
