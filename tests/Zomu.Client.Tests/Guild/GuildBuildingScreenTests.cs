/*
 * Drives the guild building screens through their real panels: each test writes a record straight
 * into UIGuildDataMgr, opens a panel with Open, reads its labels and buttons, and mostly calls its
 * handlers directly. Outgoing requests are seen through the kit probe's frames, messages through
 * the dialog recorder and warnings through the log capture. The records and UIBagUtil.ItemCount
 * are static, so the constructor and Dispose set and undo them around each case, and the EngineLog
 * collection keeps these tests from running in parallel with others in it. A record has to be
 * written before its screen is opened, because the assertions read what the opening drew.
 */
using Zomu.Client.Config;
using Zomu.Client.Config.Framework;
using Zomu.Client.Config.Unlock;
using Zomu.Client.Guild;
using Zomu.Client.Items;
using Zomu.Client.Tests.UI.Kit;
using Zomu.Client.Tests.UI.Panels;
using Zomu.Client.UI;
using Zomu.Client.UI.Framework;
using Zomu.Platform.Objects;
using Zomu.Platform.Rendering;
using Zomu.Platform.UI;
using Zomu.Testing;

namespace Zomu.Client.Tests.Guild;

/// <summary>
/// The building hub and the building screens on their real layouts over guild records the test writes: what each
/// building part shows by level, guild level, rank and module, the tree's buttons through its ripening, the temple's
/// prayers, and the records and rows that are missing.
/// </summary>
[Collection("EngineLog")]
public sealed class GuildBuildingScreenTests : IDisposable
{
    private readonly PanelFixture _panels = new();
    private readonly KitProbe _kit;
    private readonly LogCapture _log = new();
    private readonly DialogRecorder _dialogs = new();
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the count function from
    /// before its replacement and Dispose can put it back.
    /// </summary>
    private readonly Func<int, long> _count = UIBagUtil.ItemCount;

    public GuildBuildingScreenTests()
    {
        _panels.AddViews("UI_Guild/UI_Guild_build", "UI_Guild/TemplePanel", "UI_Guild/WorldTreePanel", "UI_Guild/SmeltePanel");
        _kit = new KitProbe();
        // The helpers are shared instances, so they are reloaded once the probe is in place;
        // otherwise rows left by another test, such as the shortened prayer table below, could
        // still answer.
        _kit.Tables.Reload(
            GuildTempleCfgHelper.instance.ReloadConfig,
            GuildTreeCfgHelper.instance.ReloadConfig,
            GuildSmeltCfgHelper.instance.ReloadConfig,
            GuildPrayCfgHelper.instance.ReloadConfig,
            FertilizeNumCfgHelper.instance.ReloadConfig,
            SparNumCfgHelper.instance.ReloadConfig,
            GuildModuleOpenCfgHelper.instance.ReloadConfig,
            ItemCfgHelper.instance.ReloadConfig);
        // Every item is held in plenty, so a refusal comes from honour, level or state; the
        // diamond test narrows this before it opens its screen.
        UIBagUtil.ItemCount = _ => 1_000_000;
    }

    public void Dispose()
    {
        // a screen left shown would go on answering the guild events of the tests after this one
        foreach (var id in new[] { EPanelID.GuildBuild, EPanelID.GuildTemple, EPanelID.GuildTree, EPanelID.GuildSmelt }) PanelFixture.HideView(id);
        // The frames run while the records are still set, so closing work does not meet null data,
        // and before the fixtures go, because the host is needed to run them.
        _panels.Host.Run(2);
        UIBagUtil.ItemCount = _count;
        UIGuildDataMgr.instance.worldTree = null;
        UIGuildDataMgr.instance.templeInfo = null;
        UIGuildDataMgr.instance.guildData = null;
        _dialogs.Dispose();
        _log.Dispose();
        _kit.Dispose();
        _panels.Dispose();
    }

    /// <summary>
    /// Replaces the whole record, so a case names only the building levels it cares about and the
    /// others stand at level 1.
    /// </summary>
    private static void Guild(int unionLv, int honor, GuildPosition me, int temple = 1, int tree = 1, int smelter = 1) =>
        UIGuildDataMgr.instance.guildData = new UIGuildRecords.GetGuildInfoReply
        {
            guildLv = unionLv,
            honor = honor,
            myPosition = (int)me,
            templeLevel = temple,
            treeLevel = tree,
            smeltLevel = smelter,
        };

