/*
 * Passes server replies as JSON to the equipment reception and checks what they do to the bag,
 * which events and dialogs follow and what goes out on the socket. Receive() is the way in for
 * replies; Uids(), the event and dialog recorders, the log and Sent() are the ways to look at the
 * outcome. Bag, cards, player and waiting screen are shared static state, so the account is reset
 * both before and after each test, and the recorders are disposed with it.
 */
using Zomu.Client.Cards;
using Zomu.Client.Config;
using Zomu.Client.Config.Framework;
using Zomu.Client.Core.Events;
using Zomu.Client.Core.Net;
using Zomu.Client.Core.Time;
using Zomu.Client.Items;
using Zomu.Client.Session;
using Zomu.Client.Tests.Config;
using Zomu.Client.Tests.Support;
using Zomu.Client.UI;

namespace Zomu.Client.Tests.Items;

/// <summary>The equipment bag and the equipment module's reception: what each reply and push does to the bag, the screens' events and the player.</summary>
[Collection("EngineLog")]
public sealed class EquipBagTests : IDisposable
{
    private static readonly EMessage[] Watched =
    [
        EMessage.Equip_Made_Refresh, EMessage.Equip_Streng_Refresh, EMessage.Equip_Streng_Success, EMessage.Equip_Streng_Fail, EMessage.Equip_Evolve_Success,
        EMessage.RedPoint_CardEquip_Check, EMessage.Enchant_Save, EMessage.Card_Change,
    ];

    private readonly TableScope _tables = new();
    /// <summary>
    /// The static request methods leave their frames queued here, where Sent() reads them.
    /// </summary>
    private readonly GameSocket _socket = new();
    private readonly DialogRecorder _dialogs = new();
    /// <summary>
    /// Events without an argument are kept in Events, and the three that carry one in Posted, so
    /// the order between the two groups is not seen by these tests.
    /// </summary>
    private readonly MessageRecorder _events = new MessageRecorder().Watch(Watched)
        .WatchArgument(EMessage.Equip_Decompose_Refresh, EMessage.Equip_Set_BagBuy_Count, EMessage.Enchant_Preview_Update);
    private readonly UIEquipReception _reception = new();
    private readonly LogCapture _log = new();

    public EquipBagTests()
    {
        ClientReset.Account();
        // qualities 1 to 3 on rows 1 to 3
        _tables.Rows<EquipCfg>(Enumerable.Range(1, 3).Select(q => RowText.Of<EquipCfg>(("id", q), ("quality", q), ("slot", q == 3 ? 1 : 0))).ToArray());
        // Row 1 is the one enchant row, so an enchanting of 77 finds nothing.
        _tables.Rows<EnchantCfg>(RowText.Of<EnchantCfg>(("id", 1), ("enchantType", 1)));
        _tables.Reload(EquipCfgHelper.instance.ReloadConfig, EnchantCfgHelper.instance.ReloadConfig);
        PlayerData.playerVo = new PlayerRecord { level = 10 };
    }

    public void Dispose()
    {
        _events.Dispose();
        _dialogs.Dispose();
        _log.Dispose();
        _tables.Dispose();
        // The start-up test turns this static flag on; left on, later tests would have their
        // replies handled as start-up data.
        GameInitRequest.isInitRequest = false;
        TimerManager.instance.RemoveAllHandler();
        UIWaiting.Hide();
        ClientReset.Account();
    }

    /// <summary>
    /// A worn piece belongs to card 5, so a test can see the wearer being cleared to 0.
    /// </summary>
    private static Equipment Piece(string uid, int equipId, int lv = 0, EEquipSlot slot = EEquipSlot.Weapon, bool worn = false) =>
        new() { uid = uid, equipId = equipId, lv = lv, slot = slot, isEquip = worn, cardId = worn ? 5 : 0 };

    /// <summary>
    /// System.Text.Json writes properties alone by default; IncludeFields makes it write public
    /// fields too.
    /// </summary>
    private static string Json(object o) => System.Text.Json.JsonSerializer.Serialize(o, new System.Text.Json.JsonSerializerOptions { IncludeFields = true });

