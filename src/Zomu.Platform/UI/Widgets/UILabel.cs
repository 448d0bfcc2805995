using System.Numerics;
using Zomu.Platform.Drawing;

namespace Zomu.Platform.UI;

/// <summary>
/// Text in the widget's rectangle. The layout (markup, wrapping, overflow, alignment) is worked out with the host's
/// text measurer when any input to it changes, and kept; drawing then only places the prepared runs on screen.
/// Sizes are UI units: a font size of 20 is 20 units, drawn at 20 times the UI scale in pixels.
/// </summary>
public class UILabel : UIWidget
{
    public enum Overflow { ShrinkContent, ClampContent, ResizeFreely, ResizeHeight }

    public enum Alignment { Automatic, Left, Center, Right }

    public string text = "";
    public int fontSize = 20;
    public Overflow overflowMethod = Overflow.ShrinkContent;
    public Alignment alignment = Alignment.Automatic;
    /// <summary>Whether "[rrggbb]…[-]" markup is read; off, the text is shown exactly as it stands.</summary>
    public bool supportEncoding = true;
    /// <summary>Extra units between lines.</summary>
    public int spacingY;
    public bool multiLine = true;
    /// <summary>Lines at most; 0 for no limit.</summary>
    public int maxLineCount;

    private readonly List<TextRun> _runs = new();
    private readonly List<TextLink> _links = new();
    private readonly List<Line> _lines = new();
    private readonly List<Piece> _pieces = new();
    private string _plain = "";
    // each plain character's advance at _advanceSize, read once per text and size
    private float[] _advances = Array.Empty<float>();
    private int _advanceSize = -1;
    private Snapshot _snapshot;
    private bool _laidOut;
    private int _printedFontSize;
    private Vector2 _printedSize;
    private float _textTop;
    internal int caretIndex = -1;

    private readonly record struct Line(int start, int length, float x, float width);

    private readonly record struct Piece(string text, float x, float y, bool hasColor, Color color);

    private readonly record struct Snapshot(string text, int fontSize, int width, int height, Overflow overflow, Alignment alignment,
        Pivot pivot, bool encoding, int spacingY, bool multiLine, int maxLines, ITextMeasurer? measurer);

    /// <summary>The text as shown: markup removed when it is read.</summary>
    public string processedText
    {
        get
        {
            EnsureLayout(CurrentMeasurer());
            return _plain;
        }
    }

    /// <summary>The size of the text as laid out, in UI units.</summary>
    public Vector2 printedSize
    {
        get
        {
            EnsureLayout(CurrentMeasurer());
            return _printedSize;
        }
    }

    /// <summary>The font size the text is drawn at after shrinking to fit.</summary>
    public int finalFontSize
    {
        get
        {
            EnsureLayout(CurrentMeasurer());
            return _printedFontSize;
        }
    }

    public int lineCount
    {
        get
        {
            EnsureLayout(CurrentMeasurer());
            return _lines.Count;
        }
    }

    /// <summary>Fits the rectangle to the text.</summary>
    public override void MakePixelPerfect()
    {
        var saved = overflowMethod;
        overflowMethod = Overflow.ResizeFreely;
        EnsureLayout(CurrentMeasurer());
        overflowMethod = saved;
    }

    internal override void PrepareLayout(ITextMeasurer measurer) => EnsureLayout(measurer);

    private static ITextMeasurer CurrentMeasurer() => EngineHost.Current?.TextMeasurer ?? HeadlessTextMeasurer.Instance;

    private void EnsureLayout(ITextMeasurer measurer)
    {
        var now = Take(measurer);
        if (_laidOut && now == _snapshot) return;
        Layout(measurer);
        _snapshot = Take(measurer);
        _laidOut = true;
    }

    private Snapshot Take(ITextMeasurer m) =>
        new(text, fontSize, width, height, overflowMethod, alignment, pivot, supportEncoding, spacingY, multiLine, maxLineCount, m);

