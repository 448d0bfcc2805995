using Zomu.Client;
using Zomu.Client.Core.Log;
using Zomu.Client.Core.Net;
using Zomu.Platform;
using Zomu.Platform.Diagnostics;
using Zomu.Platform.Raylib;
using Zomu.Platform.Storage;
using Zomu.Platform.Timing;

namespace Zomu.App;

public static class Program
{
    public static int Main(string[] args)
    {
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
        // without a master server of its own the client plays against the stand-in servers on loopback
        using var servers = options.MasterUrl is null ? StartLocalServers(settings) : null;

        var host = new EngineHost(options.Headless ? new HeadlessClock() : new RealClock());
        ClientBoot.Register(host, settings);
        RegisterScenes(host);
        var start = options.Scene ?? SceneRule.Logo;
        if (!host.Scenes.IsRegistered(start))
        {
            Console.Error.WriteLine($"Zomu: there is no scene '{start}'; the scenes are: {string.Join(", ", host.Scenes.RegisteredNames.Order(StringComparer.Ordinal))}");
            OutLogFile.Close();
            return 2;
        }

        try
        {
            return options.Headless ? RunHeadless(host, start, options) : RunWindow(host, start, options);
        }
        catch (DesktopStartException e)
        {
            Console.Error.WriteLine($"Zomu cannot start: {e.Message}");
            return 3;
        }
        finally
        {
            host.Quit();
            KeyValueStore.Shared.Save();
            OutLogFile.Close();
        }
    }

    /// <summary>
    /// Every scene the app can start in, registered by name. Scene builders of the client and of the tools are
    /// added here, one line each.
    /// </summary>
    public static void RegisterScenes(EngineHost host)
    {
        DemoScene.Register(host);
        GalleryScene.Register(host);
        PanelSampleScene.Register(host);
        KitSampleScene.Register(host);
        SceneSwitchSampleScene.Register(host);
    }

    private static LocalServers.LocalServers? StartLocalServers(EngineSettings settings)
    {
        var contentRoot = Path.Combine(AppContext.BaseDirectory, "content-server");
        if (!Directory.Exists(contentRoot))
        {
            EngineLog.Error($"no content for the local servers at {contentRoot}; build the app so the content build writes it");
            return null;
        }
        var servers = LocalServers.LocalServers.StartAll(contentRoot);
        settings.SetMasterAddress(servers.MasterAddress);
        EngineLog.Info($"local servers: master {servers.MasterAddress}, game port {servers.Game.Port}");
        return servers;
    }

    private static int RunWindow(EngineHost host, string start, AppOptions options)
    {
        using var window = new DesktopWindow(host);
        host.Scenes.LoadScene(start);
        var shot = window.Run(options.Frames, options.ScreenshotPath);
        host.Quit();
        return shot ? 0 : 1;
    }

    private static int RunHeadless(EngineHost host, string start, AppOptions options)
    {
        host.Scenes.LoadScene(start);
        if (options.Frames > 0)
        {
            host.Run(options.Frames);
            return 0;
        }
        // no window and no frame count: tick in real time until interrupted
        var stop = false;
        Console.CancelKeyPress += (_, e) =>
        {
            e.Cancel = true;
            stop = true;
        };
        var clock = (HeadlessClock)host.Clock;
        var watch = System.Diagnostics.Stopwatch.StartNew();
        var last = 0.0;
        while (!stop && !host.HasQuit)
        {
            var now = watch.Elapsed.TotalSeconds;
            clock.Step = now - last;
            last = now;
            host.Tick();
            Thread.Sleep(16);
        }
        EngineLog.Info("stopped");
        return 0;
    }
}