    /// <summary>
    /// Returns the panel only after three frames, since the drawing is asserted straight
    /// afterwards. Take comes last so that whatever opening the screen sent is not counted among
    /// the requests a test provokes.
    /// </summary>
    private T Open<T>(EPanelID id)
        where T : UIBasePanel
    {
        PanelFixture.Open(id);
        _panels.Host.Run(3);
        var panel = (T)_panels.Manager.GetPanel(id)!;
        Assert.True(panel.IsShown);
        _kit.Take();
        return panel;
    }

    /// <summary>
    /// Both the button and its collider must be enabled, so a button greyed in only one of the two
    /// ways counts as not pressable. A missing component throws instead of reading as false.
    /// </summary>
    private static bool Pressable(GameObject button) => button.GetComponent<UIButton>()!.isEnabled && button.GetComponent<BoxCollider>()!.enabled;

    /// <summary>
    /// Every element equals the command asked for, so only the count carries information. Reading
    /// does not use the frames up: the tree test asks for two commands in turn after all its
    /// presses.
    /// </summary>
    private List<int> Sent(int cmd) => _kit.Frames().Where(f => f.module == 18 && f.cmd == cmd).Select(f => f.cmd).ToList();

    /// <summary>
    /// The level goes to all three buildings. The reach rule shows in two rows: a building at 2
    /// offers its level-up in a guild of level 3 but not in one of level 2. Rank and reach hide the
    /// button, while too little honour only greys it.
    /// </summary>
    public static TheoryData<string, int, int, GuildPosition, int, UIGuildBuildPartType, string, bool, bool> Parts => new()
    {
        // case, guild level, guild honour, rank, the building's level, the building, its level text, tip and button shown, button pressable
        { "a manager with the honour", 3, 20000, GuildPosition.PRESIDENT, 2, UIGuildBuildPartType.Temple, "Lv.2", true, true },
        { "an elder short of honour", 3, 100, GuildPosition.ELDERS, 2, UIGuildBuildPartType.worldTree, "Lv.2", true, false },
        { "the top level", 5, 20000, GuildPosition.PRESIDENT, 5, UIGuildBuildPartType.Temple, "Lv.5", false, false },
        { "the guild's level short of the next", 2, 20000, GuildPosition.PRESIDENT, 2, UIGuildBuildPartType.worldTree, "Lv.2", false, false },
        { "a plain member", 3, 20000, GuildPosition.MEMENBER, 2, UIGuildBuildPartType.Temple, "Lv.2", false, false },
        { "a closed module", 3, 20000, GuildPosition.PRESIDENT, 1, UIGuildBuildPartType.Smelting, "ui_welfare_NotOpen", true, true },
    };

    [Theory]
    [MemberData(nameof(Parts))]
    public void A_building_part_shows_its_level_and_the_level_up_only_to_managers_while_the_next_level_is_in_reach(
        string what, int unionLv, int honor, GuildPosition me, int level, UIGuildBuildPartType type, string levelText, bool levelUp, bool pressable)
    {
        Guild(unionLv, honor, me, temple: level, tree: level, smelter: level);
        var hub = Open<UIGuildBuildPanel>(EPanelID.GuildBuild);
        var part = hub.Part(type)!;
        // The expected text is either the literal label, such as "Lv.2", or a language key that
        // has to be looked up first, as for the closed module.
        Assert.True(levelText == part.level!.text || Language.text(levelText) == part.level.text, what + ": " + part.level.text);
        Assert.Equal(levelUp, part.LvupBtn!.activeSelf);
        Assert.Equal(levelUp, part.upLvTips!.gameObject.activeSelf);
        // Pressability is compared only for a shown button, so the last column has no effect in
        // rows where the level-up is hidden.
        if (levelUp) Assert.Equal(pressable, Pressable(part.LvupBtn));
        // the other parts are drawn whatever this one shows
        Assert.All(hub.parts, p => Assert.False(string.IsNullOrEmpty(p.level!.text)));
        Assert.Equal(honor.ToString(System.Globalization.CultureInfo.InvariantCulture), hub.honor!.text);
    }

