/*
 * Drives the arena's screens against the local servers in three tests, each on a road of its own:
 * a won fight with its timings, leaving the matching, and a press outside the opening hours.
 * SignedIn builds the road with its clock set, and OpenArena then goes from the menu to the main
 * screen, so a test calls them in that order. From there the tests press buttons, wait with
 * RunUntil for a panel or a value, and compare what the screens show with the frames sent and the
 * role the server keeps.
 */
using Zomu.Client.Arena;
using Zomu.Client.Battle.Presentation;
using Zomu.Client.Battle.Session;
using Zomu.Client.Config;
using Zomu.Client.UI;
using Zomu.Client.UI.Framework;
using Zomu.Integration.Tests.Road;
using Zomu.LocalServers;
using Zomu.Platform.UI;
using static Zomu.Integration.Tests.Screens.ScreenTouch;

namespace Zomu.Integration.Tests.Screens;

/// <summary>
/// The real-time arena against the local servers as the seeded arena@zomu.test meets it inside the first daily window
/// (12:10 on the servers' clock, which moves with the client's): the menu, the main screen on fresh state, the box, and a
/// matched fight with the screens' timings, won, and the main screen again.
/// </summary>
[Collection("GameSocket")]
public sealed class ArenaScreensTests
{
    /// <summary>
    /// The offset is zero. The closed-hours test adds 2 h 50 min to this time, which gives 15:00.
    /// </summary>
    private static readonly DateTimeOffset Noon = new(2026, 3, 2, 12, 10, 0, TimeSpan.Zero);

    /// <summary>A seeded account signed in on the main city at <paramref name="at"/> on the servers' clock.</summary>
    internal static BattleRoad SignedIn(DateTimeOffset at, string user = "arena@zomu.test", string password = "zomu_arena")
    {
        var b = new BattleRoad(pace: 0.2, seed: ServerSeed.Load(ServerSeed.DefaultPath), clockStart: at);
        b.Road.Connect(user, password);
        b.Road.RunUntil(() => b.Road.Opened(EPanelID.MainCity), "the main city");
        b.Road.Client.RunFrames(10);
        return b;
    }

    /// <summary>
    /// Opens the menu by message, checks the seeded rank and score on it and goes on by touch. The
    /// caller gets the main screen with its state already asked for.
    /// </summary>
    private static UIArenaPanel OpenArena(BattleRoad b)
    {
        // Counted before the menu opens, so the check at the end proves that the way through both
        // screens asks for the arena's state once, not once per screen.
        var asked = b.Road.FramesOf(9, 4).Length;
        Zomu.Client.Core.Events.MessageCenter.PostMessage(Zomu.Client.Core.Events.EMessage.Open_View, EPanelID.JJCMenu);
        b.RunUntil(() => UIManager.Instance!.IsOnShowing(EPanelID.JJCMenu), "the PvP menu");
        var menu = Panel<UIArenaMenuPanel>(EPanelID.JJCMenu);
        Assert.Equal(Language.text("ui_my_dan", "Copper I"), Widget<UILabel>(menu, "DuanweiJJC/Open/Label").text);
        Assert.Equal(Language.text("ui_my_score", 12), Widget<UILabel>(menu, "DuanweiJJC/Open/Label (1)").text);
        Assert.True(menu.isOpenDan && menu.isOpenRank && menu.isOpenTraining);
        Click(b.Road.Client, Child(menu, "DuanweiJJC"));
        b.RunUntil(() => UIManager.Instance!.IsOnShowing(EPanelID.JJC), "the arena's main screen");
        Assert.Equal(asked + 1, b.Road.FramesOf(9, 4).Length);
        return Panel<UIArenaPanel>(EPanelID.JJC);
    }

