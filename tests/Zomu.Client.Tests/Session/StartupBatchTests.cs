/*
 * Checks the batch of requests sent after login: which replies count, what the loading label says,
 * when both phases end, and how missing answers are asked for again. InitRequest opens the batch;
 * Reception then counts replies of the first phase by index, and AfterDataReception counts reports
 * of the second. Tests call these directly or pass replies through the modules' receptions.
 * Outgoing requests are measured on the socket's queue, which nothing here empties. The state is
 * static, so Dispose closes both phases and restores the report limit.
 */
using System.Buffers.Binary;
using Zomu.Client.Activities;
using Zomu.Client.Arena;
using Zomu.Client.Core.Events;
using Zomu.Client.Core.Net;
using Zomu.Client.Core.Time;
using Zomu.Client.Guild;
using Zomu.Client.Session;
using Zomu.Client.Shop;
using Zomu.Client.UI;

namespace Zomu.Client.Tests.Session;

public sealed class StartupBatchTests : IDisposable
{
    private readonly DialogRecorder _shown = new();
    private readonly List<string> _labels = new();
    /// <summary>
    /// Kept in a field so that Dispose removes the very delegate that was added.
    /// </summary>
    private readonly Handler<float, string> _onLabel;

    public StartupBatchTests()
    {
        // The instance is not needed here; the requests and the tests reach the socket through
        // GameSocket.Instance.
        _ = new GameSocket();
        _onLabel = (_, text) => _labels.Add(text);
        MessageCenter.AddMessage(EMessage.Loading_Map_Set_Value, _onLabel);
    }

    private IReadOnlyList<string> Toasts => _shown.Toasts;

    public void Dispose()
    {
        _shown.Dispose();
        MessageCenter.RemoveMessage(EMessage.Loading_Map_Set_Value, _onLabel);
        TimerManager.instance.RemoveAllHandler();
        GameInitRequest.isInitRequest = false;
        GameInitRequest.isGettingAfterData = false;
        // One test raises this limit to hold the phase open, so it goes back to the normal count
        // here.
        GameInitRequest.afterDataNum = GameInitRequest.AfterDataReplies;
        UIWaiting.Hide();
    }

    [Fact]
    public void Outside_the_batch_reports_are_refused_and_change_nothing()
    {
        // InitRequest has not been called, so both counters are closed and answer false.
        Assert.False(GameInitRequest.Reception(3));
        Assert.False(GameInitRequest.AfterDataReception());
        Assert.Empty(_labels);
    }

    [Fact]
    public void Seventeen_counted_replies_in_any_order_end_with_Over_and_a_kind_counted_twice_does_not_count_again()
    {
        GameInitRequest.InitRequest();
        // The list holds the 17 awaited names and "Over" as the last entry, which the label shows
        // when all have arrived.
        Assert.Equal(18, GameInitRequest.type.Count);
        Assert.Equal("Over", GameInitRequest.type[^1]);
        Assert.True(GameInitRequest.Reception(1));
        Assert.Equal("loading 1/17(GetEquipList)", _labels[^1]);
        // A repeated reply is still accepted with true, but receptionNum stays at 1.
        Assert.True(GameInitRequest.Reception(1));
        Assert.Equal(1, GameInitRequest.receptionNum);
        // Counts the remaining 16 from the highest index down, which shows that the order of
        // arrival does not matter.
        foreach (var i in Enumerable.Range(0, 17).Reverse().Where(i => i != 1)) GameInitRequest.Reception(i);
        Assert.Equal(17, GameInitRequest.receptionNum);
        Assert.Equal("loading 17/17(Over)", _labels[^1]);
        Assert.Empty(GameInitRequest.Missing());
    }

    [Fact]
    public void A_second_login_starts_with_a_fresh_list_of_awaited_replies()
    {
        GameInitRequest.InitRequest();
        for (var i = 0; i < 17; i++) GameInitRequest.Reception(i);
        // The first login was completed, so without a fresh start the next reply could not read as
        // 1 of 17.
        GameInitRequest.InitRequest();
        GameInitRequest.Reception(5);
        Assert.Equal("loading 1/17(GetEquipList)", _labels[^1]);
    }

    [Fact]
    public void The_second_batch_phase_ends_at_its_twenty_fourth_report()
    {
        GameInitRequest.InitRequest();
        // Reports 1 to 23 leave the phase open, the 24th is accepted and closes it, and a 25th is
        // refused.
        for (var i = 0; i < 23; i++) Assert.True(GameInitRequest.AfterDataReception());
        Assert.True(GameInitRequest.isGettingAfterData);
        Assert.True(GameInitRequest.AfterDataReception());
        Assert.False(GameInitRequest.isGettingAfterData);
        Assert.False(GameInitRequest.AfterDataReception());
    }

