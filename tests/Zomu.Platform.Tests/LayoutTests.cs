/*
 * Checks the JSON view layouts: ViewLayout parses text into a template object, Instantiate turns
 * that into a live view, and Write turns a template back into text. Component types are found by
 * names registered with ComponentTypes, which the static constructor does before the first test.
 * Broken input in a layout is logged and answered with null or a default value, and LogCapture
 * collects those messages; a broken palette throws instead. The palette is shared static state, so
 * the test that swaps it must put the old one back.
 */
using System.Numerics;
using Zomu.Platform.Layouts;
using Zomu.Platform.Objects;

namespace Zomu.Platform.Tests;

/// <summary>
/// Layouts give these by member name, so renaming a member would break text that uses it.
/// </summary>
public enum Align { Left, Center, Right }

/// <summary>
/// Filled from a nested JSON object, field by field.
/// </summary>
[Serializable]
public class Padding
{
    public int left;
    public int top;
}

/// <summary>
/// Has a field for each kind of value a layout can set here, from plain numbers to lists, nested
/// objects and references. The initial values matter: a rejected value leaves them in place, and
/// Write omits a field that still equals its default.
/// </summary>
public class TestLabel : Behaviour
{
    public string text = "";
    public int fontSize = 20;
    public float alpha = 1f;
    public bool bold;
    public Align align;
    public Color color = Color.white;
    public Vector2 size;
    public List<string> tags = new();
    public int[] depths = Array.Empty<int>();
    public Padding padding = new();
    public GameObject? target;
    public TestLabel? buddy;
}

/// <summary>A component renamed after layouts named it: they still write its old name.</summary>
[LayoutName("UIBadgeBefore")]
public class RenamedBadge : Behaviour
{
    public string text = "";
}

public class PlainBadge : Behaviour
{
    public string text = "";
}

/// <summary>
/// xUnit does not run test classes of one collection in parallel, which keeps tests that capture
/// the engine log from picking up each other's errors.
/// </summary>
[Collection("EngineLog")]
public class LayoutTests
{
    /// <summary>
    /// Covers three ways to get a layout name: given in the call, taken from the LayoutName
    /// attribute, and the class name when there is no attribute.
    /// </summary>
    static LayoutTests()
    {
        ComponentTypes.Register<TestLabel>("UILabelTest");
        ComponentTypes.Register(typeof(RenamedBadge));
        ComponentTypes.Register(typeof(PlainBadge));
    }

    /// <summary>
    /// Names the same component type once by its registered name and once by its full class name;
    /// both must resolve. A "ref" is the name of an object in the tree, and the field's type
    /// decides what it yields: target gets the object Bg, buddy the TestLabel on it. The colour has
    /// no "a" on purpose.
    /// </summary>
    private const string Dialog = """
        {
          "name": "UI_Dialog",
          "layer": 5,
          "children": [
            { "name": "Bg", "scale": [2, 2, 1], "components": [ { "type": "UILabelTest", "fields": { "text": "ui_yes" } } ] },
            {
              "name": "Btn", "active": false, "position": [10, -20, 0], "rotation": [0, 0, 90],
              "components": [
                {
                  "type": "Zomu.Platform.Tests.TestLabel",
                  "enabled": false,
                  "fields": {
                    "text": "ui_no", "fontSize": 24, "alpha": 0.5, "bold": true, "align": "Right",
                    "color": { "r": 1, "g": 0.5, "b": 0 }, "size": [120, 40], "tags": ["a", "b"], "depths": [3, 1],
                    "padding": { "left": 4, "top": 2 }, "target": { "ref": "Bg" }, "buddy": { "ref": "Bg" }
                  }
                }
              ],
              "children": [ { "name": "Label" } ]
            }
          ]
        }
        """;

