using System.Numerics;
using System.Text;
using Zomu.Client.Core.Events;
using Zomu.Client.Core.Time;
using Zomu.Client.Resources.Assets;
using Zomu.Client.Tests.Resources;
using Zomu.Client.UI;
using Zomu.Client.UI.Framework;
using Zomu.Platform;
using Zomu.Platform.Objects;
using Zomu.Platform.Timing;

namespace Zomu.Client.Tests.UI.Panels;

/// <summary>
/// A headless 1280 x 720 host with the client's UI root, the panel manager and the logic registry, and the two
/// sample views of content/ui in bundles where the asset loader finds them. Two ids are pointed at the sample
/// logics: a Secondary panel and a First panel, each asking for a dark mask that forwards clicks.
/// </summary>
internal sealed class PanelFixture : IDisposable
{
    public const EPanelID SecondaryId = EPanelID.Notice;
    public const EPanelID FirstId = EPanelID.SettingAbout;
    public const string SecondaryView = "UI_Sample/UI_SamplePopup";
    public const string FirstView = "UI_Sample/UI_SampleBase";

    /// <summary>Every hook of the sample panels and logics, in the order they ran.</summary>
    public static readonly List<string> Hooks = new();

    private readonly ResourceFixture _res = new();

    public PanelFixture(double frameSeconds = 1.0 / 60.0, Func<GameObject, UIManager>? makeManager = null)
    {
        Hooks.Clear();
        Clock = new HeadlessClock(frameSeconds);
        Host = new EngineHost(Clock) { ScreenWidth = 1280, ScreenHeight = 720 };
        FrameClock.Current = EngineFrameClock.Instance;
        new GameObject("Timers").AddComponent<TimerPump>();
        Zomu.Platform.Resources.BuiltinResources.AddAssembly(typeof(ClientBoot).Assembly);
        UIPalette.Install();
        ClientBoot.CreateUIRoot();
        var managerObject = new GameObject("UIManager");
        Manager = makeManager is null ? managerObject.AddComponent<UIManager>() : makeManager(managerObject);
        Bundle(SecondaryView);
        Bundle(FirstView);
        _res.LoadManifest();
        PanelTable.Override(SecondaryId, typeof(SampleSecondaryLogic), SecondaryView);
        PanelTable.Override(FirstId, typeof(SampleFirstLogic), FirstView);
        UILogicManager.Instance.ResetForTests();
        UILogicManager.Instance.InitManager();
    }

    public HeadlessClock Clock { get; }

    public EngineHost Host { get; }

    public UIManager Manager { get; }

    public static void Open(EPanelID id, PanelData? data = null) => MessageCenter.PostMessage(EMessage.Open_View, id, data);

    public static void HideView(EPanelID id) => MessageCenter.PostMessage(EMessage.Hide_View, id);

    public static void DestroyView(EPanelID id) => MessageCenter.PostMessage(EMessage.Destroy_View, id);

    /// <summary>The screen pixel of a UI point (the UI root's scale is 1 on this screen).</summary>
    public Vector2 Screen(float x, float y) => new(Host.ScreenWidth / 2f + x, Host.ScreenHeight / 2f - y);

    public void Click(float x, float y)
    {
        Host.Input.Click(Screen(x, y));
        Host.Run(2);
    }

    public void Dispose()
    {
        PanelTable.Reload();
        UILogicManager.Instance.ResetForTests();
        EngineObject.DestroyImmediate(Manager.gameObject);
        _res.Dispose();
    }

    /// <summary>Adds more views of content/ui to the bundles the asset loader finds.</summary>
    public void AddViews(params string[] views)
    {
        foreach (var view in views) Bundle(view);
        _res.LoadManifest();
    }

    /// <summary>One asset of its own bundle where the asset loader finds it: a card model, an effect.</summary>
    public void AddBundle(string bundle, string entry, string text)
    {
        _res.Bundle(bundle, new Dictionary<string, byte[]> { [entry] = Encoding.UTF8.GetBytes(text) });
        _res.LoadManifest();
    }

    /// <summary>One binary asset of its own bundle where the asset loader finds it: a texture.</summary>
    public void AddBundle(string bundle, string entry, byte[] bytes)
    {
        _res.Bundle(bundle, new Dictionary<string, byte[]> { [entry] = bytes });
        _res.LoadManifest();
    }

    private void Bundle(string view)
    {
        var file = view[(view.IndexOf('/') + 1)..];
        var text = File.ReadAllText(ResourceFixture.RepositoryFile("content/ui/" + view + ".json"));
        _res.Bundle("prefabs/uiprefab/" + view.ToLowerInvariant() + ".prefab.ab",
            new Dictionary<string, byte[]> { ["views/" + file + ".json"] = Encoding.UTF8.GetBytes(text) });
    }

    /// <summary>Advances the timers once a frame, as the engine root does.</summary>
    public sealed class TimerPump : Behaviour
    {
        public override void Update() => Zomu.Client.Tests.Support.SceneHost.AdvanceTimers();
    }
}
