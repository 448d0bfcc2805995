using Zomu.Client.Core.Events;
using Zomu.Client.Session;
using Zomu.Client.UI;
using Zomu.Client.UI.Framework;
using Zomu.Platform;
using Zomu.Platform.Diagnostics;
using Zomu.Platform.Objects;

namespace Zomu.App;

/// <summary>
/// The settings screen over the main city of the seeded city@zomu.test, signed in on the in-process stand-ins, for
/// as long as the hub's head button does not open it yet: the screen opens as that button will open it, without data.
/// </summary>
public static class SettingsSampleScene
{
    public const string Name = "Settings";
    public const string ReadyLine = "sample Settings: opened";

    public static void Register(EngineHost host, Zomu.LocalServers.LocalServers? servers)
    {
        ArgumentNullException.ThrowIfNull(host);
        host.Scenes.Register(Name, () =>
        {
            if (servers is null)
            {
                EngineLog.Error("sample Settings: it signs in on the in-process local servers, and this run has none (--master)");
                return;
            }
            KitBuySampleScene.StartSignedIn(servers).AddComponent<CityWatch>();
        });
    }

    private sealed class CityWatch : Behaviour
    {
        private bool _shown;

        public override void Update()
        {
            if (_shown || !UIMainCityDataMgr.isGameing || UIManager.Instance is not { } manager || !manager.IsOnShowing(EPanelID.MainCity)) return;
            _shown = true;
            MessageCenter.PostMessage(EMessage.Open_View, EPanelID.Setting);
            EngineLog.Info(ReadyLine);
        }
    }
}
