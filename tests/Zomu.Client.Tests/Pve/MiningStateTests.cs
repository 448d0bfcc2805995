/*
 * Checks how the UIMiningDataMgr singleton keeps the mine field, using a small field of 40 lines
 * with six cells each. The constructor overrides the field's shape, loads three depth bands and
 * registers listeners that write posted events as text into one list. A test then loads a field,
 * makes a change and compares both the state and that list, order included. The singleton, the
 * tables and the message centre outlive a test, so Dispose takes the listeners off and puts the
 * shape back. The last tests call the helpers of UIMiningUtil and UIMiningRequest directly.
 */
using Zomu.Client.Config;
using Zomu.Client.Core.Events;
using Zomu.Client.Core.Time;
using Zomu.Client.Pve;
using Zomu.Client.Tests.Config;
using Zomu.Client.UI;

namespace Zomu.Client.Tests.Pve;

/// <summary>The mine field's geometry, what each change of the mining state does to the field and the events it posts, and the screens' rules.</summary>
[Collection("EngineLog")]
public sealed class MiningStateTests : IDisposable
{
    private readonly TableScope _tables = new();
    private readonly LogCapture _log = new();
    /// <summary>
    /// Posted events as text in the order they came, so one comparison checks names, arguments and
    /// order together. Load empties it, and tests clear it between steps.
    /// </summary>
    private readonly List<string> _posts = new();
    /// <summary>
    /// Holds one removal for each listener added; Dispose runs them, since a listener left behind
    /// would go on writing to a finished test's list.
    /// </summary>
    private readonly List<Action> _undo = new();
    /// <summary>
    /// The shape found before the test. Mining.Dispose does not reset it, so it has to be saved
    /// here and written back by hand.
    /// </summary>
    private readonly int _lineLength;
    private readonly int _maxLine;

    public MiningStateTests()
    {
        _lineLength = Mining.LineLength;
        _maxLine = Mining.MaxLine;
        // Drops any field an earlier test left in the singleton, so that the next SetMiningData
        // counts as a first load.
        Mining.Dispose();
        Mining.LineLength = 6;
        Mining.MaxLine = 40;
        // With six cells to a line, these bands put index 48 (ninth line) at depth 1 and index 54
        // (first of the tenth line) at depth 2.
        _tables.Load<MiningCfgHelper, MiningCfg>(
            RowText.Of<MiningCfg>(("id", 1), ("miningNum", 10), ("deep", 1)),
            RowText.Of<MiningCfg>(("id", 2), ("miningNum", 20), ("deep", 2)),
            RowText.Of<MiningCfg>(("id", 3), ("miningNum", 30), ("deep", 3)));
        Listen(EMessage.Mining, new Handler<int, long>((i, t) => _posts.Add($"Mining {i} {t}")));
        // Writes the argument cells as their indexes in the order given, for example
        // "Mining_GetReward 6 [12,7]".
        Listen(EMessage.Mining_GetReward, new Handler<int, List<MiningElementRecord>>((i, l) => _posts.Add($"Mining_GetReward {i} [{string.Join(",", l.Select(c => c.index))}]")));
        Listen(EMessage.Mining_AttackBoss, new Handler<int, List<MiningElementRecord>>((i, l) => _posts.Add($"Mining_AttackBoss {i} [{string.Join(",", l.Select(c => c.index))}]")));
        Listen(EMessage.Open_View, new Handler<EPanelID>(id => _posts.Add("open " + id)));
        // These events carry no arguments, so one loop can register them all; each handler
        // captures its own id and writes the bare name.
        foreach (var id in new[] { EMessage.Mining_Cancel, EMessage.Mining_Reset, EMessage.Mining_Sweep, EMessage.Mining_Sweep_Remove, EMessage.RedPoint_Mining_Check })
        {
            Listen(id, new Handler(() => _posts.Add(id.ToString())));
        }
    }

    /// <summary>
    /// The overloads differ in the handler's argument count. The undo closure captures the same
    /// handler instance that was added, which is what RemoveMessage is given.
    /// </summary>
    private void Listen(EMessage id, Handler handler)
    {
        MessageCenter.AddMessage(id, handler);
        _undo.Add(() => MessageCenter.RemoveMessage(id, handler));
    }

    private void Listen<T1>(EMessage id, Handler<T1> handler)
    {
        MessageCenter.AddMessage(id, handler);
        _undo.Add(() => MessageCenter.RemoveMessage(id, handler));
    }

