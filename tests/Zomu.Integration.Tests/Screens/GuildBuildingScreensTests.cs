/*
 * Works the guild's temple, world tree and smelter from the building hub, with the taps going to
 * the local servers and their replies redrawing the panels. OpenBuildings reaches the hub, Part
 * picks a building on it, and Enter taps that building and waits for its own screen. Amounts such
 * as honour and guild money are read from the client's data managers just before an action and
 * compared after it, as earlier steps in the same test may have changed them.
 */
using System.Globalization;
using Zomu.Client.Config;
using Zomu.Client.Config.Framework;
using Zomu.Client.Guild;
using Zomu.Client.Items;
using Zomu.Client.UI;
using Zomu.Client.UI.Framework;
using Zomu.Integration.Tests.Road;
using Zomu.Platform.Objects;
using static Zomu.Integration.Tests.Screens.GuildScreens;
using static Zomu.Integration.Tests.Screens.ScreenTouch;

namespace Zomu.Integration.Tests.Screens;

/// <summary>
/// The guild's buildings against the local servers, Warden (president of Lanterns) on the client and Sentry (an
/// elder) on the wire beside him: the building hub from the guild hub, a prayer with its gains, the tree watered ripe
/// and its fruit picked (told to Sentry), the smelter closed until the guild's level opens it, and a level-up.
/// </summary>
[Collection("GameSocket")]
public sealed class GuildBuildingScreensTests
{
    private const int Union = 18;

    private static UIGuildBuildPanel OpenBuildings(BattleRoad b)
    {
        var city = Panel<Zomu.Client.City.UiMainCityPanel>(EPanelID.MainCity);
        Click(b.Road.Client, Child(city, "BottomBar/MenuCenter/Grid/Guide_Main_Guild"));
        b.RunUntil(() => Shown(EPanelID.Guild), "the guild hub");
        b.Road.Client.RunFrames(5);
        Click(b.Road.Client, Child(Panel<UIGuildPanel>(EPanelID.Guild), "TabBar/Btn3"));
        b.RunUntil(() => Shown(EPanelID.GuildBuild), "the building hub");
        b.Road.Client.RunFrames(3);
        return Panel<UIGuildBuildPanel>(EPanelID.GuildBuild);
    }

    private static UIGuildBuildPart Part(UIGuildBuildPanel hub, UIGuildBuildPartType type) => hub.Part(type)!;

    /// <summary>Taps a building and waits for the screen its information reply opens.</summary>
    private static T Enter<T>(BattleRoad b, UIGuildBuildPanel hub, UIGuildBuildPartType type, int info, EPanelID screen)
        where T : UIBasePanel
    {
        // The count before the tap makes the check below relative: opening a building must send
        // exactly one information request, however many went out earlier.
        var asked = b.Road.FramesOf(Union, info).Length;
        Click(b.Road.Client, Part(hub, type).go);
        b.RunUntil(() => Shown(screen), screen + " on its information reply");
        b.Road.Client.RunFrames(3);
        Assert.Equal(asked + 1, b.Road.FramesOf(Union, info).Length);
        return Panel<T>(screen);
    }

    /// <summary>
    /// Builds the toast a prayer should show. The name goes in as given, an item name for guild
    /// money and a text key for the two kinds of honour.
    /// </summary>
    private static string Gain(string name, int amount) => Language.text("ui_guild_pray_getTips", name, amount);

    [Fact]
    public void Warden_prays_once_with_the_temples_gains_then_waters_the_tree_ripe_and_picks_its_fruit()
    {
        using var b = SignedIn("guild@zomu.test", "zomu_guild");
        // Joined before the watering, so that the tree's push 10014 can be read from a member who
        // did nothing himself.
        using var sentry = Beside(b, "elder@zomu.test", "zomu_elder");
        var hub = OpenBuildings(b);
        Assert.Equal("Lv.2", Part(hub, UIGuildBuildPartType.Temple).level!.text);
        Assert.Equal("Lv.1", Part(hub, UIGuildBuildPartType.worldTree).level!.text);

        var temple = Enter<UIGuildTempleView>(b, hub, UIGuildBuildPartType.Temple, 34, EPanelID.GuildTemple);
        Assert.All(temple.Btns, btn => Assert.True(Pressable(btn.go)));
        Assert.Equal("10000", temple.Btns[0].MoneyNum!.text);
        var honor = UIGuildDataMgr.instance.guildData!.honor;
        Click(b.Road.Client, temple.Btns[0].go);
        // The first button sits at index 0 but is recorded as prayer 1.
        b.RunUntil(() => UIGuildDataMgr.instance.templeInfo!.hasPrayed.Contains(1), "the prayer's reply");
        b.Road.Client.RunFrames(3);
        // the level-2 temple adds a tenth: 10, 100 and 10 become 11, 110 and 11
        var toasts = b.Road.Toasts;
        Assert.Contains(Gain(ItemCfgHelper.instance.GetItemName((int)MoneyType.GuildPoint), 11), toasts);
        Assert.Contains(Gain("ui_guild_honor", 110), toasts);
        Assert.Contains(Gain("ui_guild_myHonor", 11), toasts);
        Assert.Equal(honor + 110, UIGuildDataMgr.instance.guildData.honor);
        // A prayer greys its own button and leaves the other two pressable.
        Assert.Equal([false, true, true], temple.Btns.Select(btn => Pressable(btn.go)));
        // A second tap on the greyed button must send nothing, which the single frame 33 below
        // confirms.
        Click(b.Road.Client, temple.Btns[0].go);
        b.Road.Client.RunFrames(5);
        Assert.Single(b.Road.FramesOf(Union, 33));
        // The temple is closed first because the next step taps another building on the hub.
        Click(b.Road.Client, Child(temple, "CloseBtn"));
        b.RunUntil(() => !Shown(EPanelID.GuildTemple), "the temple closed");

        var tree = Enter<UIGuildTreeView>(b, hub, UIGuildBuildPartType.worldTree, 25, EPanelID.GuildTree);
        Assert.Equal("90/100", tree.progressText!.text);
        Assert.True(Pressable(tree.Btn1!) && Pressable(tree.Btn2!));
        Assert.False(tree.GetRewardBtn!.activeSelf);
        Click(b.Road.Client, tree.Btn1!);
        // One watering takes the tree from 90 to its full 100. From then on both watering buttons
        // are greyed and the fruit button takes over.
        b.RunUntil(() => tree.State.Full, "the watering's reply");
        Assert.Equal(100, (int)sentry.Until(Union, 10014)["currTreeMaturityPoint"]!);
        Assert.Equal("100/100", tree.progressText.text);
        Assert.False(Pressable(tree.Btn1!) || Pressable(tree.Btn2!));
        Assert.True(tree.GetRewardBtn.activeSelf);

        // Read only now, since the prayer above already paid 11 guild money; the difference of 100
        // below is the fruit's alone.
        var money = UIBagDataMgr.instance.GetItemNum((int)MoneyType.GuildPoint);
        Click(b.Road.Client, tree.GetRewardBtn);
        b.RunUntil(() => UIGuildDataMgr.instance.worldTree!.pick, "the pick's reply");
        b.Road.Client.RunFrames(3);
        Assert.False(tree.GetRewardBtn.activeSelf);
        // The bag is waited for separately, as the pick flag being set does not prove that the
        // money has arrived.
        b.RunUntil(() => UIBagDataMgr.instance.GetItemNum((int)MoneyType.GuildPoint) == money + 100, "the fruit's guild money");
    }

