/*
 * Checks what a battle places on its map and how the map turns touches into taps, card displays
 * and commands. The actor tests go through Actors, which begins a battle and creates the actors
 * from the template; the square tests drive BattleQuadMgr directly. The touch tests start from
 * Touchable, which builds the camera rig, cell colliders and touch handler, then shape the scene
 * with Drawn and Put, find a pixel with ScreenOf and feed pointer input through Touch. Outcomes
 * are read from the messages, toasts and battle commands recorded by the scope. The quality
 * setting and the managers are static, so a test that changes the quality puts it back itself.
 */
using System.Numerics;
using Zomu.Client.Battle.Rules;
using Zomu.Client.Battle.Session;
using Zomu.Client.Config;
using Zomu.Client.Core.Events;
using Zomu.Client.Session;
using Zomu.Client.Tests.Resources;
using Zomu.Client.Tests.Support;
using Zomu.Client.UI;
using Zomu.Platform.Animation;
using Zomu.Platform.Controls;
using Zomu.Platform.Objects;
using Zomu.Platform.Rendering;
using Zomu.Platform.UI;
using Zomu.Client.Config.Framework;

namespace Zomu.Client.Tests.Battle.Grid;

/// <summary>
/// What the battle puts on the map and how the map answers touches, on a headless "Battle" scene: the actors from the
/// shared template, the cell squares and their pool, the map's tap and long press, and the plot editors' map.
/// </summary>
[Collection("EngineLog")]
public sealed class BattleSceneObjectsTests : IDisposable
{
    private readonly ResourceFixture _res = new();
    private readonly BattleScope _scope;

    public BattleSceneObjectsTests()
    {
        // "Quad" is the template of the cell squares; it is needed here besides the actor and flag
        // templates because the square tests look at its coloured children.
        _res.SceneElements("GameActor", "BattleTargetFlag", "Quad");
        _res.LoadManifest();
        _scope = new BattleScope(scene: true);
    }

    public void Dispose()
    {
        _scope.Dispose();
        _res.Dispose();
    }

    private SceneHost Scene => _scope.Scene!;

    /// <summary>The battle's actors made from the template as the map makes them, shown.</summary>
    private BattleMapInfo Actors(Action<BattleMapInfo>? before = null)
    {
        var map = BattleScope.Begin();
        BattleScope.MapTimers();
        // Runs once the map's data exist but before the actors are made, so that a changed facing,
        // boss mark or model name is already in place when CreateActor reads it.
        before?.Invoke(map);
        BattleActorUtil.CreateActor();
        // The actors are made hidden, so they are switched on here; otherwise the frames that
        // follow would not start them.
        foreach (var actor in BattleActorMgr.instance.roleHideList.Concat(BattleActorMgr.instance.enemyHideList)) actor.gameObject.SetActive(true);
        return map;
    }

    /// <summary>
    /// One scene frame and then one step of the battle's own timers, in the order in which the map
    /// tests advance them.
    /// </summary>
    private static void Frame(SceneHost scene)
    {
        scene.Tick();
        BattleMap.timeMgr?.AdvanceTime();
    }