    private void Listen<T1, T2>(EMessage id, Handler<T1, T2> handler)
    {
        MessageCenter.AddMessage(id, handler);
        _undo.Add(() => MessageCenter.RemoveMessage(id, handler));
    }

    /// <summary>
    /// Listeners come off before the singleton is emptied, and the shape is restored after that,
    /// because emptying leaves it alone.
    /// </summary>
    public void Dispose()
    {
        foreach (var undo in _undo) undo();
        Mining.Dispose();
        Mining.LineLength = _lineLength;
        Mining.MaxLine = _maxLine;
        _log.Dispose();
        _tables.Dispose();
    }

    /// <summary>The one error line of the client's log since the test began.</summary>
    private string SingleError() => Assert.Single(_log.File().Split('\n'), l => l.Contains("[Error]", StringComparison.Ordinal));

    /// <summary>
    /// Reads the singleton afresh at each use instead of keeping a reference across Mining.Dispose.
    /// </summary>
    private static UIMiningDataMgr Mining => UIMiningDataMgr.instance;

    /// <summary>
    /// Status 999 makes the cell a boss, and isGet marks it as mined. A boss counts as standing
    /// while its isGet is false; the default is a plain unmined cell.
    /// </summary>
    private static MiningElementRecord Cell(int index, int status = 1, bool isGet = false) => new() { index = index, status = status, isGet = isGet };

    /// <summary>A field of these cells loaded quietly, as the first info of a session is; the posts of the load are dropped.</summary>
    private void Load(params MiningElementRecord[] cells)
    {
        // The true asks for the screen to open, but a first load posts a reset instead. Next boss
        // level 1 is the value that later checks expect to find untouched.
        Mining.SetMiningData(new UIMiningRecords.MiningInfoReply { miningElementList = [.. cells], nextBossLv = 1 }, true);
        _posts.Clear();
    }

    [Theory]
    [InlineData(0, new[] { 1, 6 })]
    [InlineData(239, new[] { 233, 238 })]
    [InlineData(5, new[] { 4, 11 })]
    [InlineData(6, new[] { 0, 7, 12 })]
    [InlineData(14, new[] { 8, 13, 15, 20 })]
    [InlineData(234, new[] { 228, 235 })]
    public void The_neighbours_of_a_cell_are_above_left_right_and_below_within_the_field(int index, int[] near) =>
        Assert.Equal(near, Mining.GetNearList(index));

    /// <summary>
    /// Indexes 0 to 5 are the top line and need no mined neighbour. Cells 11 and 12 have adjoining
    /// numbers but lie at the end of one line and the start of the next, so neither opens the
    /// other.
    /// </summary>
    [Theory]
    [InlineData(new int[0], 0, true)]
    [InlineData(new int[0], 5, true)]
    [InlineData(new int[0], 6, false)]
    [InlineData(new[] { 0 }, 6, true)]
    [InlineData(new[] { 0 }, 7, false)]
    [InlineData(new[] { 7 }, 13, true)]
    [InlineData(new[] { 7 }, 8, true)]
    [InlineData(new[] { 11 }, 12, false)]
    [InlineData(new[] { 12 }, 11, false)]
    public void A_cell_is_reachable_on_the_top_line_or_beside_a_mined_cell(int[] mined, int index, bool reachable)
    {
        // The target is loaded unmined beside the mined cells, so its own state cannot make it
        // reachable.
        Load([.. mined.Select(i => Cell(i, isGet: true)), Cell(index)]);
        Assert.Equal(reachable, Mining.isNearByGet(index));
    }

    /// <summary>
    /// The line is the index divided by six: 48 is still on the ninth line, 54 starts the tenth,
    /// and 168 is on the 29th. The last row names the deep cell first, and cell 0 after it must not
    /// lower the result.
    /// </summary>
    [Theory]
    [InlineData(new int[0], 1)]
    [InlineData(new[] { 12 }, 1)]
    [InlineData(new[] { 48 }, 1)]
    [InlineData(new[] { 3, 54 }, 2)]
    [InlineData(new[] { 168, 0 }, 3)]
    public void The_depth_reached_is_that_of_the_deepest_mined_line(int[] mined, int deep)
    {
        Load([.. mined.Select(i => Cell(i, isGet: true))]);
        Assert.Equal(deep, Mining.GetMaxDeep());
    }