    /// <summary>
    /// At guild level 3 the smelter is still closed, and its tap answers with a dialog filled with
    /// 4, the level that opens it. The world tree is open at the same level, so its tap sends
    /// exactly one request.
    /// </summary>
    [Fact]
    public void A_closed_buildings_tap_names_the_opening_level_and_an_open_ones_asks_for_its_information()
    {
        Guild(3, 20000, GuildPosition.PRESIDENT);
        var hub = Open<UIGuildBuildPanel>(EPanelID.GuildBuild);
        hub.Part(UIGuildBuildPartType.Smelting)!.OnClickBuild();
        Assert.Equal(Language.text("ui_guild_levelNotEnough", 4), _dialogs.Dialogs[^1].data.Text);
        Assert.Empty(Sent(30));
        hub.Part(UIGuildBuildPartType.worldTree)!.OnClickBuild();
        Assert.Single(Sent(25));
    }

    /// <summary>
    /// The handler is called directly, past the greyed button, so the honour check inside it is
    /// what stops the request.
    /// </summary>
    [Fact]
    public void A_level_up_short_of_honour_says_so_and_sends_nothing()
    {
        Guild(3, 100, GuildPosition.PRESIDENT, temple: 2);
        var hub = Open<UIGuildBuildPanel>(EPanelID.GuildBuild);
        hub.Part(UIGuildBuildPartType.Temple)!.OnClickLevelUp();
        Assert.Equal(Language.text("ui_guild_honorNotEnough"), _dialogs.Dialogs[^1].data.Text);
        Assert.Empty(Sent(32));
    }

    /// <summary>
    /// The price is that of the next fertilisation: 10 with none made, 20 after one, 30 after two.
    /// With five made the button is off and the label reads 50. Ripeness turns off watering and
    /// fertilising together, and the pick shows only until it has been used.
    /// </summary>
    public static TheoryData<string, int, bool, int, bool, bool, bool, bool, string> TreeButtons => new()
    {
        // case, maturity (of 100), watered, fertilisations made, picked, water, fertilise, pick shown, price shown
        { "a fresh day", 50, false, 0, false, true, true, false, "10" },
        { "watered", 60, true, 1, false, false, true, false, "20" },
        { "the last fertilisation made", 80, false, 5, false, true, false, false, "50" },
        { "ripe", 100, false, 0, false, false, false, true, "10" },
        { "ripe and picked", 100, true, 2, true, false, false, false, "30" },
    };

    [Theory]
    [MemberData(nameof(TreeButtons))]
    public void The_trees_buttons_follow_its_ripening(
        string what, int maturity, bool watered, int fertilised, bool picked, bool water, bool fertilise, bool pick, string price)
    {
        Guild(3, 20000, GuildPosition.MEMENBER);
        UIGuildDataMgr.instance.worldTree = new UIGuildRecords.WorldTreeReply { currLevel = 1, currMaturityPoint = maturity, watering = watered, fertilizeNum = fertilised, pick = picked };
        var tree = Open<UIGuildTreeView>(EPanelID.GuildTree);
        Assert.True((water, fertilise, pick) == (Pressable(tree.Btn1!), Pressable(tree.Btn2!), tree.GetRewardBtn!.activeSelf), what);
        Assert.Equal(price, tree.cost!.text);
        Assert.Equal($"{maturity}/100", tree.progressText!.text);

        // All three handlers are called whatever the buttons show, so each must refuse by itself
        // when its button is off.
        tree.OnBtn1!(tree.Btn1!);
        tree.OnBtn2!(tree.Btn2!);
        tree.OnGetReward!(tree.GetRewardBtn);
        // Watering and fertilising share one command, so the fresh day sends two such frames, the
        // watered tree one and a ripe tree none.
        Assert.Equal((water ? 1 : 0) + (fertilise ? 1 : 0), Sent(27).Count);
        Assert.Equal(pick ? 1 : 0, Sent(24).Count);
    }

