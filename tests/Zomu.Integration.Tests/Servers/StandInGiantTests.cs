using System.Text.Json.Nodes;
using Zomu.Integration.Tests.BattleStandIn;
using Zomu.LocalServers;
using Zomu.LocalServers.Game;

namespace Zomu.Integration.Tests.Servers;

/// <summary>
/// The stand-in's giants over the wire as the seeded giants@zomu.test meets them: the list with its stats, a part
/// upgrade and its costs, pilots, skills and the formation, each with its refusals, which change nothing.
/// </summary>
public sealed class StandInGiantTests : IDisposable
{
    /// <summary>
    /// Id of a card the role owns that pilots no giant at the start. It serves as a valid new
    /// pilot, and in the formation test as an id that is a card but not a giant.
    /// </summary>
    private const long Free = 7000012;

    private readonly LocalGameServer _server = new();
    private readonly GameWorld _world;
    private readonly GamePlayer _player;
    private readonly StandInWire _wire;

    /// <summary>
    /// The order matters: the seed is set before the world is attached and the server started, the
    /// role exists before it signs in, and the sign-in succeeds before module 31 is asked for
    /// anything.
    /// </summary>
    public StandInGiantTests()
    {
        _world = new GameWorld(new GameAccountStore(), new BattleOptions { Clock = new ManualBattleClock() });
        var seed = ServerSeed.Load(ServerSeed.DefaultPath);
        _world.Seed = seed;
        _world.Attach(_server);
        _server.Start(0);
        var account = seed.Accounts.Single(a => a.User == "giants@zomu.test");
        _player = _world.SeedPlayer(account.User, account.Password, account.Roles[0]);
        // The server was started on port 0, which lets the system choose a free port, so the
        // number can be read from _server.Port only after Start.
        _wire = new StandInWire(_server.Port);
        Assert.Equal(0, (int)_wire.Ask(1, 1, "{\"user\":\"giants@zomu.test\",\"password\":\"zomu_giants\",\"serverId\":1}")["result"]!);
        // the seeded giants take their ids at the first list, as the client's start-up asks for it
        Giants();
    }

    /// <summary>
    /// Closes the client before the server it talks to, and the world's battles last.
    /// </summary>
    public void Dispose()
    {
        _wire.Dispose();
        _server.Dispose();
        _world.Battles.Dispose();
    }

    /// <summary>
    /// Each call sends a new list request, so tests that call it after a change read what the
    /// server now reports and not a cached copy.
    /// </summary>
    private List<JsonObject> Giants() => ((JsonArray)_wire.Ask(31, 1, "")["toopList"]!).Select(g => g!.AsObject()).ToList();

    /// <summary>
    /// Turns a base id (1 to 3) into the id the server gave that giant, which is what requests
    /// carry as troopsId. Single makes a missing or doubled giant fail here.
    /// </summary>
    private long GiantId(int baseId) => Giants().Single(g => (int)g["_baseId"]! == baseId)["id"]!.GetValue<long>();

    private CardRecord Card(long id) => _player.cards.Single(c => c.cardId == id);

    /// <summary>Everything a refusal must leave: the giants, the goods and the formation.</summary>
    private string State() => _world.Store.Read(() =>
        string.Join(";", _player.giants!.Select(g => $"{g.id}:{string.Join(",", g.mainDriver)}/{string.Join(",", g.copilot)}/{string.Join(",", g.armorLevels)}/{string.Join(",", g.skills)}"))
        + "|" + string.Join(",", _player.goods.Select(g => g.baseId + "_" + g.goodsNum))
        + "|" + string.Join(",", _player.troopsCardPosList.Select(c => c.cardId + "@" + c.index)));

    /// <summary>
    /// Returns the frames in order of arrival, pushes first and the reply last. Tests therefore
    /// read the reply as frames[^1] and use the count to show whether anything was pushed.
    /// </summary>
    private List<(string frame, JsonObject body)> Exchange(int command, string json) => _wire.Exchange(31, command, json);

