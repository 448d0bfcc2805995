/*
 * Exercises module 8, the equipment requests, of an in-process server through a client connection,
 * comparing pushed frames, replies and the role's stored goods and pieces. The constructor must
 * start the server before opening the wire, and sign in before a test sends its requests. Exchange
 * returns the pushes with the reply last, for tests that check order and charges, while Pieces and
 * UidOf ask for the piece list to find the generated uids. Tests change the role through the store
 * and steer or read the equipment module directly through Module. In the frames, 5/7 carries goods
 * counts, with 1 for gold and 2 for diamonds, and 8/6 carries one piece's new state.
 */
using System.Text.Json.Nodes;
using Zomu.Integration.Tests.BattleStandIn;
using Zomu.Integration.Tests.Road;
using Zomu.LocalServers;
using Zomu.LocalServers.Game;

namespace Zomu.Integration.Tests.Servers;

/// <summary>The stand-in's equipment module on the wire: a role's pieces, what each growth charges and pushes, and refusals that change nothing.</summary>
public sealed class StandInEquipTests : IDisposable
{
    /// <summary>
    /// Seeds the role and signs it in, so the two cannot drift apart.
    /// </summary>
    private const string Password = "secret1";

    private readonly LocalGameServer _server = new();
    private readonly GameWorld _world = new(new GameAccountStore());
    private readonly GamePlayer _player;
    private readonly StandInWire _wire;

    public StandInEquipTests()
    {
        _world.Seed = ServerSeed.Load(ServerSeed.DefaultPath);
        _world.Attach(_server);
        _server.Start(0);
        _player = _world.SeedPlayer("quinn@zomu.test", Password, new JsonObject { ["serverId"] = 1, ["name"] = "Quinn", ["startCardId"] = 4, ["level"] = 10 });
        _wire = new StandInWire(_server.Port);
        Assert.Equal(0, (int)_wire.Ask(1, 1, $"{{\"user\":\"quinn@zomu.test\",\"password\":\"{Password}\",\"serverId\":1}}")["result"]!);
    }

    /// <summary>
    /// The server's own module instance, used to force a strengthening's outcome and to read pieces
    /// without sending a request.
    /// </summary>
    private EquipModule Module => _server.Module<EquipModule>();

    public void Dispose()
    {
        _wire.Dispose();
        _server.Dispose();
        _world.Battles.Dispose();
    }

    /// <summary>
    /// Asks the server anew at each call, so the result shows the pieces as they stand after the
    /// last change.
    /// </summary>
    private JsonArray Pieces() => (JsonArray)_wire.Ask(8, 1, string.Empty)["equipments"]!;

    /// <summary>
    /// Uids are generated, so tests name a piece by its row and level. The first match in stored
    /// order is taken, and First throws when there is none.
    /// </summary>
    private string UidOf(int equipId, int lv) =>
        Pieces().Select(p => p!.AsObject()).First(p => (int)p["equipId"]! == equipId && (int)p["lv"]! == lv)["uid"]!.GetValue<string>();

    /// <summary>
    /// A text snapshot sorted by id, so two of them differ only when an id or a count does, not
    /// when the order of the entries does.
    /// </summary>
    private string Goods() => RoadHarness.Json(_player.goods.OrderBy(g => g.baseId).Select(g => (g.baseId, g.goodsNum)));

    /// <summary>The frames a request brings, up to and with its reply, as module/command and body.</summary>
    private List<(string frame, JsonObject body)> Exchange(int command, string json)
    {
        _wire.Send(8, command, json);
        var frames = new List<(string, JsonObject)>();
        while (true)
        {
            var f = _wire.Next();
            frames.Add((f.Module + "/" + f.Command, (JsonObject)JsonNode.Parse(f.BodyText())!));
            if (f.Module == 8 && f.Command == command) return frames;
        }
    }

