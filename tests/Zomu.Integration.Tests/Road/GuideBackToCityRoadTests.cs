using System.Globalization;
using System.Numerics;
using System.Text.Json.Nodes;
using Zomu.Client.Battle.Session;
using Zomu.Client.City;
using Zomu.Client.Config;
using Zomu.Client.Config.Framework;
using Zomu.Client.Core.Net;
using Zomu.Client.Pve;
using Zomu.Client.Session;
using Zomu.Client.UI;
using Zomu.Client.UI.Framework;
using Zomu.LocalServers;
using Zomu.Platform;
using Zomu.Platform.Objects;
using Zomu.Platform.UI;
using static Zomu.Integration.Tests.Screens.ScreenTouch;

namespace Zomu.Integration.Tests.Road;

/// <summary>
/// The guide that waits for a won first story level: a new visitor fights level 1 with the guides on, leaves the
/// battle from its reward record, and the hub's copy guide leads through the copy entrance to the chapter map.
/// </summary>
[Collection("GameSocket")]
public sealed class GuideBackToCityRoadTests
{
    private const int StoryGuide = 3;

    private static bool GuideShown => UIManager.Instance?.IsOnShowing(EPanelID.Guide) == true;

    private static bool Showing(EPanelID id) => UIManager.Instance?.IsOnShowing(id) == true;

    private static string[] Saves(RoadHarness h) => h.FramesOf(2, 9).Select(f => f.body).ToArray();

    private static string Save(int guide) => "{\"guide\":\"" + guide.ToString(CultureInfo.InvariantCulture) + "\"}";

    /// <summary>The guide row that waits for level 1's first win, and the objects its steps circle, from the tables.</summary>
    private static (GuideCfg row, string[] targets) StoryGuideRow()
    {
        var row = GuideCfgHelper.instance.GetCfg(StoryGuide)!;
        Assert.Equal((GuideTrigger.PassLevelAndBackMainCity, "1"), (row.trigger, row.levelID));
        return (row, row.guideStep.Select(id => GuideStepCfgHelper.instance.GetCfg(id)!.targetObject).ToArray());
    }

    [Fact]
    public void A_new_visitors_first_win_brings_the_copy_guide_up_over_the_hub_and_it_leads_to_the_chapter_map()
    {
        using var b = new BattleRoad(guides: true);
        var starts = new StartWatch(b);
        b.EnterFirstBattle();
        WinToRecord(b);
        var (row, targets) = StoryGuideRow();
        Assert.Equal(["Guide_Main_AllCopyBtn", "Guide_Main_CopyBtn", "Guide_Copy_ThreadEnter"], targets);
        // the win saves the guide that waits for the hub (before the win plot and again as the end panel pops, the
        // same id); the stand-in keeps it, and nothing of it starts in the battle
        Assert.NotEmpty(Saves(b.Road));
        Assert.All(Saves(b.Road), s => Assert.Equal(Save(StoryGuide), s));
        Assert.Equal("3", PlayerData.playerVo!.currGuide);
        b.RunUntil(() => b.Role.currGuide == "3", "the stand-in to store the saved guide");
        Assert.Empty(starts.Seen);

        Leave(b);
        b.RunUntil(() => GuideShown, "the guide's first step over the hub");
        var start = Assert.Single(starts.Seen);
        Assert.True(start.hub, "the hub is up when the guide starts");
        Assert.Equal(SceneRule.Main, start.scene);
        Assert.False(start.inBattle);
        // a waiting guide keeps the chapter map shut, so the guide opens it
        Assert.DoesNotContain(("open", EPanelID.Copy), b.Road.Views);

        var savesBefore = Saves(b.Road).Length;
        TapRing(b.Road, targets[0], () => Showing(EPanelID.CopyEMU), "the copy entrance");
        TapRing(b.Road, targets[1], () => Showing(EPanelID.Copy), "the chapter map");
        var map = Panel<UIStageMapPanel>(EPanelID.Copy);
        Assert.Equal(2, map.mapView!.CopyMainConfig!.id);
        var entries = b.Road.FramesOf(7, 1).Length;
        TapRing(b.Road, targets[2], () => b.Road.FramesOf(7, 1).Length > entries, "level 2 entered from its node");
        Assert.Equal(2, (int)JsonNode.Parse(b.Road.FramesOf(7, 1)[^1].body)!["levelId"]!);

        // the last step passes the guide's completion step: the progress moves on once, to the guide after it
        b.RunUntil(() => !UIGuidePlayMgr.instance.IsGuidePlaying, "the guide's end");
        b.Road.Client.RunFrames(60);
        var after = row.latterGuide.ToString(CultureInfo.InvariantCulture);
        Assert.Equal([Save(row.latterGuide)], Saves(b.Road).Skip(savesBefore));
        Assert.Equal(after, PlayerData.playerVo!.currGuide);
        b.RunUntil(() => b.Role.currGuide == after, "the stand-in to store the guide after it");
        Assert.Single(starts.Seen);
        var analytics = File.ReadAllText(Path.Combine(b.Road.Client.DataFolder, "analytics.log"));
        Assert.Single(analytics.Split('\n'), l => l.Contains("\"state\":\"begin\",\"mission\":\"StoryCopies\"", StringComparison.Ordinal));

        // the next login carries the saved progress, and nothing starts again in the hub
        var saves = Saves(b.Road).Length;
        b.Road.ToLoginScene();
        RoadHarness.Choose(b.Road.Servers.Game.Port);
        SettingData.setting.loginPattern = LoginPattern.Visitor;
        GameConnect.ConnectToServer();
        b.RunUntil(() => b.Road.Opened(EPanelID.MainCity), "the main city at the next login");
        b.Road.Client.RunFrames(150);
        Assert.Equal(after, PlayerData.playerVo!.currGuide);
        Assert.False(GuideShown);
        Assert.False(UIGuidePlayMgr.instance.IsGuidePlaying);
        Assert.Equal(saves, Saves(b.Road).Length);
    }

