/*
 * Checks the card module's traffic in both directions: what each UICardRequest sender puts on the
 * wire, and what a reply or push does once it arrives. Replies go in as JSON bodies, and the tests
 * read back the posted events, toasts, log lines, owned cards and the wait display. Some requests
 * are remembered until they are answered, since a reply need not repeat what was asked. The tests
 * work on static state such as PlayerData, MessageCenter and EngineSettings, so what they register
 * or redirect there is put back in a finally block.
 */
using System.Text.Json.Nodes;
using Zomu.Client.Cards;
using Zomu.Client.Core.Events;
using Zomu.Client.Core.Net;
using Zomu.Client.Session;
using Zomu.Client.UI;
using Zomu.Platform.Storage;

namespace Zomu.Client.Tests.Cards;

/// <summary>What each card request puts on the wire, and what each reply and push of the card module does.</summary>
[Collection("EngineLog")]
public sealed class CardProtocolTests
{
    /// <summary>
    /// 2^53 + 1 is the first whole number a double cannot hold. An id that passed through a double
    /// on its way would come out ending in 992 instead of 993.
    /// </summary>
    private const long Big = (1L << 53) + 1;

    /// <summary>
    /// Each row gives a label, the call, the command number, the exact body and whether the request
    /// is remembered. Level up and rune fill use the full body of a related command with zeros in
    /// the fields they have no value for. EatFood takes the item before the card, unlike the other
    /// senders with a card and an item, so its two arguments are easily swapped.
    /// </summary>
    public static TheoryData<string, Action, int, string, bool> Senders => new()
    {
        { "card list", UICardRequest.RequestCardList, 1, "", false },
        { "delete", () => UICardRequest.DeleteCard(Big), 3, """{"card":9007199254740993}""", false },
        { "upgrade", () => UICardRequest.UpgradeCard(Big, 10101, 3), 4, """{"card":9007199254740993,"item":10101,"number":3}""", false },
        { "advance", () => UICardRequest.AdvanceCard(7), 5, """{"card":7}""", false },
        { "add star", () => UICardRequest.StarUpCard(7), 6, """{"card":7}""", false },
        { "awaken", () => UICardRequest.TransferCard(7, Big), 7, """{"cardId":7,"gulpCard":9007199254740993}""", false },
        { "skill up", () => UICardRequest.SkillLevelUp(7, 2), 8, """{"cardId":7,"skillType":2}""", false },
        { "skill advance", () => UICardRequest.SkillAdvanced(7, 4), 9, """{"cardId":7,"skillType":4}""", false },
        { "compound", () => UICardRequest.SynthesisCard(10001), 10, """{"itemId":10001}""", false },
        { "skill point", UICardRequest.BuySkillPoint, 11, "", false },
        { "rune in", () => UICardRequest.UpRune(7, 1, 2, 30001), 12, """{"cardId":7,"area":1,"grid":2,"itemId":30001}""", true },
        { "rune out", () => UICardRequest.DownRune(7, 1, 2), 13, """{"cardId":7,"area":1,"grid":2}""", true },
        { "meal", () => UICardRequest.EatFood(40001, 7), 14, """{"cardId":7,"itemId":40001}""", true },
        { "extraction", () => UICardRequest.CardExctaration(7, 5), 15, """{"card":7,"count":5}""", false },
        { "breakthrough", () => UICardRequest.CardBreakthrough(7, 3), 16, """{"cardId":7,"skillType":3}""", true },
        { "level up", () => UICardRequest.CardUpLevel(7), 17, """{"card":7,"item":0,"number":0}""", false },
        { "rune fill", () => UICardRequest.YIJianJN(Big), 18, """{"cardId":9007199254740993,"area":0,"grid":0,"itemId":0}""", true },
        { "quality up", () => UICardRequest.UpCard(7), 19, """{"card":7}""", false },
    };

