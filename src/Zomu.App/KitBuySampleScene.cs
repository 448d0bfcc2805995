using System.Numerics;
using Zomu.Client;
using Zomu.Client.Core.Events;
using Zomu.Client.Core.Net;
using Zomu.Client.Resources.Audio;
using Zomu.Client.Session;
using Zomu.Client.UI;
using Zomu.Client.UI.Framework;
using Zomu.LocalServers.Game;
using Zomu.Platform;
using Zomu.Platform.Diagnostics;
using Zomu.Platform.Objects;
using Zomu.Platform.UI;

namespace Zomu.App;

/// <summary>
/// The buy panels against the in-process local servers: the start-up update as at every start, then the seeded
/// <c>city@zomu.test</c> signed in without the login screens, and once the main city's data is in, two buttons in its
/// place: the gold exchange and the miracle hunt's number setter. The sample's lucky draws are fixed (the second
/// purchase of a run is lucky), so a run always shows one.
/// </summary>
public static class KitBuySampleScene
{
    public const string Name = "KitBuy";
    public const string RootName = "KitBuy";
    public const string ReadyLine = "sample KitBuy: signed in";
    public const string User = "city@zomu.test";
    public const string Password = "zomu_city";

    /// <summary>The lucky multiple of each purchase in turn, again from the start after the last.</summary>
    public static readonly int[] Crits = [1, 2, 1, 1, 3];

    public static void Register(EngineHost host, Zomu.LocalServers.LocalServers? servers)
    {
        ArgumentNullException.ThrowIfNull(host);
        host.Scenes.Register(Name, () => Build(servers));
    }

    private static void Build(Zomu.LocalServers.LocalServers? servers)
    {
        if (servers is null)
        {
            EngineLog.Error("sample KitBuy: it signs in on the in-process local servers, and this run has none (--master)");
            return;
        }
        var next = 0;
        // the stand-ins make their modules on a worker after they listen; the shop's draw is set once it is served
        servers.Ready.GetAwaiter().GetResult();
        servers.Game.Module<ShopModule>().DrawCrit = () => Crits[next++ % Crits.Length];
        StartSignedIn(servers).AddComponent<CityWatch>();
    }

    /// <summary>The engine root as the "Logo" scene makes it, whose start-up update ends in the sample account's sign-in; returns the root.</summary>
    internal static GameObject StartSignedIn(Zomu.LocalServers.LocalServers servers)
    {
        var uiRoot = ClientBoot.CreateUIRoot();
        var root = new GameObject(ClientBoot.EngineObjectName);
        var engine = root.AddComponent<Engine>();
        engine.Configure(EngineSettings.Current);
        engine.afterStartupUpdate = () => SignIn(servers.Game.Port);
        root.AddComponent<SoundMgr>();
        uiRoot.GetComponent<UIRoot>()!.manualWidth = EngineRule.GameWidth;
        new GameObject(ClientBoot.UIManagerObjectName).AddComponent<UIManager>();
        return root;
    }

    /// <summary>What the login screen's e-mail sign-in and the server choice would do, with the sample account.</summary>
    private static void SignIn(int gamePort)
    {
        SDKChannel.InitializedSDK();
        MessageCenter.PostMessage(EMessage.Hide_View, EPanelID.Loading);
        SettingData.setting.language = SettingInfo.LanguageId.english;
        SettingData.setting.accountName = User;
        SettingData.setting.accountPw = Password;
        SettingData.setting.loginPattern = LoginPattern.Email;
        GameConnect.server = ("127.0.0.1", gamePort);
        GameConnect.serverId = 1;
        GameConnect.serverName = "Local 1";
        GameConnect.ConnectToServer();
    }

    /// <summary>Once the road has opened the main city, puts the sample's buttons in its place.</summary>
    private sealed class CityWatch : Behaviour
    {
        private bool _shown;

        public override void Update()
        {
            if (_shown || !UIMainCityDataMgr.isGameing || UIManager.Instance is not { } manager || !manager.IsOnShowing(EPanelID.MainCity)) return;
            _shown = true;
            MessageCenter.PostMessage(EMessage.Hide_View, EPanelID.MainCity);
            MessageCenter.PostMessage(EMessage.Hide_View, EPanelID.MainTopBar);
            var screen = SampleSupport.Backdrop(RootName, "kit_buy_title", "kit_buy_hint");
            var plate = new Color(0.32f, 0.45f, 0.62f, 1f);
            SampleSupport.Button(screen.transform, "GoldBtn", new Vector2(-200, 40), new Vector2(300, 80), "kit_buy_gold", plate,
                _ => MessageCenter.PostMessage(EMessage.Open_View, EPanelID.BuyCoin));
            SampleSupport.Button(screen.transform, "PointsBtn", new Vector2(200, 40), new Vector2(300, 80), "kit_buy_points", plate,
                _ => MessageCenter.PostMessage(EMessage.Open_View, EPanelID.UIBuyNumSetPanel, new PanelData(EPanelID.MiracleBattle)));
            EngineLog.Info(ReadyLine);
        }
    }
}