    [Fact]
    public void Fertilising_without_the_diamonds_shows_the_diamond_question_and_sends_nothing()
    {
        Guild(3, 20000, GuildPosition.MEMENBER);
        UIGuildDataMgr.instance.worldTree = new UIGuildRecords.WorldTreeReply { currLevel = 1, currMaturityPoint = 10 };
        // The first fertilisation costs 10, so 9 diamonds is one short, while every other item
        // stays plentiful and cannot be the cause.
        UIBagUtil.ItemCount = id => id == (int)MoneyType.Diamonds ? 9 : 1_000_000;
        var tree = Open<UIGuildTreeView>(EPanelID.GuildTree);
        tree.OnBtn2!(tree.Btn2!);
        Assert.Empty(Sent(27));
        Assert.NotEmpty(_dialogs.Dialogs);
    }

    /// <summary>
    /// The buttons stand for prayers 1, 2 and 3 in order, so a record listing prayer 2 greys index
    /// 1 and leaves its neighbours pressable.
    /// </summary>
    [Fact]
    public void A_prayer_made_greys_its_button_alone_and_is_not_asked_again()
    {
        Guild(3, 20000, GuildPosition.MEMENBER, temple: 2);
        UIGuildDataMgr.instance.templeInfo = new UIGuildRecords.GetTempleInfoReply { hasPrayed = [2] };
        var temple = Open<UIGuildTempleView>(EPanelID.GuildTemple);
        Assert.Equal([true, false, true], temple.Btns.Select(b => Pressable(b.go)));
        Assert.Equal(["10000", "50", "200"], temple.Btns.Select(b => b.MoneyNum!.text));
        Assert.Equal("Lv.2", temple.levelLabel!.text);

        // The spent prayer is pressed first; a single frame carrying prayId 3 proves that this
        // press sent nothing and that the next one still works.
        temple.Btns[1].callBack!(temple.Btns[1].go, null);
        temple.Btns[2].callBack!(temple.Btns[2].go, null);
        var sent = _kit.Frames().Where(f => f.module == 18 && f.cmd == 33).ToList();
        Assert.Equal("{\"prayId\":3}", Assert.Single(sent).body);
    }

    [Fact]
    public void A_missing_prayer_row_hides_its_button_and_is_logged()
    {
        // Only prayers 1 and 2 get rows, and the helper must be reloaded before the screen opens
        // to see the shorter table.
        _kit.Tables.Rows("UnionPrayCfg", "1\t1\t10000\t10\t100\t10", "2\t2\t50\t30\t300\t30");
        _kit.Tables.Reload(GuildPrayCfgHelper.instance.ReloadConfig);
        Guild(3, 20000, GuildPosition.MEMENBER);
        UIGuildDataMgr.instance.templeInfo = new UIGuildRecords.GetTempleInfoReply();
        var temple = Open<UIGuildTempleView>(EPanelID.GuildTemple);
        Assert.Equal([true, true, false], temple.Btns.Select(b => b.go.activeSelf));
        // The log names the button by its index from zero, so prayer 3 appears as button 2.
        Assert.Contains("prayer button 2 has no prayer row", _log.AllText(), StringComparison.Ordinal);
    }

    /// <summary>
    /// Level 9 has no row, yet the temple still shows the number from the record and loses only its
    /// level-up; the tree next to it is drawn as usual at level 1.
    /// </summary>
    [Fact]
    public void A_building_level_without_its_row_and_a_tree_without_its_record_are_logged_and_offer_nothing()
    {
        Guild(3, 20000, GuildPosition.PRESIDENT, temple: 9);
        var hub = Open<UIGuildBuildPanel>(EPanelID.GuildBuild);
        var temple = hub.Part(UIGuildBuildPartType.Temple)!;
        Assert.Equal("Lv.9", temple.level!.text);
        Assert.False(temple.LvupBtn!.activeSelf);
        Assert.Contains("no level row 9", _log.AllText(), StringComparison.Ordinal);
        Assert.Equal("Lv.1", hub.Part(UIGuildBuildPartType.worldTree)!.level!.text);

        // No world tree record is set here, so the screen opens on null: it must log that, keep
        // its buttons off and send nothing when a handler is called anyway.
        var tree = Open<UIGuildTreeView>(EPanelID.GuildTree);
        Assert.False(Pressable(tree.Btn1!) || Pressable(tree.Btn2!) || tree.GetRewardBtn!.activeSelf);
        Assert.Contains("shown without the building's record", _log.AllText(), StringComparison.Ordinal);
        tree.OnBtn1!(tree.Btn1!);
        Assert.Empty(Sent(27));
    }
}
