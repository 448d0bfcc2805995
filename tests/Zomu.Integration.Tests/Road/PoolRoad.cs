using Zomu.Client.Session;
using Zomu.Client.Shop;
using Zomu.Client.UI;
using Zomu.Client.UI.Framework;
using Zomu.LocalServers;
using Zomu.LocalServers.Game;

namespace Zomu.Integration.Tests.Road;

/// <summary>The shop sample account in the main city with the pools' state, for the draw tests.</summary>
public static class PoolRoad
{
    public const int Ticket = 10801;

    /// <summary>Signs in as the shop account; <paramref name="fix"/> fixes the stand-in's draws (pool, place to box row).</summary>
    public static RoadHarness Enter(Func<int, int, int?>? fix = null)
    {
        var h = new RoadHarness(seed: ServerSeed.Load(ServerSeed.DefaultPath));
        h.Servers.Game.Module<ShopModule>().Draws.Fix = fix;
        h.ToLoginScene();
        h.Connect("shop@zomu.test", "zomu_shop");
        h.RunUntil(() => h.Opened(EPanelID.MainCity) && !GameInitRequest.isGettingAfterData && UiTopAndShopDataMgr.instance.infosList != null, "the main city and the pools");
        return h;
    }

    public static UIDrawResultPanel? Screen() => UIManager.Instance!.GetPanel(EPanelID.Treasure) as UIDrawResultPanel;
}