    /// <summary>
    /// In these rows a refusal from the guild or the shop still counts, while one from the arena
    /// stays awaited; only the guild keeps its refusals from the player.
    /// </summary>
    public static TheoryData<string, int, int, bool, bool> RefusedReplies => new()
    {
        // module reception, command, index, counted, shown
        { "guild events", 22, 9, true, false },
        { "guild applications", 5, 10, true, false },
        { "shop times", 8, 11, true, true },
        { "arena", 4, 5, false, true },
    };

    [Theory]
    [MemberData(nameof(RefusedReplies))]
    public void A_refused_reply_is_counted_and_shown_by_its_module_s_rule(string kind, int cmd, int index, bool counted, bool shown)
    {
        GameInitRequest.InitRequest();
        INetReception reception = kind switch
        {
            "guild events" or "guild applications" => new UIGuildReception(),
            "shop times" => new UIShopReception(),
            _ => new UIArenaReception(),
        };
        // Result 5 stands for a refusal; where the module shows it, the toast reads "error_5".
        reception.ProcessNetMessage(cmd, "{\"result\":5}", "");
        Assert.Equal(counted ? 1 : 0, GameInitRequest.receptionNum);
        // A counted reply has left the missing list, and one not counted is still on it under its
        // name.
        Assert.Equal(!counted, GameInitRequest.Missing().Contains(GameInitRequest.NameOf(index)));
        Assert.Equal(shown, Toasts.Contains("error_5"));
        // the wait indicator stays open while the first batch runs
        UIWaiting.Show();
        reception.ProcessNetMessage(cmd, "{\"result\":0}", "");
        Assert.True(UIWaiting.isShowing);
    }

    [Fact]
    public void After_the_batch_a_reply_closes_the_wait_indicator_but_a_push_does_not()
    {
        // InitRequest is not called, so no batch is running and a reply may close the indicator.
        UIWaiting.Show();
        new UIArenaReception().ProcessNetMessage(4, "{\"result\":0}", "");
        Assert.False(UIWaiting.isShowing);
        UIWaiting.Show();
        // Command 10001 is a push and answers no request, so it must not end a wait that belongs
        // to one.
        BatchReply.HideWaiting(10001);
        Assert.True(UIWaiting.isShowing);
    }

    /// <summary>
    /// The delay is in milliseconds: 23:30 to 04:00 is 4.5 hours, or 16200000. At exactly 04:00 the
    /// next refresh is a full day away, so it is never armed with a delay of zero.
    /// </summary>
    [Theory]
    [InlineData("2026-03-01 03:59:00", 60000)]
    [InlineData("2026-03-01 04:00:00", 86400000)]
    [InlineData("2026-03-01 23:30:00", 16200000)]
    [InlineData("2026-03-01 00:00:00", 14400000)]
    public void The_daily_refresh_is_armed_for_the_next_four_o_clock(string now, int delay) =>
        Assert.Equal(delay, GameInitRequest.DelayToDailyRefresh(DateTime.Parse(now, System.Globalization.CultureInfo.InvariantCulture)));

    [Fact]
    public void The_time_out_names_what_is_missing_and_its_retry_asks_only_for_that()
    {
        GameInitRequest.batchTimeout = 100;
        try
        {
            GameInitRequest.InitRequest();
            for (var i = 0; i < 17; i++)
            {
                // Leaves out replies 4 and 16, which the missing list names as GetCopyInfo and
                // GetRankIDList.
                if (i != 4 && i != 16) GameInitRequest.Reception(i);
            }
            Assert.Equal(["GetCopyInfo", "GetRankIDList"], GameInitRequest.Missing());
            var socket = GameSocket.Instance!;
            var before = socket.QueuedBytes;
            // Called directly, so the test does not have to wait for the time-out.
            GameInitRequest.RetryMissing();
            // two frames without body: the copy information and the ranked arena's server list
            Assert.Equal(before + 40, socket.QueuedBytes);
        }
        finally
        {
            GameInitRequest.batchTimeout = 30000;
        }
    }

    /// <summary>
    /// Reads the frames queued from offset at onwards and moves at to the end, so the next call
    /// returns only what was sent in between.
    /// </summary>
    private static List<(int module, int command)> SentSince(ref int at)
    {
        var wire = GameSocket.Instance!.QueuedSpan.ToArray();
        var sent = new List<(int, int)>();
        while (at < wire.Length)
        {
            // A frame starts with a little-endian length that does not count its own four bytes,
            // so the next one begins at 4 + length. The module lies at offset 12 and the command
            // at 16.
            var length = BinaryPrimitives.ReadInt32LittleEndian(wire.AsSpan(at));
            sent.Add((BinaryPrimitives.ReadInt32LittleEndian(wire.AsSpan(at + 12)), BinaryPrimitives.ReadInt32LittleEndian(wire.AsSpan(at + 16))));
            at += 4 + length;
        }
        return sent;
    }