    [Fact]
    public void The_smelter_stays_closed_below_the_guilds_level_four_and_takes_ore_once_the_guild_is_levelled()
    {
        using var b = SignedIn("guild@zomu.test", "zomu_guild");
        var hub = OpenBuildings(b);
        // This part is kept across the level-up and read again afterwards, so its label has to
        // change in place without reopening the hub.
        var smelting = Part(hub, UIGuildBuildPartType.Smelting);
        Assert.Equal(Language.text("ui_welfare_NotOpen"), smelting.level!.text);
        Click(b.Road.Client, smelting.go);
        b.Road.Client.RunFrames(3);
        Assert.Equal(Language.text("ui_guild_levelNotEnough", 4), b.Road.Client.Dialogs[^1].data.Text);
        // The closed building answers with a dialog only; no information request leaves the
        // client.
        Assert.Empty(b.Road.FramesOf(Union, 30));
        // The dialog is closed before the hub is used again.
        Click(b.Road.Client, Child(Panel<Zomu.Client.UI.Common.UIDialogPanel>(EPanelID.Dialog), "Close"));

        // Sent directly instead of through the guild hub, as the level-up is only a means here.
        // One request must bring the guild to level 4, the level named in the refusal.
        UIGuildRequest.GuildUpLevel();
        b.RunUntil(() => UIGuildDataMgr.instance.guildData!.guildLv == 4, "the guild at level 4");
        b.Road.Client.RunFrames(3);
        Assert.Equal("Lv.1", smelting.level.text);

        var furnace = Enter<UIGuildSmeltView>(b, hub, UIGuildBuildPartType.Smelting, 30, EPanelID.GuildSmelt);
        Assert.Equal("0/120", furnace.progressText!.text);
        Assert.Equal("20", furnace.cost!.text);
        Click(b.Road.Client, furnace.Btn1!);
        // The free ore adds 10 to the 120 and can be given once, so Btn1 turns grey while Btn2
        // stays pressable.
        b.RunUntil(() => furnace.State.FreeUsed, "the ore's reply");
        Assert.Equal("10/120", furnace.progressText.text);
        Assert.False(Pressable(furnace.Btn1!));
        Assert.True(Pressable(furnace.Btn2!));
    }

    [Fact]
    public void The_president_levels_the_temple_after_the_question_naming_its_honour()
    {
        using var b = SignedIn("guild@zomu.test", "zomu_guild");
        var hub = OpenBuildings(b);
        var temple = Part(hub, UIGuildBuildPartType.Temple);
        var honor = UIGuildDataMgr.instance.guildData!.honor;
        Assert.Equal(Language.text("ui_guild_build_upLvTips", 1500), temple.upLvTips!.text);
        Assert.True(Pressable(temple.LvupBtn!));

        // The tap only asks. The honour is spent after Yes, and the question repeats the 1500
        // already shown beside the button.
        Click(b.Road.Client, temple.LvupBtn!);
        b.Road.Client.RunFrames(2);
        Assert.Equal(Language.text("ui_guild_temple_upLevelTips", 1500), b.Road.Client.Dialogs[^1].data.Text);
        Yes(b);
        b.RunUntil(() => temple.level!.text == "Lv.3", "the temple at level 3");
        // The price is checked in the client's data and then in the hub's own label, which has to
        // be redrawn without reopening.
        Assert.Equal(honor - 1500, UIGuildDataMgr.instance.guildData.honor);
        Assert.Equal((honor - 1500).ToString(CultureInfo.InvariantCulture), hub.honor!.text);
        Assert.Single(b.Road.FramesOf(Union, 32));
    }
}
