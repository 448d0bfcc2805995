using System.Reflection;
using System.Runtime;
using Zomu.Client;
using Zomu.Client.Battle.Rules;
using Zomu.Client.Core.Log;
using Zomu.Client.Core.Net;
using Zomu.Client.Core.Util;
using Zomu.Client.Resources.Update;
using Zomu.LocalServers;
using Zomu.Platform;
using Zomu.Platform.Diagnostics;
using Zomu.Platform.Raylib;
using Zomu.Platform.Rendering;
using Zomu.Platform.Storage;
using Zomu.Platform.Timing;

namespace Zomu.App;

public static class Program
{
    /// <summary>The file in the user's cache folder that lists the methods the last run of the app compiled.</summary>
    public const string JitProfileName = "startup.jitprofile";

    public static int Main(string[] args)
    {
        using var startup = new StartupReport();
        if (!AppOptions.TryParse(args, out var options, out var error))
        {
            Console.Error.WriteLine($"Zomu: {error}");
            Console.Error.WriteLine(AppOptions.Usage);
            return 2;
        }
        if (options.ShowHelp)
        {
            Console.WriteLine(AppOptions.Usage);
            return 0;
        }
        // before anything reads the folder (the key-value store opens in it)
        if (options.DataFolder is not null) AppPaths.DataFolder = options.DataFolder;

        EngineSettings settings;
        try
        {
            settings = EngineSettings.Parse(options.SettingsArgs);
        }
        catch (Exception e) when (e is FormatException or ArgumentException or IOException or InvalidOperationException)
        {
            Console.Error.WriteLine($"Zomu: {e.Message}");
            return 2;
        }

        OutLogFile.OpenAppLog(AppPaths.DataFolder, settings.logLevel);
        KeepCompiledMethods();

        InputScript? script = null;
        try
        {
            if (options.InputScript is not null) script = InputScript.Load(options.InputScript);
        }
        catch (InputScriptException e)
        {
            Console.Error.WriteLine($"Zomu: {e.Message}");
            OutLogFile.Close();
            return 2;
        }
        startup.Mark("options, settings and script");

        if (options.BattleSeed is { } battleSeed) BattleRandom.Use(new Random(battleSeed));

        // without a master server of its own the client plays against the stand-in servers on loopback; they listen at
        // once and make their accounts, roles and seed on a worker while the window opens and the start-up update runs
        // the start-up update's first request (the content server's address) goes out as soon as the master is known
        var startsUpdate = (options.Scene ?? SceneRule.Obb) == SceneRule.Obb;
        var standIns = options.MasterUrl is null
            ? Task.Run(() =>
            {
                var made = StartLocalServers(options);
                if (made is not null && startsUpdate) ResInitMgr.AskAhead(made.MasterAddress + "/", settings.channelId);
                return made;
            })
            : null;
        if (standIns is null && startsUpdate) _ = Task.Run(() => ResInitMgr.AskAhead(settings.MasterAddressFor(settings.AddressType) + "/", settings.channelId));
        // the client's reflection scans, joined before the client is registered, and the settings file's cipher
        var clientTypes = Task.Run(ClientBoot.ScanTypes);
        _ = Task.Run(Util.WarmCipher);
        // a run from the command line, with or without a window, keeps to the wall clock
        var host = new EngineHost(new RealClock());
        DesktopWindow? window = null;
        LocalServers.LocalServers? servers = null;
        try
        {
            if (!options.Headless)
            {
                try
                {
                    window = new DesktopWindow(host, fontCacheFile: Path.Combine(AppPaths.DataFolder, DesktopWindow.FontCacheFileName));
                }
                catch (DesktopStartException e)
                {
                    Console.Error.WriteLine($"Zomu cannot start: {e.Message}");
                    return 3;
                }
                startup.Mark("window and fonts");
            }
            if (standIns is not null)
            {
                try
                {
                    servers = standIns.GetAwaiter().GetResult();
                }
                catch (InvalidDataException e)
                {
                    Console.Error.WriteLine($"Zomu: {e.Message}");
                    return 2;
                }
                if (servers is not null) settings.SetMasterAddress(servers.MasterAddress);
                // in a window only what the stand-ins took beyond the window's opening
                startup.Mark("stand-in servers listening");
            }
            if (servers is not null) WatchStandIns(servers, host);

            clientTypes.GetAwaiter().GetResult();
            ClientBoot.Register(host, settings);
            startup.WatchClient();
            RegisterScenes(host, servers);
            var start = options.Scene ?? SceneRule.Obb;
            if (!host.Scenes.IsRegistered(start))
            {
                Console.Error.WriteLine($"Zomu: there is no scene '{start}'; the scenes are: {string.Join(", ", host.Scenes.RegisteredNames.Order(StringComparer.Ordinal))}");
                return 2;
            }

            using var runner = script is null ? null : new InputScriptRunner(host, script);
            if (runner is not null && servers is not null) runner.TypedValues["content"] = servers.Content.Address;
            try
            {
                var status = window is null ? RunHeadless(host, start, options, runner) : RunWindow(host, window, start, options, runner);
                if (servers is not null && !StandInsStarted(servers)) return 2;
                return runner is null ? status : Math.Max(status, ScriptStatus(runner));
            }
            finally
            {
                host.Quit();
                KeyValueStore.Shared.Save();
            }
        }
        finally
        {
            window?.Dispose();
            // a start that ends early still stops the stand-ins it set going
            if (servers is null && standIns is not null)
            {
                try
                {
                    servers = standIns.GetAwaiter().GetResult();
                }
                catch (InvalidDataException)
                {
                    // already reported above
                }
            }
            servers?.Dispose();
            OutLogFile.Close();
        }
    }

