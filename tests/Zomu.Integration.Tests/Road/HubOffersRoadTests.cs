/*
 * Signs a fresh player into the main city against local servers, then checks what appears there
 * unasked: the opening adverts, the carousel and the notice strip. Most tests start from Hub,
 * which seeds the world, walks the client in and hands back a running harness. From then on a test
 * advances frames with RunUntil until a condition holds, and compares panel state with the content
 * server's request list and the captured log. Panels and advert lists are reached through statics,
 * so the tests share one collection and do not run beside each other.
 */
using System.Text.Json.Nodes;
using Zomu.Client.City;
using Zomu.Client.Core.Events;
using Zomu.Client.UI;
using Zomu.Client.UI.Framework;
using Zomu.LocalServers;
using Zomu.LocalServers.Game;
using Zomu.Platform.UI;
using static Zomu.Integration.Tests.Screens.ScreenTouch;

namespace Zomu.Integration.Tests.Road;

/// <summary>
/// What the hub offers a player at entry over the local servers: the opening adverts page and the carousel, whose
/// pictures come from the content server (one of them missing there), and the two system lines the game server sends.
/// </summary>
[Collection("GameSocket")]
public sealed class HubOffersRoadTests
{
    /// <summary>
    /// The advert switch, the seed and the player are all set before ToMainCity, because the entry
    /// is what acts on them. It returns only once the top bar shows, so callers start from a hub
    /// that is already up. The caller owns the harness and disposes it.
    /// </summary>
    private static RoadHarness Hub(string user, string name, bool openingAdverts)
    {
        var h = new RoadHarness();
        h.Client.OpeningAdverts = openingAdverts;
        h.World.Seed = ServerSeed.Load(ServerSeed.DefaultPath);
        h.World.SeedPlayer(user, "secret1", new JsonObject { ["serverId"] = RoadHarness.ServerId, ["name"] = name, ["icon"] = "head_1", ["scriptId"] = 1, ["startCardId"] = 4, ["lastPassMainId"] = 1, ["level"] = 5 });
        h.ToMainCity(user);
        h.RunUntil(() => UIManager.Instance?.IsOnShowing(EPanelID.MainTopBar) == true, "the top bar");
        return h;
    }

    /// <summary>The content server's paths under its current version, as a relative advert address should reach them.</summary>
    private static string Versioned(RoadHarness h, string path) =>
        h.Servers.Master.ContentBase[(h.Servers.Content.Address.Length + 1)..] + "/" + path;

    [Fact]
    public void The_opening_adverts_fetch_their_pictures_from_the_content_base_keep_the_placeholder_for_a_missing_one_and_close_into_the_hub()
    {
        // Declared before the harness, so it is disposed after it and also catches what is logged
        // during entry and shutdown.
        using var log = new LogCapture();
        using var h = Hub("olga", "Olga", openingAdverts: true);
        h.RunUntil(() => UIManager.Instance?.IsOnShowing(EPanelID.OpeningAdv) == true, "the opening adverts");
        var page = Panel<OpeningScrollAdvertPanel>(EPanelID.OpeningAdv);
        var pages = OpeningScrollAdvertPanel.advertList.Count;
        // A failed picture still takes a place in textureList, filled with the placeholder, so the
        // count reaches the number of adverts even though one picture is missing.
        h.RunUntil(() => page.textureList.Count == pages && page.currentData != null, "every page built");

        // Versioned cuts the server's address and the slash after it from ContentBase, leaving a
        // path that can be compared with the entries in Requests.
        Assert.Contains(Versioned(h, "adverts/a1.png"), h.Servers.Content.Requests);
        Assert.Contains(Versioned(h, "adverts/missing.png"), h.Servers.Content.Requests);
        // The ids keep the order of advertList, and textureList runs parallel to it, so the index
        // of an id here is also the index of its picture.
        var ids = OpeningScrollAdvertPanel.advertList.ConvertAll(a => a.cfgId);
        Assert.Contains(1, ids);
        Assert.DoesNotContain(5, ids);
        var first = page.textureList[ids.IndexOf(1)];
        Assert.NotNull(first);
        Assert.NotSame(page.defaultTexture, first);
        Assert.Equal(first, page.texture_advert!.mainTexture);
        Assert.Same(page.defaultTexture, page.textureList[ids.IndexOf(4)]);
        Assert.Contains("advert 4: picture " + h.Servers.Master.ContentBase + "/adverts/missing.png failed", log.File(), StringComparison.Ordinal);
        Assert.Contains("code 404", log.File(), StringComparison.Ordinal);

        // the close button walks every page, then the page goes and the hub is the player's again
        for (var i = 0; i < pages && UIManager.Instance!.IsOnShowing(EPanelID.OpeningAdv); i++)
        {
            // The frames let the client work through the previous click before the next one. The
            // loop is bounded by the page count and stops early if the panel has already gone.
            h.Client.RunFrames(30);
            Click(h.Client, page.btn_close!);
        }
        h.RunUntil(() => !UIManager.Instance!.IsOnShowing(EPanelID.OpeningAdv), "the adverts page closed");
        Assert.True(UIManager.Instance!.IsOnShowing(EPanelID.MainCity));
    }

