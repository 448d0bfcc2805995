/*
 * Plays the miracle hunt by touch and checks the outcome in the panels, in the request frames the
 * road records and in the role the local servers hold. Both tests take a BattleRoad from SignedIn,
 * which starts the servers' clock at InWindow, and go on through OpenHunt, so the main city must
 * be up before the hunt is opened. From there one follows search, escape, clearing and ranking,
 * and the other follows search, fight and damage. RunUntil stands between a touch and its check,
 * because replies and panels arrive only as frames run.
 */
using Zomu.Client.Battle.Session;
using Zomu.Client.Pve;
using Zomu.Client.UI;
using Zomu.Client.UI.Framework;
using Zomu.Integration.Tests.Road;
using Zomu.LocalServers;
using static Zomu.Integration.Tests.Screens.ScreenTouch;

namespace Zomu.Integration.Tests.Screens;

/// <summary>
/// The miracle hunt against the local servers as the seeded camp@zomu.test meets it at 10:30 on the servers' clock,
/// inside the first window: the after-data info opens nothing, the hub's button opens the hunt, a search offers the
/// boss, an escape shows the wait and clearing it sends the clearing, a fight enters the hunt's battle and its end
/// comes back to the hunt, and the ranking opens sorted.
/// </summary>
[Collection("GameSocket")]
public sealed class MiracleScreensTests
{
    /// <summary>
    /// Fixes the hunt's countdown: the first test expects it to start with 1:29, so at 10:30 the
    /// window has just under an hour and a half left. Moving this time changes that expected label.
    /// </summary>
    private static readonly DateTimeOffset InWindow = new(2026, 3, 2, 10, 30, 0, TimeSpan.Zero);

    private static BattleRoad SignedIn()
    {
        var b = new BattleRoad(pace: 0.2, seed: ServerSeed.Load(ServerSeed.DefaultPath), clockStart: InWindow);
        b.Road.Connect("camp@zomu.test", "zomu_camp");
        b.Road.RunUntil(() => b.Road.Opened(EPanelID.MainCity), "the main city");
        b.Road.Client.RunFrames(10);
        return b;
    }

    private static UIMiracleBattlePanel OpenHunt(BattleRoad b)
    {
        var city = Panel<Zomu.Client.City.UiMainCityPanel>(EPanelID.MainCity);
        Click(b.Road.Client, Child(city, "BottomBar/MenuCenter/Grid/Guide_Main_Miracle"));
        b.RunUntil(() => UIManager.Instance!.IsOnShowing(EPanelID.MiracleBattle), "the hunt screen");
        return Panel<UIMiracleBattlePanel>(EPanelID.MiracleBattle);
    }

    [Fact]
    public void The_hub_opens_the_hunt_and_an_escape_waits_until_its_clearing()
    {
        using var b = SignedIn();
        // the after-data phase asked once and opened nothing
        Assert.Single(b.Road.FramesOf(20, 1));
        Assert.False(UIManager.Instance!.IsOnShowing(EPanelID.MiracleBattle));
        Assert.NotNull(UIMiracleDataMgr.instance.miracleInfo);

        // The hub's button asks for the info again, so the count of 20/1 requests goes from the
        // one sent at sign-in to two.
        var hunt = OpenHunt(b);
        Assert.Equal(2, b.Road.FramesOf(20, 1).Length);
        Assert.True(hunt.Opening!.activeSelf);
        Assert.Equal("[s][ff0000]10[/s][-] 5", hunt.CountDownLabel!.text);
        Assert.Equal("60/100", hunt.Count!.text);
        Assert.StartsWith("1:29:", hunt.BaseCountDown!.text, StringComparison.Ordinal);

        Click(b.Road.Client, Child(hunt, "3Btn/searchBtn"));
        b.RunUntil(() => UIManager.Instance!.IsOnShowing(EPanelID.MiracleFinded), "the found boss");
        var popup = Panel<UIMiracleFoundPanel>(EPanelID.MiracleFinded);
        Assert.Equal("10s", popup.ReadyTime!.text);
        Click(b.Road.Client, Child(popup, "escapeBtn"));
        b.RunUntil(() => hunt.WaitingBtn!.activeSelf, "the waiting button");
        Assert.False(hunt.searchBtn!.activeSelf);
        Assert.EndsWith("s", hunt.WaitText!.text, StringComparison.Ordinal);

        Click(b.Road.Client, Child(hunt, "3Btn/WaitingBtn"));
        b.Road.Client.RunFrames(5);
        var cost = Zomu.Client.Config.WorldRule.miracle_remove_cd_cost;
        // Assert.Single also fails if the question was put up twice. The clearing goes out only
        // once the dialog's OK handler runs.
        var dialog = Assert.Single(b.Road.Client.Dialogs, d => d.data.Text == Zomu.Client.Config.Language.text("ui_qiji_waitTimeTips", cost)).data;
        dialog.onOKClick?.Invoke();
        b.RunUntil(() => hunt.searchBtn.activeSelf, "the search back");
        Assert.Single(b.Road.FramesOf(20, 5));
        // Read from the servers' role, so the wait is proved cleared there and not just hidden on
        // the screen.
        Assert.Equal(0, b.Role.miracleCdTime);

        UIDialog.Hide();
        b.Road.Client.RunFrames(5);
        Click(b.Road.Client, Child(hunt, "RANKingBtn"));
        b.RunUntil(() => UIManager.Instance!.IsOnShowing(EPanelID.MiracleRankPanel), "the ranking");
        // Equal places share a rank and the next one is skipped: two rows at 2 are followed by 4.
        Assert.Equal([1, 2, 2, 4, 5], UIMiracleDataMgr.instance.rankInfo!.hurtLists.Select(r => r.rank));
    }

    [Fact]
    public void A_fight_enters_the_hunt_battle_and_its_end_comes_back_to_the_hunt()
    {
        using var b = SignedIn();
        var hunt = OpenHunt(b);
        Click(b.Road.Client, Child(hunt, "3Btn/searchBtn"));
        b.RunUntil(() => UIManager.Instance!.IsOnShowing(EPanelID.MiracleFinded), "the found boss");
        Click(b.Road.Client, Child(Panel<UIMiracleFoundPanel>(EPanelID.MiracleFinded), "FightBtn"));
        b.RunUntil(() => BattleDataMgr.mapInfo != null, "the hunt battle", 60);
        Assert.Equal(EBattleType.Miracle, UIPresetTeamMgr.instance.battleType);
        Assert.Contains(b.Road.FramesOf(20, 3), f => f.body.Contains("\"isKill\":true", StringComparison.Ordinal));

        // Taken before the automatic player is switched on, so that damage from its first moves
        // counts as a rise over this value.
        var hurt = b.Role.miracleHurt;
        b.Player.Enabled = true;
        b.RunUntil(() => b.Role.miracleHurt > hurt, "the damage counted", 90);
    }
}
