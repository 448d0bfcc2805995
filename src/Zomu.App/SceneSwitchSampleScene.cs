using Zomu.Client;
using Zomu.Client.Core.Events;
using Zomu.Client.Core.Time;
using Zomu.Client.Core.Util;
using Zomu.Client.Resources.Assets;
using Zomu.Client.Resources.Audio;
using Zomu.Client.Resources.Scene;
using Zomu.Client.Resources.Update;
using Zomu.Client.UI;
using Zomu.Client.UI.Framework;
using Zomu.Platform;
using Zomu.Platform.Objects;
using Zomu.Platform.Scenes;

namespace Zomu.App;

/// <summary>
/// A scene switch as the client makes it: the sound manager plays the loading music, the scene loader
/// destroys the panels, opens the scene-loading panel and loads the engine demo behind it, holding the
/// switch open for a while so its bar and text can be seen.
/// </summary>
public static class SceneSwitchSampleScene
{
    public const string Name = "SceneSwitch";

    /// <summary>The frame the switch starts on, once the panel manager is up.</summary>
    public const int SwitchFrame = 5;

    /// <summary>Frames the engine takes over the asynchronous load, so the progress shows for a while.</summary>
    public const int LoadFrames = 240;

    public static void Register(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        host.Scenes.Register(Name, () => Build(host));
    }

    private static void Build(EngineHost host)
    {
        ClientBoot.CreateUIRoot();
        FrameClock.Current = EngineFrameClock.Instance;
        var driver = new GameObject("SwitchDriver");
        EngineObject.DontDestroyOnLoad(driver);
        driver.AddComponent<SoundMgr>();
        driver.AddComponent<Driver>().host = host;
        new GameObject(ClientBoot.UIManagerObjectName).AddComponent<UIManager>();
        UILogicManager.Instance.InitManager();
        ShipTables();
    }

    /// <summary>
    /// The panel's tip and its progress text read the tip and language tables. There is no start-up update here, so
    /// they come from the table bundle the app ships in its packaged assets, as on a first start before any download.
    /// </summary>
    private static void ShipTables()
    {
        var bundle = AssetBundleLoad.GetAssetBundlePath(ResRule.CONFIG_PATH + "LanguageCfg" + ResRule.BYTES, AssetBundleType.Single);
        AssetBundleManager.instance.AddManifestData(new ManifestData { abName = bundle, dependenciesType = DependenciesType.StreamingAssets });
    }

    private sealed class Driver : Behaviour
    {
        public EngineHost? host;
        private int _frames;

        public override void Update()
        {
            TimerManager.instance.AdvanceTime();
            LoadLevelMgr.instance.Update();
            if (host is null || ++_frames != SwitchFrame) return;
            SoundMgr.instance?.PlayBgSound(SoundPath.BGM_Loding, true);
            host.Scenes.AsyncLoadFrames = LoadFrames;
            LoadLevelMgr.instance.LoadLevelAsync(DemoScene.Name, null);
        }
    }
}