    [Fact]
    public void A_new_role_s_pieces_come_in_stored_order_with_unique_uids_stats_from_their_rows_and_the_seed_s_room()
    {
        var package = _wire.Ask(8, 1, string.Empty);
        var pieces = ((JsonArray)package["equipments"]!).Select(p => p!.AsObject()).ToList();

        Assert.Equal(30, (int)package["equipPackageNum"]!);
        Assert.Equal(new[] { 20001, 20001, 20011, 20021, 20031, 20004, 20005 }, pieces.Select(p => (int)p["equipId"]!));
        // Two pieces share row 20001, so the uid is what tells them apart.
        Assert.Equal(pieces.Count, pieces.Select(p => (string)p["uid"]!).Distinct().Count());
        Assert.All(pieces, p => Assert.False((bool)p["isEquip"]!));
        // a level 1 iron sword: its row's base and one level's gain
        Assert.Equal((44f, 55f), ((float)pieces[1]["patk"]!, (float)pieces[1]["hit"]!));
        // Both values mean five percent: hp writes it as the number 5, pdef as the fraction 0.05.
        Assert.Equal((5f, 0.05f), ((float)pieces[3]["hp_enchant_decimal"]!, (float)pieces[3]["pdef_enchant_decimal"]!));
        Assert.Equal(2001, (int)pieces[2]["buffId"]!);
    }

    [Fact]
    public void Making_takes_each_material_and_the_gold_then_syncs_the_new_piece_then_answers()
    {
        // Taken before the making, to show below that the new piece's uid is not one already in
        // use.
        var before = Pieces().Select(p => (string)p!["uid"]!).ToHashSet();

        var frames = Exchange(2, "{\"equipId\":20001}");

        Assert.Equal(new[] { "5/7", "5/7", "5/7", "8/6", "8/2" }, frames.Select(f => f.frame));
        // These are the counts left, not the amounts taken: gold goes from 1,000 to 700 for a
        // price of 300, as the stored gold confirms below.
        Assert.Equal(new[] { (10104, 3), (10101, 8), (1, 700) }, frames.Take(3).Select(f => ((int)f.body["goodsId"]!, (int)f.body["goodsNum"]!)));
        var made = frames[3].body["equipment"]!.AsObject();
        Assert.Equal((20001, 0, 40f), ((int)made["equipId"]!, (int)made["lv"]!, (float)made["patk"]!));
        Assert.DoesNotContain((string)made["uid"]!, before);
        Assert.Equal((0, true), ((int)frames[4].body["error"]!, (bool)frames[4].body["isSuccess"]!));
        Assert.Equal(700, _player.gold);

        // a decomposed piece's uid is never given again
        Assert.Equal(0, (int)Exchange(5, $"{{\"equipUId\":\"{made["uid"]}\"}}")[^1].body["error"]!);
        // The sync of the new piece is the frame just before the reply, hence [^2].
        var again = Exchange(2, "{\"equipId\":20001}")[^2].body["equipment"]!["uid"]!.GetValue<string>();
        Assert.NotEqual((string)made["uid"]!, again);
    }

    /// <summary>
    /// A chance of 0.30 costs no diamonds and the price climbs steeply from there, from 33 at 0.50
    /// to 2,328 for certainty. The rows also vary the outcome, so failed tries are seen to charge
    /// the same material, gold and diamonds as the rules for a success.
    /// </summary>
    [Theory]
    [InlineData(0.30, 0, 0)]
    [InlineData(0.36, 6, 1)]
    [InlineData(0.49, 30, 0)]
    [InlineData(0.50, 33, 1)]
    [InlineData(1.0, 2328, 1)]
    public void Strengthening_charges_the_price_of_its_chance_and_the_drawn_outcome_decides_the_level(double chance, int diamonds, int levels)
    {
        // Enough for the dearest row, so that no case is refused for want of diamonds.
        _world.Store.Update(_player, p => p.diamond = 5000);
        // Fixes the draw, which would otherwise make the level random at chances below 1.
        Module.ForcedOutcome = levels == 1;
        var uid = UidOf(20005, 0);

        // The invariant culture keeps the decimal point; a locale with a decimal comma would
        // produce broken JSON.
        var frames = Exchange(3, $"{{\"equipUId\":\"{uid}\",\"upSuccess_p\":{chance.ToString(System.Globalization.CultureInfo.InvariantCulture)}}}");

        var charged = frames.Where(f => f.frame == "5/7").Select(f => ((int)f.body["goodsId"]!, (int)f.body["goodsNum"]!)).ToList();
        Assert.Contains((10101, 8), charged);
        Assert.Contains((1, 700), charged);
        Assert.Equal(5000 - diamonds, _player.diamond);
        // A diamond push is expected exactly when diamonds were spent, so the free 0.30 must bring
        // none.
        Assert.Equal(diamonds > 0, charged.Contains((2, 5000 - diamonds)));
        // The piece is synced once on failure too, with its level still 0.
        Assert.Equal(levels, (int)frames.Single(f => f.frame == "8/6").body["equipment"]!["lv"]!);
        Assert.Equal(levels == 1, (bool)frames[^1].body["isSuccess"]!);
    }