    [Theory]
    [MemberData(nameof(Senders))]
    public void Every_sender_shows_the_wait_and_puts_its_command_and_whole_body_on_the_wire(string what, Action send, int cmd, string body, bool remembered)
    {
        using var scope = new CardScope();

        send();

        // Single also fails when a sender puts out two messages, and the body is compared as text,
        // so the order of its fields counts as well.
        Assert.Equal((4, cmd, body), Assert.Single(scope.Sent()));
        Assert.True(UIWaiting.isShowing, what);
        Assert.Equal(remembered ? 1 : 0, scope.Remembered);
    }

    [Fact]
    public void Buying_a_skill_point_records_the_purchase_under_the_channel()
    {
        // The random part gives each run a folder of its own, so the single line expected below
        // cannot be joined by lines of an earlier run.
        var folder = Path.Combine(Path.GetTempPath(), "zomu-analytics-" + System.Guid.NewGuid().ToString("N"));
        // Both settings are static and would outlast the test, so their values are kept here and
        // put back in the finally block.
        var previous = (AppPaths.DataFolder, EngineSettings.Current.channelId);
        try
        {
            AppPaths.DataFolder = folder;
            EngineSettings.Current.channelId = 3;
            // The price comes from this setting, not from the caller. The scope is declared inside
            // the try, so it closes before the finally block puts the settings back and deletes
            // the folder.
            using var scope = new CardScope(("card_buy_skill_point", "50"));

            UICardRequest.BuySkillPoint();

            var line = JsonNode.Parse(File.ReadAllLines(Path.Combine(folder, GameAnalytics.FileName)).Single())!;
            // The item name ends with the channel id set above, and the price is the configured 50
            // for a count of 1.
            Assert.Equal(("purchase", "购买技能点3", 1, 50d), ((string)line["event"]!, (string)line["item"]!, (int)line["count"]!, (double)line["price"]!));
            Assert.Equal("3", AnalyticsUtil.GetPlatformName());
        }
        finally
        {
            (AppPaths.DataFolder, EngineSettings.Current.channelId) = previous;
            // If the test fails before anything is written there is no folder, and deleting a
            // missing one would throw and hide the real failure.
            if (Directory.Exists(folder)) Directory.Delete(folder, true);
        }
    }

    /// <summary>
    /// Builds the JSON of a kind 4 card. In the $$ raw strings below, double braces insert this
    /// text while single braces stay part of the JSON.
    /// </summary>
    private static string Card(long id, int level, long fighting = 100) =>
        new JsonObject { ["cardId"] = id, ["baseId"] = 4, ["level"] = level, ["fighting"] = fighting, ["career"] = 1 }.ToJsonString();