    private void Receive(EEquipCmd cmd, string json) => _reception.ProcessNetMessage((int)cmd, json, string.Empty);

    private List<(int module, int cmd, string body)> Sent() => Frames.Read(_socket.QueuedSpan.ToArray());

    /// <summary>
    /// The bag's own order, which is what the sorting tests compare.
    /// </summary>
    private static string[] Uids() => UIEquipDataMgr.instance.equipAllList.Select(e => e.uid).ToArray();

    [Fact]
    public void A_package_sync_orders_the_bag_by_quality_then_level_keeping_the_server_s_order_among_equals()
    {
        UIEquipDataMgr.instance.SetEquipmentData([Piece("a", 1, 3), Piece("b", 2, 0), Piece("c", 1, 7), Piece("d", 3, 1, EEquipSlot.Helmet), Piece("e", 1, 3), Piece("f", 404, 9)], 30);

        // Quality comes first, so d (3) and b (2) lead. Among the pieces of quality 1, c has level
        // 7, and a and e tie at level 3 and stay as they were sent. Piece f is last in spite of
        // its level 9, because without a row it has no quality to sort by.
        Assert.Equal(new[] { "d", "b", "c", "a", "e", "f" }, Uids());
        // Only d is a helmet. Piece f is listed although it has no row, so the slot comes from the
        // piece and not from the table.
        Assert.Equal(new[] { "b", "c", "a", "e", "f" }, UIEquipDataMgr.instance.GetByTypeList(EEquipSlot.Weapon).Select(e => e.uid));
        // The count for row 1 is three: a, c and e.
        Assert.Equal(2, UIEquipDataMgr.instance.GetItemCount(1) - 1);
        Assert.Equal(30, UIEquipDataMgr.instance.MaxCount);
        // a piece whose row is missing stays, last, and is named in the log
        Assert.Contains("the piece f names the equipment row 404", _log.File());
    }

    [Fact]
    public void A_sync_without_room_keeps_the_room_and_one_without_a_list_empties_the_bag()
    {
        UIEquipDataMgr.instance.SetEquipmentData([Piece("a", 1)], 30);
        // A room of 0 means that none was sent, so the 30 stays while the list is replaced.
        Receive(EEquipCmd.EQUIP_SYNC_PACKAGE_INFO, Json(new { equipPackageNum = 0, equipments = new[] { Piece("b", 2), Piece("c", 1) } }));
        Assert.Equal(new[] { "b", "c" }, Uids());
        Assert.Equal(30, UIEquipDataMgr.instance.MaxCount);

        // Here the list is missing instead: that empties the bag, and the room of 35 is taken
        // over.
        Receive(EEquipCmd.EQUIP_SYNC_PACKAGE_INFO, Json(new { equipPackageNum = 35 }));
        Assert.Empty(Uids());
        Assert.Equal(35, UIEquipDataMgr.instance.MaxCount);
        Assert.Equal(new[] { EMessage.Equip_Streng_Refresh, EMessage.Equip_Streng_Refresh }, _events.Events);
    }

    [Fact]
    public void A_second_entry_of_one_uid_is_left_out_and_logged_and_an_enchant_without_its_row_is_kept_and_logged()
    {
        var enchanted = Piece("x", 1);
        enchanted.enchanting = 77;
        UIEquipDataMgr.instance.SetEquipmentData([Piece("a", 1, 1), Piece("a", 2, 9), enchanted], 30);

        Assert.Equal(new[] { "a", "x" }, Uids());
        // The first entry wins: the piece has row 1, not the second entry's row 2, although that
        // one has the better quality and level.
        Assert.Equal(1, UIEquipDataMgr.instance.GetEquipment("a")!.equipId);
        Assert.Contains("holds the piece a twice", _log.File());
        Assert.Contains("the piece x names the enchant row 77", _log.File());
        Assert.Equal(0, UIEquipDataMgr.instance.GetEquipment("x")!.EnchantTypeID);
    }

