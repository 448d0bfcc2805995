/*
 * Lays out one label per case on a simulated screen and compares the outcome, written as a single
 * line of text, with a recorded line. Text builds the sample named by a case, Figures sets up the
 * label and folds its drawn pieces into a digest, and F writes the floats. Since the comparison is
 * of strings, a change in the last digit of a size or in the order of the pieces fails a case. A
 * second test wraps the headless metrics in a counter to check that the work of measuring grows in
 * step with the length of the text.
 */
using System.Globalization;
using System.Numerics;
using System.Security.Cryptography;
using System.Text;
using Zomu.Platform.Drawing;
using Zomu.Platform.UI;

namespace Zomu.Platform.Tests.UI;

/// <summary>
/// The label's layout over a table of texts, widths and overflow rules, held to the figures the layout gave when it
/// still measured every prefix it tried: the font size it settles on, its lines, sizes and each drawn piece's place.
/// </summary>
public class LabelLayoutTests
{
    /// <summary>
    /// Builds a sample from formulas, so the recorded figures hold just as long as these
    /// expressions stay the same. "words" has 60 words of 1 to 9 letters (1, 8, 6, 4 and so on),
    /// 300 letters and 59 spaces together. At font size 20 a Latin glyph is 11 units wide, so on
    /// one line it takes 359 * 11 = 3949, the width recorded in the ResizeFreely case. An unknown
    /// kind throws, so a misspelt case can't pass as an empty text.
    /// </summary>
    private static string Text(string kind) => kind switch
    {
        "words" => string.Join(' ', Enumerable.Range(0, 60).Select(i => new string((char)('a' + i % 26), 1 + i * 7 % 9))),
        "oneword" => new string('w', 300),
        "cjk" => string.Concat(Enumerable.Range(0, 40).Select(i => i % 5 == 4 ? " ab " : "漢字")),
        "markup" => string.Concat(Enumerable.Range(0, 50).Select(i => (i % 3 == 0 ? "[ff0000]" : "[00ff00]") + "run" + i + " [-]")),
        "paragraphs" => "first line\n\nthird one is a good deal longer than the others\n  indented\nlast   ",
        "spaces" => "a" + new string(' ', 40) + "b   c" + new string(' ', 30),
        "brackets" => "[[]not markup] [b]bold[/b] [zzzzzz] [-] " + new string('[', 30) + " end",
        _ => throw new ArgumentOutOfRangeException(nameof(kind)),
    };

