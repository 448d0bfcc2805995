/*
 * Checks that server pushes reach the bag, the player record, the gain popup and the posted events
 * with the right values and in the right order. A test builds a BagProbe, sends a push through
 * BagProbe.Change or BagProbe.Receive, then compares the bag with the events and gains the probe
 * recorded. Goods passed to the probe's constructor fill the bag; without them the bag counts as
 * not loaded. BagProbe.Bag, PlayerData and MessageCenter are reached statically, so state outlives
 * a single call, and xUnit does not run classes of the one EngineLog collection in parallel.
 */
using Zomu.Client.Config;
using Zomu.Client.Core.Events;
using Zomu.Client.Core.Util;
using Zomu.Client.Items;
using Zomu.Client.Session;
using Zomu.Platform.Storage;
using static Zomu.Client.Core.Events.EMessage;

namespace Zomu.Client.Tests.Bag;

/// <summary>The goods data: what each count change does to the bag, the player record, the gain popup and the events, in order.</summary>
[Collection("EngineLog")]
public sealed class GoodsDataTests
{
    // the reception's closing checks after every count push
    private static readonly EMessage[] Closing = [RedPoint_CardEvolution_Check, RedPoint_Giant_Check];

    /// <summary>
    /// A row gives a label, the item id, the count held before, the new total from the push, and
    /// the exact event sequence. A held count of 0 means the id is absent from the bag. Rows that
    /// start or end at 0 expect no Refresh_CopyLevel, while rows that go from one positive count to
    /// another do.
    /// </summary>
    public static TheoryData<string, int, int, int, EMessage[]> CountChanges() => new()
    {
        // a held coupon: its own event, then the copy levels and the bag
        { "coupon held", 102, 2, 5, [TeamCopy_Coupon_Refresh, Refresh_CopyLevel, Bag_List_Refresh, .. Closing] },
        // an ore is a mineral, which the equipment badge reads; as a synthesis material it has the bag badge look again first
        { "material held", 10101, 3, 5, [RedPoint_Equip_Check, Refresh_CopyLevel, Bag_List_Refresh, RedPoint_Bag_Check, .. Closing] },
        { "gold held", 1, 100, 150, [Gold_Refresh, Refresh_CopyLevel, Bag_List_Refresh, .. Closing] },
        { "an item not held", 10201, 0, 4, [Bag_List_Refresh, .. Closing] },
        { "an item used up", 10201, 4, 0, [Bag_List_Refresh, .. Closing] },
        // the open bag must drop a used-up sweep ticket too
        { "a sweep ticket used up", 100, 1, 0, [Bag_List_Refresh, .. Closing] },
        // counters whose ids equal unrelated events fire none of them
        { "id 103", 103, 1, 2, [Refresh_CopyLevel, Bag_List_Refresh, .. Closing] },
        { "id 184", 184, 1, 2, [Refresh_CopyLevel, Bag_List_Refresh, .. Closing] },
        { "id 192", 192, 1, 2, [Refresh_CopyLevel, Bag_List_Refresh, .. Closing] },
        { "a counter used up", 184, 1, 0, [Bag_List_Refresh, .. Closing] },
    };

    /// <summary>
    /// The events are compared as a whole sequence, so an extra, missing or swapped event fails the
    /// row. The label leads the failure message because the ids alone say little.
    /// </summary>
    [Theory]
    [MemberData(nameof(CountChanges))]
    public void A_count_push_changes_the_entry_and_posts_its_events_in_order(string what, int id, int held, int total, EMessage[] events)
    {
        using var probe = new BagProbe();
        // Item 10001 is a bystander that has to survive the push. Events is not cleared after this
        // call, so the comparison below also needs SetGoodsData itself to have recorded nothing.
        BagProbe.Bag.SetGoodsData(held > 0 ? [BagProbe.Goods(id, held), BagProbe.Goods(10001, 1)] : [BagProbe.Goods(10001, 1)]);

        // The second argument is the new total, not an increment. The third is the way the goods
        // came, and 9 is one whose rises open the gain popup.
        BagProbe.Change(id, total, 9);

        Assert.True(events.SequenceEqual(probe.Events), what + ": " + string.Join(", ", probe.Events));
        Assert.Equal(total, BagProbe.Bag.GetItemNum(id));
        // A total of 0 must remove the entry, not leave it in the bag with a count of 0.
        Assert.Equal(total > 0, BagProbe.Bag.ContainsItem(id));
        Assert.Single(BagProbe.Bag.bagAllList, g => g.baseId == 10001);
    }