    /// <summary>
    /// Has the runtime list the methods this run compiles in the user's cache folder as the app ends; the next start,
    /// with any data folder, compiles them on a worker before the main thread asks for them. The runtime passes over
    /// a list that does not read or does not fit the build, and a folder that cannot be made leaves the start as it
    /// was. Only the app's own process keeps a list: a host that calls <see cref="Main"/> (the tests) compiles other code.
    /// </summary>
    private static void KeepCompiledMethods()
    {
        if (Assembly.GetEntryAssembly() != typeof(Program).Assembly || AppPaths.CacheFolder is not { } folder) return;
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineLog.Warning($"the cache folder {folder} cannot be made ({e.Message}): each start compiles its code as it goes");
            return;
        }
        ProfileOptimization.SetProfileRoot(folder);
        ProfileOptimization.StartProfile(JitProfileName);
    }

    /// <summary>
    /// Every scene the app can start in, registered by name. Scene builders of the client and of the tools are
    /// added here, one line each.
    /// </summary>
    public static void RegisterScenes(EngineHost host, LocalServers.LocalServers? servers = null)
    {
        DemoScene.Register(host);
        GalleryScene.Register(host);
        PanelSampleScene.Register(host);
        KitSampleScene.Register(host);
        KitItemsSampleScene.Register(host);
        KitBadgesSampleScene.Register(host);
        KitCardsSampleScene.Register(host);
        KitModelSampleScene.Register(host);
        KitRewardsSampleScene.Register(host);
        KitBuySampleScene.Register(host, servers);
        ReplaySampleScene.Register(host, servers);
        SceneSwitchSampleScene.Register(host);
        ObbSampleScene.Register(host);
        ShareSampleScene.Register(host);
        BattleReportSampleScene.Register(host);
        PlotEditorScene.Register(host);
        SkillEffectTestScene.Register(host);
        CoreToolsSampleScene.Register(host, servers);
        MeshMergeSampleScene.Register(host);
        SceneScriptsSampleScene.Register(host);
    }

    /// <summary>
    /// Notes the stand-ins' accounts in the log once they are made; when they cannot be made (a seed or players file
    /// that does not read) the app ends at its next frame, and <see cref="StandInsStarted"/> says why.
    /// </summary>
    private static void WatchStandIns(LocalServers.LocalServers servers, EngineHost host) =>
        servers.Ready.ContinueWith(made =>
        {
            if (made.IsFaulted) host.RequestQuitAtNextFrame();
            else EngineLog.Info($"local servers ready, sample accounts: {string.Join(", ", servers.World.Seed.Accounts.Select(a => a.User))}");
        }, CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);

    /// <summary>Waits for the stand-ins' accounts at the end of a run; false, with the reason on the console and in the log, when they could not be made.</summary>
    private static bool StandInsStarted(LocalServers.LocalServers servers)
    {
        try
        {
            servers.Ready.GetAwaiter().GetResult();
            return true;
        }
        catch (Exception e)
        {
            EngineLog.Error($"the local servers did not start: {e.Message}");
            Console.Error.WriteLine($"Zomu: {e.Message}");
            return false;
        }
    }

    /// <summary>The stand-in servers listening, their accounts made from the seed file on a worker; none when the app was built without their content.</summary>
    private static LocalServers.LocalServers? StartLocalServers(AppOptions options)
    {
        // the seed is read while the players file and the game world are made
        var seed = Task.Run(() => ServerSeed.Load(options.SeedFile ?? ServerSeed.DefaultPath));
        var contentRoot = Path.Combine(AppContext.BaseDirectory, "content-server");
        if (!Directory.Exists(contentRoot))
        {
            EngineLog.Error($"no content for the local servers at {contentRoot}; build the app so the content build writes it");
            // a seed that does not read is still reported
            seed.GetAwaiter().GetResult();
            return null;
        }
        // what goes wrong in the stand-ins is part of the run's story: it goes to the log file, and to the console as warnings do
        ServerLog.Sink = EngineLog.Warning;
        // no mail service here: the stand-ins' mailed codes are files of the data folder's "mailbox/", one per mail
        // what a player does is kept across runs on the same data folder; a new folder (or removing the file) starts afresh
        var playersFile = options.PlayersFileIn(AppPaths.DataFolder);
        var servers = LocalServers.LocalServers.Begin(contentRoot, playersFile: playersFile,
            battles: new Zomu.LocalServers.Game.BattleOptions { HandOver = options.BattleHandOver, TeamMate = options.TeamMate, Clock = new Zomu.LocalServers.Game.SystemBattleClock(options.ServerTime) }, mailbox: Path.Combine(AppPaths.DataFolder, "mailbox"), seedLoading: seed);
        EngineLog.Info($"local servers: master {servers.MasterAddress}, game port {servers.Game.Port}, players file {playersFile}");
        return servers;
    }

    private static int RunWindow(EngineHost host, DesktopWindow window, string start, AppOptions options, InputScriptRunner? runner)
    {
        // the start-up through its update to the first screen; a scene started by name goes without
        QualitySettings.UncappedUntilFirstScreen = start == SceneRule.Obb;
        if (runner is not null)
        {
            runner.Device = host.InputSource;
            runner.TakeScreenshot = (path, done) => window.RequestScreenshot(path, done);
            host.InputSource = runner;
        }
        host.Scenes.LoadScene(start);
        using var frameLog = options.FrameLog is null ? null : FrameLog.Open(options.FrameLog, window, runner);
        var shot = window.Run(options.Frames, options.ScreenshotPath);
        host.Quit();
        return shot ? 0 : 1;
    }

    /// <summary>Ticks at 60 frames a second of real time, for the given frames or until interrupted or quit.</summary>
    private static int RunHeadless(EngineHost host, string start, AppOptions options, InputScriptRunner? runner)
    {
        if (runner is not null) host.InputSource = runner;
        host.Scenes.LoadScene(start);
        var stop = false;
        ConsoleCancelEventHandler interrupt = (_, e) =>
        {
            e.Cancel = true;
            stop = true;
        };
        Console.CancelKeyPress += interrupt;
        try
        {
            var pacer = new FramePacer();
            for (var frame = 0; !stop && !host.HasQuit && (options.Frames == 0 || frame < options.Frames); frame++)
            {
                host.Tick();
                pacer.WaitForNextFrame();
            }
        }
        finally
        {
            Console.CancelKeyPress -= interrupt;
        }
        EngineLog.Info($"stopped after {host.Time.frameCount} frames");
        return 0;
    }

    /// <summary>1 when the script failed, or when the run ended before its last step.</summary>
    private static int ScriptStatus(InputScriptRunner runner)
    {
        if (runner.Failure is not null)
        {
            Console.Error.WriteLine($"Zomu: input script failed at {runner.Failure}");
            return 1;
        }
        if (runner.Current is { } step)
        {
            Console.Error.WriteLine($"Zomu: the run ended before the input script's {step} was done");
            return 1;
        }
        return 0;
    }
}