    [Fact]
    public void The_hub_carousel_begins_after_the_missing_picture_failed_twice_and_a_later_carousel_neither_fetches_nor_logs_it_again()
    {
        using var log = new LogCapture();
        // The opening adverts stay off because that page asks for the same missing picture, which
        // would upset the request count checked below.
        using var h = Hub("carl", "Carl", openingAdverts: false);
        var city = Panel<UiMainCityPanel>(EPanelID.MainCity);
        var carousel = city.scrollAdvert;
        Assert.NotNull(carousel);
        // the table's shown rows that are open now, in order; the hidden row and the one not yet open stay out
        h.RunUntil(() => carousel.advList.Count > 0, "the carousel's adverts");
        Assert.Equal(new[] { 1, 2, 4 }, carousel.advList.Select(a => a.id));

        // The carousel waits for its pictures to settle, and a failed one settles only after its
        // last try, so this wait covers the retries too.
        h.RunUntil(() => carousel.startAdv, "the carousel to begin", 30);
        var missing = carousel.textureList.Single(p => p.advertId == 4);
        Assert.Null(missing.texture);
        Assert.Equal(AdvertPicture.TriesASession, missing.failures);
        var missingPath = Versioned(h, "adverts/missing.png");
        // One request for each try: the count in the server's list must match the failures the
        // picture has counted.
        Assert.Equal(AdvertPicture.TriesASession, h.Servers.Content.Requests.Count(r => r == missingPath));
        Assert.NotNull(carousel.textureList[0].texture);
        Assert.Same(carousel.textureList[0].texture, carousel.uiTexture!.mainTexture);

        // the carousel turns past the placeholder page, and no one asks for the missing picture any more
        h.RunUntil(() => carousel.currentIndex == 2, "the placeholder page", 30);
        h.Client.RunFrames(60);
        Assert.NotSame(carousel.textureList[0].texture, carousel.uiTexture!.mainTexture);
        Assert.True(UIManager.Instance!.IsOnShowing(EPanelID.MainCity));

        // the next entry's carousel makes its pictures anew: the failed one settles at once, unasked and unlogged
        var again = new AdvertPicture(4, missing.address, retry: true);
        // A new object with the same address starts with no tries of its own, so settling without
        // a request shows that the failures are remembered outside it.
        again.Poll(0);
        h.Client.RunFrames(30);
        // The argument is so late that no pause between tries could still hold the picture back.
        // Half the maximum leaves room to add to it without overflow.
        again.Poll(long.MaxValue / 2);
        Assert.True(again.Settled);
        Assert.Null(again.texture);
        Assert.Equal(AdvertPicture.TriesASession, h.Servers.Content.Requests.Count(r => r == missingPath));
        // Two tries failed but only one line was written, so the failure is logged once for the
        // address and not once per try.
        Assert.Single(log.File().Split('\n'), line => line.Contains("adverts/missing.png failed", StringComparison.Ordinal));
    }