    [Fact]
    public void A_matched_fight_runs_on_its_timings_and_the_arena_opens_again_on_fresh_state()
    {
        using var b = SignedIn(Noon);
        var main = OpenArena(b);
        // One win in three fights shows as 33 percent; after the won fight below, two in four show
        // as 50.
        Assert.Equal(Language.text("ui_jjc_winPro", 3, 1, 33), main.WinLabel!.text);
        Assert.Equal("4/5", main.BoxProgress!.text);
        Assert.Equal(0.8f, main.BoxFill!.fillAmount, 3);
        // Four of five fights do not fill the box. The client refuses by itself with a dialog, as
        // the absence of a 9/5 frame shows.
        main.ClaimBox();
        b.Road.Client.RunFrames(5);
        Assert.Single(b.Road.DialogsSaying("ui_jjc_DailyNotEnough"));
        Assert.Empty(b.Road.FramesOf(9, 5));
        UIDialog.Hide();
        b.Road.Client.RunFrames(5);

        Click(b.Road.Client, Child(main, "Guide_Fight_FightBtn"));
        b.RunUntil(() => UIManager.Instance!.IsOnShowing(EPanelID.PresetTeam), "the arena team");
        Assert.Equal(EBattleType.JJC, UIPresetTeamMgr.instance.battleType);
        var team = Panel<UIPresetTeamPanel>(EPanelID.PresetTeam);
        Click(b.Road.Client, Child(team, "PART_Buttom/Guide_Fight_FightBtn"));
        b.RunUntil(() => UIManager.Instance!.IsOnShowing(EPanelID.JJCFindEnemy), "matching");
        // Looks at the whole session's frames, so the equality also says that neither command went
        // out earlier or twice, and that 2 comes before 3.
        var sent = b.Road.Frames.Where(f => f.module == 9 && f.command is 2 or 3).Select(f => f.command).ToList();
        Assert.Equal([2, 3], sent);

        b.RunUntil(() => UIArenaDataMgr.instance.matchingSVo != null, "the rival");
        // The moment the rival's data is there is the zero point for both timings below, the map's
        // picture and the pre-battle screen.
        var matched = b.Now;
        var find = Panel<UIArenaFindEnemyPanel>(EPanelID.JJCFindEnemy);
        Assert.Equal("Rival Mara", find.EnemyName!.text);
        var mapIcon = UIArenaDataMgr.instance.matchingSVo!.mapCfg!.icon;
        // Waits for this map's own icon; another texture in the frame would not end the wait.
        b.RunUntil(() => find.MapPicture!.mainTexture is { } t && t == Zomu.Client.Resources.Assets.AssetMgr.LoadIcon(mapIcon), "the map's picture");
        Assert.InRange(b.Now - matched, 1.4, 1.8);

        b.RunUntil(() => UIManager.Instance!.IsOnShowing(EPanelID.JJCEnterBattle), "the pre-battle screen", 30);
        var prebattle = b.Now;
        Assert.True(prebattle - matched >= 4.5, "the pre-battle screen opened " + (prebattle - matched) + " s after the match");
        var enter = Panel<UIArenaEnterBattlePanel>(EPanelID.JJCEnterBattle);
        Assert.Equal(5, enter.me!.cards.Count);
        // Zero stands for "not seen yet". The wait's condition doubles as a probe: the first poll
        // that finds both sides counted stores the time, and later polls leave it alone.
        double counted = 0;
        b.RunUntil(() =>
        {
            if (counted == 0 && enter.me.Counted && enter.Enemy!.Counted) counted = b.Now;
            return BattleDataMgr.mapInfo != null;
        }, "the battle", 30);
        // the client's two seconds are a sum of frame times: a rounding under a millisecond may fall short of 2.0
        Assert.True(b.Now - counted >= 2.0 - 1e-3, "the battle began " + (b.Now - counted) + " s after both counts");

        // The road's player is switched on only now that the battle's map exists, and the fight
        // then runs to its result.
        b.Player.Enabled = true;
        b.RunUntil(() => UIManager.Instance!.IsOnShowing(EPanelID.JJCBattleResult), "the result", 90);
        // The menu showed 12 points, so this win adds one.
        Assert.Equal(13, b.Role.arena!.score);
        // The predicate lets records without a video stand beside this one; exactly one may carry
        // a video id.
        Assert.Single(b.Role.arena.records, r => r.videoId.Length > 0);
        // Kept for its identity: the field is null once the battle is left, and the second match
        // must bring another object.
        var firstPush = UIArenaDataMgr.instance.battleInitVo;

        // the result's tap leaves the battle; the arena opens again on a fresh state, the fifth battle's box claimable
        var asked = b.Road.FramesOf(9, 4).Length;
        b.Road.Client.RunFrames(150);
        Panel<UIArenaBattleResultPanel>(EPanelID.JJCBattleResult).BgClickEvent();
        b.RunUntil(() => UIManager.Instance!.IsOnShowing(EPanelID.JJC), "the arena after the battle", 60);
        Assert.True(b.Road.FramesOf(9, 4).Length > asked);
        Assert.Null(UIArenaDataMgr.instance.battleInitVo);
        main = Panel<UIArenaPanel>(EPanelID.JJC);
        Assert.Equal("5/5", main.BoxProgress!.text);
        Assert.Equal(Language.text("ui_jjc_winPro", 4, 2, 50), main.WinLabel!.text);
        // The call that was refused at 4/5 now reaches the server. The session's single 9/5 frame
        // belongs to this claim, and both the client's copy and the server's role must be marked.
        main.ClaimBox();
        b.RunUntil(() => UIArenaDataMgr.instance.ArenaInfoVo!.isGetDailyReward, "the box claimed");
        Assert.Single(b.Road.FramesOf(9, 5));
        Assert.True(b.Role.arena.isGetDailyReward);

        // a second fight of the login waits for its own init push
        b.Road.Client.RunFrames(10);
        UIDialog.Hide();
        // The requests are called directly here, without the team screen, so the battle type is
        // put in by hand.
        UIPresetTeamMgr.instance.battleType = EBattleType.JJC;
        UIArenaRequest.SetArenaCardPos();
        UIArenaRequest.StartMatching();
        b.RunUntil(() => UIManager.Instance!.IsOnShowing(EPanelID.JJCFindEnemy), "matching again");
        b.RunUntil(() => UIManager.Instance!.IsOnShowing(EPanelID.JJCEnterBattle), "the second pre-battle screen", 30);
        Assert.NotNull(UIArenaDataMgr.instance.battleInitVo);
        // Compares references, so the first fight's push would fail here even if its contents were
        // equal.
        Assert.NotSame(firstPush, UIArenaDataMgr.instance.battleInitVo);
        // the second rival writes markup into its name, which shows as written
        Assert.Equal(LabelTextUtil.Name("[ff0000]Red[-] Baron"), Widget<UILabel>(Panel<UIArenaEnterBattlePanel>(EPanelID.JJCEnterBattle), "Enemy/Name").text);
    }

