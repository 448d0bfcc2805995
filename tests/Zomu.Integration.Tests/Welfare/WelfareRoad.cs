using Zomu.Client.Session;
using Zomu.Client.UI;
using Zomu.Integration.Tests.Road;
using Zomu.LocalServers;
using Zomu.LocalServers.Game;

namespace Zomu.Integration.Tests.Welfare;

/// <summary>A seeded player in the main city over the local servers, the stand-in's clock at a given time, both start-up batches done.</summary>
internal static class WelfareRoad
{
    public static RoadHarness Enter(string user, string password, DateTimeOffset at)
    {
        var h = new RoadHarness(seed: ServerSeed.Load(ServerSeed.DefaultPath), battles: new BattleOptions { Clock = new ManualBattleClock(at.ToUnixTimeMilliseconds()) });
        h.ToLoginScene();
        h.Connect(user, password);
        h.RunUntil(() => h.Opened(EPanelID.MainCity) && !GameInitRequest.isGettingAfterData, "the main city and the second batch");
        h.Client.RunFrames(5);
        return h;
    }
}