    /// <summary>
    /// Each reply and push against the owned cards [1 (level 5), 2 (level 3)]: the body, the events in order, the toast
    /// (or none), and the owned cards after it.
    /// </summary>
    public static TheoryData<string, ECardCmd, string, EMessage[], string?, long[]> Replies => new()
    {
        { "card list", ECardCmd.GET_CARD, $$"""{"result":0,"cardList":[{{Card(8, 2)}},{{Card(7, 9)}}]}""", [EMessage.RedPoint_CardPiece_Check, EMessage.RedPoint_Card_Check], null, [7, 8] },
        { "card list refused", ECardCmd.GET_CARD, """{"result":5,"cardList":[]}""", [], "error_5", [1, 2] },
        { "card list unreadable", ECardCmd.GET_CARD, """{"result":0,"cardList":{"cardId":1}""", [], "error_13", [1, 2] },
        { "a card list entry left empty", ECardCmd.GET_CARD, $$"""{"result":0,"cardList":[null,{{Card(7, 9)}}]}""", [EMessage.RedPoint_CardPiece_Check, EMessage.RedPoint_Card_Check], null, [7] },
        { "new card", ECardCmd.ADD_CARD, Card(9, 4), [EMessage.Card_List_Refresh, EMessage.RedPoint_CardPiece_Check, EMessage.RedPoint_Card_CheckOne, EMessage.Open_View], null, [1, 9, 2] },
        { "new card without body", ECardCmd.ADD_CARD, "", [], null, [1, 2] },
        { "delete", ECardCmd.DELETE_CARD, """{"result":0,"card":1}""", [EMessage.Card_List_Refresh, EMessage.RedPoint_Card_Remove], null, [2] },
        { "delete refused", ECardCmd.DELETE_CARD, """{"result":5,"card":1}""", [], "error_5", [1, 2] },
        { "upgrade", ECardCmd.UPGRADE_CARD, $$"""{"result":0,"cardSVo":{{Card(2, 9)}}}""", [EMessage.Card_Change, EMessage.Card_Change, EMessage.RedPoint_CardSkill_Check, EMessage.RedPoint_CardEvolution_Check], null, [2, 1] },
        { "upgrade refused", ECardCmd.UPGRADE_CARD, """{"result":5}""", [EMessage.Card_Change], "error_5", [1, 2] },
        { "upgrade without its card", ECardCmd.UPGRADE_CARD, """{"result":0,"cardSVo":null}""", [EMessage.Card_Change], null, [1, 2] },
        { "level up refused", ECardCmd.Card_UpLevel, """{"result":5}""", [EMessage.Card_Change], "error_5", [1, 2] },
        { "level up", ECardCmd.Card_UpLevel, $$"""{"result":0,"cardSVo":{{Card(2, 9)}}}""", [EMessage.Card_Change, EMessage.Card_Change, EMessage.RedPoint_CardSkill_Check, EMessage.RedPoint_CardEvolution_Check], null, [2, 1] },
        { "advance", ECardCmd.ADVANCE_CARD, $$"""{"result":0,"cardSVo":{{Card(2, 9)}}}""", [EMessage.Card_Evolution], null, [2, 1] },
        { "advance refused", ECardCmd.ADVANCE_CARD, """{"result":9}""", [], null, [1, 2] },
        { "add star", ECardCmd.ADD_STAR_CARD, $$"""{"result":0,"cardSVo":{{Card(1, 2)}}}""", [EMessage.Card_UpStar], null, [2, 1] },
        { "add star refused", ECardCmd.ADD_STAR_CARD, """{"result":5}""", [], "error_5", [1, 2] },
        { "awaken", ECardCmd.CARD_TRANSFER, $$"""{"error":0,"cardSVo":{{Card(2, 9)}},"item_id1":1,"item_num1":2}""", [EMessage.Card_SuperEvolution], null, [1, 2] },
        { "awaken refused", ECardCmd.CARD_TRANSFER, """{"error":5}""", [], "error_5", [1, 2] },
        { "awaken unreadable", ECardCmd.CARD_TRANSFER, "", [], "error_13", [1, 2] },
        { "skill up", ECardCmd.SKILL_UPGRADE, $$"""{"result":0,"cardSVo":{{Card(2, 9)}}}""", [EMessage.Card_Change, EMessage.RedPoint_CardSkill_Check], null, [2, 1] },
        { "skill up refused", ECardCmd.SKILL_UPGRADE, """{"result":5}""", [], "error_5", [1, 2] },
        { "skill advance", ECardCmd.SKILL_ADANCE, $$"""{"result":0,"cardSVo":{{Card(2, 9)}}}""", [EMessage.Card_Change, EMessage.RedPoint_CardSkill_Check], null, [2, 1] },
        { "skill advance refused", ECardCmd.SKILL_ADANCE, """{"result":5}""", [], "error_5", [1, 2] },
        { "compound", ECardCmd.CARD_COMPOUND, """{"result":0}""", [], null, [1, 2] },
        { "compound refused", ECardCmd.CARD_COMPOUND, """{"result":470}""", [], "error_470", [1, 2] },
        { "skill point", ECardCmd.BUY_SKILL_POINT, """{"result":0}""", [], null, [1, 2] },
        { "skill point refused", ECardCmd.BUY_SKILL_POINT, """{"result":5}""", [], "error_5", [1, 2] },
        { "rune in", ECardCmd.UP_CRSTALDATA, """{"result":0,"crystalVos":[]}""", [], null, [1, 2] },
        { "rune in refused", ECardCmd.UP_CRSTALDATA, """{"result":5}""", [], "error_5", [1, 2] },
        { "rune out", ECardCmd.DOWN_CRSTALDATA, """{"result":0,"crystalVos":[]}""", [], null, [1, 2] },
        { "rune out refused", ECardCmd.DOWN_CRSTALDATA, """{"result":5}""", [], "error_5", [1, 2] },
        { "meal", ECardCmd.EAT_FOOD, """{"result":0,"effect":2}""", [EMessage.Card_EatFood_Finished], null, [1, 2] },
        { "meal refused", ECardCmd.EAT_FOOD, """{"result":5}""", [], "error_5", [1, 2] },
        { "extraction", ECardCmd.CARD_EXCTRACTION, """{"result":0}""", [EMessage.Card_CuiQuNum, EMessage.Card_CuiQu], null, [1, 2] },
        { "extraction refused", ECardCmd.CARD_EXCTRACTION, """{"result":5}""", [EMessage.Card_CuiQuNum], "error_5", [1, 2] },
        { "breakthrough", ECardCmd.Card_TuPo, $$"""{"error":0,"card":{{Card(2, 9)}}}""", [EMessage.Card_Change], null, [2, 1] },
        { "breakthrough refused", ECardCmd.Card_TuPo, """{"error":5}""", [], "error_5", [1, 2] },
        { "rune fill", ECardCmd.Card_YIJianJN, """{"result":0}""", [], null, [1, 2] },
        { "rune fill refused", ECardCmd.Card_YIJianJN, """{"result":5}""", [], "error_5", [1, 2] },
        { "quality up", ECardCmd.CARD_PRODUCT, """{"result":0}""", [EMessage.UI_Refresh_CardUpMinType], null, [1, 2] },
        { "quality up refused", ECardCmd.CARD_PRODUCT, """{"result":5}""", [], "error_5", [1, 2] },
        { "changed cards", ECardCmd.SYN_CARDINFO, $$"""{"cardSVos":[{{Card(2, 9)}},null,{{Card(1, 1)}}]}""", [EMessage.Card_Change, EMessage.Card_Change], null, [2, 1] },
        { "no changed cards", ECardCmd.SYN_CARDINFO, """{"cardSVos":[]}""", [], null, [1, 2] },
        { "changed cards unreadable", ECardCmd.SYN_CARDINFO, """{"cardSVos":[{"cardId":"x"}]""", [], null, [1, 2] },
        { "an unknown command", (ECardCmd)77, """{"result":0}""", [], null, [1, 2] },
    };