    [Fact]
    public void The_notice_strip_scrolls_above_every_title_tab_and_bar_of_the_screen_open_under_it()
    {
        using var h = RoadHarness.InSeededCity("guild@zomu.test", "zomu_guild");
        h.RunUntil(() => UIManager.Instance?.IsOnShowing(EPanelID.Notice) == true, "the notice strip");
        var strip = Panel<UINoticePanel>(EPanelID.Notice);
        foreach (var screen in new[] { EPanelID.Shop, EPanelID.JJCRule })
        {
            MessageCenter.PostMessage(EMessage.Open_View, screen);
            h.RunUntil(() => UIManager.Instance!.IsOnShowing(screen), screen + " open");
            // Gives the newly opened screen time to lay out its labels before their corners are
            // read.
            h.Client.RunFrames(2);
            Assert.True(strip.IsShown, "the strip still scrolls over " + screen);
            // Y grows upwards, so the smallest corner is the strip's lower edge, and a label
            // clears it when its largest Y is no higher. Touching is allowed.
            var stripBottom = strip.Border!.worldCorners.Min(c => c.Y);
            var under = UIManager.Instance!.GetPanel(screen)!.GetComponentsInChildren<UILabel>(false)
                .Concat(Panel<UiMainTopPanel>(EPanelID.MainTopBar).GetComponentsInChildren<UILabel>(false))
                .Where(l => l.gameObject.activeInHierarchy && l.text.Length > 0)
                .ToList();
            // Assert.All passes on an empty list, so without this check a screen with no labels
            // found would count as a success.
            Assert.NotEmpty(under);
            Assert.All(under, l => Assert.True(l.worldCorners.Max(c => c.Y) <= stripBottom, l.gameObject.name + " \"" + l.text + "\" reaches under the strip"));
            MessageCenter.PostMessage(EMessage.Hide_View, screen);
            h.RunUntil(() => !UIManager.Instance.IsOnShowing(screen), screen + " closed");
        }
    }

    [Fact]
    public void The_welcome_notice_scrolls_twice_with_the_players_name_then_the_plain_line_three_times()
    {
        using var h = Hub("nora", "Nora", openingAdverts: false);
        h.RunUntil(() => UIManager.Instance?.IsOnShowing(EPanelID.Notice) == true, "the notice strip");
        var strip = Panel<UINoticePanel>(EPanelID.Notice);
        Assert.Equal(ChatModule.WelcomeNotice, strip.data!.noticeId);
        Assert.Equal(2, strip.loopTimes);
        Assert.Contains("Nora", strip.Text!.text, StringComparison.Ordinal);
        // The same tween later carries the plain line's duration, so the welcome's has to be read
        // while it is still showing.
        var welcomePass = strip.TP_Text!.duration;
        var welcomeAt = h.Client.Host.Time.unscaledTime;

        h.RunUntil(() => strip.data!.noticeId == 0, "the plain line", 60);
        var plainAt = h.Client.Host.Time.unscaledTime;
        // Two passes with 0.2 s of slack either way: if a pass took 10 s, the change would have to
        // come between 19.8 and 20.2 s.
        Assert.InRange(plainAt - welcomeAt, (2 * welcomePass) - 0.2, (2 * welcomePass) + 0.2);
        Assert.Equal(ChatModule.MaintenanceLine, strip.Text!.text);
        Assert.Equal(UINoticePanel.PlainPasses, strip.loopTimes);
        var plainPass = strip.TP_Text!.duration;

        h.RunUntil(() => !UIManager.Instance!.IsOnShowing(EPanelID.Notice), "the strip to go", 90);
        // The literal 3 has to agree with UINoticePanel.PlainPasses, which the loop count was
        // compared with above.
        Assert.InRange(h.Client.Host.Time.unscaledTime - plainAt, (3 * plainPass) - 0.2, (3 * plainPass) + 0.2);
    }
}
