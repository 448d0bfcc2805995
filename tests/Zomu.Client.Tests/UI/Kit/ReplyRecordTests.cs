/*
 * Checks how reply text from the server becomes records: missing keys take defaults, key spelling
 * matters, and text that cannot be read counts as a refusal with code 13 instead of throwing. Most
 * tests decode a JSON string directly through CommonResult, BatchReply or Util.ToObject. One test
 * goes the whole way, posting messages through NetReceptionMgr to a ResultOnlyReception, whose
 * call to BatchReply shows the error dialog. Receptions and the dialog event are process-wide, so
 * that test unregisters both in a finally block.
 */
using System.Text;
using Zomu.Client.Config;
using Zomu.Client.Core.Net;
using Zomu.Client.Core.Util;
using Zomu.Client.Session;
using Zomu.Client.Tests.Config;
using Zomu.Client.Tests.Support;
using Zomu.Client.UI;
using Zomu.Client.UI.Framework;

namespace Zomu.Client.Tests.UI.Kit;

/// <summary>A reception that reads only the result, as the receptions of replies that carry nothing else do.</summary>
public sealed class ResultOnlyReception : NetBaseReception<ResultOnlyReception>
{
    /// <summary>
    /// One entry per message received, in order: true where the reply was refused.
    /// </summary>
    public readonly List<bool> Refused = new();

    /// <summary>
    /// ShowIfFailed both shows the error and returns whether there was one, so recording its return
    /// value covers the two together.
    /// </summary>
    public override void ProcessNetMessage(int mCmd, string json, string clientJson) => Refused.Add(BatchReply.ShowIfFailed(json));
}

/// <summary>The shared reply records as the binder fills them, and how an unreadable reply is taken.</summary>
[Collection("EngineLog")]
public sealed class ReplyRecordTests
{
    /// <summary>
    /// A readable object without a result key counts as success, 0. Empty or blank text, cut-off
    /// JSON, an array and a literal null are no such object and give 13.
    /// </summary>
    [Theory]
    [InlineData("{}", 0)]
    [InlineData("{\"result\":0}", 0)]
    [InlineData("{\"result\":1812,\"name\":\"x\"}", 1812)]
    [InlineData("{\"lastPassMainId\":3,\"finishedList\":[1,2]}", 0)]
    [InlineData("", 13)]
    [InlineData("   ", 13)]
    [InlineData("{\"result\":", 13)]
    [InlineData("[1,2]", 13)]
    [InlineData("null", 13)]
    public void A_reply_reads_as_its_result_and_one_that_cannot_be_read_as_refused(string body, int result)
    {
        using var log = new LogCapture();
        Assert.Equal(result, CommonResult.ResultOf(body));
        Assert.Equal(result, BatchReply.ResultOf(body));
        // The warning must appear for the unreadable rows and stay away for the others; no row
        // carries a genuine 13, so the comparison is exact.
        Assert.Equal(result == 13, log.File().Contains("is no CommonResult", StringComparison.Ordinal));
    }

    [Fact]
    public void A_record_derived_from_the_result_keeps_its_own_keys_and_is_refused_whole_when_unreadable()
    {
        var reply = CommonResult.Decode<UIRoleRecords.ChangePlayerNameReply>("{\"result\":0,\"name\":\"Aria\"}");
        Assert.Equal((0, "Aria"), (reply.result, reply.name));
        // The text breaks off inside the name, after a complete "result":0. That 0 must not
        // survive, or a truncated reply would pass for a success.
        var cut = CommonResult.Decode<UIRoleRecords.ChangePlayerNameReply>("{\"result\":0,\"name\":\"Ar");
        Assert.Equal(((int)CommonResult.UnreadableReply, null), (cut.result, cut.name));
    }

    [Theory]
    [InlineData("")]
    [InlineData("{\"result\":0")]
    public void An_unreadable_reply_is_logged_with_its_module_and_command_shown_as_refused_and_the_reception_goes_on(string body)
    {
        using var log = new LogCapture();
        var reception = new ResultOnlyReception();
        var shown = new List<string>();
        void OnShown(EPanelID id, PanelData data) => shown.Add(data.data as string ?? string.Empty);
        NetReceptionMgr.AddReception(ENetModule.WARMAKES, reception);
        UIDialog.Shown += OnShown;
        try
        {
            // The empty case is sent as a null body, not as a zero-length array, so the path from
            // missing bytes to a refused reply is covered too.
            NetReceptionMgr.PostReception(new Msg(0, ENetModule.WARMAKES, 7, body.Length == 0 ? null : Encoding.UTF8.GetBytes(body)), string.Empty);
            // A good reply follows on the same module: it arrives only if the bad one neither
            // threw out of the manager nor removed the reception.
            NetReceptionMgr.PostReception(new Msg(0, ENetModule.WARMAKES, 7, Encoding.UTF8.GetBytes("{\"result\":0}")), string.Empty);
        }
        finally
        {
            // Undone even when posting throws, since a leftover handler, reception or queued
            // dialog would reach later tests.
            UIDialog.Shown -= OnShown;
            NetReceptionMgr.RemoveReception(ENetModule.WARMAKES);
            UIDialog.ClearQueues();
        }
        Assert.Equal([true, false], reception.Refused);
        // Two messages but one dialog: the good reply shows nothing.
        Assert.Equal(["error_13"], shown);
        Assert.Contains("reply of module 32 command 7 is no CommonResult", log.File());
    }