    private void Layout(ITextMeasurer m)
    {
        text ??= "";
        if (supportEncoding)
        {
            _plain = TextMarkup.Parse(text, _runs, _links);
        }
        else
        {
            _plain = text;
            _runs.Clear();
            _links.Clear();
            if (text.Length > 0) _runs.Add(new TextRun(0, text.Length, false, Color.white));
        }

        _advanceSize = -1;
        var size = Math.Max(fontSize, 1);
        var wrap = overflowMethod != Overflow.ResizeFreely;
        BreakLines(m, size, wrap ? width : float.PositiveInfinity);
        if (overflowMethod == Overflow.ShrinkContent)
        {
            while (size > 1 && !Fits(m, size))
            {
                size--;
                BreakLines(m, size, width);
            }
        }
        var lineHeight = m.LineHeight(size) + spacingY;
        if (overflowMethod == Overflow.ClampContent)
        {
            var fit = Math.Max(0, (int)((height + spacingY) / lineHeight + 0.001f));
            if (_lines.Count > fit) _lines.RemoveRange(fit, _lines.Count - fit);
        }

        var maxWidth = 0f;
        foreach (var line in _lines) maxWidth = MathF.Max(maxWidth, line.width);
        var textHeight = _lines.Count == 0 ? 0f : _lines.Count * lineHeight - spacingY;
        if (overflowMethod == Overflow.ResizeFreely)
        {
            width = (int)MathF.Ceiling(maxWidth);
            height = (int)MathF.Ceiling(MathF.Max(textHeight, m.LineHeight(size)));
        }
        else if (overflowMethod == Overflow.ResizeHeight)
        {
            height = (int)MathF.Ceiling(MathF.Max(textHeight, m.LineHeight(size)));
        }
        _printedFontSize = size;
        _printedSize = new Vector2(maxWidth, textHeight);

        var o = PivotOffset(pivot);
        _textTop = (1f - o.Y) * (height - textHeight);
        var align = alignment != Alignment.Automatic ? alignment : o.X < 0.25f ? Alignment.Left : o.X > 0.75f ? Alignment.Right : Alignment.Center;
        _pieces.Clear();
        // lines and runs both go forward through the text, so each run is met from where the last line left it
        var firstRun = 0;
        for (var li = 0; li < _lines.Count; li++)
        {
            var line = _lines[li];
            var x = align switch
            {
                Alignment.Left => 0f,
                Alignment.Right => width - line.width,
                _ => (width - line.width) * 0.5f,
            };
            _lines[li] = line with { x = x };
            var y = _textTop + li * lineHeight;
            var lineEnd = line.start + line.length;
            while (firstRun < _runs.Count && _runs[firstRun].start + _runs[firstRun].length <= line.start) firstRun++;
            var offset = 0f;
            var measured = line.start;
            for (var r = firstRun; r < _runs.Count && _runs[r].start < lineEnd; r++)
            {
                var run = _runs[r];
                var a = Math.Max(run.start, line.start);
                var b = Math.Min(run.start + run.length, lineEnd);
                if (b <= a) continue;
                offset = Advance(offset, measured, a);
                measured = a;
                var piece = a == 0 && b == _plain.Length ? _plain : _plain.Substring(a, b - a);
                _pieces.Add(new Piece(piece, x + offset, y, run.hasColor, run.color));
            }
        }
    }

    /// <summary>Reads every plain character's advance at the size, unless they are already at hand.</summary>
    private void MeasureGlyphs(ITextMeasurer m, int size)
    {
        if (_advanceSize == size) return;
        if (_advances.Length < _plain.Length) _advances = new float[Math.Max(_plain.Length, _advances.Length * 2)];
        m.Advances(_plain.AsSpan(), size, _advances.AsSpan(0, _plain.Length));
        _advanceSize = size;
    }