    [Theory]
    [MemberData(nameof(Replies))]
    public void Every_reply_posts_its_events_in_order_shows_a_refusal_and_changes_only_what_it_names(
        string what, ECardCmd cmd, string body, EMessage[] events, string? toast, long[] cards)
    {
        using var scope = new CardScope();
        CardScope.Cards.SetCardData([CardScope.Card(1, 5), CardScope.Card(2, 3)]);
        // Drops the two badge events that filling the store has just posted, so that only those of
        // the reply are compared.
        scope.Clear();
        // The wait is put up by hand, so finding it gone below proves that the message closed it.
        // That holds for refusals, unreadable bodies and unknown commands too; otherwise the
        // player would be stuck behind it.
        UIWaiting.Show();

        CardScope.Receive(cmd, body);

        // SequenceEqual is used in place of a plain comparison so that a failure can name the row
        // and the events that really came.
        Assert.True(events.SequenceEqual(scope.Events), what + ": " + string.Join(", ", scope.Events));
        // A row without a toast demands that none was shown, which also covers the refusal that
        // opens a dialog instead.
        Assert.Equal(toast == null ? [] : [toast], scope.Toasts);
        Assert.Equal(cards, CardScope.Cards.cardAllList.Select(c => c.cardId));
        Assert.False(UIWaiting.isShowing);
        // a refusal of diamonds asks to top up instead of showing its code
        if (what == "advance refused") Assert.Single(scope.Dialogs.Saying(Zomu.Client.Config.Language.text("ui_Diamonds_NotEnough")));
    }

