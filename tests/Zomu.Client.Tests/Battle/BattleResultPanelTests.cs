/*
 * Opens the closing screens of a battle in a UI host, drives them with frames and clicks at screen
 * positions, and reads back labels, sprites and recorded messages. The constructor builds the UI
 * fixture first, then a BattleScope with a begun battle and its timers, and counts Battle_Exit
 * posts in _exits, which the tests read as "the battle was left". Timing is the common thread: a
 * test steps to just before two seconds, checks that the screen still stands, then steps past and
 * checks what follows. Dispose undoes the handler and the static values touched here, as they
 * would reach later tests.
 */
using Zomu.Client.Arena;
using Zomu.Client.Battle.Presentation;
using Zomu.Client.Battle.Session;
using Zomu.Client.Cards;
using Zomu.Client.Config;
using Zomu.Client.Config.Framework;
using Zomu.Client.Core.Events;
using Zomu.Client.Core.Util;
using Zomu.Client.Items;
using Zomu.Client.Tests.Config;
using Zomu.Client.Tests.UI.Panels;
using Zomu.Client.UI;
using Zomu.Client.UI.Framework;
using Zomu.Platform.Objects;

namespace Zomu.Client.Tests.Battle;

/// <summary>
/// The screens that close a battle, on their own views: the win screen's card cells and its hand-over to the reward
/// record, the record's currencies, items and title, the close gates of the record, defeat and arena screens, the
/// advice kept for the way back, the arena's outcome and signed score, and leaving the battle while a screen waits.
/// </summary>
[Collection("EngineLog")]
public sealed class BattleResultPanelTests : IDisposable
{
    /// <summary>
    /// BattleScope serves the battle's tables but not these three, so the constructor packs them
    /// from the sample files into the same scope and reloads them before any screen opens.
    /// </summary>
    private static readonly string[] ExtraTables = ["CardExpCfg", "DanCfg", "ItemCfg"];

    private readonly PanelFixture _ui = new();
    private readonly BattleScope _battle;
    private int _exits;
    private readonly Handler _onExit;

    /// <summary>
    /// The order matters: the component types and views are registered before a panel is opened,
    /// and the tables go into _battle.Tables, so the scope has to exist first. The exit handler is
    /// in place before the battle begins, so no exit goes uncounted. MapTimers comes last and gives
    /// the begun battle fresh timers.
    /// </summary>
    public BattleResultPanelTests()
    {
        // the counting labels of the cells are the client's own components
        Zomu.Platform.Layouts.ComponentTypes.RegisterAssembly(typeof(ClientBoot).Assembly);
        _ui.AddViews(
            "UI_Battle/PopUp/UI_BattleResultWin", "UI_Battle/PopUp/PART_Balance_Card", "UI_Battle/PopUp/UI_BattleRecode",
            "UI_Battle/PopUp/UI_BattleResultFail", "UI_Battle/PopUp/UI_JJCBattleResult", "UI_Battle/PopUp/UI_CompleteFight",
            BagItemUtil.ItemView, BagItemUtil.MoneyItemView);
        _battle = new BattleScope();
        var all = CfgContentRules.AllTables();
        foreach (var name in ExtraTables)
        {
            _battle.Tables.Bytes(name, CfgTablePacker.PackFor(name, ContentFiles.Read(name)));
            all[name].Reload();
        }
        BagItemUtil.Reset();
        UIBattleWinPanel.ResetCellView();
        _onExit = () => _exits++;
        MessageCenter.AddMessage(EMessage.Battle_Exit, _onExit);
        _battle.Watch(EMessage.Open_View);
        BattleScope.Begin(BattleScope.InitPush());
        BattleScope.MapTimers();
    }

    /// <summary>
    /// The handler is removed through the same delegate kept in _onExit; left registered, it would
    /// go on counting the exits of later tests. The battle scope is disposed before the UI fixture,
    /// the reverse of their creation.
    /// </summary>
    public void Dispose()
    {
        MessageCenter.RemoveMessage(EMessage.Battle_Exit, _onExit);
        BackMainCityMgr.instance.failGoto = 0;
        BagItemUtil.Reset();
        UIBattleWinPanel.ResetCellView();
        _battle.Dispose();
        _ui.Dispose();
    }

    /// <summary>
    /// Converts seconds to frames at 60 a second: 1.9 becomes 114 frames and 0.2 becomes 12. Tests
    /// also spend two frames after opening a panel, so the time since opening is slightly more than
    /// the seconds they name.
    /// </summary>
    private void Run(double seconds) => _ui.Host.Run((int)Math.Round(seconds * 60));