    [Fact]
    public void The_up_star_adds_a_star_with_its_reward_and_decomposing_returns_half_of_the_piece_s_cost_as_count_and_add_pushes()
    {
        // Leaves a single 10104, which the star then uses up. That is what makes its return below
        // come as an add push instead of a count push.
        _world.Store.Update(_player, p => p.goods.RemoveAll(g => g.baseId == 10104));
        _world.Store.Update(_player, p => p.goods.Add(new GameGoods { baseId = 10104, goodsNum = 1 }));
        var uid = UidOf(20001, 0);

        var star = Exchange(4, $"{{\"equipUId\":\"{uid}\"}}");
        var piece = star.Single(f => f.frame == "8/6").body["equipment"]!.AsObject();
        // the first star of the iron sword gives hit, written in hundredths
        Assert.Equal((1, 50f + 10f + 5f), ((int)piece["star"]!, (float)piece["hit"]!));
        // The star takes one of each: 10103 has 2 left and 10104 none.
        Assert.Equal(new[] { (10103, 2), (10104, 0) }, star.Where(f => f.frame == "5/7").Select(f => ((int)f.body["goodsId"]!, (int)f.body["goodsNum"]!)));

        var decompose = Exchange(5, $"{{\"equipUId\":\"{uid}\"}}");
        // the making's 300 gold, 1 and 2 materials and the star's 1 and 1: halves of 150, 1 and 1, the half of 0 left out
        Assert.Equal(new[] { "5/7", "5/2", "5/7", "8/5" }, decompose.Select(f => f.frame));
        // Here 5/7 carries the amount gained in number, not the count left. Item 10104 cost 1 + 1
        // = 2 and 10101 cost 2, so each gives back 1; 10103 cost 1, whose half rounds down to 0.
        // Only 10104, no longer held, comes back as 5/2.
        Assert.Equal((1, 150), ((int)decompose[0].body["goodsId"]!, (int)decompose[0].body["number"]!));
        Assert.Equal((10104, 1), ((int)decompose[1].body["baseId"]!, (int)decompose[1].body["goodsNum"]!));
        Assert.Equal((10101, 1), ((int)decompose[2].body["goodsId"]!, (int)decompose[2].body["number"]!));
        Assert.Equal(((string?)uid, true), ((string?)decompose[^1].body["equipUId"], (bool)decompose[^1].body["isSuccess"]!));
        Assert.Equal(6, Pieces().Count);
    }

    [Fact]
    public void An_enchant_charges_its_scroll_and_price_draws_whole_percents_and_only_a_kept_draw_is_saved_into_the_piece()
    {
        var uid = UidOf(20005, 0);
        var body = $"{{\"equipUId\":\"{uid}\",\"itemId\":10105}}";
        // Command 9 saves a draw and command 8 makes one. With nothing drawn yet, the save is
        // refused with 815.
        Assert.Equal(815, (int)Exchange(9, body)[^1].body["error"]!);

        var drawn = Exchange(8, body);
        // One scroll is left, and 500 of the 1,000 gold.
        Assert.Equal(new[] { (10105, 1), (1, 500) }, drawn.Where(f => f.frame == "5/7").Select(f => ((int)f.body["goodsId"]!, (int)f.body["goodsNum"]!)));
        var preview = drawn[^1].body;
        Assert.Equal((0, 1), ((int)preview["error"]!, (int)preview["enchanting"]!));
        // The order of this list matters: its first four stats use one way of writing percentages,
        // the rest the other.
        var stats = EquipContent.Stats;
        // HP to Matk write a percentage as its number, the others as the fraction; either way a whole percent
        Assert.All(stats.Take(4), s => Assert.Equal(0, (float)preview[s + "_decimal"]! % 1f));
        Assert.All(stats.Skip(4), s => Assert.InRange((float)preview[s + "_decimal"]!, 0f, 0.1f));
        // The draw is random, so the test holds it to bounds: two or three stats get a value, flat
        // or percentage, and the rest stay at zero.
        Assert.InRange(stats.Count(s => (float)preview[s]! > 0 || (float)preview[s + "_decimal"]! > 0), 2, 3);

        var saved = Exchange(9, body);
        Assert.Equal(new[] { "8/6", "8/9" }, saved.Select(f => f.frame));
        var piece = saved[0].body["equipment"]!.AsObject();
        Assert.Equal(1, (int)piece["enchanting"]!);
        // The preview's fields return on the piece with _enchant added to the stat's name, so a
        // saved draw must equal the one shown.
        Assert.All(stats, s => Assert.Equal(((float)preview[s]!, (float)preview[s + "_decimal"]!), ((float)piece[s + "_enchant"]!, (float)piece[s + "_enchant_decimal"]!)));
        // the draw is used up by its save
        Assert.Equal(815, (int)Exchange(9, body)[^1].body["error"]!);
    }