    [Fact]
    public void A_piece_sync_updates_a_known_piece_in_place_and_appends_an_unknown_one_unsorted()
    {
        UIEquipDataMgr.instance.SetEquipmentData([Piece("a", 3), Piece("b", 1)], 30);
        var known = UIEquipDataMgr.instance.GetEquipment("b")!;
        // Read once before the sync, so that a list of attributes remembered from then would show
        // up as out of date below.
        _ = known.AllAttribute;

        Receive(EEquipCmd.EQUIP_INFO_SYNC, Json(new { equipment = new { uid = "b", equipId = 1, lv = 4, hp = 50f } }));
        Receive(EEquipCmd.EQUIP_INFO_SYNC, Json(new { equipment = new { uid = "n", equipId = 3, lv = 0 } }));

        // Piece n has quality 3 and would stand before b if the bag were sorted again; it is
        // simply added at the end.
        Assert.Equal(new[] { "a", "b", "n" }, Uids());
        Assert.Same(known, UIEquipDataMgr.instance.GetEquipment("b"));
        Assert.Equal(4, known.lv);
        // The hp of 50 sent with the sync is the one attribute, so the list was worked out anew.
        Assert.Single(known.AllAttribute);
        Assert.Equal(new[] { EMessage.Equip_Streng_Refresh, EMessage.RedPoint_CardEquip_Check, EMessage.Enchant_Save }, _events.Events.Take(3));
        // Three events for each of the two syncs, for the known piece and the new one alike.
        Assert.Equal(6, _events.Events.Count);
    }

    [Fact]
    public void During_the_start_up_data_the_package_is_stored_counted_once_and_the_wait_stays()
    {
        GameInitRequest.InitRequest();
        UIWaiting.Show();
        var body = Json(new { equipPackageNum = 30, equipments = new[] { Piece("a", 1) } });

        Receive(EEquipCmd.EQUIP_SYNC_PACKAGE_INFO, body);
        // The same package again must not count as a second arrival.
        Receive(EEquipCmd.EQUIP_SYNC_PACKAGE_INFO, body);

        Assert.Equal(1, GameInitRequest.receptionNum);
        Assert.DoesNotContain(GameInitRequest.NameOf(0), GameInitRequest.Missing());
        Assert.Equal(new[] { "a" }, Uids());
        // Other replies hide the waiting screen, but during start-up it has to stay until the rest
        // of the data is in.
        Assert.True(UIWaiting.isShowing);
        Assert.Contains(EMessage.Equip_Streng_Refresh, _events.Events);
    }

    /// <summary>
    /// The third value is compared with text the test puts together. A reply without error but with
    /// isSuccess false differs by command: silence for making, a fail event for strengthening, a
    /// dialog for stars and decomposing. Error 9 brings the diamonds dialog and the other codes a
    /// toast with their number. An empty body ends as error_13, while an unreadable preview does
    /// nothing.
    /// </summary>
    public static TheoryData<EEquipCmd, string, string> Replies => new()
    {
        // command, body, what follows: events in order, then dialogs
        { EEquipCmd.EQUIP_SYNTHSIS, "{\"error\":0,\"isSuccess\":true}", "Equip_Made_Refresh RedPoint_CardEquip_Check" },
        { EEquipCmd.EQUIP_SYNTHSIS, "{\"error\":0,\"isSuccess\":false}", "" },
        { EEquipCmd.EQUIP_SYNTHSIS, "{\"error\":801,\"isSuccess\":false}", "toast error_801" },
        { EEquipCmd.EQUIP_UP_LV, "{\"error\":0,\"isSuccess\":true}", "Equip_Streng_Success" },
        { EEquipCmd.EQUIP_UP_LV, "{\"error\":0,\"isSuccess\":false}", "Equip_Streng_Fail" },
        { EEquipCmd.EQUIP_UP_LV, "{\"error\":9,\"isSuccess\":false}", "dialog ui_Diamonds_NotEnough" },
        { EEquipCmd.EQUIP_UP_STAR, "{\"error\":0,\"isSuccess\":true}", "Equip_Evolve_Success" },
        { EEquipCmd.EQUIP_UP_STAR, "{\"error\":0,\"isSuccess\":false}", "dialog ui_equip_UpStarFail" },
        { EEquipCmd.EQUIP_UP_STAR, "{\"error\":807}", "toast error_807" },
        { EEquipCmd.EQUIP_FENJIE, "{\"error\":0,\"isSuccess\":false,\"equipUId\":\"b\"}", "dialog ui_equip_DeCompoundFail" },
        { EEquipCmd.EQUIP_FENJIE, "{\"error\":814,\"isSuccess\":false,\"equipUId\":\"b\"}", "toast error_814" },
        { EEquipCmd.EQUIP_GET_BAG_MAXNUM, "{\"result\":0,\"count\":4}", "Equip_Set_BagBuy_Count 4" },
        { EEquipCmd.EQUIP_BUY_BAG_MAXNUM, "{\"result\":9,\"count\":4}", "dialog ui_Diamonds_NotEnough" },
        { EEquipCmd.EQUIP_ENCHANT_SAVE, "{\"error\":0}", "Enchant_Save" },
        { EEquipCmd.EQUIP_ENCHANT_PREVIEW, "{\"error\":0,\"enchanting\":2,\"hp_decimal\":5}", "Enchant_Preview_Update" },
        { EEquipCmd.EQUIP_ENCHANT_PREVIEW, "not json", "" },
        // a body that cannot be read is a refusal, never a success
        { EEquipCmd.EQUIP_UP_LV, "", "toast error_13" },
    };