    /// <summary>
    /// Clicks low on the screen, away from the row of advice buttons at height 0 on the defeat
    /// screen, so that the tap counts as one on the background.
    /// </summary>
    private void Tap() => _ui.Click(0, -330);

    /// <summary>
    /// IsType demands exactly T, so a missing panel or one of a derived class fails here instead of
    /// at a later member access.
    /// </summary>
    private static T Panel<T>(EPanelID id) where T : UIBasePanel => Assert.IsType<T>(UIManager.Instance!.GetPanel(id));

    private static bool Showing(EPanelID id) => UIManager.Instance!.IsOnShowing(id);

    private static NormalBattleEndPush End(string json) => Util.ToObject<NormalBattleEndPush>(json);

    /// <summary>
    /// Follows one reward object from the end push through the win screen to the record, with a
    /// card the player holds beside one that nobody knows.
    /// </summary>
    [Fact]
    public void The_win_screen_fills_a_cell_per_card_takes_no_tap_and_hands_over_to_the_record_after_two_seconds()
    {
        // card 1 is held at level 3 with 50 of the 247 the next level needs; card 99 is neither held nor on the battle's map
        UICardDataMgr.instance.SetCardData([Zomu.Client.Tests.Cards.CardScope.Card(1, level: 3)]);
        UICardDataMgr.instance.GetCard(1)!.exp = 50;
        var end = End("""{"winnerGroup":1,"battleType":1,"myReward":{"rewardId":1001},"cardList":[{"cardId":1,"exp":30,"isAddLevel":true},{"cardId":99,"exp":30}]}""");
        PanelFixture.Open(EPanelID.BattleWin, new PanelData(end));
        _ui.Host.Run(2);
        var win = Panel<UIBattleWinPanel>(EPanelID.BattleWin);
        var cells = Children(win.cardGrid!.transform).Select(t => new PartCardExpItem(t.gameObject)).ToList();
        Assert.Equal(2, cells.Count);
        Assert.Equal("LV 3", cells[0].lvLabel!.text);
        Assert.Equal(30, cells[0].expLabel!.value);
        Assert.Equal(50f / 328f, cells[0].expBar!.fillAmount, 3);
        Assert.True(cells[0].upgradeSprite!.activeSelf);
        // Card 99 has no data to compute progress from: its cell still shows the 30 experience
        // gained, with a full bar and no upgrade mark, and the gap is logged once.
        Assert.Equal((30f, 1f, false), (cells[1].expLabel!.value, cells[1].expBar!.fillAmount, cells[1].upgradeSprite!.activeSelf));
        Assert.Equal(1, _battle.LogLines("card 99 is neither among the player's cards nor the battle's"));

        // This early tap must change nothing. The screen still stands after 1.9 seconds and is
        // gone 0.2 later without a second tap, so the clock closes it and not the player.
        Tap();
        Run(1.9);
        Assert.True(win.IsShown);
        Run(0.2);
        Assert.False(win.IsShown);
        var (id, data) = _battle.Messages.OpenedWithData[^1];
        Assert.Equal(EPanelID.BattleRecode, id);
        // The record receives the very reward object of the push, and true as second value, which
        // selects the title used after the cards. No exit is counted yet, because leaving is now
        // the record's task.
        Assert.Same(end.myReward, data.data);
        Assert.Equal(true, data.data2);
        _ui.Host.Run(2);
        Assert.Equal(UIBattleRewardPanel.TitleAfterCards, Panel<UIBattleRewardPanel>(EPanelID.BattleRecode).titleSprite!.spriteName);
        Assert.Equal(0, _exits);
    }

    /// <summary>
    /// Each row gives a reward, the after-cards flag, and the expected title and cells, currencies
    /// before items. Reward row 4242 is unknown and yields no currency cells; item 777 has no
    /// configuration, so its cell reads as id 0 with the pushed number, "0x2".
    /// </summary>
    public static TheoryData<string, string?, bool, string, string[]> Records() => new()
    {
        // reward 1001: 500 gold and 50 team experience; its items are what the end lists
        { "after the cards", """{"rewardId":1001,"items":[{"itemId":10001,"num":3},{"itemId":10101,"num":5}]}""", true, UIBattleRewardPanel.TitleAfterCards, ["+500", "+50", "10001x3", "10101x5"] },
        { "alone", """{"rewardId":1001}""", false, UIBattleRewardPanel.TitleAlone, ["+500", "+50"] },
        { "no reward", null, false, UIBattleRewardPanel.TitleAlone, [] },
        { "an unknown reward row and item", """{"rewardId":4242,"items":[{"itemId":777,"num":2}]}""", false, UIBattleRewardPanel.TitleAlone, ["0x2"] },
    };

