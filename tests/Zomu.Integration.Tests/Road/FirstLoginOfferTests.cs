using System.Text.Json.Nodes;
using Zomu.Client.Activities;
using Zomu.Client.Config;
using Zomu.Client.UI;
using Zomu.Client.UI.Framework;
using Zomu.Integration.Tests.BattleStandIn;
using Zomu.LocalServers;
using Zomu.LocalServers.Game;

namespace Zomu.Integration.Tests.Road;

/// <summary>
/// Which roles the shipped seed offers the sample offer: the city account, for the hub's offer buttons, and no new
/// role, so a new player's hub asks for no offer screen and no "not open yet" greets it.
/// </summary>
[Collection("GameSocket")]
public sealed class FirstLoginOfferTests
{
    [Fact]
    public void The_shipped_seed_offers_the_city_account_its_offer_and_a_new_role_none()
    {
        using var server = new LocalGameServer();
        var world = new GameWorld(new GameAccountStore());
        world.Attach(server);
        world.ApplySeed(ServerSeed.Load(ServerSeed.DefaultPath));
        server.Start(0);
        try
        {
            world.SeedPlayer("fresh@zomu.test", "secret1", new JsonObject { ["serverId"] = 1, ["name"] = "Fresh", ["startCardId"] = 4 });
            int Offers(string user, string password)
            {
                using var wire = new StandInWire(server.Port);
                Assert.Equal(0, (int)wire.Ask(1, 1, "{\"user\":\"" + user + "\",\"password\":\"" + password + "\",\"serverId\":1}")["result"]!);
                var reply = wire.Ask(17, 1, "{}");
                Assert.Equal(0, (int)reply["result"]!);
                return reply["infoSvo"]!.AsArray().Count;
            }
            Assert.Equal(1, Offers("city@zomu.test", "zomu_city"));
            Assert.Equal(0, Offers("fresh@zomu.test", "secret1"));
        }
        finally
        {
            world.Battles.Dispose();
        }
    }

    [Fact]
    public void A_new_visitors_first_login_lists_no_offer_and_its_hub_asks_for_no_offer_screen()
    {
        using var b = new BattleRoad(seed: ServerSeed.Load(ServerSeed.DefaultPath));
        b.EnterFirstBattle();
        Assert.True(b.Road.FramesOf(17, 1).Length > 0, "the start-up batch asks for the offers");
        Assert.Empty(UIActivityDataMgr.instance.randomActivityInfos!.infoSvo);

        // the first level won, the battle is left
        b.Player.Enabled = true;
        b.RunUntil(() => b.Events.Opened.Contains(EPanelID.BattleRecode), "the reward record", 120);
        b.Player.Enabled = false;
        b.Road.Client.RunFrames(130);
        UIManager.Instance!.GetPanel(EPanelID.BattleRecode)!.BgClickEvent();
        // the hub opens under the chapter map the level was played from, and refreshes its offer buttons as it opens
        b.RunUntil(() => UIManager.Instance!.IsOnShowing(EPanelID.Copy) && !UIManager.Instance.IsOnShowing(EPanelID.LoadingScene), "the chapter map after the battle");
        Assert.Contains(EPanelID.MainCity, b.Events.Opened);
        b.Road.Client.RunFrames(60);

        Assert.DoesNotContain(EPanelID.DiscountActivity, b.Events.Opened);
        Assert.DoesNotContain(EPanelID.DiscountActivityFlash, b.Events.Opened);
        Assert.DoesNotContain(b.Road.Toasts, t => t == UILogicManager.NotOpenYetKey || t == Language.text(UILogicManager.NotOpenYetKey));
    }
}