    /// <summary>
    /// A change from 100 to 150 must write 150 to the record and show a gain of 50. Five events
    /// come within the push itself; the two card badge checks come only when frames run, so they
    /// are absent from the first comparison.
    /// </summary>
    [Fact]
    public void Gold_mirrors_into_the_record_and_asks_the_card_badges_one_frame_later()
    {
        using var probe = new BagProbe(BagProbe.Goods(1, 100));
        // Filling the bag with gold may already have recorded events; clearing them leaves only
        // those of the push.
        probe.Events.Clear();
        BagProbe.Change(1, 150, 9);
        Assert.Equal(150, PlayerData.playerVo!.gold);
        Assert.Equal([Gold_Refresh, Refresh_CopyLevel, Bag_List_Refresh, RedPoint_CardEvolution_Check, RedPoint_Giant_Check], probe.Events);
        Assert.Equal([(1, 50)], probe.Gains());

        probe.Panels.Host.Run(3);
        // Skips the five events already compared, so exactly these two may have been added by the
        // frames.
        Assert.Equal([RedPoint_CardEvolution_Check, RedPoint_CardSkill_Check], probe.Events.Skip(5));
    }

    /// <summary>
    /// Dropping to 0 removes 10201, so its return counts as a new entry: the popup shows 6, not the
    /// difference from the earlier 2, and the id now stands behind 10101. The single gain also
    /// shows that the fall to 0 opened no popup.
    /// </summary>
    [Fact]
    public void A_new_id_shows_its_whole_count_and_a_later_one_goes_to_the_end_of_the_list()
    {
        using var probe = new BagProbe(BagProbe.Goods(10201, 2), BagProbe.Goods(10101, 3));
        BagProbe.Change(10201, 0, 9);
        BagProbe.Change(10201, 6, 9);
        Assert.Equal([(10101, 3), (10201, 6)], BagProbe.Held());
        Assert.Equal([(10201, 6)], probe.Gains());
    }

    /// <summary>
    /// Way 9 with 10 to 4 is a fall and shows nothing; way 64 with 3 to 8 is a rise by a way
    /// without a popup; way 9 with 3 to 8 shows 5.
    /// </summary>
    [Theory]
    [InlineData(9, 10, 4, new int[0])]
    [InlineData(64, 3, 8, new int[0])]
    [InlineData(9, 3, 8, new[] { 5 })]
    public void Only_a_rise_by_a_way_with_a_popup_opens_the_gain_popup_with_the_difference(int way, int held, int total, int[] gained)
    {
        using var probe = new BagProbe(BagProbe.Goods(10101, held));
        BagProbe.Change(10101, total, way);
        // An empty array projects to an empty sequence, which asserts that no popup opened at all.
        Assert.Equal(gained.Select(n => (10101, n)), probe.Gains());
    }

    /// <summary>
    /// The second row differs on purpose: the bag holds 3 but the record says 0, and the badge is
    /// still asked. So it is the record's old value, not the bag's count, that decides whether the
    /// points rose from none.
    /// </summary>
    public static TheoryData<int, int, int, bool> SkillPoints() => new()
    {
        // record, held in the bag, new total, whether the skill badge looks again
        { 0, 0, 5, true },
        { 0, 3, 5, true },
        { 5, 5, 7, false },
    };

    [Theory]
    [MemberData(nameof(SkillPoints))]
    public void Skill_points_from_none_ask_the_skill_badge_once_and_it_reads_the_new_value(int record, int held, int total, bool asked)
    {
        using var probe = held > 0 ? new BagProbe(BagProbe.Goods(6, held)) : new BagProbe();
        BagProbe.Receive(EBagCmd.GET_GOOD_LSIT, held > 0 ? "{\"goods\":[{\"baseId\":6,\"goodsNum\":" + held + "}]}" : "{\"goods\":[]}");
        // Set after the list push, so that the row's value stands whatever the push wrote to the
        // record.
        PlayerData.playerVo!.skillPoint = record;
        var seen = new List<int>();
        // Reads the record at the moment the event arrives. If the event were posted before the
        // record was written, the list would hold the old value instead of the total.
        Handler read = () => seen.Add(PlayerData.playerVo!.skillPoint);
        MessageCenter.AddMessage(RedPoint_CardSkill_Check, read);
        try
        {
            BagProbe.Change(6, total, 9);
        }
        finally
        {
            // The message center is static, so a handler left behind by a failed assertion or an
            // exception would go on running in later tests.
            MessageCenter.RemoveMessage(RedPoint_CardSkill_Check, read);
        }
        Assert.Equal(asked ? [total] : [], seen);
        Assert.Equal(total, PlayerData.playerVo.skillPoint);
        Assert.Contains(SkillPoint_Refresh, probe.Events);
    }