    [Theory]
    [MemberData(nameof(Records))]
    public void The_record_shows_the_rows_currencies_and_the_ends_items_and_leaves_at_a_tap_after_two_seconds(string what, string? reward, bool afterCards, string title, string[] cells)
    {
        var vo = reward == null ? null : Util.ToObject<RewardResultRecord>(reward);
        PanelFixture.Open(EPanelID.BattleRecode, new PanelData(vo, afterCards));
        _ui.Host.Run(2);
        var record = Panel<UIBattleRewardPanel>(EPanelID.BattleRecode);
        Assert.Equal(title, record.titleSprite!.spriteName);
        // Wraps the cells that the panel has already built to read them: symbol and value join to
        // "+500". Item cells are read as id, "x" and number, with 0 standing for a missing
        // configuration.
        var money = Children(record.MoneyReward!.transform).Select(t => new UIMoneyItem(t.gameObject, new MoneyItemOptions(1f)))
            .Select(m => m.symbolLabel!.text + m.label!.value);
        var items = record.ItemCells.Select(c => (c.itemCfg?.id ?? 0) + "x" + c.ItemNum!.text);
        Assert.Equal(cells, money.Concat(items).ToArray());

        // a tap takes a few frames: the last one inside the gate comes a little before its 2000 ms
        Tap();
        Run(1.7);
        Tap();
        Assert.True(record.IsShown, what);
        Assert.Equal(0, _exits);
        // the mask takes one click in half a second
        Run(0.6);
        Tap();
        Assert.Equal(1, _exits);
        _ui.Host.Run(2);
        Assert.False(record.IsShown);
    }

    /// <summary>
    /// With the defeat screen still showing, closing the record must not end the battle: the record
    /// goes, the defeat screen stays and _exits remains 0. The close handler is called directly, so
    /// the mask's click interval plays no part.
    /// </summary>
    [Fact]
    public void Closing_the_record_while_the_defeat_screen_shows_leaves_nothing_and_a_level_up_is_checked_before_the_gate_opens()
    {
        PanelFixture.Open(EPanelID.BattleFail);
        PanelFixture.Open(EPanelID.BattleRecode, new PanelData(null, false));
        _ui.Host.Run(2);
        Run(1.75);
        // Counted after about 1.78 seconds, before the two-second gate opens; no level-up screen
        // may have been requested by then.
        var levelUps = _battle.Messages.Opened.Count(p => p == EPanelID.LevelUp);
        Run(0.35);
        Panel<UIBattleRewardPanel>(EPanelID.BattleRecode).BgClickEvent();
        Assert.False(Showing(EPanelID.BattleRecode));
        Assert.True(Showing(EPanelID.BattleFail));
        Assert.Equal(0, _exits);
        Assert.Equal(0, levelUps);
    }

    [Theory]
    [InlineData("an advice inside the gate is kept for the tap after it", new[] { 4 }, 4)]
    [InlineData("a later advice replaces the earlier", new[] { 1, 2 }, 2)]
    [InlineData("no advice", new int[0], 0)]
    public void The_defeat_screen_leaves_at_the_first_tap_after_two_seconds_with_the_last_advice(string what, int[] early, int advice)
    {
        PanelFixture.Open(EPanelID.BattleFail);
        _ui.Host.Run(2);
        var fail = Panel<UIBattleFailPanel>(EPanelID.BattleFail);
        // The advice buttons stand 220 apart from -330 on, so button 1 is clicked at -330, 2 at
        // -110 and 4 at 330. Clicking one stores its number in failGoto at once but does not close
        // the screen.
        foreach (var n in early) _ui.Click(-330 + (220 * (n - 1)), 0);
        Assert.Equal(advice, BackMainCityMgr.instance.failGoto);
        Assert.True(fail.IsShown, what);
        Run(2.1);
        // Passing the gate does not leave the battle by itself, even with an advice stored; it
        // takes the tap, and that tap must not overwrite the advice.
        Assert.Equal(0, _exits);
        Tap();
        Assert.Equal(1, _exits);
        Assert.Equal(advice, BackMainCityMgr.instance.failGoto);
    }

