using Zomu.Client;
using Zomu.Client.Battle.Presentation;
using Zomu.Client.Core.Net;
using Zomu.Platform;
using Zomu.Platform.Storage;
using Zomu.Platform.Timing;

namespace Zomu.App.Tests;

/// <summary>
/// The skill-effect test scene headless on the built content: no battle map runs there, yet its flying effect row
/// arrives, the pass ends and the next begins, over and over.
/// </summary>
[Collection("ClientProcess")]
public sealed class SkillEffectTestSceneTests : IDisposable
{
    private readonly string _data = Path.Combine(Path.GetTempPath(), "zomu-skill-test-" + Guid.NewGuid().ToString("N"));
    private readonly string _previousData = AppPaths.DataFolder;
    private EngineHost? _host;

    public SkillEffectTestSceneTests()
    {
        ClientReset.Process();
        Directory.CreateDirectory(_data);
        AppPaths.DataFolder = _data;
    }

    public void Dispose()
    {
        _host?.Quit();
        ClientReset.Process();
        AppPaths.DataFolder = _previousData;
        try
        {
            Directory.Delete(_data, true);
        }
        catch (IOException)
        {
        }
    }

    [Fact]
    public void The_scene_plays_its_row_again_and_again_within_forty_seconds()
    {
        using var log = new LogCapture();
        _host = new EngineHost(new HeadlessClock(1.0 / 60.0)) { ScreenWidth = 1280, ScreenHeight = 720 };
        ClientBoot.Register(_host, new EngineSettings());
        Program.RegisterScenes(_host);
        Assert.True(_host.Scenes.LoadScene(SkillEffectTestScene.Name));
        for (var frame = 0; frame < 40 * 60 && TestSkillEffectMain.instance is not { passes: >= 3 }; frame++) _host.Run(1);

        Assert.True(TestSkillEffectMain.instance is { passes: >= 3 }, "passes begun: " + TestSkillEffectMain.instance?.passes);
        var file = log.File();
        Assert.Contains(TestSkillEffectMain.PassLine + "2 begins", file, StringComparison.Ordinal);
        Assert.Contains(TestSkillEffectMain.PassLine + "3 begins", file, StringComparison.Ordinal);
        // the projectile's flight waited on the scene's clock rather than being dropped
        Assert.DoesNotContain("no battle map runs", log.AllText(), StringComparison.Ordinal);
        Assert.Empty(log.Errors);
    }
}