    [Theory]
    [InlineData(0, SettingInfo.GraphicQuality.Low, false)]
    [InlineData(3, SettingInfo.GraphicQuality.Mid, false)]
    [InlineData(1, SettingInfo.GraphicQuality.High, true)]
    public void An_actor_stands_on_its_cell_turned_to_its_facing_sized_by_its_kind_and_is_announced_once_it_has_started(int d, SettingInfo.GraphicQuality quality, bool bigBoss)
    {
        // The setting is shared by the whole process, so the old quality is put back in the
        // finally block; a failed assertion would otherwise leave it changed for later tests.
        var kept = SettingData.setting.quality;
        SettingData.setting.quality = quality;
        try
        {
            var map = Actors(m =>
            {
                m.roleList[0].battleCardVo.d = d;
                m.roleList[0].battleCardVo.isBoss = bigBoss;
            });
            // Watching has to begin before the first frame: the zero count below shows that making
            // and showing the actors announces nothing, and the count after two frames shows that
            // starting them does.
            _scope.Watch(EMessage.Battle_Add_Actor);
            var hero = BattleActorMgr.instance.roleHideList.Concat(BattleActorMgr.instance.roleList).First(a => a.actorInfo == map.roleList[0]);
            Assert.Equal(0, _scope.PostsOf(EMessage.Battle_Add_Actor));
            Scene.Tick(2);
            // Four posts, not one: the actors of both sides are announced, and the next check
            // finds the hero among them.
            Assert.Equal(4, _scope.PostsOf(EMessage.Battle_Add_Actor));
            Assert.Contains(_scope.Posted, p => p.msg == EMessage.Battle_Add_Actor && ReferenceEquals(p.arg, hero));

            var info = hero.actorInfo!;
            var cell = map.PassNode(info.x, info.y)!;
            // Cells are numbered from 1 and an actor stands at the centre of its cell, so x = 2, y
            // = 3 gives 1.5 and 2.5 on the ground axes; the height is the cell's own h.
            Assert.Equal(new Vector3(info.x - 0.5f, (float)cell.h, info.y - 0.5f), hero.transform.localPosition);
            // The facing counts quarter turns: 0 gives 0 degrees, 1 gives 90 and 3 gives 270.
            Assert.Equal(d * 90f, hero.transform.localEulerAngles.Y, 3);
            var zoom = bigBoss ? WorldRule.battle_bigboss_card_zoom : WorldRule.battle_card_zoom;
            Assert.Equal(new Vector3(zoom, zoom, zoom), hero.transform.localScale);
            // The shadow object is active at Low quality and inactive at Mid and High.
            Assert.Equal(quality == SettingInfo.GraphicQuality.Low, hero.shadow!.activeSelf);
            // the sample models have no pelvis bone: effects centre on the actor itself
            Assert.Same(hero.transform, hero.modelCentre);
            Assert.NotNull(hero.GetComponent<ActorMove>());
            Assert.NotNull(hero.GetComponent<ActorAnimator>());
        }
        finally
        {
            SettingData.setting.quality = kept;
        }
    }

    [Fact]
    public void A_card_naming_a_missing_model_is_logged_with_its_name_and_still_stands_on_the_map()
    {
        // The card's configuration row is altered, not the actor, and this happens before
        // CreateActor, so the missing name is met while the actor is being built.
        var map = Actors(m => CardCfgHelper.instance.GetCfg(m.roleList[0].baseCardId)!.model = "no_such_model");
        Frame(Scene);
        var hero = BattleActorMgr.instance.roleList.Concat(BattleActorMgr.instance.roleHideList).First(a => a.actorInfo == map.roleList[0]);
        Assert.Null(hero.modelGo);
        // The report may land in the engine's log or in the game's, so the matching lines of both
        // are added up and one is enough.
        Assert.True(_scope.EngineLines("no_such_model") + _scope.LogLines("no_such_model") > 0);
        Assert.Equal(BattleMapPositionUtil.GetPosition(hero.actorInfo!.x, hero.actorInfo.y), hero.transform.localPosition);
    }

    [Fact]
    public void The_animator_keeps_the_longer_pose_ends_it_on_time_and_logs_what_the_controller_lacks()
    {
        // The controller is built by hand with two Bool parameters and one state. What it lacks,
        // such as "Attack", "hit" and "speed", is what the later calls ask for; the object's name
        // "model" appears in the expected log line.
        var go = new GameObject("model");
        var animator = go.AddComponent<Animator>();
        animator.parameters.Add(new AnimatorParameter { name = "eva", type = AnimatorParameterType.Bool });
        animator.parameters.Add(new AnimatorParameter { name = "HP", type = AnimatorParameterType.Bool });
        animator.states.Add(new AnimatorState { name = "idle" });
        var poses = go.AddComponent<ActorAnimator>().Init(animator);
        poses.EvaState(0.5f);
        poses.EvaState(0.2f);
        // The shorter request of 0.2 s must not cut the running 0.5 s pose. At 0.45 s the pose is
        // still on, and at 0.55 s it has ended.
        Assert.Equal(0.5f, poses.evaDelayTime);
        Assert.True(animator.GetBool("eva"));
        Scene.RunFor(0.45);
        Assert.True(animator.GetBool("eva"));
        Scene.RunFor(0.1);
        Assert.False(animator.GetBool("eva"));

        // The limit is strict: exactly 0.3 leaves HP off, and 0.29 turns it on.
        poses.HpState(0.3f);
        Assert.False(animator.GetBool("HP"));
        poses.HpState(0.29f);
        Assert.True(animator.GetBool("HP"));

        // The count is taken first so that the three refused names can be compared with it: a
        // state the controller lacks and an empty name must not reach the animator as a play.
        var plays = animator.playCount;
        poses.PlayAnimation("weak");
        poses.PlayAnimation("");
        Assert.Equal(plays, animator.playCount);
        poses.PlayAnimation("Attack");
        Assert.Equal(plays, animator.playCount);
        Assert.True(_scope.LogLines("【model】动画控制器中不含【Attack】动作") + _scope.EngineLines("【model】动画控制器中不含【Attack】动作") > 0);
        // "hit" and "speed" are not on this controller: logged, never thrown
        poses.HitState(0.1f);
        poses.MoveState(true);
        Assert.Contains(_scope.Log.Engine, l => l.Contains("'hit'", StringComparison.Ordinal));
    }