    /// <summary>
    /// A null uid stands for a real piece, looked up in the test since its uid is not known here.
    /// Item 10101 is a material and not a scroll, hence 803.
    /// </summary>
    [Theory]
    [InlineData(10106, "no-piece", 809)]
    [InlineData(10101, null, 803)]
    [InlineData(10105, null, 802)]
    public void An_enchant_refused_changes_nothing(int scroll, string? uid, int error)
    {
        // 100 gold is below the enchant's price of 500. It is set before the snapshot, so the
        // change is not mistaken for an effect of the request.
        if (error == 802) _world.Store.Update(_player, p => p.gold = 100);
        var goods = Goods();
        var frames = Exchange(8, $"{{\"equipUId\":\"{uid ?? UidOf(20005, 0)}\",\"itemId\":{scroll}}}");
        Assert.Equal((error, 1), ((int)frames[^1].body["error"]!, frames.Count));
        Assert.Equal(goods, Goods());
    }

    [Fact]
    public void Buying_room_charges_the_next_purchase_s_price_and_adds_five_places()
    {
        Assert.Equal(0, (int)_wire.Ask(8, 10, string.Empty)["count"]!);

        var frames = Exchange(11, string.Empty);

        // 50 diamonds are left after the price, and count is now the number of purchases made, up
        // from 0.
        Assert.Equal((2, 50), ((int)frames[0].body["goodsId"]!, (int)frames[0].body["goodsNum"]!));
        Assert.Equal((0, 1), ((int)frames[^1].body["result"]!, (int)frames[^1].body["count"]!));
        // 30 places at the start and five more.
        Assert.Equal(35, (int)_wire.Ask(8, 1, string.Empty)["equipPackageNum"]!);
    }