    /// <summary><paramref name="width"/> (the width up to <paramref name="from"/>) carried on to <paramref name="to"/>, added left to right as the measurer adds.</summary>
    private float Advance(float width, int from, int to)
    {
        var advances = _advances;
        for (var i = from; i < to; i++) width += advances[i];
        return width;
    }

    private bool Fits(ITextMeasurer m, int size)
    {
        var lineHeight = m.LineHeight(size) + spacingY;
        var textHeight = _lines.Count * lineHeight - spacingY;
        if (textHeight > height + 0.01f) return false;
        foreach (var line in _lines)
        {
            if (line.width > width + 0.01f) return false;
        }
        return true;
    }

    /// <summary>Greedy breaking: at explicit line breaks, then before the word (or wide glyph) that would pass the width.</summary>
    private void BreakLines(ITextMeasurer m, int size, float maxWidth)
    {
        _lines.Clear();
        MeasureGlyphs(m, size);
        var text = _plain.AsSpan();
        var start = 0;
        while (start <= text.Length)
        {
            var nl = multiLine ? text[start..].IndexOf('\n') : -1;
            var end = nl < 0 ? text.Length : start + nl;
            WrapParagraph(maxWidth, start, end);
            if (nl < 0) break;
            start = end + 1;
            if (maxLineCount > 0 && _lines.Count >= maxLineCount) break;
        }
        if (maxLineCount > 0 && _lines.Count > maxLineCount) _lines.RemoveRange(maxLineCount, _lines.Count - maxLineCount);
    }

    /// <summary>
    /// Greedy lines of one paragraph over the characters' advances. Widths only grow as a line takes characters, so the
    /// line's width is carried forward a character at a time and the scan stops at the first that passes the width:
    /// each character is looked at a bounded number of times, whatever the paragraph's length.
    /// </summary>
    private void WrapParagraph(float maxWidth, int start, int end)
    {
        var text = _plain.AsSpan();
        if (end <= start)
        {
            _lines.Add(new Line(start, 0, 0, 0));
            return;
        }
        if (!multiLine)
        {
            _lines.Add(new Line(start, end - start, 0, Advance(0f, start, end)));
            return;
        }
        var lineStart = start;
        while (lineStart < end)
        {
            // the line takes one character whatever its width, then every further one that keeps it within the width
            var cut = lineStart + 1;
            var widthToCut = Advance(0f, lineStart, cut);
            while (cut < end)
            {
                var wider = widthToCut + _advances[cut];
                if (wider > maxWidth) break;
                widthToCut = wider;
                cut++;
            }
            if (cut == end && widthToCut <= maxWidth)
            {
                _lines.Add(new Line(lineStart, end - lineStart, 0, widthToCut));
                return;
            }
            var breakAt = cut;
            if (cut < end && !CanBreakBefore(text, cut))
            {
                var k = cut;
                while (k > lineStart + 1 && !CanBreakBefore(text, k)) k--;
                if (k > lineStart + 1) breakAt = k;
            }
            var lineEnd = breakAt;
            while (lineEnd > lineStart && text[lineEnd - 1] == ' ') lineEnd--;
            if (lineEnd == lineStart) lineEnd = breakAt;
            _lines.Add(new Line(lineStart, lineEnd - lineStart, 0, Advance(0f, lineStart, lineEnd)));
            lineStart = breakAt;
            while (lineStart < end && text[lineStart] == ' ') lineStart++;
        }
    }

    private static bool CanBreakBefore(ReadOnlySpan<char> text, int i) =>
        text[i] == ' ' || text[i - 1] == ' ' || HeadlessTextMeasurer.IsWide(text[i]) || HeadlessTextMeasurer.IsWide(text[i - 1]);

