/*
 * Compares the draw list of a small UIScreen with rectangles, colours and command orders worked
 * out by hand. Each test places widgets, calls ui.Draw and indexes the commands, so the indexes
 * depend on panel depth, then widget depth, then creation order. Widget positions count from the
 * screen centre, which is (640, 360) in the rectangles: a widget of width w at x starts at 640 + x
 * - w / 2. Sprites without art draw as placeholder rectangles coloured by name, and atlases and
 * the picture hook are static state that the tests set up under names of their own.
 */
using System.Numerics;
using Zomu.Platform.Drawing;
using Zomu.Platform.Resources;
using Zomu.Platform.UI;

namespace Zomu.Platform.Tests.UI;

public class DrawListTests
{
    [Fact]
    public void A_small_screen_draws_panels_by_depth_widgets_by_depth_and_clips_the_clipping_panel()
    {
        var ui = new UIScreen();
        var top = ui.Panel("top", 5);
        var list = ui.Panel("list", 2);
        // This clip adds a push before the panel's widgets and a pop after them, and no other
        // panel is affected.
        list.clipping = UIDrawCall.Clipping.SoftClip;
        list.baseClipRegion = new Vector4(0, 0, 200, 100);
        var title = ui.Widget<UILabel>("title", top.transform, new Vector3(0, 300, 0), 300, 40, depth: 1);
        title.text = "Title";
        // The label shrinks to its text, 5 * 11 = 55 units wide and not 300, which is why its left
        // edge is worked out from the glyphs below.
        title.overflowMethod = UILabel.Overflow.ResizeFreely;
        var back = ui.Widget<UISprite>("back", top.transform, Vector3.Zero, 50, 50, depth: 0);
        back.spriteName = "panel_bg";
        var cell = ui.Widget<UISprite>("cell", list.transform, Vector3.Zero, 80, 40, depth: 3);
        cell.spriteName = "cell_bg";

        var draw = ui.Draw();
        var ops = draw.AsSpan().ToArray().Select(c => c.op).ToArray();
        // The list panel comes first with depth 2 against 5, though it was created second. Inside
        // the top panel the backdrop precedes the title by widget depth, again against creation
        // order.
        Assert.Equal([DrawOp.PushClip, DrawOp.Rect, DrawOp.PopClip, DrawOp.Rect, DrawOp.Text], ops);
        // The clip region is given as centre and size, so its left edge is 640 - 100 = 540 and its
        // top 360 - 50 = 310.
        Assert.Equal(new Rect(540, 310, 200, 100), draw[0].rect);
        Assert.Equal(new Rect(600, 340, 80, 40), draw[1].rect);
        Assert.Equal(new Rect(615, 335, 50, 50), draw[3].rect);
        Assert.Equal("Title", draw[4].text);
        // centred under its pivot: 5 glyphs of 0.55 x 20 units
        Assert.Equal(640 - 5 * 11 / 2f, draw[4].rect.x, 3);
    }

    [Fact]
    public void Placeholder_colours_are_stable_per_sprite_name_and_differ_between_names()
    {
        var ui = new UIScreen();
        var a1 = ui.Widget<UISprite>("a1", ui.Root.transform, Vector3.Zero, 20, 20);
        // The width differs from a1's on purpose: the colour must follow from the name and not
        // from the size.
        var a2 = ui.Widget<UISprite>("a2", ui.Root.transform, new Vector3(100, 0, 0), 40, 20);
        var b = ui.Widget<UISprite>("b", ui.Root.transform, new Vector3(-100, 0, 0), 20, 20);
        a1.spriteName = a2.spriteName = "btn_confirm";
        b.spriteName = "icon_gold";
        var draw = ui.Draw();
        Assert.Equal(draw[0].color, draw[1].color);
        Assert.NotEqual(draw[0].color, draw[2].color);
        Assert.Equal(UIPlaceholder.ColorOf("btn_confirm"), draw[0].color);
        Assert.True(draw[0].radius > 0 && draw[0].borderWidth > 0);
        // The border colour is derived from the fill, so it follows whatever fill colour is used.
        Assert.Equal(UIPlaceholder.BorderOf(draw[0].color), draw[0].borderColor);
    }