    [Fact]
    public void The_batch_sends_what_its_table_lists_in_the_table_s_order()
    {
        // Starts at the current end of the queue, so frames queued earlier are left out.
        var at = GameSocket.Instance!.QueuedBytes;
        GameInitRequest.InitRequest();
        Assert.Equal(StartupBatchTable.First.Select(r => (r.Module, r.Command)), SentSince(ref at));
        GameInitRequest.GetDataAfterEnterMain();
        Assert.Equal(StartupBatchTable.Second.Select(r => (r.Module, r.Command)), SentSince(ref at));
        // The names awaited are exactly the table's counting rows, in the same order, so a new
        // counting row has to appear in both.
        Assert.Equal(GameInitRequest.ReplyNames, StartupBatchTable.First.Where(r => r.Counts).Select(r => r.Request));
    }

    [Fact]
    public void Each_reply_counts_as_its_table_row_says()
    {
        // Without registration PostReception would have no module to hand the replies to.
        NetReceptionMgr.RegisterAll(typeof(GameInitRequest).Assembly);
        // One body serves all rows: a success with an empty list.
        const string empty = "{\"result\":0,\"list\":[]}";
        void Reply(StartupBatchRow row) =>
            NetReceptionMgr.PostReception(new Msg(0, (ENetModule)row.Module, row.Command, System.Text.Encoding.UTF8.GetBytes(empty)), "");

        GameInitRequest.InitRequest();
        foreach (var row in StartupBatchTable.First)
        {
            // The count is taken before each reply, so a row that counts wrongly is named in the
            // message and not just found in the total.
            var counted = GameInitRequest.receptionNum;
            Reply(row);
            Assert.True(GameInitRequest.receptionNum == counted + (row.Counts ? 1 : 0), row.Request + " counted wrongly");
            if (row.Counts) Assert.DoesNotContain(row.Request, GameInitRequest.Missing());
        }
        Assert.Empty(GameInitRequest.Missing());

        // the phase would end at its last report; held open, every row shows whether it reports
        GameInitRequest.afterDataNum = int.MaxValue;
        foreach (var row in StartupBatchTable.Second)
        {
            var reported = GameInitRequest.receptionAfterDataNum;
            Reply(row);
            Assert.True(GameInitRequest.receptionAfterDataNum == reported + (row.Counts ? 1 : 0), row.Request + " reported wrongly");
        }
        // The rows that report must add up to the phase's limit; with fewer the phase would never
        // end, with more it would end early.
        Assert.Equal(GameInitRequest.AfterDataReplies, GameInitRequest.receptionAfterDataNum);
    }

    [Fact]
    public void An_unanswered_entry_into_the_city_offers_to_ask_again_and_waits_while_a_reconnection_runs()
    {
        var clock = new ManualFrameClock();
        var previous = FrameClock.Current;
        FrameClock.Current = clock;
        GameInitRequest.enterTimeout = 100;
        try
        {
            void Frames(int n)
            {
                for (var i = 0; i < n; i++)
                {
                    clock.Step(0.05f);
                    TimerManager.instance.AdvanceTime();
                }
            }
            var socket = GameSocket.Instance!;
            var before = socket.QueuedBytes;
            GameInitRequest.EnterMainScene();
            // One request without body is 20 bytes.
            Assert.Equal(before + 20, socket.QueuedBytes);

            // a reconnection under way holds the prompt back: the restored connection asks again itself
            GameConnect.isResetConnect = true;
            Frames(5);
            Assert.Empty(_shown.Shown);
            GameConnect.isResetConnect = false;
            Frames(5);
            var (id, data) = Assert.Single(_shown.Shown);
            var dialog = Assert.IsType<UIDialogData>(data.data);
            Assert.Equal((EPanelID.OneBtnDialog, "ui_not_connect_server", "ui_retry"), (id, dialog.Text, dialog.Btn_Yes));

            // The button sends the same request once more, bringing the total to 40 bytes.
            dialog.onOKClick!();
            Assert.Equal(before + 40, socket.QueuedBytes);
            // After the answer, another 500 ms must bring no second prompt.
            GameInitRequest.EnterMainSceneAnswered();
            Frames(10);
            Assert.Single(_shown.Shown);
            Assert.False(GameInitRequest.isEnteringMainScene);
        }
        finally
        {
            GameConnect.isResetConnect = false;
            GameInitRequest.enterTimeout = GameInitRequest.DefaultEnterTimeout;
            // Ends the entry wait while the manual clock is still in place; the previous clock
            // returns only afterwards.
            GameInitRequest.Stop();
            FrameClock.Current = previous;
        }
    }
}