    [Theory]
    [MemberData(nameof(Replies))]
    public void Each_reply_posts_its_outcome_or_shows_its_refusal_and_leaves_the_bag_alone(EEquipCmd cmd, string body, string expected)
    {
        // The refused decompositions name piece b, so it has to be in the bag for the check that
        // it stays to mean anything.
        UIEquipDataMgr.instance.SetEquipmentData([Piece("b", 1)], 30);
        UIWaiting.Show();

        Receive(cmd, body);

        // Events first, then posts with an argument, then dialogs. A number is written after the
        // event's name, as in "Equip_Set_BagBuy_Count 4"; another kind of argument, such as that
        // of the preview, is left out.
        var happened = _events.Events.Select(e => e.ToString())
            .Concat(_events.Posted.Select(p => p.id + (p.arg is int n ? " " + n : string.Empty)))
            .Concat(_dialogs.Shown.Select(s => s.data.data is UIDialogData d ? "dialog " + d.Text : "toast " + s.data.data));
        Assert.Equal(expected, string.Join(" ", happened));
        Assert.Equal(new[] { "b" }, Uids());
        Assert.False(UIWaiting.isShowing);
    }

    [Fact]
    public void A_decomposition_takes_the_piece_out_at_once_and_names_it()
    {
        UIEquipDataMgr.instance.SetEquipmentData([Piece("a", 1), Piece("b", 1)], 30);

        Receive(EEquipCmd.EQUIP_FENJIE, "{\"error\":0,\"isSuccess\":true,\"equipUId\":\"b\"}");

        Assert.Equal(new[] { "a" }, Uids());
        Assert.Equal((EMessage.Equip_Decompose_Refresh, (object?)"b"), _events.Posted.Single(p => p.id == EMessage.Equip_Decompose_Refresh));
        Assert.Contains(EMessage.RedPoint_CardEquip_Check, _events.Events);
    }

    [Fact]
    public void A_bought_room_asks_for_the_package_again_so_the_new_room_shows()
    {
        Receive(EEquipCmd.EQUIP_BUY_BAG_MAXNUM, "{\"result\":0,\"count\":2}");
        // One frame with an empty body, the same that RequestEquipList sends. The reply's count of
        // 2 goes to the event and is not added to the room here.
        Assert.Equal(new[] { (8, 1, string.Empty) }, Sent());
        Assert.Equal((EMessage.Equip_Set_BagBuy_Count, (object?)2), _events.Posted.Single());
    }

