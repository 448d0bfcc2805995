using Zomu.Client;
using Zomu.Client.Core.Net;
using Zomu.Platform;
using Zomu.Platform.Storage;
using Zomu.Platform.Timing;

namespace Zomu.App.Tests;

/// <summary>
/// A sample scene run headless on the content the build wrote, in a data folder of its own: the client starts as a new
/// process finds it, and disposing puts the data folder and the client back as they were.
/// </summary>
internal sealed class SampleSceneRun : IDisposable
{
    private readonly string _previousData = AppPaths.DataFolder;

    public SampleSceneRun(string name)
    {
        ClientReset.Process();
        Data = Path.Combine(Path.GetTempPath(), "zomu-" + name + "-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Data);
        AppPaths.DataFolder = Data;
    }

    public string Data { get; }

    public EngineHost? Host { get; private set; }

    /// <summary>Stand-in servers a scene signs in to; disposed with the run.</summary>
    public LocalServers.LocalServers? Servers { get; set; }

    /// <summary>Loads <paramref name="scene"/> on a new host and runs <paramref name="frames"/> frames.</summary>
    public EngineHost Start(string scene, EngineSettings? settings = null, int frames = 10)
    {
        Host = new EngineHost(new HeadlessClock(1.0 / 60.0)) { ScreenWidth = 1280, ScreenHeight = 720 };
        ClientBoot.Register(Host, settings ?? new EngineSettings());
        Program.RegisterScenes(Host, Servers);
        Assert.True(Host.Scenes.LoadScene(scene));
        if (frames > 0) Host.Run(frames);
        return Host;
    }

    public void Dispose()
    {
        Host?.Quit();
        Servers?.Dispose();
        ClientReset.Process();
        AppPaths.DataFolder = _previousData;
        try
        {
            Directory.Delete(Data, true);
        }
        catch (IOException)
        {
        }
    }
}