    [Fact]
    public void A_move_range_found_over_two_frames_ends_as_five_blue_squares_and_cleared_squares_are_reused_oldest_first()
    {
        var map = BattleScope.Begin();
        var quads = BattleQuadMgr.instance;
        var first = new List<Vector2> { new(1, 1), new(2, 1), new(3, 1) };
        // The flag stays true for the first part of the result and goes false with the second. The
        // list then holds six entries, but (2, 1) occurs twice, which leaves 3 + 3 - 1 = 5
        // squares.
        BattleMoveUtil.isGetMove = true;
        BattleMoveUtil.result.AddRange(first);
        quads.DelayDrawMoveQuad();
        BattleMoveUtil.isGetMove = false;
        BattleMoveUtil.result.AddRange([new(2, 1), new(1, 2), new(2, 2)]);
        quads.DelayDrawMoveQuad();

        Assert.Equal(5, quads.moveList.Count);
        Assert.Equal(5, quads.moveQuadList.Count);
        // Pairing by index relies on both lists keeping the same order, so that square i lies on
        // cell i.
        foreach (var (quad, cell) in quads.moveQuadList.Zip(quads.moveList))
        {
            Assert.True(quad.activeSelf);
            Assert.Equal(["Quad_Blue"], Shown(quad));
            Assert.Equal(BattleMapPositionUtil.GetPosition(cell) + new Vector3(0, 0.02f, 0), quad.transform.localPosition);
            Assert.Equal(BattleQuadMgr.ParentName, quad.transform.parent!.gameObject.name);
        }
        // A copy, because the next call empties moveQuadList while the checks below still need the
        // squares in the order in which they were drawn.
        var drawn = quads.moveQuadList.ToList();

        quads.ShowAttackRangeQuad([new(4, 4)], true);
        Assert.Empty(quads.moveQuadList);
        // Showing the attack range first releases the five move squares; the one released first is
        // taken again and recoloured red instead of a sixth being made.
        Assert.Same(drawn[0], quads.attackQuadList[0]);
        Assert.Equal(["Quad_Red"], Shown(drawn[0]));
        quads.ShowExplodeRangeQuad(new Vector2(4, 4), [new(4, 4), new(4, 5)]);
        Assert.Single(quads.attackQuadList);
        // The attack square stays in use, so the two explosion squares are the next oldest ones, 1
        // and 2. They lie at 0.03 above the cell, higher than the 0.02 of the move squares.
        Assert.Equal([drawn[1], drawn[2]], quads.explodeQuadList);
        Assert.Equal(BattleMapPositionUtil.GetPosition(4, 5) + new Vector3(0, 0.03f, 0), drawn[2].transform.localPosition);
        Assert.All(quads.explodeQuadList, q => Assert.Equal(["Quad_Yellow"], Shown(q)));
        quads.ClearAll();
        Assert.All(drawn, q => Assert.False(q.activeSelf));
        // The three squares shown after the move range all came from the pool, so the total is
        // still the five made at first, now inactive but kept under their parent.
        Assert.Equal(5, quads.quadGoList.Count);
        Assert.Equal(5, GameObject.Find(BattleQuadMgr.ParentName)!.transform.childCount);
        Assert.NotNull(map);
    }

