/*
 * Checks colour markup, drawing and the four overflow rules of a label in small cases that can be
 * worked out by hand. The markup tests call TextMarkup directly and compare its runs as text, with
 * Hex turning colours back into digits. The others put a label on a simulated screen, set its
 * properties and read the sizes or drawn pieces, counting on the headless metrics given further
 * down.
 */
using System.Numerics;
using Zomu.Platform.UI;

namespace Zomu.Platform.Tests.UI;

public class LabelTests
{
    /// <summary>
    /// Colours nest: [-] goes back to the colour in force before the last tag. In the fourth case d
    /// returns to 00ff50 and e to the label's own. [b] and [/b] are taken out without starting a
    /// run, a [-] with nothing to close vanishes, and brackets that form no tag, such as [12345]
    /// with its five digits, stay as text. Run positions count in the plain text, not in the
    /// marked-up one.
    /// </summary>
    public static TheoryData<string, string, string> MarkupCases => new()
    {
        // text, plain text, runs as start:length:colour ("-" for the label's own)
        { "plain", "plain", "0:5:-" },
        { "[ff0000]red[-] rest", "red rest", "0:3:ff0000|3:5:-" },
        { "[969696]grey[-]", "grey", "0:4:969696" },
        { "a[00FF50]b[0000ff]c[-]d[-]e", "abcde", "0:1:-|1:1:00ff50|2:1:0000ff|3:1:00ff50|4:1:-" },
        { "[b]bold[/b] [x] [12345] [-]", "bold [x] [12345] ", "0:17:-" },
        { "[ff0000]unclosed", "unclosed", "0:8:ff0000" },
        { "【[555555]x[-]】", "【x】", "0:1:-|1:1:555555|2:1:-" },
        { "[[]ff0000]x", "[ff0000]x", "0:9:-" },
    };

    /// <summary>
    /// The samples would change the result if they went in unescaped: the first would bring its own
    /// colour, "[[]" is itself the way to write one bracket, and "a[" puts its bracket right
    /// against the closing [-].
    /// </summary>
    [Theory]
    [InlineData("[ff0000]evil[-] [b]x[/b]")]
    [InlineData("[[]")]
    [InlineData("a[")]
    [InlineData("]][[")]
    [InlineData("")]
    public void Escaped_text_shows_exactly_as_it_stands_in_the_label_own_colour(string outside)
    {
        var found = new List<TextRun>();
        var shown = "[00ff00]" + TextMarkup.Escape(outside) + "[-]!";
        Assert.Equal(outside + "!", TextMarkup.Parse(shown, found));
        // The last run is the "!" after the closing tag and is left out. The runs before it must
        // keep the 00ff00 set around the escaped text, which shows that no tag inside took effect.
        Assert.All(found.Take(found.Count - 1), r => Assert.Equal("00ff00", Hex(r.color)));
    }

    [Theory]
    [MemberData(nameof(MarkupCases))]
    public void Colour_markup_gives_the_plain_text_and_its_colour_runs(string text, string plain, string runs)
    {
        var found = new List<TextRun>();
        Assert.Equal(plain, TextMarkup.Parse(text, found));
        Assert.Equal(runs, string.Join('|', found.Select(r => $"{r.start}:{r.length}:{(r.hasColor ? Hex(r.color) : "-")}")));
    }

    /// <summary>
    /// Rounds before the cast, because a component stored as n / 255 may come back a hair under n
    /// and would lose one if cut off. The digits are lower case, so [00FF50] is expected as 00ff50.
    /// </summary>
    private static string Hex(Color c) => $"{(int)MathF.Round(c.r * 255):x2}{(int)MathF.Round(c.g * 255):x2}{(int)MathF.Round(c.b * 255):x2}";

    [Fact]
    public void Without_markup_support_the_brackets_are_shown_as_typed()
    {
        var ui = new UIScreen();
        var label = ui.Widget<UILabel>("l", ui.Root.transform, Vector3.Zero, 400, 40);
        label.text = "[ff0000]x[-]";
        label.supportEncoding = false;
        Assert.Equal("[ff0000]x[-]", label.processedText);
        Assert.Equal("[ff0000]x[-]", ui.Draw()[0].text);
    }