    [Fact]
    public void A_layout_parses_to_a_template_that_instantiates_with_its_values()
    {
        var host = new EngineHost();
        var template = ViewLayout.Parse(Dialog, "UI_Dialog/UI_Dialog")!;
        Assert.False(template.activeInHierarchy); // a template lives outside the world
        // The template must not show up among the world's roots, or it would take part in the game
        // beside its copies.
        Assert.DoesNotContain(template, host.World.RootObjects);

        var view = EngineObject.Instantiate(template);
        Assert.Equal(5, view.layer);
        var btn = view.transform.Find("Btn")!;
        Assert.False(btn.gameObject.activeSelf);
        Assert.NotNull(view.transform.Find("Btn/Label"));
        Assert.Equal(new Vector3(10, -20, 0), btn.localPosition);
        Assert.Equal(90f, btn.localEulerAngles.Z, 3);
        Assert.Equal(new Vector3(2, 2, 1), view.transform.Find("Bg")!.localScale);
        var label = btn.GetComponent<TestLabel>()!;
        Assert.False(label.enabled);
        Assert.Equal(("ui_no", 24, 0.5f, true, Align.Right), (label.text, label.fontSize, label.alpha, label.bold, label.align));
        // The layout gives r, g and b only, so alpha falls back to 1.
        Assert.Equal(new Color(1, 0.5f, 0, 1), label.color);
        Assert.Equal(new Vector2(120, 40), label.size);
        Assert.Equal(new[] { "a", "b" }, label.tags);
        Assert.Equal(new[] { 3, 1 }, label.depths);
        Assert.Equal((4, 2), (label.padding.left, label.padding.top));
        var bg = view.transform.Find("Bg")!;
        // Parse set these references inside the template, and Instantiate must redirect them, so
        // they are compared with the Bg of the view and not that of the template.
        Assert.Same(bg.gameObject, label.target);
        Assert.Same(bg.GetComponent<TestLabel>(), label.buddy);
    }

    [Fact]
    public void Writing_a_parsed_layout_and_parsing_it_again_gives_the_same_tree()
    {
        _ = new EngineHost();
        var first = ViewLayout.Write(ViewLayout.Parse(Dialog, "dialog")!);
        var second = ViewLayout.Write(ViewLayout.Parse(first, "dialog (written)")!);
        // The two written texts are compared with each other and not with Dialog, because writing
        // settles its own form, for instance by leaving out defaults. Once written, a layout must
        // come out unchanged from another round.
        Assert.Equal(first, second);
        Assert.Contains("\"UILabelTest\"", first);
        Assert.Contains("\"align\": \"Right\"", first);
        Assert.Contains("\"ref\": \"Bg\"", first);
        // Bg's label never sets fontSize and keeps 20, so a writer that spelled out defaults would
        // produce this text.
        Assert.DoesNotContain("fontSize\": 20", first); // default values are left out
    }

    [Fact]
    public void A_component_goes_by_the_name_its_attribute_keeps_and_an_unmarked_one_by_its_class_name()
    {
        _ = new EngineHost();
        using var capture = new LogCapture();
        const string json = """
            { "name": "Badges", "components": [ { "type": "UIBadgeBefore", "fields": { "text": "kept" } }, { "type": "PlainBadge", "fields": { "text": "plain" } } ] }
            """;
        var template = ViewLayout.Parse(json, "UI_Test/Badges")!;

        // RenamedBadge is found through the name in its attribute, PlainBadge through its class
        // name.
        Assert.Equal("kept", template.GetComponent<RenamedBadge>()!.text);
        Assert.Equal("plain", template.GetComponent<PlainBadge>()!.text);
        Assert.Empty(capture.Errors);
        // the class's own name is no layout name of it, and a written layout keeps the kept name
        Assert.Null(ComponentTypes.Resolve(nameof(RenamedBadge)));
        var written = ViewLayout.Write(template);
        Assert.Contains("\"type\": \"UIBadgeBefore\"", written);
        Assert.Contains("\"type\": \"PlainBadge\"", written);
    }

    [Fact]
    public void An_unknown_component_type_is_a_clear_error_and_the_rest_still_loads()
    {
        _ = new EngineHost();
        using var capture = new LogCapture();
        const string json = """
            { "name": "Panel", "components": [ { "type": "NoSuchWidget" }, { "type": "UILabelTest", "fields": { "text": "kept" } } ] }
            """;
        var template = ViewLayout.Parse(json, "UI_Main/UI_Panel");
        Assert.NotNull(template);
        Assert.Equal("kept", template!.GetComponent<TestLabel>()!.text);
        // One error for the one bad component: it is skipped, and the label listed after it still
        // gets its text. The message must name both the layout and the type, so that the entry can
        // be found.
        var error = Assert.Single(capture.Errors);
        Assert.Contains("UI_Main/UI_Panel", error);
        Assert.Contains("NoSuchWidget", error);
    }

    /// <summary>
    /// Text that is not JSON and JSON whose root is not an object are both reported as unreadable;
    /// an object without a name counts as malformed.
    /// </summary>
    [Theory]
    [InlineData("not json at all", "cannot be read")]
    [InlineData("[1, 2]", "cannot be read")]
    [InlineData("{ \"children\": [] }", "malformed")]
    public void A_broken_layout_gives_null_and_names_the_source(string json, string expected)
    {
        _ = new EngineHost();
        using var capture = new LogCapture();
        Assert.Null(ViewLayout.Parse(json, "broken.json"));
        var error = Assert.Single(capture.Errors);
        Assert.Contains("broken.json", error);
        Assert.Contains(expected, error);
    }

