using Zomu.Client;
using Zomu.Client.Battle.Presentation;
using Zomu.Platform;

namespace Zomu.App.Tests;

/// <summary>
/// The skill-effect test scene headless on the built content: no battle map runs there, yet its flying effect row
/// arrives, the pass ends and the next begins, over and over.
/// </summary>
[Collection("ClientProcess")]
public sealed class SkillEffectTestSceneTests : IDisposable
{
    private readonly SampleSceneRun _run = new("skill-test");

    public void Dispose() => _run.Dispose();

    [Fact]
    public void The_scene_plays_its_row_again_and_again_within_forty_seconds()
    {
        using var log = new LogCapture();
        var host = _run.Start(SkillEffectTestScene.Name, frames: 0);
        for (var frame = 0; frame < 40 * 60 && TestSkillEffectMain.instance is not { passes: >= 3 }; frame++) host.Run(1);

        Assert.True(TestSkillEffectMain.instance is { passes: >= 3 }, "passes begun: " + TestSkillEffectMain.instance?.passes);
        var file = log.File();
        Assert.Contains(TestSkillEffectMain.PassLine + "2 begins", file, StringComparison.Ordinal);
        Assert.Contains(TestSkillEffectMain.PassLine + "3 begins", file, StringComparison.Ordinal);
        // the projectile's flight waited on the scene's clock rather than being dropped
        Assert.DoesNotContain("no battle map runs", log.AllText(), StringComparison.Ordinal);
        Assert.Empty(log.Errors);
    }
}