    [Fact]
    public void Nothing_mined_is_depth_one_without_the_bands()
    {
        // Loading without rows empties the table the constructor filled, so the 1 cannot come from
        // a band.
        _tables.Load<MiningCfgHelper, MiningCfg>();
        Load(Cell(0));
        Assert.Equal(1, Mining.GetMaxDeep());
    }

    [Fact]
    public void A_field_sorts_its_mined_cells_keeps_standing_bosses_and_opens_the_screen_only_once_loaded_before()
    {
        // The list is out of order on purpose: mined cell 8 precedes 2. Cell 13 is a boss already
        // mined, so it belongs with the mined cells and not with the bosses, while plain cell 3
        // belongs to neither list.
        var info = new UIMiningRecords.MiningInfoReply
        {
            miningElementList = [Cell(8, isGet: true), Cell(2, isGet: true), Cell(7, 999), Cell(13, 999, true), Cell(3)],
            nextBossLv = 4,
            lastIndex = 8,
            count = 2,
            sweeps = [new UIMiningRecords.SweepRecord { index = 1, baseId = 1 }],
            hasOpenedSweeps = [1, 2],
        };
        Mining.SetMiningData(info, true);
        Assert.Equal(["Mining_Reset", "RedPoint_Mining_Check"], _posts);
        Assert.Equal([2, 8, 13], Mining.getMining.Select(c => c.index));
        Assert.Equal(7, Assert.Single(Mining.bossList).index);
        Assert.Equal((4, 8, 2), (Mining.nextBossLv, Mining.lastIndex, Mining.MiningNum));
        // The lookup hands out the reply's own object, not a copy, so a change to the cell shows
        // wherever it is held.
        Assert.Same(info.miningElementList[4], Mining.GetInfo(3));
        Assert.Null(Mining.GetInfo(4));

        _posts.Clear();
        // The same flag now opens the screen, because a field was already loaded. This reply
        // brings no projects, and the earlier ones must go: a load replaces state and does not
        // merge it.
        Mining.SetMiningData(new UIMiningRecords.MiningInfoReply { miningElementList = [Cell(0)] }, true);
        Assert.Equal(["open Mining", "RedPoint_Mining_Check"], _posts);
        Assert.Empty(Mining.sweeps);
        Assert.Empty(Mining.hasOpenedSweeps);

        // a reset refreshes the open screen and never opens it
        _posts.Clear();
        Mining.SetMiningData(new UIMiningRecords.MiningInfoReply { miningElementList = [Cell(0)] }, false);
        Assert.Equal(["Mining_Reset", "RedPoint_Mining_Check"], _posts);
    }

    [Fact]
    public void A_second_project_in_one_slot_is_logged_and_the_first_kept()
    {
        // Slot 1 comes twice in one load and the first entry wins. AddSweeps does the opposite and
        // replaces the entry in that slot.
        Mining.SetMiningData(new UIMiningRecords.MiningInfoReply
        {
            miningElementList = [],
            sweeps = [new() { index = 1, baseId = 1 }, new() { index = 2, baseId = 3 }, new() { index = 1, baseId = 2 }],
        }, true);
        Assert.Equal([(1, 1), (2, 3)], Mining.sweeps.Select(s => (s.index, s.baseId)));
        Assert.Contains("second project in slot 1", SingleError(), StringComparison.Ordinal);
    }

    [Fact]
    public void A_dig_its_cancel_and_its_reward_change_the_shared_cell_and_post_their_events()
    {
        Load(Cell(0, isGet: true), Cell(6));
        // Taken before any change, so the checks below prove that digging, cancelling and
        // rewarding alter this very object.
        var cell = Mining.GetInfo(6)!;
        Mining.SetMining(6, 12_345);
        Assert.Equal((12_345L, 6), (cell.finishTime, Mining.lastIndex));
        Mining.CancelMining(6);
        // Zero is the finish time of a cell that nobody is digging.
        Assert.Equal(0, cell.finishTime);
        Mining.SetMining(6, 20_000);
        // The mined cell joins the end of the mined list, while the revealed cells are appended to
        // the field in reply order, 12 before 7. Cell 7 has status 999 and so joins the bosses
        // too. The event lists only the revealed cells.
        Mining.GetMiningReward(6, [Cell(12), Cell(7, 999)]);
        Assert.True(cell.isGet);
        Assert.Same(cell, Mining.getMining[^1]);
        Assert.Equal([0, 6, 12, 7], Mining.miningElementList!.Select(c => c.index));
        Assert.Equal(7, Assert.Single(Mining.bossList).index);
        Assert.Equal(["Mining 6 12345", "Mining_Cancel", "Mining 6 20000", "Mining_GetReward 6 [12,7]"], _posts);
    }