    /// <summary>
    /// The player fights for group 1, so winner 1 reads as a win and 2 as a loss, while isDraw
    /// overrides the winner named beside it. Zero carries a plus sign, "+0". Rank 999 is unknown,
    /// and the name label then stays empty.
    /// </summary>
    public static TheoryData<string, string, string, string, string, bool> ArenaEnds() => new()
    {
        { "a win with a reward", """{"winnerGroup":1,"arenaScore":25,"arenaDan":4,"myReward":{"rewardId":1001}}""", "Win", "+25", "dan_4", true },
        { "a loss without reward", """{"winnerGroup":2,"arenaScore":-12,"arenaDan":1}""", "Lost", "-12", "dan_1", false },
        { "a draw, rank 0 reading as the first", """{"winnerGroup":1,"isDraw":true,"arenaScore":0,"arenaDan":0}""", "Tie", "+0", "dan_1", false },
        { "an unknown rank keeps the rank shown", """{"winnerGroup":1,"arenaScore":3,"arenaDan":999}""", "Win", "+3", "", false },
    };

    [Theory]
    [MemberData(nameof(ArenaEnds))]
    public void The_arena_result_shows_rank_outcome_and_signed_score_then_the_record_or_the_way_out(string what, string json, string mark, string score, string dan, bool record)
    {
        var end = Util.ToObject<ArenaBattleEndReply>(json);
        PanelFixture.Open(EPanelID.JJCBattleResult, new PanelData(end));
        _ui.Host.Run(2);
        var arena = Panel<UIArenaBattleResultPanel>(EPanelID.JJCBattleResult);
        // Single also proves that exactly one of the three outcome marks is active.
        Assert.Equal(mark, new[] { arena.winGo!, arena.tieGo!, arena.lostGo! }.Single(g => g.activeSelf).name);
        var cell = new UIMoneyItem(Children(arena.MoneyReward!.transform).Single().gameObject, new MoneyItemOptions(1f));
        Assert.Equal(score, cell.symbolLabel!.text + cell.label!.value);
        Assert.Equal(dan.Length == 0 ? "" : Language.text(dan), arena.danNameLabel!.text);
        Assert.Equal("Tester", arena.nameLabel!.text);

        // The first tap falls inside the gate and is ignored. After 2.1 seconds a reward has
        // replaced the arena screen with the record, while without one the arena screen still
        // waits.
        Tap();
        Run(2.1);
        Assert.Equal(record, Showing(EPanelID.BattleRecode));
        Assert.Equal(!record, arena.IsShown);
        // The same tap means two things: without a reward it leaves the battle, with one it lands
        // inside the record's own fresh gate and does nothing.
        Tap();
        Assert.Equal(record ? 0 : 1, _exits);
        Assert.Equal(record, Showing(EPanelID.BattleRecode));
        Assert.True(_battle.Messages.Opened.Count(p => p == EPanelID.BattleRecode) == (record ? 1 : 0), what);
    }

    /// <summary>
    /// The battle data and panels are torn down while a screen's two seconds still run. Ten further
    /// seconds go well past that gate, so a surviving timer would show as one more opened screen or
    /// an exit.
    /// </summary>
    [Theory]
    [InlineData(EPanelID.BattleWin)]
    [InlineData(EPanelID.BattleRecode)]
    [InlineData(EPanelID.BattleFail)]
    [InlineData(EPanelID.JJCBattleResult)]
    public void Leaving_the_battle_while_a_result_screen_waits_opens_nothing_later(EPanelID screen)
    {
        var data = screen switch
        {
            EPanelID.BattleWin => new PanelData(End("""{"winnerGroup":1,"cardList":[{"cardId":5,"exp":1}]}""")),
            EPanelID.JJCBattleResult => new PanelData(Util.ToObject<ArenaBattleEndReply>("""{"winnerGroup":1,"myReward":{"rewardId":1001}}""")),
            EPanelID.BattleRecode => new PanelData(null, true),
            _ => null,
        };
        PanelFixture.Open(screen, data);
        _ui.Host.Run(2);
        var opened = _battle.Messages.Opened.Count;
        BattleExitUtil.DestroyBattleData();
        UIManager.Instance!.DestoryAllPanel(true);
        Run(10);
        Assert.Equal(opened, _battle.Messages.Opened.Count);
        Assert.Equal(0, _exits);
    }

    private static IEnumerable<Transform> Children(Transform parent) => Enumerable.Range(0, parent.childCount).Select(parent.GetChild);
}
