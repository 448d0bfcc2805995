/*
 * Checks scene loading through the static SceneManager: immediate loads, loads asked for during a
 * frame, async loads and unknown names. HostWithScenes registers builders on a new host, and
 * SceneManager reaches them without being handed that host, so the host must be made first. Each
 * builder notes its name and creates one object, which shows whether and in what order scenes were
 * really built.
 */
using Zomu.Platform.Objects;
using Zomu.Platform.Scenes;

namespace Zomu.Platform.Tests;

/// <summary>
/// Must equal EngineLogCollection.Name, so that these tests take turns with the others that use the
/// shared log and engine state.
/// </summary>
[Collection("EngineLog")]
public class SceneTests
{
    private static EngineHost HostWithScenes(List<string> built)
    {
        var host = new EngineHost();
        foreach (var name in new[] { "Logo", "Start", "Login", "Main", "Battle", "DIYStage" })
        {
            // Registering builds nothing; the builder runs when the scene is loaded. Each pass of
            // the loop has its own name variable, so every builder keeps its own scene name.
            host.Scenes.Register(name, () =>
            {
                built.Add(name);
                new GameObject(name + "-object");
            });
        }
        return host;
    }

    [Fact]
    public void A_load_destroys_what_does_not_survive_and_builds_the_new_scene()
    {
        var built = new List<string>();
        var host = HostWithScenes(built);
        var loaded = new List<string>();
        SceneManager.sceneLoaded += s => loaded.Add(s.name);
        // Outside a frame a load completes before the call returns, so the objects made next
        // belong to the time after Logo was built and face only the Login load.
        SceneManager.LoadScene("Logo");
        var keeper = new GameObject("root-engine");
        var keeperChild = new GameObject("child");
        keeperChild.transform.SetParent(keeper.transform);
        EngineObject.DontDestroyOnLoad(keeperChild); // marks the root it hangs under
        var temporary = new GameObject("temporary");
        var logoObject = GameObject.Find("Logo-object");

        Assert.True(SceneManager.LoadScene("Login"));
        Assert.True(temporary == null);
        Assert.True(logoObject == null);
        Assert.True(keeper != null && keeperChild != null);
        Assert.NotNull(GameObject.Find("Login-object"));
        Assert.Equal("Login", SceneManager.GetActiveScene().name);
        Assert.Equal(new[] { "Logo", "Login" }, built);
        Assert.Equal(new[] { "Logo", "Login" }, loaded);
    }

    [Fact]
    public void A_load_asked_for_inside_a_frame_takes_effect_at_its_end()
    {
        var built = new List<string>();
        var host = HostWithScenes(built);
        // The single tick runs Update, which asks for the load, and then carries the load out.
        // That destroys the asker, but its C# instance and its field can still be read.
        var asker = new GameObject("asker").AddComponent<Asker>();
        host.Tick();
        Assert.Equal("Main", host.Scenes.activeScene.name);
        Assert.True(asker.sawOldSceneAfterAsking);
        Assert.True(asker == null);
    }

    private sealed class Asker : Behaviour
    {
        public bool sawOldSceneAfterAsking;

        public override void Update()
        {
            SceneManager.LoadScene("Main");
            // Evaluated right after the request, within the same Update: the asker's own object
            // must still be alive and the old scene still active.
            sawOldSceneAfterAsking = gameObject != null && SceneManager.GetActiveScene().name != "Main";
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_async_load_reports_progress_over_frames_and_waits_for_activation(bool allow)
    {
        var built = new List<string>();
        var host = HostWithScenes(built);
        // Progress climbs to 0.9 over three frames, 0.3 a frame. On the third it jumps to 1 if
        // activation is allowed, otherwise it stays at 0.9 with nothing built.
        host.Scenes.AsyncLoadFrames = 3;
        var op = SceneManager.LoadSceneAsync("Battle");
        op.allowSceneActivation = allow;
        var progress = new List<float>();
        for (var i = 0; i < 5; i++)
        {
            host.Tick();
            progress.Add(op.progress);
        }
        if (allow)
        {
            Assert.Equal(new[] { 0.3f, 0.6f, 1f, 1f, 1f }, progress.Select(p => MathF.Round(p, 2)));
            Assert.True(op.isDone);
            Assert.Equal(new[] { "Battle" }, built);
        }
        else
        {
            Assert.Equal(new[] { 0.3f, 0.6f, 0.9f, 0.9f, 0.9f }, progress.Select(p => MathF.Round(p, 2)));
            Assert.False(op.isDone);
            Assert.Empty(built);
            // Permission given late is acted on at the next tick, with no further loading frames.
            op.allowSceneActivation = true;
            host.Tick();
            Assert.True(op.isDone);
            Assert.Equal("Battle", host.Scenes.activeScene.name);
        }
    }

    [Fact]
    public void An_unknown_scene_is_a_logged_error_and_changes_nothing()
    {
        var built = new List<string>();
        var host = HostWithScenes(built);
        using var capture = new LogCapture();
        var survivor = new GameObject("stays");
        Assert.False(SceneManager.LoadScene("Nowhere"));
        var op = SceneManager.LoadSceneAsync("Nowhere");
        // The failed operation comes back already done, so code waiting on it doesn't wait
        // forever.
        Assert.True(op.isDone);
        Assert.True(survivor != null);
        // One error from each of the two calls, both naming the scene.
        Assert.Equal(2, capture.Errors.Count(e => e.Contains("'Nowhere'")));
    }
}
