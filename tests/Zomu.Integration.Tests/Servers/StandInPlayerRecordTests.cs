using System.Reflection;
using System.Text.Json.Nodes;
using Zomu.Client.Arena;
using Zomu.Client.Session;
using Zomu.Client.UI;
using Zomu.Integration.Tests.BattleStandIn;
using Zomu.LocalServers;
using Zomu.LocalServers.Game;

namespace Zomu.Integration.Tests.Servers;

/// <summary>
/// The player record the stand-in sends at role creation and login: the client's record and nothing of what the
/// stand-in keeps for itself (goods, pieces, uid counters), which still reaches the players file.
/// </summary>
public sealed class StandInPlayerRecordTests : IDisposable
{
    private const string Password = "secret1";

    private readonly LocalGameServer _server = new();
    private readonly GameWorld _world = new(new GameAccountStore());

    public StandInPlayerRecordTests()
    {
        _world.Seed = ServerSeed.Load(ServerSeed.DefaultPath);
        _world.Attach(_server);
        _server.Start(0);
    }

    public void Dispose()
    {
        _server.Dispose();
        _world.Battles.Dispose();
    }

    /// <summary>The wire keys of a record's fields: a field's own name, or the key its attribute keeps.</summary>
    private static HashSet<string> FieldsOf(Type type) =>
        type.GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Select(f => f.GetCustomAttribute<System.Text.Json.Serialization.JsonPropertyNameAttribute>()?.Name ?? f.Name).ToHashSet();

    private static JsonObject Login(StandInWire wire, string user) =>
        wire.Ask(1, 1, $"{{\"user\":\"{user}\",\"password\":\"{Password}\",\"serverId\":1}}");

    /// <summary>Every key of the record is a field of the client's record, the formation entries' keys too.</summary>
    private static void AssertClientShaped(JsonObject record)
    {
        Assert.Equal(FieldsOf(typeof(PlayerRecord)).Order(), record.Select(p => p.Key).Order());
        Assert.Equal(GamePlayer.RecordKeys, record.Select(p => p.Key));
        var entry = FieldsOf(typeof(UIArenaRecords.CardPosRecord));
        foreach (var list in new[] { "mCardPosList", "troopsCardPosList" })
            Assert.All((JsonArray)record[list]!, p => Assert.Subset(entry, p!.AsObject().Select(k => k.Key).ToHashSet()));
    }

    [Fact]
    public void Creation_and_each_later_login_send_the_client_s_record_and_the_client_reads_it_whole()
    {
        JsonObject created;
        using (var wire = new StandInWire(_server.Port))
        {
            Assert.Null(Login(wire, "fresh@zomu.test")["playerBaseSVo"]);
            var reply = wire.Ask(2, 1, "{\"name\":\"Fresh\",\"icon\":\"head_1\",\"scriptId\":1,\"startCardId\":4}");
            Assert.Equal(0, (int)reply["result"]!);
            created = reply["playerBaseSVo"]!.AsObject();
        }
        AssertClientShaped(created);
        // the server hears the first connection close on its own thread: the next login waits until it has
        var guid = (long)created["guid"]!;
        var until = DateTime.UtcNow.AddSeconds(20);
        while (_world.LeftAt(guid) == 0 && DateTime.UtcNow < until) Thread.Sleep(10);

        using var again = new StandInWire(_server.Port);
        var login = Login(again, "fresh@zomu.test");
        var record = login["playerBaseSVo"]!.AsObject();
        AssertClientShaped(record);
        // the later login also tells when the role last left: when the first connection closed
        Assert.Equal(0L, (long)created["leaveGameTime"]!);
        Assert.True((long)record["leaveGameTime"]! > 0);
        created.Remove("leaveGameTime");
        record.Remove("leaveGameTime");
        Assert.Equal(created.ToJsonString(), record.ToJsonString());

        var player = _world.Store.Find("fresh@zomu.test")!.players[1];
        var read = CommonResult.Decode<UIAccountRecords.UILoginAccountReply>(login.ToJsonString()).playerBaseSVo!;
        Assert.Equal((player.guid, "Fresh", player.gold, player.diamond, player.battleGroup.Count),
            (read.guid, read.name, read.gold, read.diamond, read.battleGroup.Count));
        Assert.NotEmpty(player.goods);
    }

    [Fact]
    public void A_role_with_pieces_goods_and_a_formation_keeps_them_out_of_the_record_and_in_the_players_file()
    {
        var file = Path.Combine(Path.GetTempPath(), "zomu-record-" + Guid.NewGuid().ToString("N") + ".json");
        try
        {
            var world = new GameWorld(new GameAccountStore(file)) { Seed = _world.Seed };
            using var server = new LocalGameServer();
            world.Attach(server);
            server.Start(0);
            var player = world.SeedPlayer("worn@zomu.test", Password, new JsonObject { ["serverId"] = 1, ["name"] = "Worn", ["startCardId"] = 4, ["level"] = 10 });
            world.Store.Update(player, p =>
            {
                p.mCardPosList.Add(new() { cardId = p.battleGroup.FirstOrDefault(), index = 3, playerId = p.guid });
                p.equipUidCount = 7;
            });

            using (var wire = new StandInWire(server.Port))
                AssertClientShaped(Login(wire, "worn@zomu.test")["playerBaseSVo"]!.AsObject());
            world.Battles.Dispose();

            var kept = JsonNode.Parse(File.ReadAllText(file))!["accounts"]!["worn@zomu.test"]!["players"]!["1"]!.AsObject();
            Assert.True(kept.ContainsKey("goods") && kept.ContainsKey("equipments") && kept.ContainsKey("startingBagGiven"));
            Assert.Equal(7, (long)kept["equipUidCount"]!);
        }
        finally
        {
            File.Delete(file);
        }
    }
}