    /// <summary>
    /// Wins of level 1 that must leave the copy guide alone: a replay by a role that cleared the level (its progress
    /// past the guide, or never saved), and a first win at the guide's limit level. The battle's way back then
    /// reopens the chapter map, and the progress the role had stays.
    /// </summary>
    [Theory]
    [InlineData("replay, guide done", 1, 1, "0")]
    [InlineData("replay, nothing saved", 1, 2, "")]
    [InlineData("first win at the limit level", 0, 5, "")]
    public void A_win_of_level_1_that_is_not_a_new_players_first_saves_and_starts_no_copy_guide(string why, int lastPassMainId, int level, string guide)
    {
        using var b = new BattleRoad(guides: true);
        var starts = new StartWatch(b);
        b.Road.World.Seed = ServerSeed.Load(ServerSeed.DefaultPath);
        b.Road.World.SeedPlayer("rhea", "secret1", new JsonObject { ["serverId"] = RoadHarness.ServerId, ["name"] = "Rhea", ["icon"] = "head_1", ["scriptId"] = 1, ["startCardId"] = 4, ["lastPassMainId"] = lastPassMainId, ["level"] = level, ["currGuide"] = guide });
        if (lastPassMainId > 0)
        {
            b.EnterStoryLevel("rhea", "secret1", 1);
        }
        else
        {
            // a role that has passed no level is taken straight into the first one at login
            b.Road.Connect("rhea");
            b.RunUntil(() => BattleDataMgr.mapInfo != null, "the first level's init push");
        }
        WinToRecord(b);
        Assert.DoesNotContain(Saves(b.Road), s => s == Save(StoryGuide));
        Leave(b);
        b.Road.Client.RunFrames(200);
        Assert.Empty(starts.Seen);
        Assert.False(GuideShown);
        b.RunUntil(() => Showing(EPanelID.Copy) && !Showing(EPanelID.LoadingScene), "the chapter map after the battle (" + why + ")");
        Assert.Equal(guide, PlayerData.playerVo!.currGuide);
        Assert.Equal(guide, b.Role.currGuide);
    }

    /// <summary>
    /// The first battle's own guide is followed as a player would (the course page it opens closed, its cell step's
    /// ring and the end-turn ring tapped), then our side plays to the win until the reward record shows.
    /// </summary>
    private static void WinToRecord(BattleRoad b)
    {
        // the course page the guide opened lies over the map; the guide goes on once the player closes it
        b.RunUntil(() => Showing(EPanelID.BattleCourse), "the course page");
        Click(b.Road.Client, Child(UIManager.Instance!.GetPanel(EPanelID.BattleCourse)!, "BattleCourse_CloseBtn"));
        b.RunUntil(() => !Showing(EPanelID.BattleCourse), "the course page closed");
        b.RunUntil(() => GuideShown && UIGuideUtil.CurButtonName.Length == 0, "the first battle's cell step");
        b.Road.Client.RunFrames(40);
        Click(b.Road.Client, Panel<UIGuidePanel>(EPanelID.Guide).CenterCircle!);
        b.RunUntil(() => UIGuideUtil.CurButtonName == "Guide_IdleBtn" && GuideShown, "the first battle's end-turn step");
        b.Road.Client.RunFrames(40);
        Click(b.Road.Client, Panel<UIGuidePanel>(EPanelID.Guide).CenterCircle!);
        b.RunUntil(() => !UIGuidePlayMgr.instance.IsGuidePlaying, "the first battle's guide to end");
        b.Player.Enabled = true;
        b.RunUntil(() => b.Events.Opened.Contains(EPanelID.BattleRecode), "the reward record", 120);
        b.Player.Enabled = false;
    }