    internal override void Fill(DrawList list, UIRoot root)
    {
        var r = LocalRect();
        var fontPx = _printedFontSize * drawScale;
        foreach (var piece in _pieces)
        {
            var world = Vector2.Transform(new Vector2(r.X + piece.x, r.W - piece.y), worldMatrix);
            var screen = root.WorldToScreen(new Vector3(world, 0));
            var c = piece.hasColor ? new Color(piece.color.r * drawColor.r, piece.color.g * drawColor.g, piece.color.b * drawColor.b, piece.color.a * drawColor.a) : drawColor;
            list.AddText(screen.X, screen.Y, piece.text, fontPx, c, drawGrey);
        }
        if (caretIndex >= 0 && TryCaret(root.Measurer, caretIndex, out var cx, out var cy))
        {
            var top = Vector2.Transform(new Vector2(r.X + cx, r.W - cy), worldMatrix);
            var s = root.WorldToScreen(new Vector3(top, 0));
            var h = root.Measurer.LineHeight(_printedFontSize) * drawScale;
            list.AddRect(new Rect(s.X, s.Y, MathF.Max(1f, 2f * drawScale), h), drawColor, grey: drawGrey);
        }
    }

    /// <summary>The links of the text as laid out, indexing the plain text.</summary>
    public IReadOnlyList<TextLink> links
    {
        get
        {
            EnsureLayout(CurrentMeasurer());
            return _links;
        }
    }

    /// <summary>The link under a screen point (pixels, y down); null when the point is on no link of this label.</summary>
    public string? GetUrlAtPosition(Vector2 screen)
    {
        var index = GetCharacterIndexAtPosition(screen);
        if (index < 0) return null;
        foreach (var link in links)
        {
            if (index >= link.start && index < link.start + link.length) return link.url;
        }
        return null;
    }

    /// <summary>The plain-text index of the character under a screen point; -1 when the point is on no character.</summary>
    public int GetCharacterIndexAtPosition(Vector2 screen)
    {
        var m = CurrentMeasurer();
        EnsureLayout(m);
        if (_lines.Count == 0 || GetComponentInParent<UIRoot>() is not { } root) return -1;
        if (!Matrix4x4.Invert(worldMatrix, out var toLocal)) return -1;
        var local = Vector2.Transform(root.ScreenToWorld(screen), toLocal);
        var r = LocalRect();
        // from the rectangle's top left, y down, as the pieces are placed
        var px = local.X - r.X;
        var py = r.W - local.Y;
        var lineHeight = m.LineHeight(_printedFontSize) + spacingY;
        var li = (int)MathF.Floor((py - _textTop) / lineHeight);
        if (py < _textTop || li < 0 || li >= _lines.Count) return -1;
        var line = _lines[li];
        var x = line.x;
        for (var i = line.start; i < line.start + line.length; i++)
        {
            var w = m.Measure(_plain.AsSpan(i, 1), _printedFontSize).X;
            if (px >= x && px < x + w) return i;
            x += w;
        }
        return -1;
    }

    /// <summary>Where the caret before plain-text index <paramref name="index"/> goes, from the rectangle's top left.</summary>
    internal bool TryCaret(ITextMeasurer m, int index, out float x, out float y)
    {
        EnsureLayout(m);
        var lineHeight = m.LineHeight(_printedFontSize) + spacingY;
        x = 0;
        y = _textTop;
        if (_lines.Count == 0)
        {
            var o = PivotOffset(pivot);
            x = alignment == Alignment.Left || (alignment == Alignment.Automatic && o.X < 0.25f) ? 0 : width * o.X;
            y = (1f - o.Y) * (height - m.LineHeight(_printedFontSize));
            return true;
        }
        for (var i = 0; i < _lines.Count; i++)
        {
            var line = _lines[i];
            var last = i == _lines.Count - 1;
            if (index > line.start + line.length && !last) continue;
            var upto = Math.Clamp(index - line.start, 0, line.length);
            x = line.x + m.Measure(_plain.AsSpan(line.start, upto), _printedFontSize).X;
            y = _textTop + i * lineHeight;
            return true;
        }
        return false;
    }
}