    [Fact]
    public void A_card_record_without_its_card_is_logged_and_dropped_and_an_unknown_command_is_logged()
    {
        using var scope = new CardScope();
        CardScope.Cards.SetCardData([CardScope.Card(1, 5)]);

        CardScope.Receive(ECardCmd.UPGRADE_CARD, """{"result":0}""");
        // An empty body for a new card leaves two log lines: the module reports that command 2
        // came without a body, and the store then reports that it was given no card record.
        CardScope.Receive(ECardCmd.ADD_CARD, "");
        // This body can be read but lacks cardId, so the id stays 0 and the store turns the card
        // away, naming its kind because there is no id to name.
        CardScope.Receive(ECardCmd.ADD_CARD, """{"baseId":4,"level":3}""");
        CardScope.Receive(ECardCmd.SYN_CARDINFO, """{"cardSVos":[{"cardId":"x"}]""");
        CardScope.Receive(77, "{}");
        CardScope.Receive(ECardCmd.Card_TwoEnterInfo, "");

        Assert.Equal(1, scope.LogLines("card data: the reply of command 4 holds no card record"));
        Assert.Equal(1, scope.LogLines("card module: command 2 came without a body"));
        Assert.Equal(1, scope.LogLines("card module: command 10002 came without a body"));
        Assert.Equal(1, scope.LogLines("card data: a new card holds no card record"));
        Assert.Equal(1, scope.LogLines("card data: a new card holds a card of kind 4 without an id"));
        // A body that is there but does not parse is logged as being of the wrong type, unlike the
        // empty ones above, so the log tells the two failures apart.
        Assert.Equal(1, scope.LogLines("card module: command 10001: the body is no SyncCardInfoPush"));
        Assert.Equal(1, scope.LogLines("card module: command 77 is not handled"));
        Assert.Equal([1L], CardScope.Cards.cardAllList.Select(c => c.cardId));
    }

    [Fact]
    public void Two_meals_in_flight_each_get_the_food_of_their_own_request()
    {
        using var scope = new CardScope();
        var meals = new List<(int effect, int itemId)>();
        // The handler is kept in a variable because the same delegate is needed to take it off
        // again. MessageCenter is static, so a handler left behind would also hear the meals of
        // later tests.
        Handler<int, int> onMeal = (effect, item) => meals.Add((effect, item));
        MessageCenter.AddMessage(EMessage.Card_EatFood_Finished, onMeal);
        try
        {
            UICardRequest.EatFood(40001, 7);
            // The second meal is sent before the first is answered. The replies carry only the
            // effect, so the food has to come from the remembered requests, oldest first: effect 1
            // goes with 40001 and effect 3 with 40002.
            UICardRequest.EatFood(40002, 7);

            scope.Arrive(ECardCmd.EAT_FOOD, """{"result":0,"effect":1}""");
            scope.Arrive(ECardCmd.EAT_FOOD, """{"result":0,"effect":3}""");

            Assert.Equal([(1, 40001), (3, 40002)], meals);
            // Each reply uses up the one request it answers. A request left over would hand its
            // food to the next meal.
            Assert.Equal(0, scope.Remembered);
            // a meal reply without its request still says the meal was eaten, its food unknown
            scope.Arrive(ECardCmd.EAT_FOOD, """{"result":0,"effect":2}""");
            // With nothing remembered the food is reported as 0, so listeners to this event must
            // accept an item id without a row.
            Assert.Equal((2, 0), meals[^1]);
            Assert.Equal(1, scope.LogLines("card module: a meal reply without its remembered request"));
        }
        finally
        {
            MessageCenter.RemoveMessage(EMessage.Card_EatFood_Finished, onMeal);
        }
    }

