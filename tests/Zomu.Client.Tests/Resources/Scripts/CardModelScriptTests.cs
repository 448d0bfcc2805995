/*
 * Follows WaitAnimatorThisTimed through its life: it loads a card model under its holder with the
 * parts hidden, shows them with an animation playing, and later removes the model. The constructor
 * packs a small JSON model into a bundle and loads the manifest, so the script finds it by card
 * name. Time moves only through SceneHost.
 */
using Zomu.Client.Resources.Scripts;
using Zomu.Client.Tests.Support;
using Zomu.Platform.Animation;
using Zomu.Platform.Objects;

namespace Zomu.Client.Tests.Resources.Scripts;

[Collection("EngineLog")]
public sealed class CardModelScriptTests : IDisposable
{
    /// <summary>
    /// The default state is idle, so finding the animator in cheer later proves that the script's
    /// action was applied.
    /// </summary>
    private const string Model = """
        {"name":"hero","components":[{"type":"Animator","fields":{"defaultState":"idle","states":[{"name":"idle"},{"name":"cheer"}]}}],
         "children":[{"name":"Body"},{"name":"Head"}]}
        """;

    private readonly ResourceFixture _res = new();
    private readonly SceneHost _scene = new();

    public CardModelScriptTests()
    {
        _res.Bundle("prefabs/cards/update/hero.prefab.ab", "views/hero.json", Model);
        _res.LoadManifest();
    }

    public void Dispose()
    {
        _scene.Dispose();
        _res.Dispose();
    }

    [Fact]
    public void The_model_is_hidden_then_shown_playing_its_state_then_removed()
    {
        var holder = new GameObject("Holder");
        var wait = holder.AddComponent<WaitAnimatorThisTimed>();
        (wait.cardName, wait.action) = ("hero", "cheer");
        _scene.Tick();

        var model = wait.modelTransform!;
        Assert.Same(holder.transform, model.parent);
        Assert.False(model.Find("Body")!.gameObject.activeSelf);
        Assert.False(model.Find("Head")!.gameObject.activeSelf);

        _scene.RunFor(1.05);
        Assert.True(wait.isOut);
        Assert.True(model.Find("Head")!.gameObject.activeSelf);
        Assert.Equal("cheer", model.gameObject.GetComponent<Animator>()!.currentState);

        // A destroyed engine object converts to false, so these lines check that the model is gone
        // while its holder lives on.
        _scene.RunFor(2);
        Assert.False(model);
        Assert.True(holder);
    }

    [Fact]
    public void Without_a_card_name_nothing_is_made_and_the_destroy_still_goes_through()
    {
        var holder = new GameObject("Holder");
        var wait = holder.AddComponent<WaitAnimatorThisTimed>();

        using var log = new LogCapture();
        // Waits longer than the 1.05 seconds after which a named card is out, so isOut staying
        // false is not just a matter of timing.
        _scene.RunFor(1.5);
        EngineObject.Destroy(holder);
        _scene.Tick();

        Assert.Null(wait.modelTransform);
        Assert.False(wait.isOut);
        Assert.False(holder);
        Assert.Empty(log.Errors);
    }
}