    [Fact]
    public void The_auto_players_attack_range_is_kept_for_targeting_but_not_drawn()
    {
        _scope.Field();
        BattleScope.Turn(BattleScope.OurGroup, BattleScope.StartCard);
        BattleDataMgr.autoAI = true;
        // Read back before the range is shown, so that an auto player that did not switch on fails
        // here and not as a wrongly drawn range.
        Assert.True(BattleDataMgr.autoAI);
        var range = new List<Vector2> { new(2, 2) };
        BattleQuadMgr.instance.ShowAttackRangeQuad(range, false);
        // Same, not Equal: the manager must hold the very list it was handed, even though no
        // square is drawn from it.
        Assert.Same(range, BattleQuadMgr.instance.attackRangeList);
        Assert.Empty(BattleQuadMgr.instance.attackQuadList);
    }

    /// <summary>
    /// Names the active direct children of a square, in child order. A square carries its colours
    /// as separate children, so exactly one name means exactly one colour is showing.
    /// </summary>
    private static List<string> Shown(GameObject quad)
    {
        var names = new List<string>();
        for (var i = 0; i < quad.transform.childCount; i++)
        {
            var child = quad.transform.GetChild(i).gameObject;
            if (child.activeSelf) names.Add(child.name);
        }
        return names;
    }

    /// <summary>The battle at our first card's turn with a collider on every cell, the rig looking at the map and the map's touch handler.</summary>
    private BattleMapInfo Touchable()
    {
        var map = _scope.Field();
        BattleScene.Build();
        // Cell coordinates run from 1 up to and including the width and height.
        for (var x = 1; x <= map.width; x++)
        {
            for (var y = 1; y <= map.height; y++)
            {
                var cell = new GameObject("Cell_" + x + "_" + y);
                cell.transform.localPosition = BattleMapPositionUtil.GetPosition(x, y);
                // The box is centred at -0.1 and is 0.2 high, so its top face lies at -0.1 + 0.1 =
                // 0, level with the position given for the cell; a ray from above meets the ground
                // there.
                var box = cell.AddComponent<BoxCollider>();
                (box.center, box.size) = (new Vector3(0, -0.1f, 0), new Vector3(1, 0.2f, 1));
            }
        }
        BattleMapUtil.GetBattleMapTf.gameObject.AddComponent<BattleMapMouse>();
        BattleScope.Turn(BattleScope.OurGroup, BattleScope.StartCard);
        // Watched after the turn is given, so that posts raised by that step are not counted among
        // those of the touches.
        _scope.Watch(EMessage.Battle_TerrainView_Update, EMessage.Battle_Update_Show_CardInfor);
        // One frame lets the components just added start before the first touch arrives.
        Scene.Tick();
        return map;
    }

    /// <summary>
    /// Projects the cell's position through the main camera, so a touch lands where the cell is
    /// really shown. The result holds for the present view and must be taken again if the camera
    /// moves.
    /// </summary>
    private static Vector2 ScreenOf(int x, int y)
    {
        var p = Camera.main!.WorldToScreenPoint(BattleMapPositionUtil.GetPosition(x, y));
        return new Vector2(p.X, p.Y);
    }

    /// <summary>
    /// The press gets a frame of its own, then the hold passes with the pointer still. The pointer
    /// moves to its end point in the same frame as the release, so the distance from press to
    /// release is what decides between tap and drag. The default hold of 0.05 s stays far below the
    /// long press of 0.8 s.
    /// </summary>
    private void Touch(Vector2 down, Vector2 up, double hold = 0.05)
    {
        var input = Scene.Host.Input;
        input.FeedPointer(down);
        input.FeedButtonDown(0);
        Scene.Tick();
        Scene.RunFor(hold);
        input.FeedPointer(up);
        input.FeedButtonUp(0);
        Scene.Tick(2);
    }

    /// <summary>
    /// Counts the terrain posts, one for a tap. The record is not cleared between touches, so the
    /// number runs on through a test.
    /// </summary>
    private int Taps => _scope.Posted.Count(p => p.msg == EMessage.Battle_TerrainView_Update);

    /// <summary>
    /// These posts also run on through a test. Despite its name, IsHide is true on the post that
    /// shows a card and false on the one that hides it.
    /// </summary>
    private List<BattleCardInfo> CardInfos => _scope.Posted.Where(p => p.msg == EMessage.Battle_Update_Show_CardInfor).Select(p => (BattleCardInfo)p.arg!).ToList();

