using Zomu.Client;
using Zomu.Client.Config;
using Zomu.Client.Core.Events;
using Zomu.Client.Core.Net;
using Zomu.Client.Core.Tasks;
using Zomu.Client.Resources.Assets;
using Zomu.Client.Resources.Update;
using Zomu.Client.Session;
using Zomu.Client.UI;
using Zomu.LocalServers;
using Zomu.Platform;
using Zomu.Platform.Storage;
using Zomu.Platform.Timing;

namespace Zomu.Integration.Tests.Startup;

/// <summary>
/// One client start against the local servers: an empty (or kept) app data folder, the packaged
/// assets of this test build, an engine host stepped frame by frame with a headless clock.
/// </summary>
public sealed class StartupHarness : IDisposable
{
    public readonly List<string> Labels = new();
    public readonly LocalServers.LocalServers Servers;
    public readonly string DataFolder;
    public EngineHost Host = null!;
    private readonly DialogRecorder _dialogs = new();
    private readonly bool _ownsData;

    public StartupHarness(string? dataFolder = null, string contentVersion = "2", LocalServers.LocalServers? servers = null)
    {
        _ownsData = dataFolder == null;
        DataFolder = dataFolder ?? Path.Combine(Path.GetTempPath(), "zomu-start-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataFolder);
        Servers = servers ?? LocalServers.LocalServers.StartAll(Path.Combine(AppContext.BaseDirectory, "content-server"), contentVersion);
        UILoadingLogic.instance.Changed += OnLoading;
    }

    /// <summary>Every dialog with buttons asked for since the harness was made.</summary>
    public IReadOnlyList<(EPanelID id, UIDialogData data)> Dialogs => _dialogs.Dialogs;

    /// <summary>Every toast asked for since the harness was made.</summary>
    public IReadOnlyList<string> Toasts => _dialogs.Toasts;

    public string ResPath => PathRule.ResPath;

    public string? MasterAddress { get; set; }

    /// <summary>Runs after every frame the harness ticks: a test's other clocks follow the client's here.</summary>
    public Action? AfterTick { get; set; }

    /// <summary>Whether the channel asks for a language at first start; off, the start goes straight to "Login".</summary>
    public bool ChooseLanguage { get; set; }

    /// <summary>
    /// Whether the tutorial guide plays. Off unless a test is about it: the sample guides mask the first battle and
    /// the hub, which the tests of other screens tap through.
    /// </summary>
    public bool Guides { get; set; }

    /// <summary>Whether the hub offers the opening adverts; off unless a test is about them, as their page covers the hub.</summary>
    public bool OpeningAdverts { get; set; }

    /// <summary>A new process's state, then the "Logo" scene on a new host.</summary>
    public void Launch()
    {
        // a new start of the client, as a new process would find it
        ClientReset.Process();
        AppPaths.DataFolder = DataFolder;
        AppPaths.PackagedAssetsFolder = Path.Combine(AppContext.BaseDirectory, "assets");
        // a new process reads its store from the data folder; the one before wrote it on its way out
        KeyValueStore.Shared.Save();
        KeyValueStore.Shared = new KeyValueStore(AppPaths.ResolveData(KeyValueStore.DefaultFileName));
        Host = new EngineHost(new HeadlessClock());
        var settings = new EngineSettings();
        settings.SetMasterAddress(MasterAddress ?? Servers.MasterAddress);
        settings.chooseLanguage = ChooseLanguage;
        settings.skipGuide = !Guides;
        settings.skipOpeningAdvert = !OpeningAdverts;
        ClientBoot.Register(Host, settings);
        Host.Scenes.LoadScene(SceneRule.Logo);
    }

    /// <summary>Ticks until <paramref name="done"/> holds; fails after <paramref name="seconds"/> of wall time.</summary>
    public void RunUntil(Func<bool> done, string what, double seconds = 20) =>
        Wait.Until(done, what, TimeSpan.FromSeconds(seconds), () =>
        {
            if (Host.HasQuit) throw new Xunit.Sdk.XunitException("the app quit while waiting for " + what);
            Host.Tick();
            AfterTick?.Invoke();
        }, () => "dialogs: " + string.Join(" | ", Dialogs.Select(d => d.data.Text)));

    /// <summary>Ticks for a while, to show that nothing more happens.</summary>
    public void RunFrames(int frames)
    {
        for (var i = 0; i < frames && !Host.HasQuit; i++)
        {
            Host.Tick();
            AfterTick?.Invoke();
            Thread.Sleep(1);
        }
    }

    public bool OnLoginScene => Host.Scenes.activeScene.name == SceneRule.Login;

    public void Press(UIDialogData dialog) => dialog.onOKClick?.Invoke();

    private void OnLoading(UILoadingLogic logic)
    {
        if (Labels.Count == 0 || Labels[^1] != logic.label) Labels.Add(logic.label);
    }

    public void Dispose()
    {
        _dialogs.Dispose();
        UILoadingLogic.instance.Changed -= OnLoading;
        if (Host != null && !Host.HasQuit) Host.Quit();
        Servers.Dispose();
        AppPaths.Reset();
        if (_ownsData)
        {
            try { Directory.Delete(DataFolder, true); } catch (IOException) { }
        }
    }
}