    /// <summary>
    /// The tint multiplies the run's colour: red (1, 0, 0, 1) times (1, 1, 1, 0.5) gives (1, 0, 0,
    /// 0.5).
    /// </summary>
    [Fact]
    public void A_coloured_run_is_drawn_in_its_colour_times_the_label_tint_at_its_measured_place()
    {
        var ui = new UIScreen();
        var label = ui.Widget<UILabel>("l", ui.Root.transform, Vector3.Zero, 400, 40);
        label.pivot = UIWidget.Pivot.Left;
        label.text = "ab[ff0000]cd[-]";
        label.color = new Color(1, 1, 1, 0.5f);
        var draw = ui.Draw();
        Assert.Equal(2, draw.Count);
        Assert.Equal(("ab", "cd"), (draw[0].text, draw[1].text));
        Assert.Equal(new Color(1, 0, 0, 0.5f), draw[1].color);
        // The second piece starts after the two glyphs of "ab", each 0.55 * 20 = 11 wide. The test
        // sets no font size, so it rests on a new label starting at 20.
        Assert.Equal(draw[0].rect.x + 2 * 11f, draw[1].rect.x, 3);
    }

    // headless metrics: Latin glyphs 0.55 of the font size wide, lines 1.2 of it high
    [Theory]
    [InlineData("Hello", 20, 55f, 24f)]
    [InlineData("你好", 20, 40f, 24f)]
    [InlineData("ab\ncdef", 10, 22f, 24f)]
    public void Resize_freely_fits_the_widget_to_the_measured_text(string text, int fontSize, float width, float height)
    {
        var ui = new UIScreen();
        var label = ui.Widget<UILabel>("l", ui.Root.transform, Vector3.Zero, 10, 10);
        label.fontSize = fontSize;
        label.overflowMethod = UILabel.Overflow.ResizeFreely;
        label.text = text;
        // The width is that of the longest line: in "ab\ncdef" at size 10 it is 4 * 5.5 = 22, with
        // two lines of 12 making the height 24. A Chinese glyph is as wide as the font size, so
        // two of them at 20 give 40.
        Assert.Equal(width, label.printedSize.X, 3);
        Assert.Equal(height, label.printedSize.Y, 3);
        Assert.Equal((int)MathF.Ceiling(width), label.width);
    }

    [Fact]
    public void Words_wrap_at_the_width_and_resize_height_grows_the_widget()
    {
        var ui = new UIScreen();
        var label = ui.Widget<UILabel>("l", ui.Root.transform, Vector3.Zero, 70, 10);
        label.fontSize = 20;
        label.overflowMethod = UILabel.Overflow.ResizeHeight;
        label.text = "aaa bbb ccc";   // 11 units a glyph: "aaa bbb" is 77, too wide
        Assert.Equal(3, label.lineCount);
        // Three lines of 24 with no spacing make 72, up from the 10 the widget was created with,
        // while the width stays as given.
        Assert.Equal(3 * 24 - 0, label.height);
        Assert.Equal(70, label.width);
    }

    [Fact]
    public void Shrink_lowers_the_font_until_the_text_fits_and_clamp_drops_the_lines_that_do_not()
    {
        var ui = new UIScreen();
        var shrink = ui.Widget<UILabel>("s", ui.Root.transform, Vector3.Zero, 110, 24);
        shrink.fontSize = 20;
        shrink.overflowMethod = UILabel.Overflow.ShrinkContent;
        shrink.text = "aaaaaaaaaaaaaaaaaaaa";   // 220 units at 20
        // At 10 the 20 glyphs take 20 * 5.5 = 110, exactly the width, so an equal size counts as
        // fitting. At 11 they need 121, and wrapping doesn't help, since two lines of 13.2 are
        // higher than 24.
        Assert.Equal(10, shrink.finalFontSize);
        Assert.Equal(1, shrink.lineCount);

        var clamp = ui.Widget<UILabel>("c", ui.Root.transform, Vector3.Zero, 200, 50);
        clamp.fontSize = 20;
        clamp.overflowMethod = UILabel.Overflow.ClampContent;
        clamp.text = "one\ntwo\nthree";
        // Two lines of 24 take 48 of the 50 units; a third would need 72 and is dropped, while the
        // font size stays at 20.
        Assert.Equal(2, clamp.lineCount);
        Assert.Equal(20, clamp.finalFontSize);
    }

    [Fact]
    public void Line_spacing_adds_between_lines()
    {
        var ui = new UIScreen();
        var label = ui.Widget<UILabel>("l", ui.Root.transform, Vector3.Zero, 200, 10);
        label.overflowMethod = UILabel.Overflow.ResizeFreely;
        label.fontSize = 10;
        label.spacingY = 5;
        label.text = "a\nb\nc";
        // Spacing goes between lines and not after the last one: three lines of 12 and two gaps of
        // 5 make 46.
        Assert.Equal(3 * 12 + 2 * 5, label.printedSize.Y, 3);
    }
}
