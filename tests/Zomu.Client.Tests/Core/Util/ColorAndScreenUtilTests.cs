/*
 * Checks the helpers that grey out and restore interface widgets, turn colours into hex text, and
 * handle buttons, panels and screen size. The tests build small trees of game objects inside a
 * scene host, call a helper on the root or on one widget, and read the components back. Greying
 * changes two things together: the colours shown and whether buttons and their colliders respond.
 * Restoring has to undo both.
 */
using System.Numerics;
using Zomu.Client.Core.Util;
using Zomu.Client.Tests.Support;
using Zomu.Platform;
using Zomu.Platform.Objects;
using Zomu.Platform.Rendering;
using Zomu.Platform.UI;

namespace Zomu.Client.Tests.Core.Util;

[Collection("EngineLog")]
public sealed class ColorAndScreenUtilTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so each one gets its own host,
    /// which is disposed after it. Screen sizes and objects set up by one test therefore do not
    /// reach the next.
    /// </summary>
    private readonly SceneHost _scene = new();

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// What a greyed sprite, texture or button is expected to hold. Labels take LabelGrey instead,
    /// so the two kinds of widget must be told apart.
    /// </summary>
    private static readonly Color Flag = new(0, 1, 0, 1);
    private static readonly Color LabelGrey = new(0.5f, 0.5f, 0.5f, 1);

    private sealed class Cell
    {
        public GameObject Root = null!;
        public UIButton Button = null!;
        public BoxCollider Box = null!;
        public UISprite Sprite = null!;
        public UILabel Label = null!;
        public UISprite HiddenSprite = null!;
    }

    private static Cell MakeCell()
    {
        var root = new GameObject("Cell");
        var btnGo = new GameObject("Btn");
        btnGo.transform.SetParent(root.transform, false);
        var box = btnGo.AddComponent<BoxCollider>();
        btnGo.AddComponent<UISprite>();
        var button = btnGo.AddComponent<UIButton>();
        var iconGo = new GameObject("Icon");
        iconGo.transform.SetParent(root.transform, false);
        var sprite = iconGo.AddComponent<UISprite>();
        // An alpha other than 1 shows whether greying and restoring keep it or overwrite it.
        sprite.alpha = 0.5f;
        var labelGo = new GameObject("Label");
        labelGo.transform.SetParent(btnGo.transform, false);
        var label = labelGo.AddComponent<UILabel>();
        var hidden = new GameObject("Badge");
        hidden.transform.SetParent(root.transform, false);
        var hiddenSprite = hidden.AddComponent<UISprite>();
        // Deactivated last, to check that greying a tree passes over inactive objects.
        hidden.SetActive(false);
        return new Cell { Root = root, Button = button, Box = box, Sprite = sprite, Label = label, HiddenSprite = hiddenSprite };
    }

    [Fact]
    public void A_greyed_tree_disables_its_buttons_and_a_restored_one_enables_them()
    {
        var cell = MakeCell();

        ColorUtil.Gray(cell.Root, true);
        Assert.False(cell.Button.isEnabled);
        Assert.False(cell.Box.enabled);
        Assert.Equal(Flag, cell.Button.defaultColor);
        // Red, green and blue are replaced while the sprite's own alpha of 0.5 stays.
        Assert.Equal(Flag with { a = 0.5f }, cell.Sprite.color);
        Assert.Equal(LabelGrey, cell.Label.color);
        // The inactive badge keeps its white, so a widget hidden during greying does not show as
        // grey when it is activated later.
        Assert.Equal(Color.white, cell.HiddenSprite.color);

        ColorUtil.Colour(cell.Root);
        Assert.True(cell.Button.isEnabled);
        Assert.True(cell.Box.enabled);
        Assert.Equal(UIButton.State.Normal, cell.Button.state);
        Assert.Equal(Color.white with { a = 0.5f }, cell.Sprite.color);
        Assert.Equal(Color.white, cell.Label.color);
    }

    [Fact]
    public void Greying_one_widget_keeps_its_alpha_and_a_label_takes_plain_grey()
    {
        var go = new GameObject("W");
        var texture = go.AddComponent<UITexture>();
        texture.alpha = 0.5f;
        ColorUtil.SetGray(texture, true);
        Assert.Equal(new Color(0, 1, 0, 0.5f), texture.color);
        var label = new GameObject("L").AddComponent<UILabel>();
        label.alpha = 0.3f;
        ColorUtil.SetGray(label, true);
        // The label's alpha of 0.3 is lost: the whole colour is replaced, alpha 1 included.
        Assert.Equal(LabelGrey, label.color);
    }

    /// <summary>
    /// Only the lowest 8 bits count, padded to two digits: 256 is 0x100 and leaves 00, 10 becomes
    /// 0A, and -1 has all bits set and gives FF.
    /// </summary>
    [Theory]
    [InlineData(255, "FF")]
    [InlineData(256, "00")]
    [InlineData(10, "0A")]
    [InlineData(-1, "FF")]
    public void IntToX_writes_the_low_byte(int value, string text) => Assert.Equal(text, ColorUtil.intToX(value));

    /// <summary>
    /// Qualities 1 to 7 have colours of their own; 0 and 8, just outside, both give white.
    /// </summary>
    [Theory]
    [InlineData(0, "FFFFFF")]
    [InlineData(1, "37FC00")]
    [InlineData(2, "178CFF")]
    [InlineData(3, "FF6618")]
    [InlineData(4, "E533FF")]
    [InlineData(5, "682AF3")]
    [InlineData(6, "FE0000")]
    [InlineData(7, "E0973A")]
    [InlineData(8, "FFFFFF")]
    public void Quality_colours_read_back_as_their_hex_text(int quality, string text) => Assert.Equal(text, QualityUtil.quality_color_string(quality));

    /// <summary>
    /// Each axis is divided by its design size, 1920 or 1080, and the fraction is dropped. So 2560
    /// x 1440 is still 1 and 1, 1280 x 720 is 0 and 0, and 3840 x 1080 gives 2 and 1. Callers must
    /// expect a zero on small screens.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 0, 0)]
    [InlineData(1920, 1080, 1, 1)]
    [InlineData(2560, 1440, 1, 1)]
    [InlineData(3840, 2160, 2, 2)]
    [InlineData(3840, 1080, 2, 1)]
    public void The_screen_scale_counts_whole_design_sizes(int width, int height, float x, float y)
    {
        _scene.Host.ScreenWidth = width;
        _scene.Host.ScreenHeight = height;
        Assert.Equal(new Vector2(x, y), GameUtil.GetScreenScale());
    }

    [Fact]
    public void A_disabled_button_shows_one_grey_copy_of_its_caption()
    {
        var go = new GameObject("Btn");
        go.AddComponent<BoxCollider>();
        var button = go.AddComponent<UIButton>();
        var labelGo = new GameObject("Label");
        labelGo.transform.SetParent(go.transform, false);
        labelGo.transform.localPosition = new Vector3(2, 3, 0);
        var label = labelGo.AddComponent<UILabel>();
        label.text = "OK";

        GameUtil.DisableButton(go, true);
        // Disabling again after the caption changed must refresh the existing copy. A second copy
        // would fail the Single check, and an untouched one would still read OK.
        label.text = "Go";
        GameUtil.DisableButton(go, true);
        var copies = go.GetAllChild().Where(c => c.name == "EnableLabel").ToList();
        var copy = Assert.Single(copies).GetComponent<UILabel>()!;
        Assert.Equal("[969696]Go[-]", copy.text);
        Assert.True(copy.enabled);
        Assert.False(label.enabled);
        Assert.False(button.isEnabled);
        Assert.Equal(new Vector3(2, 3, 0), copy.transform.localPosition);

        GameUtil.DisableButton(go, false);
        Assert.True(label.enabled);
        // Enabling only switches the copy off; the original label, never recoloured, is shown
        // again.
        Assert.False(copy.enabled);
        Assert.True(button.isEnabled);
    }

    [Fact]
    public void The_UI_root_sweep_keeps_the_first_child_the_camera_and_the_login_background()
    {
        var root = new GameObject("UI Root");
        foreach (var name in new[] { "Panel", "Camera", "A", "UILoginBackGound", "B" })
        {
            new GameObject(name).transform.SetParent(root.transform, false);
        }
        GameUtil.DestroyUIRootChild(root.transform);
        // The tick runs a frame, so that a destroy put off to the frame's end is done before the
        // children are listed.
        _scene.Tick();
        Assert.Equal(new[] { "Panel", "Camera", "UILoginBackGound" }, root.GetAllChild().Select(c => c.name));
    }

    [Fact]
    public void Sliding_a_pair_needs_a_collider_on_each()
    {
        var left = new GameObject("L");
        var right = new GameObject("R");
        left.AddComponent<BoxCollider>().size = new Vector3(200, 10, 1);
        // The right object has no collider yet and so no width to work from; the call must leave
        // the left one where it is.
        GameUtil.tweenPanel(left, right, 0.5f, false);
        Assert.Equal(Vector3.Zero, left.transform.localPosition);

        right.AddComponent<BoxCollider>().size = new Vector3(100, 10, 1);
        GameUtil.tweenPanel(left, right, 0.5f, false);
        // No tick has run since the call, so these are the positions it sets at once, before any
        // movement over the 0.5 duration.
        Assert.Equal(new Vector3(100, 0, 0), left.transform.localPosition);
        Assert.Equal(new Vector3(-50, 0, 0), right.transform.localPosition);
    }

    [Fact]
    public void Depths_of_a_subtree_shift_together()
    {
        var root = new GameObject("Root");
        var panel = root.AddComponent<UIPanel>();
        panel.depth = 3;
        var child = new GameObject("W");
        child.transform.SetParent(root.transform, false);
        var widget = child.AddComponent<UISprite>();
        widget.depth = 1;
        // The 10 is added, not assigned, to panels and widgets alike and to the root too: 3
        // becomes 13 and 1 becomes 11. Their order among themselves is thereby kept.
        GameUtil.SetChildrenDepth(root.transform, 10);
        Assert.Equal(13, panel.depth);
        Assert.Equal(11, widget.depth);
    }
}