    [Fact]
    public void The_list_holds_the_three_giants_with_every_key_and_stats_by_parts_and_pilots()
    {
        var giants = Giants();
        Assert.Equal(new[] { 1, 2, 3 }, giants.Select(g => (int)g["_baseId"]!));
        string[] keys =
        [
            "id", "_baseId", "mainDriver", "copilot", "armorId1", "armorId6", "armorLevel1", "armorLevel6", "hp", "mp", "sp", "patk", "matk",
            "movement", "jump", "speed", "eva", "pdef", "mdef", "hit", "critical", "resistCritical", "fighting",
            "_attackSkillSVo", "_activeSkillSVo", "_superSkillSVo", "_activeSpiritSkillSVo1", "_activeSpiritSkillSVo2", "_activeSpiritSkillSVo3",
        ];
        // ContainsKey also accepts a key whose value is null, so this checks the shape of each
        // giant and not that its skills are filled.
        Assert.All(giants, g => Assert.All(keys, k => Assert.True(g.ContainsKey(k), k)));

        // giant 1 on unit 1020 (hp 900, mp 40, patk 110, matk 20, pdef 600, mdef 300, hit 9500), parts at 1, 2, 3, 1, 2, 3
        var first = giants[0];
        // The expected stats are worked out from the live cards, so they follow the seed if its
        // cards change. Main pilots add to hp and mp, copilots to patk and matk, with shares of
        // 0.3, 0.25 and 0.2 by seat.
        var (m1, m2, m3, c1, c2) = (Card(7000001), Card(7000002), Card(7000003), Card(7000004), Card(7000005));
        // The shares are summed with the unit's own value and rounded down once at the end;
        // rounding each share first could lose a point or two.
        Assert.Equal((int)Math.Floor(900 + 0.3 * m1.hp + 0.25 * m2.hp + 0.2 * m3.hp), (int)first["hp"]!);
        Assert.Equal((int)Math.Floor(40 + 0.3 * m1.mp + 0.25 * m2.mp + 0.2 * m3.mp), (int)first["mp"]!);
        Assert.Equal((int)Math.Floor(110 + 0.3 * c1.patk + 0.25 * c2.patk), (int)first["patk"]!);
        Assert.Equal((int)Math.Floor(20 + 0.3 * c1.matk + 0.25 * c2.matk), (int)first["matk"]!);
        // Part 1 at level 1 adds nothing, so pdef stays at the unit's 600; the upgrade test takes
        // the same part to level 2 and reads 610.
        Assert.Equal((600, 300 + 20, 9500 + 2 * 30), ((int)first["pdef"]!, (int)first["mdef"]!, (int)first["hit"]!));
        // each side's skills follow its first pilot's career: a Sword main pilot, an Arch copilot
        Assert.Equal(111, (int)first["_attackSkillSVo"]!["id"]!);
        Assert.Equal(104, (int)first["_activeSpiritSkillSVo1"]!["id"]!);
        // Seating a card as pilot also marks the card itself, and the pilots test relies on Free
        // starting out unmarked.
        Assert.True(Card(7000001).isGiant);
        Assert.False(Card(Free).isGiant);
    }

    [Fact]
    public void A_new_roles_giants_have_no_pilots_and_their_parts_at_level_one()
    {
        // This role comes from a hand-written request instead of the seed's accounts, and signs in
        // on a second connection while the first stays open.
        var other = _world.SeedPlayer("newbie@zomu.test", "secret1", new JsonObject { ["serverId"] = 1, ["name"] = "Newbie", ["startCardId"] = 4 });
        using var wire = new StandInWire(_server.Port);
        Assert.Equal(0, (int)wire.Ask(1, 1, "{\"user\":\"newbie@zomu.test\",\"password\":\"secret1\",\"serverId\":1}")["result"]!);
        var giants = ((JsonArray)wire.Ask(31, 1, "")["toopList"]!).Select(g => g!.AsObject()).ToList();
        Assert.Equal(3, giants.Count);
        // Ids have to differ within the role, since requests name a giant by its id alone.
        Assert.Equal(3, giants.Select(g => (long)g["id"]!).Distinct().Count());
        Assert.All(giants, g =>
        {
            Assert.Empty(g["mainDriver"]!.AsArray());
            Assert.Equal(new[] { 1, 2, 3, 4, 5, 6 }, Enumerable.Range(1, 6).Select(i => (int)g["armorId" + i]!));
            Assert.All(Enumerable.Range(1, 6), i => Assert.Equal(1, (int)g["armorLevel" + i]!));
            // With no pilot there is no career to choose a skill by, so the slot reads null.
            Assert.Null(g["_attackSkillSVo"]);
            // Without pilots the sum is just the unit's 900, the same base the seeded giant 1
            // starts from.
            Assert.Equal(900, (int)g["hp"]!);
        });
        Assert.Equal(3, other.giants!.Count);
    }

