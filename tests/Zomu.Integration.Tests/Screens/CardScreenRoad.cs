using System.Text.Json;
using Zomu.Client.Cards;
using Zomu.Client.Core.Util;
using Zomu.Client.City;
using Zomu.Client.UI;
using Zomu.Client.UI.Framework;
using Zomu.Integration.Tests.Road;
using Zomu.LocalServers;
using Zomu.LocalServers.Game;
using Zomu.Platform.Objects;
using Zomu.Platform.Rendering;
using static Zomu.Integration.Tests.Screens.ScreenTouch;

namespace Zomu.Integration.Tests.Screens;

/// <summary>The road to the card screens as the seeded collector cards@zomu.test takes it, and the touches the card tests share.</summary>
internal static class CardScreenRoad
{
    public const string User = "cards@zomu.test";
    public const long KaelId = 9007199254740993;

    public static RoadHarness Collector() => SignedIn(User, "zomu_cards");

    /// <summary>A seeded account signed in and in the main city under its top bar.</summary>
    public static RoadHarness SignedIn(string user, string password)
    {
        var h = new RoadHarness(seed: ServerSeed.Load(ServerSeed.DefaultPath));
        h.ToLoginScene();
        h.Connect(user, password);
        h.RunUntil(() => h.Opened(EPanelID.MainCity), "the main city to open");
        h.RunUntil(() => UIManager.Instance?.IsOnShowing(EPanelID.MainTopBar) == true, "the top bar");
        return h;
    }

    public static GamePlayer Role(RoadHarness h) => h.World.Store.Find(User)!.players[RoadHarness.ServerId];

    public static T Open<T>(RoadHarness h, EPanelID id) where T : UIBasePanel
    {
        h.RunUntil(() => UIManager.Instance?.IsOnShowing(id) == true, id + " to open");
        return Panel<T>(id);
    }

    public static void Tap(RoadHarness h, Component root, string path) => Click(h.Client, Child(root, path));

    /// <summary>Whether a button takes touches: a greyed one has its collider off.</summary>
    public static bool Touchable(GameObject button) => button.GetComponent<Collider>()!.enabled;

    /// <summary>The JSON body of the one request of the command the stand-in got, waited for.</summary>
    public static JsonElement SentBody(RoadHarness h, int module, int command) => JsonDocument.Parse(h.SentOne(module, command).body).RootElement;

    public static UICardLibraryPanel ToLibrary(RoadHarness h)
    {
        ClickInTopMenu(h.Client, UiMainTopPanel.CardsButtonPath);
        return Open<UICardLibraryPanel>(h, EPanelID.CardLibrary);
    }

    /// <summary>The library on a career tab, then its n-th card: the info screen.</summary>
    public static UICardPanel ToCard(RoadHarness h, int careerTab, int n)
    {
        var library = ToLibrary(h);
        if (careerTab != 0) Tap(h, library, UICardLibraryPanel.CareerTabPath + (careerTab + 1));
        Tap(h, library, "Scroll View/Grid/" + n);
        var card = Open<UICardPanel>(h, EPanelID.Card);
        h.Client.RunFrames(3);
        return card;
    }

    public static void Tab(RoadHarness h, UICardPanel card, int tab) => Tap(h, card, UICardPanel.TabPath + tab);

    public static bool Shown(UICardPanel card, string path) => card.gameObject.FindCom(path)!.activeSelf;

    /// <summary>A new version of one of the role's cards, pushed as the server would after a change.</summary>
    public static void Push(RoadHarness h, long cardId, Action<CardRecord> change)
    {
        var card = h.World.Cards.List(Role(h)).Single(c => c.cardId == cardId);
        change(card);
        h.Servers.Game.Module<CardModule>().ChangeCards(Role(h), card);
    }

    public static long IdOf(RoadHarness h, int baseId) => h.World.Cards.List(Role(h)).Single(c => c.baseId == baseId).cardId;

    /// <summary>Closes the gain popup a pushed reward opened, which would take the next touches.</summary>
    public static void CloseGains(RoadHarness h)
    {
        h.Client.RunFrames(10);
        if (!UIManager.Instance!.IsOnShowing(EPanelID.Common_GetItem)) return;
        Click(h.Client, Child(UIManager.Instance!.GetPanel(EPanelID.Common_GetItem)!, "CloseBtn"));
        h.RunUntil(() => !UIManager.Instance!.IsOnShowing(EPanelID.Common_GetItem), "the gain popup to close");
    }
}