    /// <summary>
    /// Way 22 counts as a top-up and is not reported, although the count rises. Way 0 with 100 to
    /// 150 is reported as 50, and a fall from 150 to 120 is not reported. The record and its
    /// refresh event follow in each case.
    /// </summary>
    [Theory]
    [InlineData(22, 100, 150, null)]
    [InlineData(0, 100, 150, 50)]
    [InlineData(0, 150, 120, null)]
    public void A_diamond_rise_that_is_no_top_up_is_reported_as_a_gift_of_the_difference(int way, int before, int after, int? reported)
    {
        using var probe = new BagProbe(BagProbe.Goods(2, before));
        PlayerData.playerVo!.diamond = before;
        var file = Path.Combine(AppPaths.DataFolder, GameAnalytics.FileName);
        // The analytics file may already hold lines from earlier runs. Counting them first lets
        // the check below look only at lines this push appended, which relies on the file growing
        // at its end.
        var lines = File.Exists(file) ? File.ReadAllLines(file).Length : 0;

        BagProbe.Change(2, after, way);

        // The file is read straight after the push, so the report has to be written before Change
        // returns.
        var added = File.Exists(file) ? File.ReadAllLines(file).Skip(lines).Where(l => l.Contains("\"reward\"", StringComparison.Ordinal)).ToList() : [];
        if (reported is { } amount) Assert.Contains("\"amount\":" + amount + ",\"reason\":\"赠予\"", Assert.Single(added));
        else Assert.Empty(added);
        Assert.Equal(after, PlayerData.playerVo.diamond);
        Assert.Contains(Diamonds_Refresh, probe.Events);
    }

    /// <summary>
    /// The handler asks the bag for a count while the refresh event is being posted. Hearing 4 once
    /// proves that the list was stored by then and that one push posts one refresh. The goods
    /// arrive as 20301, 10101, 100 and must end up in ascending id order.
    /// </summary>
    [Fact]
    public void The_full_list_is_sorted_and_stored_before_anyone_hears_of_it()
    {
        using var probe = new BagProbe();
        var heard = new List<int>();
        Handler read = () => heard.Add(BagProbe.Bag.GetItemNum(10101));
        MessageCenter.AddMessage(Bag_List_Refresh, read);
        try
        {
            BagProbe.Receive(EBagCmd.GET_GOOD_LSIT, "{\"result\":0,\"goods\":[{\"baseId\":20301,\"goodsNum\":1},{\"baseId\":10101,\"goodsNum\":4},{\"baseId\":100,\"goodsNum\":2}]}");
        }
        finally
        {
            MessageCenter.RemoveMessage(Bag_List_Refresh, read);
        }
        Assert.Equal([4], heard);
        Assert.Equal([(100, 2), (10101, 4), (20301, 1)], BagProbe.Held());
        Assert.Empty(BagProbe.Bag.bagLibliryList);
    }