    [Fact]
    public void A_fallen_boss_leaves_the_boss_list_and_sets_the_next_level_even_without_reveals()
    {
        Load(Cell(0, isGet: true), Cell(6, 999), Cell(1, 999));
        // This reply leaves its revealed cells unset. The fallen boss must still be marked as
        // mined, and the event must carry an empty list, since the listener would fail on null.
        Mining.OnKillBoss(new UIMiningRecords.PushKilledBossReply { miningIndex = 6, nextBossLv = 3 });
        Assert.Equal(1, Assert.Single(Mining.bossList).index);
        Assert.Equal(3, Mining.nextBossLv);
        Assert.True(Mining.GetInfo(6)!.isGet);
        Assert.Contains(Mining.GetInfo(6)!, Mining.getMining);
        Assert.Equal(["Mining_AttackBoss 6 []"], _posts);
    }

    public static TheoryData<string> UnknownCellChanges => new() { "dig", "cancel", "reward", "boss" };

    [Theory]
    [MemberData(nameof(UnknownCellChanges))]
    public void A_change_naming_a_cell_the_field_lacks_is_logged_and_changes_nothing(string change)
    {
        // Cell 6 is a standing boss, so the boss count of 1 below would show a wrong removal.
        Load(Cell(0, isGet: true), Cell(6, 999));
        switch (change)
        {
            case "dig": Mining.SetMining(99, 5); break;
            case "cancel": Mining.CancelMining(99); break;
            case "reward": Mining.GetMiningReward(99, [Cell(100)]); break;
            // The reply also carries a new level and a new cell. A handler that applied them
            // before looking up cell 99 would leave level 5 or index 100 behind.
            default: Mining.OnKillBoss(new UIMiningRecords.PushKilledBossReply { miningIndex = 99, nextBossLv = 5, addMiningElements = [Cell(100)] }); break;
        }
        Assert.Contains("mining cell 99", SingleError(), StringComparison.Ordinal);
        Assert.Empty(_posts);
        Assert.Equal([0, 6], Mining.miningElementList!.Select(c => c.index));
        Assert.Equal((1, -1, 1), (Mining.nextBossLv, Mining.lastIndex, Mining.bossList.Count));
    }

    [Fact]
    public void Projects_keep_one_per_slot_and_a_missing_one_only_logs()
    {
        Load();
        Mining.AddSweeps(new UIMiningRecords.SweepRecord { index = 1, baseId = 1 });
        var replacing = new UIMiningRecords.SweepRecord { index = 1, baseId = 2 };
        Mining.AddSweeps(replacing);
        Assert.Same(replacing, Assert.Single(Mining.sweeps));
        // Equal slot and base id are not enough: this separate object is not the one held, so the
        // list stays as it is, an error is logged and no event is posted.
        Mining.RemoveSweeps(new UIMiningRecords.SweepRecord { index = 1, baseId = 2 });
        Assert.Single(Mining.sweeps);
        Mining.RemoveSweeps(replacing);
        Mining.BuySweep(2);
        Assert.Equal([2], Mining.hasOpenedSweeps);
        Assert.Equal(["Mining_Sweep", "Mining_Sweep", "Mining_Sweep_Remove", "Mining_Sweep"], _posts);
        Assert.Contains("not held", SingleError(), StringComparison.Ordinal);
    }

    [Fact]
    public void A_hurried_project_is_finished_on_the_server_clock_and_the_badge_is_checked()
    {
        Load();
        // The finish time must be pulled from 90,000 to exactly this clock value, not to zero.
        TimerManager.serviceTime = 50_000;
        Mining.AddSweeps(new UIMiningRecords.SweepRecord { index = 2, baseId = 1, finishTime = 90_000 });
        _posts.Clear();
        Mining.SpeedUpSweep(2);
        Assert.Equal(50_000, Mining.sweeps[0].finishTime);
        Assert.Equal(["Mining_Sweep", "RedPoint_Mining_Check"], _posts);

        _posts.Clear();
        // Slot 3 holds no project, so neither the refresh nor the badge check may be posted.
        Mining.SpeedUpSweep(3);
        Assert.Empty(_posts);
        Assert.Contains("slot 3", SingleError(), StringComparison.Ordinal);
    }

