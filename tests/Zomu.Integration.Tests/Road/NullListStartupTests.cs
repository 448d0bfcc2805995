using System.Text.Json;
using System.Text.Json.Nodes;
using Zomu.Client.Arena;
using Zomu.Client.Session;
using Zomu.Client.UI;

namespace Zomu.Integration.Tests.Road;

/// <summary>
/// The start-up data of a seeded player through a relay that turns every list in the batches' replies into JSON
/// null: each reply still counts, the city opens long before the batch's time limit, and the lists read as empty.
/// </summary>
[Collection("GameSocket")]
public sealed class NullListStartupTests
{
    private static readonly HashSet<(int, int)> BatchReplies =
        StartupBatchTable.First.Concat(StartupBatchTable.Second).Select(r => (r.Module, r.Command)).ToHashSet();

    /// <summary>The body with each array, at any depth, replaced by null; a body that is not a JSON object stays.</summary>
    private static string? NullLists(string body)
    {
        JsonNode? root;
        try
        {
            root = JsonNode.Parse(body);
        }
        catch (JsonException)
        {
            return null;
        }
        if (root is not JsonObject o || !Nulled(o)) return null;
        return o.ToJsonString();
    }

    private static bool Nulled(JsonObject o)
    {
        var any = false;
        foreach (var (key, value) in o.ToList())
        {
            if (value is JsonArray)
            {
                o[key] = null;
                any = true;
            }
            else if (value is JsonObject inner)
            {
                any |= Nulled(inner);
            }
        }
        return any;
    }

    [Fact]
    public void Every_list_of_the_start_up_replies_sent_as_null_still_opens_the_city_well_within_the_batch_s_time()
    {
        using var h = new RoadHarness(seed: Zomu.LocalServers.ServerSeed.Load(Zomu.LocalServers.ServerSeed.DefaultPath));
        using var relay = new BattleRelay(h.Servers.Game.Port);
        relay.Fault = f => f.Command <= 9999 && BatchReplies.Contains((f.Module, f.Command)) && NullLists(f.Body) is { } spoiled ? [f.WithBody(spoiled)] : [f.Bytes];
        h.ToLoginScene();
        SettingData.setting.accountName = "arena@zomu.test";
        SettingData.setting.accountPw = "zomu_arena";
        SettingData.setting.loginPattern = LoginPattern.Email;
        RoadHarness.Choose(relay.Port);
        var started = DateTime.UtcNow;
        GameConnect.ConnectToServer();

        h.RunUntil(() => h.Opened(EPanelID.MainCity) && !GameInitRequest.isGettingAfterData, "the main city and the second batch");
        Assert.True(DateTime.UtcNow - started < TimeSpan.FromMilliseconds(GameInitRequest.DefaultBatchTimeout / 2), "the city took " + (DateTime.UtcNow - started));
        Assert.Empty(h.DialogsSaying("ui_not_connect_server"));
        // the ranked arena's state came with its players and records null: both read as none
        Assert.Contains("28/1 x1", relay.Changed);
        Assert.Empty(UIRankArenaDataMgr.instance.ArenaRankInfo.records);
        Assert.Empty(UIRankArenaDataMgr.instance.ArenaRankInfo.roleList);
    }
}