    [Fact]
    public void The_take_off_push_clears_the_wearer_even_when_it_says_worn_and_ignores_a_piece_not_held()
    {
        UIEquipDataMgr.instance.SetEquipmentData([Piece("w", 1, worn: true)], 30);
        UIWaiting.Show();

        // The push says the piece is still worn: isEquip takes over that value, but the wearer
        // goes from card 5 to 0 all the same.
        Receive(EEquipCmd.EQUIP_REMOVE_ITEM, "{\"result\":0,\"isEquip\":true,\"id\":\"w\"}");
        // No piece has this id, so the push must pass without an exception.
        Receive(EEquipCmd.EQUIP_REMOVE_ITEM, "{\"result\":0,\"isEquip\":false,\"id\":\"gone\"}");

        var piece = UIEquipDataMgr.instance.GetEquipment("w")!;
        Assert.Equal((true, 0L), (piece.isEquip, piece.cardId));
        Assert.False(UIWaiting.isShowing);
    }

    [Fact]
    public void Wearing_replies_put_the_card_back_in_rank_and_mark_its_pieces()
    {
        UICardDataMgr.instance.cardAllList = [new PlayerCardRecord { cardId = 1, level = 9 }, new PlayerCardRecord { cardId = 2, level = 5 }];
        UIEquipDataMgr.instance.SetEquipmentData([Piece("a", 1), Piece("b", 2)], 30);

        // Card 2 rises from level 5 to 12 and so passes card 1 at level 9. The marks follow the
        // card's equipList, in which b stands too although isEquipId names just a, and the empty
        // place between them is skipped.
        Receive(EEquipCmd.EQUIP_ONWear, Json(new { result = 0, isEquipId = new[] { "a" }, cardSVo = new { cardId = 2, level = 12, equipList = new[] { "a", "", "b" } } }));

        Assert.Equal(new long[] { 2, 1 }, UICardDataMgr.instance.cardAllList.Select(c => c.cardId));
        Assert.All(UIEquipDataMgr.instance.equipAllList, e => Assert.Equal((true, 2L), (e.isEquip, e.cardId)));
        Assert.Equal(new[] { EMessage.Card_Change, EMessage.RedPoint_CardEquip_Check }, _events.Events);

        // With isEquip false the same kind of reply reports a piece taken off, and the player is
        // told so.
        Receive(EEquipCmd.ON_EQUIP, Json(new { result = 0, isEquip = false, cardSVo = new { cardId = 1, level = 9 } }));
        Assert.Contains(_dialogs.Dialogs, d => d.data.Text == "ui_equip_CardUnEquipSuccess");
    }

    [Fact]
    public void The_senders_put_each_command_and_its_keys_on_the_wire()
    {
        UIEquipRequest.RequestEquipList();
        UIEquipRequest.MakeEquip(20001);
        // The chance is passed as a share, 49 / 100.0 = 0.49; with whole numbers on both sides the
        // division would give 0.
        UIEquipRequest.EquipUpLevel("u-1", 49 / 100.0);
        UIEquipRequest.EquipStarUp("u-1");
        UIEquipRequest.DecomposeEquip("u-1");
        UIEquipRequest.MountEquip(7, 2, "u-1");
        // Sends the same body as MountEquip with no piece and slot 0, and the command number tells
        // the two apart.
        UIEquipRequest.ONWear(7);
        UIEquipRequest.GetBagMaxNum();
        UIEquipRequest.BuyBagMaxNum();

        // The frames are compared in the order of the calls, with module, command and the exact
        // text of the body, so a renamed or reordered key fails here.
        Assert.Equal(new[]
        {
            (8, 1, ""),
            (8, 2, "{\"equipId\":20001}"),
            (8, 3, "{\"equipUId\":\"u-1\",\"upSuccess_p\":0.49}"),
            (8, 4, "{\"equipUId\":\"u-1\"}"),
            (8, 5, "{\"equipUId\":\"u-1\"}"),
            (8, 7, "{\"uid\":\"u-1\",\"slots\":2,\"CardId\":7}"),
            (8, 12, "{\"uid\":null,\"slots\":0,\"CardId\":7}"),
            (8, 10, ""),
            (8, 11, ""),
        }, Sent());
    }
}
