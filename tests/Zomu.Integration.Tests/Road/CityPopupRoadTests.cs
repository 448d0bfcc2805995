using Zomu.Client.Core.Events;
using Zomu.Client.Activities;
using Zomu.Client.City;
using Zomu.Client.UI;
using Zomu.Client.UI.Framework;
using Zomu.LocalServers;
using Zomu.LocalServers.Game;
using static Zomu.Integration.Tests.Screens.ScreenTouch;

namespace Zomu.Integration.Tests.Road;

/// <summary>
/// The panels that open by themselves over the hub, for the seeded city player in its first week with a listed offer
/// and the day not signed: they take turns, and none covers a screen the player opened.
/// </summary>
[Collection("GameSocket")]
public sealed class CityPopupRoadTests
{
    private const string User = "city@zomu.test";
    private const string Password = "zomu_city";

    private static readonly EPanelID[] SelfOpening =
        [EPanelID.OpeningAdv, EPanelID.DiscountActivity, EPanelID.DiscountActivityFlash, EPanelID.SevenDayThoseThing, EPanelID.NewSingIn];

    /// <summary>The button each popup is closed by, as the player closes it.</summary>
    private static readonly Dictionary<EPanelID, string> CloseButton = new()
    {
        [EPanelID.OpeningAdv] = "CloseBtn",
        [EPanelID.DiscountActivity] = "ClosedBtn",
        [EPanelID.SevenDayThoseThing] = "Closed",
        [EPanelID.NewSingIn] = "CloseBtn",
    };

    private static EPanelID[] Up() => SelfOpening.Where(id => UIManager.Instance?.IsOnShowing(id) == true).ToArray();

    private sealed class Popups(RoadHarness h)
    {
        public readonly RoadHarness H = h;

        /// <summary>The most self-opening panels seen up in one frame.</summary>
        public int Most;

        public void Watch() => H.Client.AfterTick = () => Most = Math.Max(Most, Up().Length);

        /// <summary>Signs in and closes every popup as it comes; the order they came in.</summary>
        public List<EPanelID> SignInAndCloseAll(bool tickNotToday = false)
        {
            H.ToLoginScene();
            Watch();
            H.Connect(User, Password);
            H.RunUntil(() => H.Opened(EPanelID.MainCity), "the main city");
            H.Settle();
            var order = new List<EPanelID>();
            while (true)
            {
                H.RunUntil(() => Up().Length > 0 || (CityPopupQueue.instance.Current == EPanelID.Invaild && !CityPopupQueue.instance.Waiting.Any()), "a popup or none left");
                if (Up() is not [var id]) break;
                order.Add(id);
                var panel = UIManager.Instance!.GetPanel(id)!;
                if (id == EPanelID.OpeningAdv && tickNotToday) Click(H.Client, Child(panel, "toggle_shownToday"));
                // the adverts' close walks their pages first
                for (var i = 0; i < 10 && panel.IsShown; i++) Click(H.Client, Child(panel, CloseButton[id]));
                H.RunUntil(() => !panel.IsShown, id + " closed");
            }
            Assert.Empty(Up());
            return order;
        }
    }

    private static RoadHarness City()
    {
        var h = new RoadHarness(seed: ServerSeed.Load(ServerSeed.DefaultPath));
        h.Client.OpeningAdverts = true;
        return h;
    }

    [Fact]
    public void The_sign_in_popups_come_one_at_a_time_each_once_the_one_before_is_closed_and_a_second_start_that_day_skips_the_adverts()
    {
        using var h = City();
        var popups = new Popups(h);
        var first = popups.SignInAndCloseAll(tickNotToday: true);

        Assert.Equal(1, popups.Most);
        Assert.Equal(4, first.Count);
        Assert.Equal(first.Order(), SelfOpening.Where(first.Contains).Order());
        // the seven-day event follows the adverts, and the month calendar the seven-day event
        Assert.True(first.IndexOf(EPanelID.OpeningAdv) < first.IndexOf(EPanelID.SevenDayThoseThing));
        Assert.True(first.IndexOf(EPanelID.SevenDayThoseThing) < first.IndexOf(EPanelID.NewSingIn));

        // the program started again the same day: the adverts, asked away for today, stay away; the login's offer
        // still comes, alone
        popups.Most = 0;
        var second = popups.SignInAndCloseAll();
        Assert.DoesNotContain(EPanelID.OpeningAdv, second);
        Assert.Contains(EPanelID.DiscountActivity, second);
        Assert.Equal(1, popups.Most);
    }

    [Fact]
    public void An_offer_pushed_while_the_shop_is_open_waits_for_the_hub_and_flashes_there_alone()
    {
        using var h = new RoadHarness(seed: ServerSeed.Load(ServerSeed.DefaultPath));
        var popups = new Popups(h);
        h.ToLoginScene();
        popups.Watch();
        h.Connect(User, Password);
        h.Settle();
        MessageCenter.PostMessage(EMessage.Open_View, EPanelID.Shop);
        h.RunUntil(() => UIManager.Instance!.IsOnShowing(EPanelID.Shop), "the shop");

        var role = h.World.Store.Find(User)!.players[RoadHarness.ServerId];
        h.Servers.Game.Module<ActivityModule>().PushOffer(role, OfferShop.DebitOffer, OfferShop.DebitOffer, DateTimeOffset.UtcNow.AddHours(1).ToUnixTimeMilliseconds());
        h.RunUntil(() => UIActivityDataMgr.instance.randomActivityInfos?.infoSvo.Exists(o => o.currRandomActivityId == OfferShop.DebitOffer) == true, "the pushed offer listed");
        h.RunUntil(() => CityPopupQueue.instance.Waiting.Contains(EPanelID.DiscountActivityFlash), "the flash in line");
        Assert.Empty(Up());
        Assert.True(UIManager.Instance!.IsOnShowing(EPanelID.Shop));

        // what the shop's close button posts
        MessageCenter.PostMessage(EMessage.Hide_View, EPanelID.Shop);
        h.RunUntil(() => UIManager.Instance.IsOnShowing(EPanelID.DiscountActivityFlash), "the flash over the hub");
        Assert.True(UIManager.Instance.IsOnShowing(EPanelID.MainCity));
        Assert.Equal(OfferShop.DebitOffer, Panel<UIActivityDiscountFlashPanel>(EPanelID.DiscountActivityFlash).data!.currRandomActivityId);
        Assert.Equal(1, popups.Most);
    }
}