    /// <summary>
    /// Covers input the bag has to survive. Two entries for 10101 add up, 4 + 2 = 6; the entry with
    /// -3 is left out; 99999 is kept although it has no item row. Each kind of bad input must also
    /// leave its own text in the log.
    /// </summary>
    [Fact]
    public void Bad_lists_and_pushes_are_logged_and_lose_nothing()
    {
        using var probe = new BagProbe();
        // a count push before the list is dropped: the list will hold it
        BagProbe.Change(10101, 5, 9);
        Assert.False(BagProbe.Bag.IsLoaded);
        Assert.Empty(BagProbe.Held());

        BagProbe.Receive(EBagCmd.GET_GOOD_LSIT, "{\"goods\":[{\"baseId\":10101,\"goodsNum\":4},{\"baseId\":10101,\"goodsNum\":2},{\"baseId\":20301,\"goodsNum\":-3},{\"baseId\":99999,\"goodsNum\":7}]}");
        Assert.Equal([(10101, 6), (99999, 7)], BagProbe.Held());

        // a negative total, a body that is no record and a command the module lacks change nothing
        BagProbe.Change(10101, -1, 9);
        BagProbe.Receive(EBagCmd.CHANGE_NUM, "[1,2]");
        // Casting 42 gives a command value the module has no handling for; it must be logged, not
        // thrown.
        BagProbe.Receive((EBagCmd)42, "{}");
        Assert.Equal([(10101, 6), (99999, 7)], BagProbe.Held());

        // an id without an item row stays a plain item on no tab
        BagProbe.Receive(EBagCmd.ADD_GOOD, "{\"wayType\":9,\"baseId\":88888,\"goodsNum\":2}");
        Assert.Equal(2, BagProbe.Bag.GetItemNum(88888));
        Assert.DoesNotContain(BagProbe.Bag.GetListByType(0).Concat(BagProbe.Bag.GetListByType(2)), g => g.baseId is 88888 or 99999);

        var errors = probe.Log.AllText();
        foreach (var text in new[] { "before the bag list came", "comes twice", "-3; left out", "the count -1", "does not read as GoodsChangeReply", "command 42", "88888 has no item row" })
            Assert.Contains(text, errors);
    }

    /// <summary>
    /// The 9 in an add push is a total. Held 4 becomes 9, not 13, and the popup shows the
    /// difference of 5.
    /// </summary>
    [Fact]
    public void An_add_for_a_held_id_only_takes_its_new_total()
    {
        using var probe = new BagProbe(BagProbe.Goods(10101, 4));
        BagProbe.Receive(EBagCmd.ADD_GOOD, "{\"wayType\":9,\"baseId\":10101,\"goodsNum\":9}");
        Assert.Equal([(10101, 9)], BagProbe.Held());
        Assert.Equal([(10101, 5)], probe.Gains());
    }

    /// <summary>
    /// Gold is not in the bag here, yet its removal must still set the record from 300 to 0 and
    /// post the refreshes. Removal ends with BuyAccelerate and posts none of the closing checks of
    /// a count push.
    /// </summary>
    [Fact]
    public void A_removal_push_zeroes_the_mirror_even_of_an_id_not_held()
    {
        using var probe = new BagProbe(BagProbe.Goods(10101, 4));
        PlayerData.playerVo!.gold = 300;
        probe.Events.Clear();
        BagProbe.Receive(EBagCmd.DELETE_GOOD, "{\"deleteId\":1,\"type\":0,\"wayType\":0}");
        Assert.Equal(0, PlayerData.playerVo.gold);
        Assert.Equal([Gold_Refresh, Bag_List_Refresh, BuyAccelerate], probe.Events);

        BagProbe.Receive(EBagCmd.DELETE_GOOD, "{\"deleteId\":10101}");
        Assert.Empty(BagProbe.Held());
        // The first removal recorded three events, so skipping three leaves those of the second.
        Assert.Equal([Bag_List_Refresh, RedPoint_Equip_Check, RedPoint_Bag_Check, BuyAccelerate], probe.Events.Skip(3));
    }

    [Fact]
    public void The_wallet_push_changes_only_the_record_s_wallet()
    {
        using var probe = new BagProbe(BagProbe.Goods(10101, 4));
        BagProbe.Receive(EBagCmd.GetFenMoney, "{\"fenMoney\":12.5}");
        // 12.5 has an exact float value, so plain equality holds without a tolerance.
        Assert.Equal(12.5f, PlayerData.playerVo!.fenMoney);
        Assert.Equal([FenMoney_Refresh], probe.Events);
        Assert.Equal([(10101, 4)], BagProbe.Held());
    }

    [Fact]
    public void Bless_stones_ask_the_altars_to_recount()
    {
        // the stone's id is a rule of the tables the probe loads, so it is read once they are in, not before
        using var probe = new BagProbe();
        var stone = WorldRule.bless_spirit_2;
        // Guards the rest of the test: with an id of 0 the push would not be about a stone.
        Assert.NotEqual(0, stone);
        BagProbe.Bag.SetGoodsData([BagProbe.Goods(stone, 1)]);
        probe.Events.Clear();
        BagProbe.Change(stone, 3, 9);
        Assert.Equal(Refresh_Bless_Num, probe.Events[0]);
    }