    [Fact]
    public void The_formations_push_replaces_both_formations_and_waits_for_a_player_record()
    {
        using var scope = new CardScope();
        // Both numbers are chosen for their size: the card id does not fit a double exactly, and
        // the player id is beyond the 32-bit range.
        const string push = """{"mCardPosList":[{"cardId":9007199254740993,"index":0,"playerId":5000000123}],"troopsCardPosList":[{"cardId":3,"index":1,"playerId":5000000123}]}""";

        CardScope.Receive(ECardCmd.Card_TwoEnterInfo, push);
        Assert.Equal(Big, Assert.Single(PlayerData.playerVo!.mCardPosList).cardId);
        Assert.Equal((3L, 1), (PlayerData.playerVo.troopsCardPosList[0].cardId, PlayerData.playerVo.troopsCardPosList[0].index));

        // Without a player record there is nowhere to put the formations; the push must then be
        // dropped with a log line and not throw.
        PlayerData.playerVo = null;
        CardScope.Receive(ECardCmd.Card_TwoEnterInfo, push);
        Assert.Equal(1, scope.LogLines("card module: formations pushed before the player record is known; dropped"));
    }

    [Fact]
    public void In_the_first_batch_the_card_list_counts_once_and_no_card_message_closes_the_wait()
    {
        using var scope = new CardScope();
        // Starts the first batch, during which the card list is one of the awaited replies; that
        // is why it is listed as missing on the next line.
        GameInitRequest.InitRequest();
        Assert.Contains(GameInitRequest.ReplyNames[UICardReception.BatchIndex], GameInitRequest.Missing());
        UIWaiting.Show();

        // A refused list does not count as received, so the batch goes on waiting for it.
        CardScope.Receive(ECardCmd.GET_CARD, """{"result":5}""");
        Assert.Equal(0, GameInitRequest.receptionNum);
        CardScope.Receive(ECardCmd.GET_CARD, $$"""{"result":0,"cardList":[{{Card(7, 9)}}]}""");
        // The second good list must not raise the count to 2, or the batch could look complete
        // while another reply is still missing. Its cards do replace the first ones: 7 gives way
        // to 8, and the new card 9 follows.
        CardScope.Receive(ECardCmd.GET_CARD, $$"""{"result":0,"cardList":[{{Card(8, 9)}}]}""");
        CardScope.Receive(ECardCmd.ADD_CARD, Card(9, 1));
        CardScope.Receive(ECardCmd.SYN_CARDINFO, """{"cardSVos":[]}""");

        Assert.Equal(1, GameInitRequest.receptionNum);
        Assert.DoesNotContain(GameInitRequest.ReplyNames[UICardReception.BatchIndex], GameInitRequest.Missing());
        // During the batch the wait has to stay up until the batch itself ends, so none of the
        // five card messages above may close it.
        Assert.True(UIWaiting.isShowing);
        // the list still replaces the cards each time
        Assert.Equal([8L, 9], CardScope.Cards.cardAllList.Select(c => c.cardId));

        // the daily refresh outside the batch replaces the data with its usual events and counts nothing
        GameInitRequest.Stop();
        scope.Clear();
        CardScope.Receive(ECardCmd.GET_CARD, $$"""{"result":0,"cardList":[{{Card(6, 9)}}]}""");
        Assert.Equal([EMessage.RedPoint_CardPiece_Check, EMessage.RedPoint_Card_Check], scope.Events);
        Assert.Equal([6L], CardScope.Cards.cardAllList.Select(c => c.cardId));
        Assert.False(UIWaiting.isShowing);
    }
}
