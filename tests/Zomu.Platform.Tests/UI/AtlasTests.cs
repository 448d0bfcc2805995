/*
 * Checks atlas JSON parsing and sprite lookup against one shared 32 by 32 sheet. Two tests call
 * UIAtlas.FromJson directly and read the captured log, while the third registers an atlas, draws a
 * sprite through it and unregisters it again. Registration is static and keyed by name, so each
 * atlas here has its own name.
 */
using Zomu.Platform.Resources;
using Zomu.Platform.UI;

namespace Zomu.Platform.Tests.UI;

[Collection(EngineLogCollection.Name)]
public class AtlasTests
{
    private static readonly Texture2D Sheet = new("sheet", 32, 32, new byte[32 * 32 * 4]);

    [Fact]
    public void An_atlas_reads_its_sprites_and_borders_and_skips_a_rectangle_outside_its_texture()
    {
        using var capture = new LogCapture();
        // The second rectangle ends at 20 + 16 = 36, past the 32-texel edge, so it alone is
        // dropped and "a" survives.
        var atlas = UIAtlas.FromJson("atlas_read", Sheet, """
            { "sprites": [
              { "name": "a", "x": 0, "y": 0, "width": 16, "height": 8, "border": [1, 2, 3, 4] },
              { "name": "outside", "x": 20, "y": 20, "width": 16, "height": 16 } ] }
            """)!;
        var a = atlas.GetSprite("a")!;
        // The JSON border order is left, bottom, right, top.
        Assert.Equal((16, 8, 1, 2, 3, 4), (a.width, a.height, a.borderLeft, a.borderBottom, a.borderRight, a.borderTop));
        Assert.Null(atlas.GetSprite("outside"));
        Assert.Contains("outside", capture.SingleError());
    }

    [Theory]
    [InlineData("not json")]
    [InlineData("""{ "frames": [] }""")]
    [InlineData("""{ "sprites": [ { "name": "x" } ] }""")]
    public void Unreadable_atlas_json_is_logged_and_gives_no_atlas(string json)
    {
        using var capture = new LogCapture();
        Assert.Null(UIAtlas.FromJson("atlas_bad", Sheet, json));
        Assert.Contains("atlas_bad", capture.SingleError());
    }

    [Fact]
    public void A_sprite_finds_its_atlas_by_name_and_takes_its_natural_size()
    {
        var ui = new UIScreen();
        UIAtlas.Register(UIAtlas.FromJson("atlas_natural", Sheet, """{ "sprites": [ { "name": "icon", "x": 0, "y": 0, "width": 24, "height": 12 } ] }""")!);
        var sprite = ui.Widget<UISprite>("s", ui.Root.transform, System.Numerics.Vector3.Zero, 5, 5);
        sprite.atlasName = "atlas_natural";
        sprite.spriteName = "icon";
        sprite.MakePixelPerfect();
        Assert.Equal((24, 12), (sprite.width, sprite.height));
        Assert.Same(Sheet, ui.Draw()[0].texture);
        Assert.True(UIAtlas.Unregister("atlas_natural"));
        // The same sprite now draws untextured, so a drawn sprite does not keep its atlas once the
        // name is gone.
        Assert.Null(ui.Draw()[0].texture);
    }
}