    [Fact]
    public void A_logout_drops_the_field_and_its_purchases_but_keeps_its_shape()
    {
        Load(Cell(0, isGet: true), Cell(6, 999));
        Mining.AddSweeps(new UIMiningRecords.SweepRecord { index = 1 });
        // Set to a value other than zero so that the 0 read after the logout proves a reset.
        Mining.MiningNum = 3;
        Mining.Dispose();
        var next = UIMiningDataMgr.instance;
        Assert.Null(next.miningElementList);
        Assert.Empty(next.sweeps);
        Assert.Empty(next.getMining);
        Assert.Equal((0, -1), (next.nextBossLv, next.lastIndex));
        Assert.Equal((6, 40, 0), (next.LineLength, next.MaxLine, next.MiningNum));
        // after a logout the next field is a first load again and opens nothing
        next.SetMiningData(new UIMiningRecords.MiningInfoReply { miningElementList = [] }, true);
        Assert.DoesNotContain("open Mining", _posts);
    }

    /// <summary>
    /// Both steps round down: first to whole minutes, then the product. So 61 seconds at 1.5 is one
    /// minute and costs 1, and 7170 seconds at 0.5 is 119 minutes, or 59.5, and costs 59. Time
    /// already past costs nothing.
    /// </summary>
    [Theory]
    [InlineData(59, 1.5f, 0)]
    [InlineData(61, 1.5f, 1)]
    [InlineData(119, 0.5f, 0)]
    [InlineData(120, 0.5f, 1)]
    [InlineData(7170, 0.5f, 59)]
    [InlineData(-5, 1.5f, 0)]
    public void A_speed_up_costs_the_minute_price_for_each_whole_minute_left(int seconds, float perMinute, int cost) =>
        Assert.Equal(cost, UIMiningUtil.SpeedUpCost(seconds, perMinute));

    [Theory]
    [InlineData(36, 0)]
    [InlineData(37, 3)]
    [InlineData(0, 0)]
    [InlineData(239, 36)]
    public void The_field_scrolls_three_lines_above_a_cell_below_the_first_six_lines(int index, int line) =>
        Assert.Equal(line, UIMiningUtil.LockLine(index, 6));

    /// <summary>
    /// Slots run from 1 to 3. The order of the opened ones does not matter, a gap is filled first
    /// (1 and 3 open gives 2), and null means none is left to buy.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1 }, 2)]
    [InlineData(new[] { 1, 2 }, 3)]
    [InlineData(new[] { 2, 1 }, 3)]
    [InlineData(new int[0], 1)]
    [InlineData(new[] { 1, 3 }, 2)]
    [InlineData(new[] { 1, 2, 3 }, null)]
    public void The_slot_bought_is_the_lowest_not_yet_open(int[] opened, int? slot) =>
        Assert.Equal(slot, UIMiningRequest.NextSweepSlot(opened));

    /// <summary>
    /// The status becomes the suffix of the name, so 5 gives 田_5, but -1 gives an empty name and
    /// not 田_-1.
    /// </summary>
    [Theory]
    [InlineData(-1, "")]
    [InlineData(5, "田_5")]
    [InlineData(999, "田_999")]
    [InlineData(UIMiningUtil.Unrevealed, "田_88")]
    public void A_cell_sprite_is_named_by_its_status_and_a_mined_cell_has_none(int type, string sprite) =>
        Assert.Equal(sprite, UIMiningUtil.GetFieldName(type));

    [Fact]
    public void A_boss_level_without_its_row_has_no_blast_cost_and_is_logged()
    {
        // The row is found by its level. A missing one gives null, not zero, so a caller can tell
        // an unknown cost from a free blast.
        _tables.Load<BossCfgHelper, BossCfg>(RowText.Of<BossCfg>(("id", 1), ("lv", 1), ("explodeCost", 3)));
        Assert.Equal(3, UIMiningUtil.ExplodeCost(1));
        Assert.Null(UIMiningUtil.ExplodeCost(7));
        Assert.Contains("level 7", SingleError(), StringComparison.Ordinal);
        Assert.Null(UIMiningUtil.SweepCfg(9, 9));
    }
}