    /// <summary>
    /// The limit is strict: 29.9 pixels still taps, and exactly 30 is already a drag.
    /// </summary>
    [Theory]
    [InlineData(0f, true)]
    [InlineData(20f, true)]
    [InlineData(29.9f, true)]
    [InlineData(30f, false)]
    [InlineData(80f, false)]
    public void A_release_within_30_pixels_of_the_press_taps_the_cell_and_a_longer_one_is_a_drag(float moved, bool tap)
    {
        Touchable();
        var at = ScreenOf(2, 3);
        Touch(at, at + new Vector2(moved, 0));
        Assert.Equal(tap ? 1 : 0, Taps);
        if (tap) Assert.Equal(EMapAttribute.Brownness, _scope.Posted.First(p => p.msg == EMessage.Battle_TerrainView_Update).arg);
        // every release hides the card information
        Assert.Equal([new BattleCardInfo(false, null)], CardInfos);
    }

    [Fact]
    public void Holding_800_ms_on_an_actor_shows_its_card_and_the_release_hides_it_and_taps()
    {
        var map = Touchable();
        var hero = map.roleList[0];
        var at = ScreenOf(hero.x, hero.y);
        // 0.7 s falls short of the 0.8 s of a long press and must show nothing; the 0.85 s below
        // passes it and must show the card once.
        Touch(at, at, hold: 0.7);
        Assert.DoesNotContain(CardInfos, c => c.IsHide);
        Touch(at, at, hold: 0.85);
        var shown = CardInfos.Where(c => c.IsHide).ToList();
        Assert.Single(shown);
        Assert.Equal(hero.cardId, shown[0].CardVo!.cardId);
        Assert.False(CardInfos[^1].IsHide);
        // One tap from each of the two touches: the long press that showed the card does not use
        // up the tap on release.
        Assert.Equal(2, Taps);
    }

    [Fact]
    public void A_long_press_pending_when_the_battle_map_goes_never_shows_a_card()
    {
        var map = Touchable();
        var hero = map.roleList[0];
        Scene.Host.Input.FeedPointer(ScreenOf(hero.x, hero.y));
        Scene.Host.Input.FeedButtonDown(0);
        Scene.Tick();
        // The button is still down and the long press is still counting when its object goes. The
        // second that follows passes the 0.8 s mark, so a leftover timer would show the card
        // within it.
        EngineObject.Destroy(BattleMapUtil.GetBattleMapTf.gameObject);
        Scene.RunFor(1);
        Assert.DoesNotContain(CardInfos, c => c.IsHide);
    }

    [Fact]
    public void A_touch_off_the_map_or_over_the_interface_does_nothing()
    {
        Touchable();
        // A pixel in the screen's corner, where the view has no cell under it.
        Touch(new Vector2(2, 2), new Vector2(2, 2));
        Assert.Equal(0, Taps);

        var ui = new GameObject("UI Root");
        ui.AddComponent<UIRoot>();
        var camera = new GameObject("Camera");
        camera.transform.SetParent(ui.transform, false);
        camera.AddComponent<UICamera>();
        var panel = new GameObject("Panel");
        panel.transform.SetParent(ui.transform, false);
        panel.AddComponent<UIPanel>();
        var button = new GameObject("Button");
        button.transform.SetParent(panel.transform, false);
        // Large enough to lie over the touched cell, so the interface takes the touch before the
        // map does.
        button.AddComponent<UIWidget>().SetDimensions(2000, 2000);
        button.AddComponent<BoxCollider>();
        camera.AddComponent<MyUICamera>();
        var at = ScreenOf(4, 4);
        // Held beyond 0.8 s so that one touch tests both answers, the tap and the long press.
        Touch(at, at, hold: 0.9);
        Assert.Equal(0, Taps);
        Assert.DoesNotContain(CardInfos, c => c.IsHide);
    }