    /// <summary>
    /// Leaves the matching by its close button and checks the order of what follows: the arena
    /// appears first, the matching panel goes about half a second later, and no battle comes of the
    /// abandoned search.
    /// </summary>
    [Fact]
    public void Closing_matching_shows_the_arena_at_once_and_removes_matching_and_the_team_half_a_second_later()
    {
        using var b = SignedIn(Noon);
        var main = OpenArena(b);
        Click(b.Road.Client, Child(main, "Guide_Fight_FightBtn"));
        b.RunUntil(() => UIManager.Instance!.IsOnShowing(EPanelID.PresetTeam), "the arena team");
        Click(b.Road.Client, Child(Panel<UIPresetTeamPanel>(EPanelID.PresetTeam), "PART_Buttom/Guide_Fight_FightBtn"));
        b.RunUntil(() => UIManager.Instance!.IsOnShowing(EPanelID.JJCFindEnemy), "matching");
        var find = Panel<UIArenaFindEnemyPanel>(EPanelID.JJCFindEnemy);
        var asked = b.Road.FramesOf(9, 4).Length;
        Click(b.Road.Client, Child(find, "ClosedBtn"));
        // Two frames prove the leave: 9/8 once, and a new 9/4 on top of those counted before the
        // click.
        b.RunUntil(() => b.Road.FramesOf(9, 8).Length == 1 && b.Road.FramesOf(9, 4).Length > asked, "the leave and the arena's state");
        b.RunUntil(() => UIManager.Instance!.IsOnShowing(EPanelID.JJC), "the arena at once", 1);
        var shown = b.Now;
        b.RunUntil(() => !UIManager.Instance!.IsOnShowing(EPanelID.JJCFindEnemy), "matching hidden", 2);
        // Half a second, with room on both sides for the frame steps.
        Assert.InRange(b.Now - shown, 0.3, 0.8);
        // A null panel is a stronger demand than a hidden one: the manager must no longer hold the
        // team screen.
        Assert.Null(UIManager.Instance!.GetPanel(EPanelID.PresetTeam));
        // Gives a late match 300 frames to arrive before the client's map and the server's battles
        // are checked.
        b.Road.Client.RunFrames(300);
        Assert.Null(BattleDataMgr.mapInfo);
        Assert.False(b.Road.World.Battles.InBattle(b.Role));
    }

    /// <summary>
    /// The clock stands at 15:00, outside the windows. The main screen still opens at that hour,
    /// since OpenArena passes; the refusal comes at the fight button.
    /// </summary>
    [Fact]
    public void Outside_the_windows_the_fight_button_toasts_and_opens_nothing()
    {
        using var b = SignedIn(Noon.AddHours(2).AddMinutes(50));
        var main = OpenArena(b);
        Click(b.Road.Client, Child(main, "Guide_Fight_FightBtn"));
        b.Road.Client.RunFrames(5);
        Assert.Contains(Language.text("error_realtime_arena_is_not_open"), b.Road.Toasts);
        Assert.False(UIManager.Instance!.IsOnShowing(EPanelID.PresetTeam));
    }
}