    [Fact]
    public void A_sprite_s_own_placeholder_colour_replaces_its_name_s_until_art_exists()
    {
        var texture = new Texture2D("look_tex", 8, 8, new byte[8 * 8 * 4]);
        UIAtlas.Register(UIAtlas.FromJson("draw_look_atlas", texture, """{ "sprites": [ { "name": "cell_kind", "x": 0, "y": 0, "width": 8, "height": 8 } ] }""")!);
        var ui = new UIScreen();
        var plain = ui.Widget<UISprite>("plain", ui.Root.transform, Vector3.Zero, 20, 20);
        var looked = ui.Widget<UISprite>("looked", ui.Root.transform, new Vector3(100, 0, 0), 20, 20);
        var art = ui.Widget<UISprite>("art", ui.Root.transform, new Vector3(-100, 0, 0), 20, 20);
        plain.spriteName = looked.spriteName = art.spriteName = "cell_kind";
        // Both sprites get the override, but it can show just on the one without an atlas; the
        // other draws its texture.
        looked.placeholderColor = art.placeholderColor = new Color(0.2f, 0.4f, 0.6f);
        art.atlasName = "draw_look_atlas";

        var draw = ui.Draw();

        Assert.Equal(UIPlaceholder.ColorOf("cell_kind"), draw[0].color);
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f), draw[1].color);
        Assert.Equal(UIPlaceholder.BorderOf(draw[1].color), draw[1].borderColor);
        Assert.Equal(DrawOp.Rect, draw[1].op);
        // All three share one depth, so the commands keep creation order: plain, looked, art.
        Assert.Equal(DrawOp.Texture, draw[2].op);
    }

    [Fact]
    public void An_atlas_sprite_is_a_textured_quad_and_a_sliced_one_nine()
    {
        var texture = new Texture2D("atlas_tex", 64, 32, new byte[64 * 32 * 4]);
        var atlas = UIAtlas.FromJson("draw_test_atlas", texture,
            """{ "sprites": [ { "name": "btn", "x": 32, "y": 0, "width": 32, "height": 32, "border": [8, 8, 8, 8] } ] }""")!;
        UIAtlas.Register(atlas);
        var ui = new UIScreen();
        var simple = ui.Widget<UISprite>("s", ui.Root.transform, Vector3.Zero, 64, 64);
        simple.atlasName = "draw_test_atlas";
        simple.spriteName = "btn";
        var sliced = ui.Widget<UISprite>("t", ui.Root.transform, new Vector3(200, 0, 0), 100, 50, depth: 1);
        sliced.atlasName = "draw_test_atlas";
        sliced.spriteName = "btn";
        sliced.type = UIBasicSprite.Type.Sliced;
        var draw = ui.Draw();
        // One quad for the simple sprite and nine for the sliced one: four corners, four edges and
        // the middle.
        Assert.Equal(10, draw.Count);
        Assert.Same(texture, draw[0].texture);
        // The sprite is the right half of a 64 by 32 sheet: x is 32 / 64 = 0.5, the width 32 / 64
        // = 0.5 and the height 32 / 32 = 1.
        Assert.Equal(new Rect(0.5f, 0, 0.5f, 1f), draw[0].uv);
        Assert.Equal(new Rect(790, 335, 8, 8), draw[1].rect);          // the top-left corner keeps its 8 pixels
        // The middle is what the 8-pixel borders leave over: 100 - 16 = 84 by 50 - 16 = 34,
        // starting at 790 + 8 and 335 + 8. Index 5 is the fifth of the nine quads, after the one
        // of the simple sprite.
        Assert.Equal(new Rect(798, 343, 84, 34), draw[5].rect);        // the middle stretches
    }

    [Fact]
    public void A_sprite_no_atlas_holds_draws_the_picture_the_game_gives_its_name_and_the_rest_stay_placeholders()
    {
        var picture = new Texture2D("goods_picture", 16, 16, new byte[16 * 16 * 4]);
        // The hook is static, so the earlier one is kept and put back in the finally block even
        // when an assertion fails; otherwise later tests would draw this picture.
        var before = UISprite.PictureOf;
        // A null result means no picture for that name, and the sprite falls back to its
        // placeholder.
        UISprite.PictureOf = name => name == "draw_test_goods" ? picture : null;
        try
        {
            var ui = new UIScreen();
            var goods = ui.Widget<UISprite>("g", ui.Root.transform, Vector3.Zero, 30, 30);
            goods.spriteName = "draw_test_goods";
            var other = ui.Widget<UISprite>("o", ui.Root.transform, new Vector3(100, 0, 0), 30, 30);
            other.spriteName = "draw_test_button";
            var draw = ui.Draw();
            Assert.Equal(DrawOp.Texture, draw[0].op);
            Assert.Same(picture, draw[0].texture);
            Assert.Equal(new Rect(0, 0, 1, 1), draw[0].uv);
            Assert.NotEqual(DrawOp.Texture, draw[1].op);
            Assert.Equal(UIPlaceholder.ColorOf("draw_test_button"), draw[1].color);
        }
        finally
        {
            UISprite.PictureOf = before;
        }
    }

    [Fact]
    public void A_horizontal_fill_draws_that_share_of_the_sprite()
    {
        var ui = new UIScreen();
        var bar = ui.Widget<UISprite>("bar", ui.Root.transform, Vector3.Zero, 200, 20);
        bar.spriteName = "hp";
        bar.type = UIBasicSprite.Type.Filled;
        bar.fillDirection = UIBasicSprite.FillDirection.Horizontal;
        bar.fillAmount = 0.25f;
        // A quarter of 200 is 50, measured from the left edge at 540.
        Assert.Equal(new Rect(540, 350, 50, 20), ui.Draw()[0].rect);
        bar.invert = true;
        // Inverted, the same 50 units sit at the right end: 540 + 200 - 50 = 690.
        Assert.Equal(new Rect(690, 350, 50, 20), ui.Draw()[0].rect);
    }

    /// <summary>
    /// Pure green and magenta are not used as tints; they switch a widget and what it holds to
    /// grey.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 0f)]
    [InlineData(1f, 0f, 1f)]
    public void A_tree_tinted_with_a_grey_flag_colour_draws_grey_untinted_and_so_do_its_children(float r, float g, float b)
    {
        var ui = new UIScreen();
        var parent = ui.Widget<UISprite>("btn", ui.Root.transform, Vector3.Zero, 100, 40);
        parent.spriteName = "btn_blue";
        parent.color = new Color(r, g, b, 0.5f);
        var caption = ui.Widget<UILabel>("label", parent.transform, Vector3.Zero, 100, 40, depth: 1);
        caption.text = "OK";
        var other = ui.Widget<UISprite>("other", ui.Root.transform, new Vector3(300, 0, 0), 40, 40, depth: 2);
        other.spriteName = "btn_blue";
        // A light green is close to the flag but not equal to it, so it remains an ordinary tint.
        other.color = new Color(0.2f, 1f, 0.2f);
        var draw = ui.Draw();
        Assert.True(draw[0].grey);
        // The flag's red, green and blue are thrown away and the placeholder keeps its own colour,
        // while the alpha of 0.5 still applies.
        Assert.Equal(UIPlaceholder.ColorOf("btn_blue") with { a = 0.5f }, draw[0].color);
        Assert.True(draw[1].grey);
        // The caption has no flag of its own: it inherits grey and alpha from its parent, and its
        // white is not tinted green or magenta.
        Assert.Equal(new Color(1, 1, 1, 0.5f), draw[1].color);
        Assert.False(draw[2].grey);
    }

    [Fact]
    public void Alpha_multiplies_down_the_tree_and_through_the_panel()
    {
        var ui = new UIScreen();
        var panel = ui.Panel("p", 1);
        panel.alpha = 0.5f;
        var parent = ui.Widget<UISprite>("a", panel.transform, Vector3.Zero, 10, 10);
        parent.spriteName = "x";
        parent.alpha = 0.5f;
        var child = ui.Widget<UISprite>("b", parent.transform, Vector3.Zero, 10, 10);
        child.spriteName = "x";
        var draw = ui.Draw();
        // The child's own alpha is untouched, so its result is panel 0.5 times parent 0.5 = 0.25.
        Assert.Equal(0.25f, draw[1].color.a, 4);
        Assert.Equal(0.25f, child.finalAlpha, 4);
    }

    [Fact]
    public void A_plain_widget_tints_what_it_holds_while_a_coloured_backdrop_tints_only_itself()
    {
        var ui = new UIScreen();
        // A bare UIWidget emits no command, so the first one in the list is the picture it holds.
        var button = ui.Widget<UIWidget>("btn", ui.Root.transform, Vector3.Zero, 100, 40);
        button.color = new Color(0.5f, 0.5f, 0.5f);
        var picture = ui.Widget<UISprite>("bg", button.transform, Vector3.Zero, 100, 40, depth: 1);
        picture.spriteName = "x";
        var backdrop = ui.Widget<UISprite>("frame", ui.Root.transform, new Vector3(300, 0, 0), 200, 100, depth: 2);
        backdrop.spriteName = "frame_bg";
        backdrop.color = new Color(0.2f, 0.3f, 0.4f, 0.5f);
        var caption = ui.Widget<UILabel>("label", backdrop.transform, Vector3.Zero, 100, 40, depth: 3);
        caption.text = "Tickets";
        caption.color = new Color(1f, 0.8f, 0.2f);

        var draw = ui.Draw();
        var fill = UIPlaceholder.ColorOf("x");
        // The parent's colour multiplies each channel of the child's fill, here by 0.5.
        Assert.Equal(new Color(fill.r * 0.5f, fill.g * 0.5f, fill.b * 0.5f), draw[0].color);
        // The label has the highest depth, so its command is the last.
        var text = draw[draw.Count - 1];
        // The backdrop passes on its alpha of 0.5 but not its colour; a tint as in the button case
        // would have darkened the gold text.
        Assert.Equal(new Color(1f, 0.8f, 0.2f, 0.5f), text.color);
    }

    [Fact]
    public void A_texture_widget_shows_a_render_texture()
    {
        var ui = new UIScreen();
        var view = ui.Widget<UITexture>("model", ui.Root.transform, Vector3.Zero, 256, 256);
        var rt = new RenderTexture(256, 256);
        view.renderTexture = rt;
        var draw = ui.Draw();
        Assert.Equal(DrawOp.Texture, draw[0].op);
        // The render texture travels in its own field of the command, apart from the plain texture
        // field used by atlas sprites.
        Assert.Same(rt, draw[0].renderTexture);
        view.MakePixelPerfect();
        Assert.Equal((256, 256), (view.width, view.height));

        // once its model view is destroyed the widget shows nothing, not a placeholder
        rt.Release();
        Assert.Equal(0, ui.Draw().Count);
    }
}