    [Fact]
    public void A_reward_without_lists_has_empty_lists_and_an_empty_reward_row()
    {
        // This class has no KitProbe, so the test loads its own tables; looking up rewardCfg needs
        // the reward table.
        using var tables = new TableScope();
        tables.SampleTables();
        tables.Reload(RewardCfgHelper.instance.ReloadConfig);
        var reward = Util.ToObject<RewardResultRecord>("{\"rewardId\":0}");
        Assert.Empty(reward.items);
        Assert.Empty(reward.cards);
        Assert.Empty(reward.rewardCfg.AllMoney);
        // An id with no row behaves like id 0: the row is an empty one, not null, so callers can
        // read AllMoney without a check.
        Assert.Empty(Util.ToObject<RewardResultRecord>("{\"rewardId\":987654}").rewardCfg.AllMoney);
    }

    /// <summary>
    /// Binding is case-sensitive: "Addition":7 gives 7, while "addition":7 is ignored and leaves 0.
    /// </summary>
    [Theory]
    [InlineData("{\"itemId\":101,\"num\":3,\"Addition\":7,\"index\":2}", 101, 3, 7)]
    [InlineData("{\"itemId\":101,\"num\":3,\"addition\":7}", 101, 3, 0)]
    public void A_granted_entry_reads_its_keys_as_the_server_spells_them(string body, int item, int num, int addition)
    {
        var vo = Util.ToObject<RewardItemRecord>(body);
        Assert.Equal((item, num, addition), (vo.itemId, vo.num, vo.Addition));
        // Renaming two keys turns the same body into a card entry, so 101 is now read as
        // cardBaseId and 3 as star, while Addition keeps its spelling.
        var card = Util.ToObject<RewardCardRecord>(body.Replace("itemId", "cardBaseId", StringComparison.Ordinal).Replace("num", "star", StringComparison.Ordinal));
        Assert.Equal((item, num, addition), (card.cardBaseId, card.star, card.Addition));
        Assert.Equal((5, 2, 0, 0), (new RewardItemRecord(5, 2).itemId, new RewardItemRecord(5, 2).num, new RewardItemRecord(5, 2).Addition, new RewardItemRecord(5, 2).index));
    }

    /// <summary>
    /// This record takes its code from error, unlike the others; a body with only result therefore
    /// reads as 0, no error.
    /// </summary>
    [Theory]
    [InlineData("{\"error\":5001}", 5001)]
    [InlineData("{\"result\":5001}", 0)]
    public void The_card_purchase_result_reads_its_code_from_error(string body, int code) =>
        Assert.Equal(code, (int)Util.ToObject<CommonResults>(body).error);

    [Fact]
    public void The_single_value_variants_and_the_other_player_summary_bind_their_keys()
    {
        Assert.Equal((4, 1), (Util.ToObject<SevenDayRewardReply>("{\"loginDay\":4,\"result\":1}").loginDay, Util.ToObject<SevenDayRewardReply>("{\"loginDay\":4,\"result\":1}").result));
        Assert.Equal(9, Util.ToObject<RankedSweepReply>("{\"result\":0,\"restBattleCount\":9}").restBattleCount);
        Assert.Equal(60, Util.ToObject<MiningStaminaReply>("{\"count\":60,\"result\":0}").count);
        var other = Util.ToObject<OtherPlayerRecord>("{\"playerId\":77,\"name\":\"Bron\",\"isOnline\":true,\"oftenCardList\":[{\"cardId\":5,\"baseId\":4}]}");
        Assert.Equal((77L, "Bron", true, 4), (other.playerId, other.name, other.isOnline, Assert.Single(other.oftenCardList).baseId));
        // With no keys at all the list is still empty, not null.
        Assert.Empty(Util.ToObject<OtherPlayerRecord>("{}").oftenCardList);
    }
}
