/*
 * Checks how BreakthroughLook turns a config row into a sprite's frame name and colour. Each test
 * builds bare widgets in a fresh scene, passes them with a minimal row to Node or Skill, and reads
 * the widgets back, so no view or table is loaded.
 */
using Zomu.Client.Cards;
using Zomu.Client.Config;
using Zomu.Client.Config.Framework;
using Zomu.Client.Tests.Support;
using Zomu.Platform;
using Zomu.Platform.Objects;
using Zomu.Platform.Resources;
using Zomu.Platform.UI;

namespace Zomu.Client.Tests.Cards;

/// <summary>How a breakthrough node and skill are drawn, in the trees and the strip alike.</summary>
[Collection("EngineLog")]
public sealed class BreachLookTests : IDisposable
{
    /// <summary>
    /// Its components are those of plain green despite the name; the sprite's colour is compared
    /// with exactly this value.
    /// </summary>
    private static readonly Color Grey = new(0, 1, 0, 1);
    private readonly SceneHost _scene = new();

    public void Dispose() => _scene.Dispose();

    private static T Widget<T>(string name)
        where T : Component => new GameObject(name).AddComponent<T>();

    [Theory]
    [InlineData(1, "突破框0")]
    [InlineData(3, "突破框2")]
    public void A_node_frame_is_numbered_from_zero_by_its_place_and_an_image_less_row_clears_the_image(int node, string frame)
    {
        var (sprite, texture) = (Widget<UISprite>("Mold"), Widget<UITexture>("Icon"));
        // An old image is set first, so the null afterwards proves that Node clears it. The frame
        // number is the node less one: node 3 gives 2.
        texture.mainTexture = new Texture2D("old", 1, 1, new byte[4]);

        BreakthroughLook.Node(sprite, texture, new BreakthroughNodeCfg { node = node });

        Assert.Equal(frame, sprite.spriteName);
        Assert.Null(texture.mainTexture);
    }

    [Theory]
    [InlineData(ETargetType.EnemyAll, true, "技能底1")]
    [InlineData(ETargetType.Self, false, "技能底2")]
    [InlineData(ETargetType.AllRandom, false, "技能底3")]
    public void A_skill_frame_follows_its_target_in_colour_once_broken_through_grey_before(ETargetType target, bool brokenThrough, string frame)
    {
        var sprite = Widget<UISprite>("Type");

        // The first argument is null, so frame and colour must be set without it.
        BreakthroughLook.Skill(null, sprite, new SkillCfg { target = target }, brokenThrough);

        Assert.Equal((frame, brokenThrough ? Color.white : Grey), (sprite.spriteName, sprite.color));
    }
}