    /// <summary>
    /// The first value does more than label a case: the test picks its setup and request body by
    /// this text, and in one check by the word diamonds in it. Rename a case in both places.
    /// </summary>
    public static TheoryData<string, int, string> Refusals => new()
    {
        // what, command, error
        { "a recipe a gold short", 2, "802" },
        { "a recipe short of a material", 2, "801" },
        { "no recipe", 2, "803" },
        { "a full bag", 2, "804" },
        { "a piece at its last level", 3, "806" },
        { "a piece at its last star", 4, "807" },
        { "no such piece", 5, "809" },
        { "a worn piece", 5, "814" },
        { "a chance the diamonds cannot buy", 3, "9" },
        { "room the diamonds cannot buy", 11, "9" },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_refusal_answers_its_code_pushes_nothing_and_changes_nothing(string what, int command, string error)
    {
        // the seeded pieces get their uids when the role is first seen
        _ = PiecesOf();
        // Room equal to the number of pieces held leaves no place for one more.
        if (what == "a full bag") _world.Store.Update(_player, p => p.equipPackageNum = p.equipments.Count);
        // Matches both diamond cases. Ten diamonds cannot pay the 2,328 of a certain
        // strengthening, nor the price of more room.
        if (what.Contains("diamonds", StringComparison.Ordinal)) _world.Store.Update(_player, p => p.diamond = 10);
        // The same first piece is named in the request body below.
        if (what == "a worn piece") _world.Store.Update(_player, p => p.equipments[0].isEquip = true);
        // The default arm serves the purchase of room, which sends an empty body. UidOf asks the
        // server here, before the snapshots and the request under test.
        var body = what switch
        {
            "a recipe a gold short" => "{\"equipId\":20003}",
            "a recipe short of a material" => "{\"equipId\":20006}",
            "no recipe" => "{\"equipId\":404}",
            "a full bag" => "{\"equipId\":20001}",
            "a piece at its last level" => $"{{\"equipUId\":\"{UidOf(20031, 10)}\",\"upSuccess_p\":1}}",
            "a piece at its last star" => $"{{\"equipUId\":\"{UidOf(20004, 10)}\"}}",
            "no such piece" => "{\"equipUId\":\"nobody\"}",
            "a worn piece" => $"{{\"equipUId\":\"{_player.equipments[0].uid}\"}}",
            "a chance the diamonds cannot buy" => $"{{\"equipUId\":\"{UidOf(20005, 0)}\",\"upSuccess_p\":1}}",
            _ => string.Empty,
        };
        // Both snapshots come after the setup, so that only the request could make them differ.
        var goods = Goods();
        var pieces = RoadHarness.Json(PiecesOf());

        var reply = _wire.Ask(8, command, body);

        // Most commands answer in error, the purchase of room in result; whichever is present is
        // compared as JSON text.
        Assert.Equal(error, (reply["error"] ?? reply["result"])!.ToJsonString());
        _wire.AssertNothingPushed();
        Assert.Equal(goods, Goods());
        Assert.Equal(pieces, RoadHarness.Json(PiecesOf()));
    }

    /// <summary>
    /// Reads the module directly, so no frame crosses the wire, and copies the values out so that a
    /// snapshot does not follow later changes.
    /// </summary>
    private List<(string uid, int lv, int star)> PiecesOf() => Module.PiecesOf(_player).ConvertAll(p => (p.uid, p.lv, p.star));

    [Fact]
    public void Wearing_pushes_each_piece_whose_worn_flag_changed_before_the_card_and_a_refusal_pushes_nothing()
    {
        var card = _world.Cards.List(_player)[0].cardId;
        // Two swords of the same row, at levels 0 and 1, so one can replace the other in slot 0.
        var (first, second) = (UidOf(20001, 0), UidOf(20001, 1));
        // An empty uid takes off whatever the slot holds.
        string Wear(int slot, string uid) => $"{{\"uid\":\"{uid}\",\"slots\":{slot},\"CardId\":{card}}}";
        // Flattens an exchange into one line, such as "sync <uid>:true reply 0", so a single
        // comparison covers the frames, their order and their values.
        static string Said(List<(string frame, JsonObject body)> frames) =>
            string.Join(" ", frames.Select(f => f.frame == "8/6" ? "sync " + f.body["equipment"]!["uid"] + ":" + f.body["equipment"]!["isEquip"] : "reply " + f.body["result"]));

        Assert.Equal($"sync {first}:true reply 0", Said(Exchange(7, Wear(0, first))));
        // In a swap the piece taken off is synced before the one put on.
        var swap = Exchange(7, Wear(0, second));
        Assert.Equal($"sync {first}:false sync {second}:true reply 0", Said(swap));
        Assert.Equal(second, (string)swap[^1].body["cardSVo"]!["equipList"]![0]!);
        Assert.True((bool)swap[^1].body["isEquip"]!);
        var off = Exchange(7, Wear(0, string.Empty));
        Assert.Equal(($"sync {second}:false reply 0", false), (Said(off), (bool)off[^1].body["isEquip"]!));
        // The slot was emptied just above, so taking off again is refused with 813. The next two
        // try the sword in slot 1 and a CardId of 1, and get 812 and 608.
        Assert.Equal("reply 813", Said(Exchange(7, Wear(0, string.Empty))));
        Assert.Equal("reply 812", Said(Exchange(7, Wear(1, first))));
        Assert.Equal("reply 608", Said(Exchange(7, $"{{\"uid\":\"{first}\",\"slots\":0,\"CardId\":1}}")));
        // The refusals left the card bare, which the one-key wear below relies on to fill the
        // slots from nothing.
        Assert.All(_world.Cards.List(_player)[0].equipList, uid => Assert.Equal(string.Empty, uid));

        // the one-key wear takes the highest level of a kind, and every slot the card may fill
        var best = Exchange(12, $"{{\"CardId\":{card}}}");
        // In slot order. The level 1 sword is chosen over the level 0 one, and the syncs, the
        // reply and the stored card must all follow this order.
        var worn = new[] { second, UidOf(20011, 2), UidOf(20021, 3), UidOf(20031, 10) };
        Assert.Equal(string.Join(" ", worn.Select(u => $"sync {u}:true")) + " reply 0", Said(best));
        Assert.Equal(worn, best[^1].body["isEquipId"]!.AsArray().Select(u => (string)u!));
        Assert.Equal(worn, _world.Cards.List(_player)[0].equipList);
        // a card already full gets nothing more
        Assert.Equal("reply 0", Said(Exchange(12, $"{{\"CardId\":{card}}}")));
    }
}