    [Fact]
    public void A_part_upgrade_charges_its_level_in_material_and_gold_after_the_bag_pushes_and_a_second_is_short()
    {
        var giant = GiantId(1);
        // Gold is noted and checked separately, because State() does not include it.
        var gold = _player.gold;
        var frames = Exchange(3, $"{{\"troopsId\":{giant},\"armorId\":1}}");

        // Two bag pushes come ahead of the reply, so a client has the new bag contents by the time
        // it learns that the upgrade succeeded.
        Assert.Equal(new[] { "5/7", "5/7", "31/3" }, frames.Select(f => f.frame));
        var reply = frames[^1].body;
        Assert.Equal(0, (int)reply["result"]!);
        Assert.Equal((2, 610), ((int)reply["troops"]!["armorLevel1"]!, (int)reply["troops"]!["pdef"]!));
        Assert.Equal(gold - 150, _player.gold);
        Assert.Equal(1, _player.goods.Single(g => g.baseId == 20401).goodsNum);

        var before = State();
        // Part 4 stands at level 1 as part 1 did, but one piece of 20401 is left. The reply is 3,
        // distinct from the 4 given when gold is short, and it comes with no push.
        var again = Exchange(3, $"{{\"troopsId\":{giant},\"armorId\":4}}");
        Assert.Equal((3, 1), ((int)again[^1].body["result"]!, again.Count));
        Assert.Equal(before, State());
    }

    /// <summary>Part refusals: an unknown giant or part, a part at the role's level, gold short.</summary>
    [Theory]
    [InlineData(0, 1, "{}", 471)]
    [InlineData(1, 42, "{}", 471)]
    [InlineData(1, 3, "{\"level\":3}", 472)]
    [InlineData(1, 1, "{\"gold\":149}", 4)]
    public void Part_refusals_change_nothing(int baseId, int armorId, string state, int result)
    {
        // Base id 0 in a row means a giant the role does not have; 5 is then sent as an id that
        // matches none.
        var giant = baseId == 0 ? 5 : GiantId(baseId);
        var given = JsonNode.Parse(state)!.AsObject();
        // Puts the role into the row's condition through the store before the snapshot. Absent
        // keys leave the seed's value: "{}" changes nothing, level 3 equals the level part 3
        // already has, and gold 149 is one short of the 150 a first upgrade costs.
        _world.Store.Update(_player, p =>
        {
            if (given["level"] is { } level) p.level = (int)level;
            if (given["gold"] is { } gold) p.gold = (int)gold;
        });
        var before = State();
        var frames = Exchange(3, $"{{\"troopsId\":{giant},\"armorId\":{armorId}}}");
        Assert.Equal((result, 1), ((int)frames[^1].body["result"]!, frames.Count));
        Assert.Equal(before, State());
    }

    [Fact]
    public void Pilots_take_the_free_card_and_the_skills_a_career_allows()
    {
        var giant = GiantId(1);
        // The request carries both sides whole, so the five seated pilots are sent again along
        // with the free card as fourth main pilot.
        Assert.Equal(0, (int)_wire.Ask(31, 4, $"{{\"troopsId\":{giant},\"mainDriver\":[7000001,7000002,7000003,{Free}],\"copilot\":[7000004,7000005]}}")["result"]!);
        // Index 0 is giant 1, as the giants are kept in the order of their base ids.
        Assert.Equal(new long[] { 7000001, 7000002, 7000003, Free }, _player.giants![0].mainDriver);
        Assert.True(Card(Free).isGiant);

        // slot 0's Arch choice (the free card's career) and the rest as they were
        var g = Giants()[0];
        // The order of these names has to match the order in which the body below uses skills[0]
        // to skills[5].
        string[] slots = ["_attackSkillSVo", "_activeSkillSVo", "_superSkillSVo", "_activeSpiritSkillSVo1", "_activeSpiritSkillSVo2", "_activeSpiritSkillSVo3"];
        var skills = slots.Select(s => (int)g[s]!["id"]!).ToArray();
        // 121 replaces the 111 of the first main pilot's career. It is allowed because the free
        // card now sits among the main pilots, so this step depends on the pilot change above.
        skills[0] = 121;
        // Request keys differ from the list's: they drop "SVo", and the first spirit skill carries
        // no number while the other two end in 2 and 3.
        var body = $"{{\"troopsId\":{giant},\"_attackSkill\":{skills[0]},\"_activeSkill\":{skills[1]},\"_superSkill\":{skills[2]},\"_activeSpiritSkill\":{skills[3]},\"_activeSpiritSkill2\":{skills[4]},\"_activeSpiritSkill3\":{skills[5]}}}";
        Assert.Equal(0, (int)_wire.Ask(31, 5, body)["result"]!);
        Assert.Equal(121, (int)Giants()[0]["_attackSkillSVo"]!["id"]!);
    }