    /// <summary>
    /// The goods are passed unsorted, 10402 first, yet the lists come out in ascending id order.
    /// Gold, id 1, appears in none of them.
    /// </summary>
    [Fact]
    public void Tabs_and_kinds_list_their_goods_in_bag_order()
    {
        using var probe = new BagProbe(
            BagProbe.Goods(10402, 1), BagProbe.Goods(10001, 2), BagProbe.Goods(20301, 3), BagProbe.Goods(10101, 4), BagProbe.Goods(1, 5),
            BagProbe.Goods(10901, 6), BagProbe.Goods(10301, 7), BagProbe.Goods(10304, 8), BagProbe.Goods(10305, 9));
        var bag = BagProbe.Bag;
        int[] Ids(List<GoodsRecord> list) => list.Select(g => g.baseId).ToArray();
        Assert.Equal([10301, 10304, 10305, 10402, 10901], Ids(bag.GetListByType(0)));
        var fragments = bag.GetListByType(1);
        Assert.Same(fragments, bag.bagLibliryList);
        Assert.Equal([10001], Ids(fragments));
        // The lookup goes by baseId: a fresh record with count 0 finds the held entry with count
        // 2. An id outside the fragment list gives -1.
        Assert.Equal(0, bag.GetBagLibliryIndex(BagProbe.Goods(10001, 0)));
        Assert.Equal(-1, bag.GetBagLibliryIndex(BagProbe.Goods(10101, 0)));
        Assert.Equal([10101], Ids(bag.GetListByType(2)));
        Assert.Equal([20301], Ids(bag.GetListByType(3)));
        Assert.Equal([10304, 10305], Ids(bag.GetGoodsSVoList(400)));
        Assert.Equal([10901], Ids(bag.GetJustSell()));
        Assert.Equal([10301], Ids(bag.GetCampList()));
        Assert.Equal([20301], Ids(bag.GetFood()));
    }

    /// <summary>
    /// With five of 10101 and one of 10102, recipes 2, 4 and 6 can be made. Recipe 5 fails on its
    /// second need, and recipe 3, which needs nothing, does not count. Each recipe is judged alone
    /// against the full bag: 2 and 6 together would need seven of 10101. Both groups keep their
    /// former order.
    /// </summary>
    [Fact]
    public void Makeable_recipes_move_to_the_front_in_their_order()
    {
        // A needs string has the form id_count, with several needs joined by a bar.
        ItemCfg Recipe(int id, string needs) => new() { id = id, canCompound = 1, needItem = needs.Length == 0 ? [] : ItemDataUtil.ToItemList(needs) };
        using var probe = new BagProbe(BagProbe.Goods(10101, 5), BagProbe.Goods(10102, 1));
        var list = new List<ItemCfg> { Recipe(1, "10102_4"), Recipe(2, "10101_5"), Recipe(3, ""), Recipe(4, "10102_1"), Recipe(5, "10101_5|10102_2"), Recipe(6, "10101_2") };

        Assert.Equal(3, BagProbe.Bag.GetCanSynthesisNum(ref list));

        Assert.Equal([2, 4, 6, 1, 3, 5], list.Select(r => r.id));
    }

    /// <summary>
    /// The item's count stays at 1 throughout; setting IsOpenBag is what turns the mark off.
    /// </summary>
    [Fact]
    public void The_power_card_mark_ends_once_the_bag_was_closed()
    {
        using var probe = new BagProbe(BagProbe.Goods(10303, 1));
        Assert.True(BagProbe.Bag.GetRedBag());
        BagProbe.Bag.IsOpenBag = true;
        Assert.False(BagProbe.Bag.GetRedBag());
    }

    /// <summary>
    /// Clone must give a record with its own count, while Cfg and RewardCfg stay the same objects,
    /// so a change made to a row through the copy would show in the bag's entry too.
    /// </summary>
    [Fact]
    public void A_copied_entry_changes_apart_from_the_bag_s_and_shares_its_item_row()
    {
        using var probe = new BagProbe(BagProbe.Goods(10401, 2));
        var held = BagProbe.Bag.GetItemByCfgID(10401)!;
        var copy = (GoodsRecord)held.Clone();
        copy.goodsNum = 9;
        Assert.Equal((2, 9), (held.goodsNum, copy.goodsNum));
        Assert.Same(held.Cfg, copy.Cfg);
        Assert.Same(held.RewardCfg, copy.RewardCfg);
        Assert.Equal(1501, copy.RewardCfg!.id);
        Assert.Equal("baseID=10401,Num=9", copy.ToString());
    }
}
