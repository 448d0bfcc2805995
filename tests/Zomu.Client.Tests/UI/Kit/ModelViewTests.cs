/*
 * Exercises UIModel, the view that renders a card's model through its own camera into a texture:
 * placement, layers, stand choice, animation order, dragging and cleanup. The constructor
 * registers the stands and the model bundle and loads the skill tables, then a test builds its
 * views through View, which also records them for Dispose. UIModel keeps its slot bookkeeping in
 * static state, so the slots are reset both before and after a test. Tests advance the scene with
 * Host.Run and read results that need a later step only after it.
 */
using System.Numerics;
using Zomu.Client.Config;
using Zomu.Client.Tests.UI.Panels;
using Zomu.Client.UI;
using Zomu.Platform.Animation;
using Zomu.Platform.Objects;
using Zomu.Platform.Rendering;

namespace Zomu.Client.Tests.UI.Kit;

/// <summary>The card model view over the sample tables, with a model of card 9 (two battle skills) and the stands of content/ui.</summary>
[Collection("EngineLog")]
public sealed class ModelViewTests : IDisposable
{
    /// <summary>Card 9 fights with skills 131 (its playback opens with "attack") and 132 ("skill").</summary>
    private const int TwoSkillCard = 9;

    /// <summary>
    /// Attack and skill last 0.5 s, and the random-play test depends on that: its 10 steps must end
    /// inside a clip and its 35 steps past it. Changing a length here means changing those counts.
    /// </summary>
    private const string Model = """
        { "name": "card_9", "components": [
          { "type": "Animator", "fields": { "defaultState": "idle", "states": [
            { "name": "idle", "length": 2, "motion": "Bob" }, { "name": "attack", "length": 0.5, "motion": "Hop" }, { "name": "skill", "length": 0.5, "motion": "Spin" } ] } },
          { "type": "BoxRenderer" } ],
          "children": [ { "name": "Top", "position": [0, 1.8, 0] } ] }
        """;

    private readonly PanelFixture _ui = new();
    private readonly KitProbe _probe = new();
    /// <summary>
    /// Filled by View, so that Dispose can also destroy the views of a test that failed half-way.
    /// </summary>
    private readonly List<UIModel> _models = new();

    public ModelViewTests()
    {
        _ui.AddViews("UI_Cards/zhantai", "UI_Cards/zhantai1");
        _ui.AddBundle("prefabs/cards/update/card_9.prefab.ab", "views/card_9.json", Model);
        // KitProbe has already loaded the card table but not these two, which PlayAnimation needs
        // to get from a card's skills to an animation.
        _probe.Tables.Reload(SkillCfgHelper.instance.ReloadConfig, SkillEffectCfgHelper.instance.ReloadConfig);
        // Slots are shared by all views in the process; starting from none lets the tests assert
        // exact values of LiveSlots and index.
        UIModel.ResetSlots();
    }

    public void Dispose()
    {
        // Views go before the fixture that hosts them. Some tests have destroyed theirs already,
        // so this relies on a repeated Destroy doing nothing.
        foreach (var model in _models) model.Destroy();
        UIModel.ResetSlots();
        _probe.Dispose();
        _ui.Dispose();
    }

    private UIModel View(int card = TwoSkillCard, int stand = 0, bool wantBase = true)
    {
        var model = new UIModel(CardCfgHelper.instance.GetCfg(card), stand, wantBase);
        _models.Add(model);
        _ui.Host.Run(1);
        return model;
    }

    /// <summary>
    /// Yields the root first, then goes depth-first through the children. It is lazy, so the
    /// hierarchy is read when the result is enumerated.
    /// </summary>
    private static IEnumerable<GameObject> Tree(GameObject root) =>
        new[] { root }.Concat(Enumerable.Range(0, root.transform.childCount).SelectMany(i => Tree(root.transform.GetChild(i).gameObject)));

    [Fact]
    public void Two_views_stand_20_apart_each_drawing_its_own_layer_into_its_own_texture()
    {
        var first = View();
        var second = View();
        var a = first.cameraGo!.transform.position;
        var b = second.cameraGo!.transform.position;
        Assert.Equal(new Vector3(20, 20, 0), b - a);
        Assert.NotSame(first.modelTexture, second.modelTexture);
        Assert.Equal((1024, 1024), (first.modelTexture!.width, first.modelTexture.height));
        var camera = first.cameraGo.GetComponent<Camera>()!;
        // The mask must be exactly the one bit of the model layer; a camera that also drew a
        // second layer would fail here.
        Assert.Equal(1 << UIModel.ModelLayer, camera.cullingMask);
        Assert.Same(first.modelTexture, camera.targetTexture);
        Assert.All(Tree(first.modelObject!), go => Assert.Equal(UIModel.ModelLayer, go.layer));
        Assert.Equal("Model_card_9", first.cameraGo.name);
        Assert.Equal(UIModel.ModelName, first.ModelObj!.name);
    }

