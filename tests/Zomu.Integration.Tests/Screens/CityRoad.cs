using System.Text.Json.Nodes;
using Zomu.Client.UI;
using Zomu.Client.UI.Framework;
using Zomu.Integration.Tests.Road;
using Zomu.LocalServers;

namespace Zomu.Integration.Tests.Screens;

/// <summary>A seeded role of the sample seed signed in and standing in the main city with its top bar shown.</summary>
internal static class CityRoad
{
    public static RoadHarness InCity(string user, string name, int level)
    {
        var h = new RoadHarness();
        h.World.Seed = ServerSeed.Load(ServerSeed.DefaultPath);
        var role = new JsonObject { ["serverId"] = RoadHarness.ServerId, ["name"] = name, ["icon"] = "head_1", ["scriptId"] = 1, ["startCardId"] = 4, ["lastPassMainId"] = 1, ["level"] = level };
        h.World.SeedPlayer(user, "secret1", role);
        h.ToMainCity(user);
        h.RunUntil(() => UIManager.Instance?.IsOnShowing(EPanelID.MainTopBar) == true, "the top bar");
        h.Client.RunFrames(5);
        return h;
    }
}