    /// <summary>A card's drawn look as the sample models make it (a body and a head box) and its picture above, with their colliders.</summary>
    private static BattleActor Drawn(long card)
    {
        // The card must already be in one of the two lists of shown actors; First throws if it is
        // not.
        var actor = BattleActorMgr.instance.roleList.Concat(BattleActorMgr.instance.enemyList).First(a => a.actorInfo!.cardId == card);
        var model = new GameObject("model");
        model.transform.SetParent(actor.transform, false);
        var body = model.AddComponent<BoxRenderer>();
        (body.center, body.size) = (new Vector3(0, 0.8f, 0), new Vector3(0.8f, 1.6f, 0.5f));
        // The body is centred at 0.8 and is 1.6 high, so it reaches from 0 to 1.6. The head is
        // centred at 1.8 and is 0.4 high, so it reaches from 1.6 to 2.0; tests that aim at height
        // 1.8 hit the middle of the head.
        var top = new GameObject("Top");
        top.transform.SetParent(model.transform, false);
        top.transform.localPosition = new Vector3(0, 1.8f, 0);
        top.AddComponent<BoxRenderer>().size = new Vector3(0.42f, 0.4f, 0.42f);
        actor.modelGo = model;
        var picture = new GameObject(BattleActor.BillboardName);
        picture.transform.SetParent(actor.transform, false);
        picture.transform.localPosition = new Vector3(0, BattleActor.BillboardHeight, 0);
        actor.billboard = picture.AddComponent<BillboardRenderer>();
        actor.billboard.size = BattleActor.BillboardSize;
        // Comes last because the touch area is fitted to the model and the picture, which both
        // have to be set on the actor by then.
        ActorTouchArea.Fit(actor);
        return actor;
    }