    /// <summary>
    /// Text for a number, an unknown enum member, and one number where a Vector2 needs two. The
    /// second argument is a piece the error must contain, either the field's name or the bad value.
    /// </summary>
    [Theory]
    [InlineData("\"fontSize\": \"big\"", "fontSize")]
    [InlineData("\"align\": \"Sideways\"", "Sideways")]
    [InlineData("\"size\": [1]", "size")]
    public void A_bad_field_value_keeps_the_default_and_is_logged(string field, string expected)
    {
        _ = new EngineHost();
        using var capture = new LogCapture();
        var json = "{ \"name\": \"P\", \"components\": [ { \"type\": \"UILabelTest\", \"fields\": { " + field + " } } ] }";
        var label = ViewLayout.Parse(json, "bad-field")!.GetComponent<TestLabel>()!;
        // Each case spoils one field, and the other two are absent, so all three must hold their
        // defaults every time. The component itself is still created.
        Assert.Equal((20, Align.Left, Vector2.Zero), (label.fontSize, label.align, label.size));
        Assert.Contains(capture.Errors, e => e.Contains(expected) && e.Contains("bad-field"));
    }

    [Fact]
    public void A_missing_file_is_a_logged_null()
    {
        using var capture = new LogCapture();
        // The new Guid makes sure that no file of this name exists; Load must then return null and
        // not throw.
        Assert.Null(ViewLayout.Load(Path.Combine(Path.GetTempPath(), "no-such-layout-" + Guid.NewGuid() + ".json")));
        Assert.Contains(capture.Errors, e => e.Contains("no-such-layout-"));
    }

    [Fact]
    public void A_colour_named_by_the_palette_takes_its_value_and_an_unknown_name_keeps_the_default()
    {
        _ = new EngineHost();
        // Remembered here and restored in the finally block, so that a failing assertion cannot
        // leave the test palette behind for other tests.
        var palette = LayoutPalette.Current;
        // The text holds a // comment, which the palette reader must accept. Three numbers give an
        // opaque colour, and a fourth is the alpha.
        LayoutPalette.Current = LayoutPalette.Parse("{ // shared colours\n \"ink\": [0.1, 0.2, 0.3], \"veil\": [0, 0, 0, 0.5] }", "palette.json");
        try
        {
            using var capture = new LogCapture();
            // The colour is pasted in as raw JSON, so callers pass a palette name with its quotes
            // included.
            static string Layout(string colour) => "{ \"name\": \"P\", \"components\": [ { \"type\": \"UILabelTest\", \"fields\": { \"color\": " + colour + " } } ] }";
            Assert.Equal(new Color(0.1f, 0.2f, 0.3f, 1f), ViewLayout.Parse(Layout("\"ink\""), "named")!.GetComponent<TestLabel>()!.color);
            Assert.Equal(new Color(0, 0, 0, 0.5f), ViewLayout.Parse(Layout("\"veil\""), "named")!.GetComponent<TestLabel>()!.color);
            // Has to come before the misnamed colour below, which adds an error to the same
            // capture.
            Assert.Empty(capture.Errors);
            // Names are matched with case, so "Ink" does not find "ink" and the field stays white.
            Assert.Equal(Color.white, ViewLayout.Parse(Layout("\"Ink\""), "misnamed")!.GetComponent<TestLabel>()!.color);
            Assert.Contains(capture.Errors, e => e.Contains("misnamed") && e.Contains("'Ink' is no colour of the palette"));
        }
        finally
        {
            LayoutPalette.Current = palette;
        }
    }

    /// <summary>
    /// Refused are a root that is no object, a name with a capital, too few numbers, a number above
    /// 1, a colour given as text, and JSON that breaks off.
    /// </summary>
    [Theory]
    [InlineData("[]", "not an object")]
    [InlineData("{ \"Ink\": [0, 0, 0] }", "not a colour name")]
    [InlineData("{ \"ink\": [0, 0] }", "three or four numbers")]
    [InlineData("{ \"ink\": [0, 0, 1.5] }", "three or four numbers")]
    [InlineData("{ \"ink\": \"black\" }", "three or four numbers")]
    [InlineData("{ \"ink\": ", "not JSON")]
    public void A_palette_entry_that_is_no_colour_is_refused_naming_it(string json, string reason)
    {
        // Parse throws here where a bad layout would only be logged, and the message carries both
        // the source name and the reason.
        var error = Assert.Throws<FormatException>(() => LayoutPalette.Parse(json, "palette.json"));
        Assert.Contains("palette.json", error.Message);
        Assert.Contains(reason, error.Message);
    }
}