    [Fact]
    public void A_destroyed_views_slot_is_taken_by_the_next_so_cameras_stay_near()
    {
        var first = View();
        var second = View();
        first.Destroy();
        _ui.Host.Run(1);
        Assert.True(first.modelTexture == null);
        var third = View();
        Assert.Equal(first.slot, third.slot);
        Assert.Equal(2, UIModel.LiveSlots);
        for (var i = 0; i < 20; i++)
        {
            View().Destroy();
            _ui.Host.Run(1);
        }
        Assert.Equal(2, UIModel.LiveSlots);
        // index counts the views made, 3 + 20 = 23, and does not fall on Destroy, while LiveSlots
        // counts only the second and third, which still hold theirs.
        Assert.Equal(23, UIModel.index);
        Assert.NotEqual(second.slot, third.slot);
    }

    [Theory]
    [InlineData(0, "zhantai")]
    [InlineData(-2, "zhantai")]
    [InlineData(1, "zhantai1")]
    public void The_stand_number_names_the_stand_below_1_none(int stand, string name)
    {
        var view = View(stand: stand);
        // Without a stand this is null, so the name check below fails with a readable message
        // instead of throwing.
        var standObject = Tree(view.modelObject!).FirstOrDefault(go => go.name.StartsWith("zhantai", StringComparison.Ordinal));
        Assert.Equal(name, standObject?.name);
        Assert.Equal(new Vector3(0, -0.8f, 5f), view.modelObject!.transform.localPosition);
    }

    [Fact]
    public void A_card_without_a_model_removes_the_old_one_and_shows_the_stand_alone()
    {
        using var log = new LogCapture();
        var view = View();
        var old = view.ModelObj!;
        view.UpdateModel(CardCfgHelper.instance.GetCfg(4));
        // The local still holds its reference, so this is true through the object's own equality,
        // which treats a destroyed object as null. No step runs in between: the old model must
        // count as gone at once.
        Assert.True(old == null);
        Assert.Null(view.ModelObj);
        Assert.Equal(4, view.curCard!.Id());
        Assert.Contains(Tree(view.modelObject!), go => go.name == "zhantai");
        Assert.Contains(log.Warnings, l => l.Contains("has no model", StringComparison.Ordinal));
        view.PlayAnimation(true, 0);
        Assert.Equal(0, view.num);
    }

    [Fact]
    public void Random_plays_open_skill_1_then_2_then_1_each_only_after_the_last_ended()
    {
        var view = View();
        var animator = view.ModelObj!.GetComponent<Animator>()!;
        // The run goes: attack starts (count 1), a call 10 steps later is ignored, 25 more steps
        // make 35 and end the clip, so skill starts (count 2), and after another 35 attack comes
        // round again (count 3).
        view.PlayAnimation(true, 0);
        Assert.Equal("attack", animator.currentState);
        // a tap while it plays is dropped
        _ui.Host.Run(10);
        view.PlayAnimation(true, 0);
        Assert.Equal(1, animator.playCount);
        _ui.Host.Run(25);
        view.PlayAnimation(true, 0);
        Assert.Equal("skill", animator.currentState);
        _ui.Host.Run(35);
        view.PlayAnimation(true, 0);
        Assert.Equal("attack", animator.currentState);
        Assert.Equal(3, animator.playCount);
    }

    [Fact]
    public void A_drag_turns_the_model_about_the_downward_axis()
    {
        var view = View();
        var before = view.ModelObj!.transform.localRotation;
        view.Rotate(90, 45);
        // Taking the starting rotation out leaves only the turn made by the drag. For 90 degrees
        // about the downward axis W is about 0.707, and twice its arc cosine is 90 again; the
        // vertical 45 adds nothing.
        var turned = Quaternion.Inverse(before) * view.ModelObj.transform.localRotation;
        var axis = Vector3.Normalize(new Vector3(turned.X, turned.Y, turned.Z));
        Assert.Equal(-1f, axis.Y, 3);
        Assert.Equal(90f, 2f * MathF.Acos(turned.W) * 180f / MathF.PI, 1);
    }

    [Fact]
    public void Destroy_removes_the_camera_the_model_and_the_texture()
    {
        var view = View();
        var camera = view.cameraGo!;
        var texture = view.modelTexture!;
        view.Destroy();
        _ui.Host.Run(1);
        Assert.True(camera == null);
        Assert.True(texture.isReleased);
        // A second call must not free the slot twice, or LiveSlots would no longer be 0.
        view.Destroy();
        Assert.Equal(0, UIModel.LiveSlots);
    }
}