    /// <summary>Everything the layout decides, the drawn pieces folded into a digest.</summary>
    private static string Figures(string kind, int width, int height, int fontSize, UILabel.Overflow overflow, bool multiLine, int maxLines, int spacing)
    {
        var ui = new UIScreen();
        var label = ui.Widget<UILabel>("l", ui.Root.transform, Vector3.Zero, width, height);
        label.fontSize = fontSize;
        label.overflowMethod = overflow;
        label.multiLine = multiLine;
        label.maxLineCount = maxLines;
        label.spacingY = spacing;
        label.text = Text(kind);
        var pieces = new StringBuilder();
        // Pieces are added in draw order, each as its text, place and a line break, so the digest
        // changes if a piece is split, moved or reordered even when the sizes stay equal.
        var drawn = ui.Draw();
        for (var i = 0; i < drawn.Count; i++) pieces.Append(drawn[i].text).Append('@').Append(F(drawn[i].rect.x)).Append(',').Append(F(drawn[i].rect.y)).Append('\n');
        // The first 16 hex digits, 8 bytes of the hash, are kept so that a case still fits on one
        // line of the table.
        var digest = Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(pieces.ToString())))[..16];
        return string.Join(' ', label.finalFontSize, label.lineCount, F(label.printedSize.X) + "x" + F(label.printedSize.Y), label.width + "x" + label.height, digest);
    }

    /// <summary>
    /// "R" writes a float so that it reads back as the same value, which makes the comparison
    /// exact. The invariant culture keeps the decimal point a point on machines set to another
    /// language.
    /// </summary>
    private static string F(float value) => value.ToString("R", CultureInfo.InvariantCulture);

    /// <summary>
    /// The last column reads: final font size, line count, printed size, widget size, digest. Many
    /// figures can be checked by hand. "words" 200 wide with spacing 3 gives 20 lines of 24 and 19
    /// gaps of 3, so 480 + 57 = 537. "oneword" 120 wide fits ten glyphs of 11 units, so 300 letters
    /// make 30 lines and a height of 720. At width 1 a line still takes one glyph, and 41 lines of
    /// 24 are the last to fit in 1000. The digest can't be worked out by hand and has to come from
    /// a run.
    /// </summary>
    public static TheoryData<string, int, int, int, UILabel.Overflow, bool, int, int, string> Cases => new()
    {
        { "words", 400, 200, 20, UILabel.Overflow.ShrinkContent, true, 0, 0, "17 9 392.70016x183.6 400x200 66A0C4070C60E7FC" },
        { "words", 120, 60, 24, UILabel.Overflow.ShrinkContent, true, 0, 2, "4 7 116.599945x45.600002 120x60 FAD20A261404D981" },
        { "words", 37, 500, 20, UILabel.Overflow.ClampContent, true, 0, 0, "20 20 33x480 37x500 2A21DDDB0D6447B7" },
        { "words", 200, 10, 20, UILabel.Overflow.ResizeHeight, true, 0, 3, "20 20 187x537 200x537 6CA4C887534DD05A" },
        { "words", 10, 10, 20, UILabel.Overflow.ResizeFreely, true, 0, 0, "20 1 3949x24 3949x24 67143E51C33C33DF" },
        { "words", 300, 100, 20, UILabel.Overflow.ClampContent, true, 2, 0, "20 2 297x48 300x100 B7BD89A0B4EABA26" },
        { "words", 300, 100, 20, UILabel.Overflow.ShrinkContent, false, 0, 0, "1 1 197.45067x1.2 300x100 394941EF656571C3" },
        { "oneword", 120, 400, 20, UILabel.Overflow.ResizeHeight, true, 0, 0, "20 30 110x720 120x720 81977A52FE454791" },
        { "oneword", 120, 30, 20, UILabel.Overflow.ShrinkContent, true, 0, 0, "4 6 118.79994x28.800001 120x30 A7A1E4AE594BFD50" },
        { "oneword", 1, 1000, 20, UILabel.Overflow.ClampContent, true, 0, 0, "20 41 11x984 1x1000 04CEF1D46EA7191A" },
        { "cjk", 130, 80, 20, UILabel.Overflow.ShrinkContent, true, 0, 0, "9 6 127.8x64.8 130x80 1D9558D155927AB3" },
        { "cjk", 95, 10, 18, UILabel.Overflow.ResizeHeight, true, 0, 0, "18 16 93.600006x345.6 95x346 1FAB2E5E36BBED95" },
        { "markup", 250, 120, 20, UILabel.Overflow.ShrinkContent, true, 0, 0, "11 7 248.05008x92.40001 250x120 A18A44E5B0A31AB7" },
        { "markup", 160, 10, 16, UILabel.Overflow.ResizeHeight, true, 0, 0, "16 17 149.60002x326.40002 160x327 CD5EDE1B024EA43F" },
        { "markup", 10, 10, 16, UILabel.Overflow.ResizeFreely, true, 0, 0, "16 1 2552.0073x19.2 2553x20 AFAC92D890C90DD7" },
        { "paragraphs", 140, 200, 20, UILabel.Overflow.ClampContent, true, 0, 4, "20 7 132x192 140x200 D37F5F45911194B1" },
        { "paragraphs", 140, 70, 20, UILabel.Overflow.ShrinkContent, true, 3, 0, "19 3 125.39999x68.4 140x70 59F2399586BDE9EA" },
        { "paragraphs", 10, 10, 20, UILabel.Overflow.ResizeFreely, false, 0, 0, "20 1 858x24 858x24 D3D5E680BFA84AE5" },
        { "spaces", 60, 10, 20, UILabel.Overflow.ResizeHeight, true, 0, 0, "20 2 55x48 60x48 102E1C8AA00C2CBA" },
        { "brackets", 150, 50, 20, UILabel.Overflow.ShrinkContent, true, 0, 0, "10 3 148.5x36 150x50 72A8746D3A0F9057" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_layout_gives_the_figures_it_always_gave(string kind, int width, int height, int fontSize, UILabel.Overflow overflow, bool multiLine, int maxLines,
        int spacing, string figures) =>
        Assert.Equal(figures, Figures(kind, width, height, fontSize, overflow, multiLine, maxLines, spacing));

    /// <summary>The headless metrics, counting every character they are asked about.</summary>
    private sealed class CountingMeasurer : ITextMeasurer
    {
        /// <summary>
        /// Grows by the length of each span passed to Measure or Advances, so text measured twice
        /// counts twice. It is never reset; a fresh measurer starts at zero.
        /// </summary>
        public long Characters;

        public Vector2 Measure(ReadOnlySpan<char> text, float fontSize)
        {
            Characters += text.Length;
            return HeadlessTextMeasurer.Instance.Measure(text, fontSize);
        }

        /// <summary>
        /// Takes no text, so it adds nothing to the count.
        /// </summary>
        public float LineHeight(float fontSize) => HeadlessTextMeasurer.Instance.LineHeight(fontSize);

        public void Advances(ReadOnlySpan<char> text, float fontSize, Span<float> advances)
        {
            Characters += text.Length;
            HeadlessTextMeasurer.Instance.Advances(text, fontSize, advances);
        }
    }

    [Theory]
    [InlineData(UILabel.Overflow.ShrinkContent)]
    [InlineData(UILabel.Overflow.ClampContent)]
    [InlineData(UILabel.Overflow.ResizeHeight)]
    [InlineData(UILabel.Overflow.ResizeFreely)]
    public void Eight_times_the_text_costs_about_eight_times_the_measuring_at_each_size_tried(UILabel.Overflow overflow)
    {
        // Lays out a text of the given length on a screen of its own and returns the characters
        // measured per font size tried. The counter goes into the host before the label exists, so
        // no measuring for the label escapes it.
        double Measured(int length)
        {
            var ui = new UIScreen();
            var measurer = new CountingMeasurer();
            ui.Host.TextMeasurer = measurer;
            var label = ui.Widget<UILabel>("l", ui.Root.transform, Vector3.Zero, 400, 300);
            label.overflowMethod = overflow;
            // One repeat is 840 characters of markup, 300 of the long word and two spaces, 1142 in
            // all. As that is over 1000, 1 + length / 1000 repeats are enough for the slice: 9 *
            // 1142 = 10278 for a length of 8000. Shortening either sample below that would make
            // the slice throw.
            label.text = string.Concat(Enumerable.Repeat(Text("markup") + " " + Text("oneword") + " ", 1 + length / 1000))[..length];
            // The value is dropped; reading it makes sure the text has been laid out before the
            // counter is read.
            _ = label.lineCount;
            // shrinking lays the text out once for each size it tries, and a longer text tries more
            var sizes = overflow == UILabel.Overflow.ShrinkContent ? label.fontSize - label.finalFontSize + 1 : 1;
            return (double)measurer.Characters / sizes;
        }

        // The lengths differ by a factor of 8, so work in step with the length gives a ratio near
        // 8, and work growing with its square would give one near 64. The range leaves room for
        // the parts that don't scale exactly.
        var small = Measured(8_000);
        var large = Measured(64_000);
        // measuring every prefix tried made this ratio grow with the length itself (35 to 70 here)
        Assert.InRange(large / small, 7.0, 10.0);
    }
}