    /// <summary>The record's tap once it may close: the battle is left for the main city.</summary>
    private static void Leave(BattleRoad b)
    {
        b.Road.Client.RunFrames(130);
        UIManager.Instance!.GetPanel(EPanelID.BattleRecode)!.BgClickEvent();
        b.RunUntil(() => Showing(EPanelID.MainCity) && BattleDataMgr.mapInfo == null, "the main city after the battle");
    }

    /// <summary>
    /// Waits for the step on <paramref name="target"/>, holds that the ring sits on the one active object of that name,
    /// then taps the ring as a player would until <paramref name="done"/> shows what the object's own listener did.
    /// </summary>
    private static void TapRing(RoadHarness h, string target, Func<bool> done, string what)
    {
        // the scene's loading screen lies over the guide a moment after the hub is up, and takes taps until it lifts
        h.RunUntil(() => UIGuideUtil.CurButtonName == target && GuideShown && !Showing(EPanelID.LoadingScene), "the step on " + target);
        // the chapter map slides its node into view as it opens, and the ring follows it there
        h.Client.RunFrames(90);
        var go = Assert.Single(ActiveNamed(target));
        var ring = Panel<UIGuidePanel>(EPanelID.Guide);
        var mask = ring.Mask!.transform;
        var onTarget = mask.parent!.InverseTransformPoint(go.transform.position) + ring.curStep!.offsetVec;
        Assert.True(Vector3.Distance(onTarget, mask.localPosition) < 0.01f, $"the ring on {target}: {onTarget} vs {mask.localPosition}, world {go.transform.position} vs {mask.position}");
        // the step's text stands beside the ring, wholly on the screen
        var frame = ring.Gukuang!.GetComponent<UISprite>()!;
        var root = frame.GetComponentInParent<UIRoot>()!;
        foreach (var corner in frame.worldCorners.Select(c => root.WorldToScreen(c)))
        {
            Assert.True(corner.X >= 0 && corner.X <= root.activeWidth * root.scale && corner.Y >= 0 && corner.Y <= root.activeHeight * root.scale, $"the text of the step on {target} reaches off the screen at {corner}");
        }
        Assert.False(done(), what + " before the tap");
        h.Client.RunFrames(40);
        var views = h.Views.Count;
        Click(h.Client, ring.CenterCircle!);
        try
        {
            h.RunUntil(done, what, 5);
        }
        catch (Xunit.Sdk.XunitException e)
        {
            var g = UIGuidePlayMgr.instance;
            throw new Xunit.Sdk.XunitException($"guide {g.CurGuide?.id} playing {g.IsGuidePlaying} step {g.step?.id} shown {GuideShown} waiting {g.IsWaitingForTarget} cur {UIGuideUtil.CurButtonName} loading {Showing(EPanelID.LoadingScene)} views {string.Join(",", h.Views.Skip(views))}\n" + e.Message);
        }
    }

    /// <summary>Every active object of the name across the scene, the screens' included.</summary>
    private static List<GameObject> ActiveNamed(string name)
    {
        var found = new List<GameObject>();
        void Walk(GameObject go)
        {
            if (!go.activeInHierarchy) return;
            if (go.name == name) found.Add(go);
            for (var i = 0; i < go.transform.childCount; i++) Walk(go.transform.GetChild(i).gameObject);
        }
        foreach (var root in EngineHost.RequireCurrent().World.RootObjects) Walk(root);
        return found;
    }

    /// <summary>Each start of the copy guide, with where the player stood at that frame.</summary>
    private sealed class StartWatch
    {
        private bool _playing;

        public StartWatch(BattleRoad b)
        {
            var inner = b.Road.Client.AfterTick;
            b.Road.Client.AfterTick = () =>
            {
                inner?.Invoke();
                Look(b);
            };
        }

        public List<(string scene, bool hub, bool inBattle)> Seen { get; } = new();

        private void Look(BattleRoad b)
        {
            var playing = UIGuidePlayMgr.instance.IsGuidePlaying && UIGuidePlayMgr.instance.CurGuide?.id == StoryGuide;
            if (playing && !_playing) Seen.Add((b.Road.Client.Host.Scenes.activeScene.name, Showing(EPanelID.MainCity), BattleDataMgr.mapInfo != null));
            _playing = playing;
        }
    }
}