    /// <summary>Pilot, skill and formation refusals, each in giant 1's terms.</summary>
    [Theory]
    [InlineData(4, "\"mainDriver\":[7000001,99],\"copilot\":[]", 472)]
    [InlineData(4, "\"mainDriver\":[0],\"copilot\":[]", 472)]
    [InlineData(4, "\"mainDriver\":[7000006],\"copilot\":[]", 472)]
    [InlineData(4, "\"mainDriver\":[7000012],\"copilot\":[7000012]", 472)]
    [InlineData(4, "\"mainDriver\":[7000001,7000002,7000003,7000004,7000005,7000012],\"copilot\":[]", 472)]
    [InlineData(5, "\"_attackSkill\":123,\"_activeSkill\":131,\"_superSkill\":202,\"_activeSpiritSkill\":104,\"_activeSpiritSkill2\":113,\"_activeSpiritSkill3\":141", 472)]
    [InlineData(5, "\"_attackSkill\":111,\"_activeSkill\":999,\"_superSkill\":202,\"_activeSpiritSkill\":104,\"_activeSpiritSkill2\":113,\"_activeSpiritSkill3\":141", 472)]
    [InlineData(5, "\"_attackSkill\":111,\"_activeSkill\":131,\"_superSkill\":202,\"_activeSpiritSkill\":104,\"_activeSpiritSkill2\":113,\"_activeSpiritSkill3\":0", 472)]
    public void Pilot_and_skill_refusals_change_nothing(int command, string fields, int result)
    {
        // The pilot rows send an unknown card, id 0, a card outside giant 1's seeded five that is
        // not free, one card on both sides, and six main pilots. The skill rows each spoil one
        // slot of a set: 123 in the attack slot, an unknown 999, and 0 in the last.
        var giant = GiantId(1);
        var before = State();
        var frames = Exchange(command, $"{{\"troopsId\":{giant},{fields}}}");
        Assert.Equal((result, 1), ((int)frames[^1].body["result"]!, frames.Count));
        Assert.Equal(before, State());
    }

    [Fact]
    public void A_giant_unknown_to_pilots_or_skills_is_refused()
    {
        // Id 5 belongs to no giant. The second request leaves out its skills as well, yet the
        // answer is still 471 for the giant and not 472 for the skills.
        Assert.Equal(471, (int)_wire.Ask(31, 4, "{\"troopsId\":5,\"mainDriver\":[],\"copilot\":[]}")["result"]!);
        Assert.Equal(471, (int)_wire.Ask(31, 5, "{\"troopsId\":5}")["result"]!);
    }

    [Fact]
    public void The_formation_is_kept_as_the_troops_places_and_a_broken_one_refused()
    {
        var ids = Giants().Select(g => (long)g["id"]!).ToArray();
        // Builds the formation body from pairs of giant id and place; no pairs would give an empty
        // list.
        string Places(params (long id, int index)[] places) =>
            "{\"cardPoslist\":[" + string.Join(",", places.Select(p => $"{{\"cardId\":{p.id},\"index\":{p.index},\"playerId\":{_player.guid}}}")) + "]}";

        // the boss map has four start points
        var reply = _wire.Ask(31, 6, Places((ids[0], 2), (ids[1], 0), (ids[2], 3)));
        Assert.Equal((0, 0), ((int)reply["result"]!, (int)reply["skilltype"]!));
        // Taken after the accepted formation, so the refusals below are measured against it and
        // not against the seed.
        var kept = State();
        // EndsWith works because State() writes the formation last, and it also fixes the order in
        // which places are kept.
        Assert.EndsWith($"{ids[0]}@2,{ids[1]}@0,{ids[2]}@3", kept, StringComparison.Ordinal);

        // In turn: two giants on one place, one giant on two places, an index past the last of 0
        // to 3, a negative index, and a pilot card's id where a giant's belongs.
        foreach (var broken in new[] { Places((ids[0], 1), (ids[1], 1)), Places((ids[0], 1), (ids[0], 2)), Places((ids[0], 4)), Places((ids[0], -1)), Places((Free, 1)) })
            Assert.Equal(472, (int)_wire.Ask(31, 6, broken)["result"]!);
        // One comparison after the loop covers all five, since a change made by any of them would
        // still show here unless a later one undid it.
        Assert.Equal(kept, State());
    }
}
