using Zomu.Client.Resources.Assets;
using Zomu.Client.Resources.Audio;
using Zomu.Client.Resources.Update;

namespace Zomu.Client;

/// <summary>
/// The one place where an app hooks the client into an engine host: the deployment settings, the
/// table source, the client's scenes and its component types. The app then loads the "Logo" scene.
/// </summary>
public static class ClientBoot
{
    /// <summary>The root object's name on the "Logo" scene.</summary>
    public const string EngineObjectName = "Engine";

    /// <summary>The object that marks the placeholder "Main" scene until the main city's scene exists.</summary>
    public const string MainPlaceholderName = "MainPlaceholder";

    public static void Register(EngineHost host, EngineSettings settings)
    {
        ArgumentNullException.ThrowIfNull(host);
        ArgumentNullException.ThrowIfNull(settings);
        host.MakeCurrent();
        EngineSettings.Current = settings;
        Util.KEY_64 = settings.settingsKey;
        Util.IV_64 = settings.settingsIv;
        PathRule.DevelopmentMasterAddress = settings.MasterAddressFor(settings.AddressType);
        ConfigSource.Reader = LoadTable;
        GoodsSprites.Install();
        // the sign-in and naming checks show their refusals as dialogs and take their limits from the rules table
        InputChecks.Dialog = UIDialog.Show;
        InputChecks.AccountLimits = () => (WorldRule.player_account_minLength, WorldRule.player_account_maxLength);
        BuiltinResources.AddAssembly(typeof(ClientBoot).Assembly);
        UIPalette.Install();
        // views name the client's components (panels, listeners) by class name
        ComponentTypes.RegisterAssembly(typeof(ClientBoot).Assembly);
        host.Scenes.Register(SceneRule.Obb, () => ObbMain.BuildScene());
        host.Scenes.Register(SceneRule.Logo, () => BuildLogo(settings));
        host.Scenes.Register(SceneRule.Login, () => new GameObject(GameLogin.ObjectName).AddComponent<GameLogin>());
        host.Scenes.Register(SceneRule.Main, () => _ = new GameObject(MainPlaceholderName));
        host.Scenes.Register(SceneRule.Battle, BattleScene.Build);
        // the plot editor shows the stage's map as a battle map, under the battle scene's camera
        host.Scenes.Register(SceneRule.StageEdit, BattleScene.Build);
    }

    /// <summary>
    /// The client's reflection scans of its whole assembly, each made once: the components views name, and the
    /// receptions frames are routed to. An app runs them on a worker while its window opens, so that
    /// <see cref="Register"/> and the first frames find them done.
    /// </summary>
    public static void ScanTypes()
    {
        ComponentTypes.RegisterAssembly(typeof(ClientBoot).Assembly);
        _ = NetReceptionMgr.FindReceptions(typeof(ClientBoot).Assembly);
    }

    /// <summary>A table resource from the configuration bundle; none when the bundle lacks it.</summary>
    private static byte[]? LoadTable(string rowClass) =>
        AssetMgr.LoadRes<TextAsset>(ResRule.CONFIG_PATH + rowClass, ResRule.BYTES, AssetBundleType.Single)?.bytes;

    /// <summary>The object that carries the panel manager.</summary>
    public const string UIManagerObjectName = "UIManager";

    private static void BuildLogo(EngineSettings settings) => BuildEngineRoot(settings, false);

    /// <summary>
    /// The engine root with its UI root and panel manager. In plot mode (the plot editors' scenes) the root runs the
    /// timers only: no game connection and no start-up update of its own.
    /// </summary>
    public static GameObject BuildEngineRoot(EngineSettings settings, bool plotMode)
    {
        // the panels live under the UI root, so it stays across scene changes like the engine root
        var uiRoot = CreateUIRoot();
        var root = new GameObject(EngineObjectName);
        var engine = root.AddComponent<Engine>();
        engine.Configure(settings);
        if (plotMode) engine.isPlot = true;
        root.AddComponent<SoundMgr>();
        uiRoot.GetComponent<UIRoot>()!.manualWidth = EngineRule.GameWidth;
        new GameObject(UIManagerObjectName).AddComponent<UIManager>();
        return uiRoot;
    }

    /// <summary>The UI root with its camera, kept across scene changes; the panel manager finds it by name.</summary>
    public static GameObject CreateUIRoot()
    {
        var uiRoot = new GameObject(Engine.UIRootName);
        EngineObject.DontDestroyOnLoad(uiRoot);
        uiRoot.AddComponent<UIRoot>();
        var camera = new GameObject("Camera");
        camera.transform.SetParent(uiRoot.transform, false);
        camera.AddComponent<UICamera>();
        // without it the battle's map and cameras would take touches that a button over them has already taken
        camera.AddComponent<Zomu.Client.Battle.Rules.MyUICamera>();
        return uiRoot;
    }
}
