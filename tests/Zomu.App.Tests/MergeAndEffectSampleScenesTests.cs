/*
 * Runs the mesh-merge and touch-effect sample scenes headless and checks both the lines they log
 * and the objects left in the scene. A log capture is opened before each scene starts, so that
 * start-up lines are caught too, and it must end without errors. The effect test feeds pointer
 * input to the host and lets frames pass for the scene to answer.
 */
using System.Numerics;
using Zomu.Client.Resources.Scripts;
using Zomu.Platform.Objects;
using Zomu.Platform.Rendering;

namespace Zomu.App.Tests;

/// <summary>The mesh-merge and effect-script sample scenes headless on the built content: what each says, and what stands after.</summary>
[Collection("ClientProcess")]
public sealed class MergeAndEffectSampleScenesTests : IDisposable
{
    private readonly SampleSceneRun _run = new("merge-effects");

    public void Dispose() => _run.Dispose();

    [Fact]
    public void The_merge_scene_says_its_two_parts_and_leaves_fifty_quads_in_one_mesh()
    {
        using var log = new LogCapture();
        _run.Start(MeshMergeSampleScene.Name, frames: 3);

        Assert.Contains("sample MeshMerge: Merged part 1 60000 vertices, Merged part 2 10000 vertices", log.Engine);
        var quads = GameObject.Find("UI Root/MeshMerge/Quads")!;
        // Four vertices per quad in the parent's single mesh, with no child left, show that the
        // quads were merged.
        Assert.Equal(TestQuadDiagonal.QuadCount * 4, quads.GetComponent<MeshFilter>()!.mesh!.vertexCount);
        Assert.Equal(0, quads.transform.childCount);
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void A_touch_at_the_centre_of_the_effect_scene_shows_the_touch_effect_there_and_it_goes_by_itself()
    {
        using var log = new LogCapture();
        var host = _run.Start(SceneScriptsSampleScene.Name, frames: 5);
        Assert.Contains(SceneScriptsSampleScene.ReadyLine, log.Engine);

        // The pointer is placed before the button goes down, so the press happens at the centre of
        // a 1280 by 720 screen, logged as 0,0,0.
        host.Input.FeedPointer(new Vector2(640, 360));
        host.Input.FeedButtonDown(0);
        host.Run(2);
        host.Input.FeedButtonUp(0);

        Assert.Contains("sample SceneScripts: touch effect at 0,0,0", log.Engine);
        Assert.NotNull(GameObject.Find("UI Root/FX_dianji"));
        // Nothing in the test removes the effect; it has to be gone after these 60 frames.
        host.Run(60);
        Assert.Null(GameObject.Find("UI Root/FX_dianji"));
        Assert.Empty(log.Errors);
    }
}