    /// <summary>
    /// The same projection for a free point in the world, used to aim at a part of a card and not
    /// at its cell.
    /// </summary>
    private static Vector2 ScreenOf(Vector3 world)
    {
        var p = Camera.main!.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>Stands a card on a cell, as a walk leaves it.</summary>
    private static void Put(BattleActor actor, int x, int y)
    {
        (actor.actorInfo!.battleCardVo.x, actor.actorInfo.battleCardVo.y) = (x, y);
        // Called after the new coordinates are written, so that the actor's place on the map
        // follows them.
        actor.SetPositionChanged();
    }

    /// <summary>Of the cell's four neighbours on the map, the one nearest the camera: a card there stands in front of it.</summary>
    private static (int x, int y) InFront(BattleMapInfo map, int x, int y)
    {
        var eye = Camera.main!.transform.position;
        // Neighbours off the map are dropped before the nearest is chosen; for cell (1, 1) that
        // leaves (2, 1) and (1, 2).
        return new[] { (x - 1, y), (x + 1, y), (x, y - 1), (x, y + 1) }
            .Where(c => map.IsValidCoord(c.Item1, c.Item2))
            .MinBy(c => Vector3.Distance(eye, BattleMapPositionUtil.GetPosition(c.Item1, c.Item2)));
    }

    [Fact]
    public void A_tap_on_a_cards_drawn_model_or_picture_picks_that_card_before_the_ground_behind_it()
    {
        var map = Touchable();
        var slime = Drawn(11);
        var hero = Drawn(BattleScope.StartCard);
        Put(slime, 4, 4);
        Scene.Tick();
        var slimeCell = slime.actorInfo!.vector2;
        foreach (var part in new[] { new Vector3(0, 1.8f, 0), new Vector3(0, BattleActor.BillboardHeight + 0.3f, 0) })
        {
            // The offset is given in the actor's own units, so it is multiplied by the actor's
            // scale before being added to its world position; unscaled, the point could miss the
            // head or the picture.
            var at = ScreenOf(slime.transform.position + (part * slime.transform.lossyScale.Y));
            // the ground under that point lies behind the slime: it is what the tap used to reach
            var ground = Physics.RaycastAll(Camera.main!.ScreenPointToRay(at), BattleMapMouse.RayLength).First(h => ActorTouchArea.ActorOf(h.collider!) == null);
            // Proves the premise first: the ground behind the point belongs to another cell, so
            // the next check can pass through the card alone and not by coincidence.
            Assert.NotEqual(slimeCell, BattleMapPositionUtil.GetCell(ground.point));
            Assert.Equal(slimeCell, BattleMapMouse.CellAt(at));
        }

        // our card in front covers the slime's body: that part is ours, the head above it still the slime's
        var (fx, fy) = InFront(map, (int)slimeCell.X, (int)slimeCell.Y);
        Put(hero, fx, fy);
        Scene.Tick();
        // A point low on the slime's body is covered by our card and gives our cell, while the
        // picture above still shows past it and gives the slime's.
        Assert.Equal(new Vector2(fx, fy), BattleMapMouse.CellAt(ScreenOf(slime.transform.position + new Vector3(0, 0.3f, 0))));
        Assert.Equal(slimeCell, BattleMapMouse.CellAt(ScreenOf(slime.transform.position + (new Vector3(0, BattleActor.BillboardHeight + 0.3f, 0) * slime.transform.lossyScale.Y))));
    }

    /// <summary>
    /// A slime in our first card's reach with something nearer the camera over its body: our own card on the cell in
    /// front, or that cell raised into a block two units high as a map's tall cell stands.
    /// </summary>
    [Theory]
    [InlineData(EActorAction.Move, "our card", true)]
    [InlineData(EActorAction.Attack, "our card", true)]
    [InlineData(EActorAction.Move, "raised cell", true)]
    [InlineData(EActorAction.Attack, "raised cell", true)]
    [InlineData(EActorAction.Move, "our card", false)]
    [InlineData(EActorAction.Attack, "raised cell", false)]
    public void A_tap_on_a_target_in_reach_strikes_it_whatever_card_or_cell_lies_in_front(EActorAction action, string cover, bool inReach)
    {
        var map = Touchable();
        var slime = Drawn(11);
        var hero = Drawn(BattleScope.StartCard);
        Put(slime, 4, 4);
        var (fx, fy) = InFront(map, 4, 4);
        if (cover == "our card")
        {
            Put(hero, fx, fy);
        }
        else
        {
            Put(hero, 4, 5);
            var block = GameObject.Find("Cell_" + fx + "_" + fy)!.GetComponent<BoxCollider>()!;
            (block.center, block.size) = (new Vector3(0, 1f, 0), new Vector3(1, 2f, 1));
        }
        Scene.RunFor(0.5);
        hero.actorInfo!.curAction = action;
        // Reach is set directly, as the slime's cell or as nothing. This list is what separates
        // the two expected results of TapCellAt below, for the Move action as well as for Attack.
        BattleQuadMgr.instance.attackRangeList = inReach ? [new Vector2(4, 4)] : [];

        var at = ScreenOf(slime.transform.position + (new Vector3(0, 0.3f, 0) * slime.transform.lossyScale.Y));
        // the point shows the cover first: a tap that took the nearest thing met the cover's cell
        Assert.Equal(new Vector2(fx, fy), BattleMapMouse.CellAt(at));
        // a slime out of reach is no target: the tap means what it shows first, as before
        Assert.Equal(inReach ? new Vector2(4, 4) : new Vector2(fx, fy), BattleMapMouse.TapCellAt(at));
        // Repeats the tap through real input, so that the chosen cell is followed all the way to
        // the command sent.
        Touch(at, at);
        var strikes = _scope.SentOf(EBattleCmd.USE_SKILL);
        if (!inReach)
        {
            Assert.Empty(strikes);
            return;
        }
        // One command and no more, aimed at the slime's cell (4, 4) and not at the cell of
        // whatever covers it.
        var strike = Assert.Single(strikes);
        Assert.Equal((4, 4), ((int)strike["x"]!, (int)strike["y"]!));
    }

    [Fact]
    public void A_card_no_longer_on_the_map_lets_the_tap_through_to_the_ground()
    {
        Touchable();
        var slime = Drawn(11);
        Put(slime, 4, 4);
        Scene.Tick();
        var at = ScreenOf(slime.transform.position + (new Vector3(0, 1.8f, 0) * slime.transform.lossyScale.Y));
        BattleActorMgr.instance.RemoveActor(slime);
        // The point was taken while the slime still counted as on the map. The expected cell comes
        // from the first hit that belongs to no actor, so it stays right even if the slime's
        // colliders are still in the ray's path.
        var ground = Physics.RaycastAll(Camera.main!.ScreenPointToRay(at), BattleMapMouse.RayLength).First(h => ActorTouchArea.ActorOf(h.collider!) == null);
        Assert.Equal(BattleMapPositionUtil.GetCell(ground.point), BattleMapMouse.CellAt(at));
    }

    /// <summary>What a tap that does nothing says, by the acting card's state and what the cell holds.</summary>
    [Theory]
    [InlineData(EActorAction.Move, "enemy", false, BattleMapMouse.OutOfReachKey)]
    [InlineData(EActorAction.Attack, "enemy", false, BattleMapMouse.OutOfReachKey)]
    [InlineData(EActorAction.Attack, "enemy", true, BattleMapMouse.NotATargetKey)]
    [InlineData(EActorAction.Move, "ally", false, BattleMapMouse.CannotMoveKey)]
    [InlineData(EActorAction.Move, "empty", false, BattleMapMouse.CannotMoveKey)]
    [InlineData(EActorAction.Attack, "empty", true, BattleMapMouse.NoTargetKey)]
    [InlineData(EActorAction.Move, "self", false, null)]
    public void A_refused_tap_names_why(EActorAction action, string what, bool inRange, string? key)
    {
        var map = Touchable();
        var hero = map.roleList.First(c => c.cardId == BattleScope.StartCard);
        hero.curAction = action;
        var cell = what switch
        {
            "enemy" => map.enemyList[0].vector2,
            "ally" => map.roleList.First(c => c.cardId != hero.cardId).vector2,
            "self" => hero.vector2,
            _ => new Vector2(5, 2),
        };
        // The range holds the tapped cell or nothing, so "in range" here speaks of that one cell.
        BattleQuadMgr.instance.attackRangeList = inRange ? [cell] : [];
        // Asks for the key directly, with no touch fed. An enemy out of range gives the same key
        // in both actions, whereas one inside the range in Attack is refused as no target; the
        // card's own cell gives null, so nothing is said.
        Assert.Equal(key, BattleMapMouse.RefusalKey(hero, cell));
    }

    [Fact]
    public void Nothing_is_said_of_a_tap_while_the_auto_player_or_the_other_side_acts()
    {
        var map = Touchable();
        var hero = map.roleList.First(c => c.cardId == BattleScope.StartCard);
        var slime = map.enemyList[0].vector2;
        BattleDataMgr.autoAI = true;
        Assert.Null(BattleMapMouse.RefusalKey(hero, slime));
        // Switched off again before the turn passes to the enemy, so that the second null comes
        // from the acting side and not from the auto player.
        BattleDataMgr.autoAI = false;
        BattleScope.Turn(BattleScope.EnemyGroup, map.enemyList[0].cardId);
        Assert.Null(BattleMapMouse.RefusalKey(map.enemyList[0], map.roleList[0].vector2));
    }

    [Fact]
    public void A_tap_on_a_slime_out_of_reach_toasts_so_and_sends_nothing()
    {
        var map = Touchable();
        var slime = Drawn(11);
        Scene.Tick();
        // No range is set, so the slime is out of reach for the attack; this is the same case as
        // in the key test, now followed from touch to toast.
        map.roleList.First(c => c.cardId == BattleScope.StartCard).curAction = EActorAction.Attack;
        var at = ScreenOf(slime.transform.position + (new Vector3(0, 1.8f, 0) * slime.transform.lossyScale.Y));
        Touch(at, at);
        Assert.Contains((EPanelID.LabDialog, Language.text(BattleMapMouse.OutOfReachKey)), _scope.Shown);
        Assert.Empty(_scope.SentBattle());
    }

    [Fact]
    public void The_plot_editors_map_has_its_template_and_panels_but_no_actors_touches_or_prelude()
    {
        _res.Bundle("prefabs/mapprefab/update/map_1_scene.prefab.ab", "views/map_1_scene.json", "{\"name\":\"map_1_scene\"}");
        // Loaded a second time because the constructor read the manifest before this scene bundle
        // was added.
        _res.LoadManifest();
        Scene.Frames.StartRoutine(BattleLoadMgr.PlotLoad(1));
        // PlotLoad is a routine spread over frames, so the scene needs enough of them for it to
        // finish before the map is inspected.
        Scene.Tick(8);
        var map = BattleDataMgr.mapInfo!;
        Assert.Equal(1, map.initVo.battleSceneId);
        Assert.Empty(map.roleList);
        Assert.Empty(map.enemyList);
        Assert.NotNull(GameObject.Find(BattleMap.MapObjectName));
        var battleMap = GameObject.Find(BattleMapUtil.BattleMapName)!;
        Assert.IsType<BattleMapPlotEditor>(battleMap.GetComponent<BattleMap>());
        Assert.Null(battleMap.GetComponent<BattleMapMouse>());
        Assert.Empty(BattleActorMgr.instance.roleHideList);
        // The plot loader opens two panels of its own, in this order, and not the longer list of
        // an ordinary battle map.
        Assert.Equal([EPanelID.BattleActorHp, EPanelID.BattleDamage], _scope.Messages.Opened);
        Scene.RunFor(1.5);
        Assert.DoesNotContain(EPanelID.BattlePrelude, _scope.Messages.Opened);
    }
}
