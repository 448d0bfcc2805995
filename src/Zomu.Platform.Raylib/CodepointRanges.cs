/*
 * Holds a font's coverage as an array of inclusive codepoint ranges. Parse reads the hexadecimal
 * text and sorts the ranges, which the binary search in Contains depends on, and ToString writes
 * them back in the same form.
 */
using System.Globalization;

namespace Zomu.Platform.Raylib;

/// <summary>The characters a font file covers, as fontconfig reports them ("20-7e a0-2e9 2ec ...").</summary>
public sealed class CodepointRanges
{
    private readonly (int Start, int End)[] _ranges;

    private CodepointRanges((int, int)[] ranges) => _ranges = ranges;

    /// <summary>Covers everything: used when fontconfig could not say.</summary>
    public static readonly CodepointRanges All = new([(0, 0x10FFFF)]);

    public static CodepointRanges Parse(string charset)
    {
        var ranges = new List<(int, int)>();
        foreach (var part in charset.Split(' ', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            var dash = part.IndexOf('-');
            var first = part[..(dash < 0 ? part.Length : dash)];
            // A part that is not hexadecimal is skipped and the rest still count; text with no
            // readable part gives an object that contains nothing.
            if (!int.TryParse(first, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var start)) continue;
            var end = start;
            // "20-7e" gives 32 to 126, while "2ec" has no dash and gives the single codepoint 748.
            if (dash >= 0 && !int.TryParse(part[(dash + 1)..], NumberStyles.HexNumber, CultureInfo.InvariantCulture, out end)) continue;
            if (end >= start) ranges.Add((start, end));
        }
        // Tuples sort by start and then by end.
        ranges.Sort();
        return new CodepointRanges(ranges.ToArray());
    }

    /// <summary>The ranges in fontconfig's form, which <see cref="Parse"/> reads back.</summary>
    public override string ToString() => string.Join(' ', _ranges.Select(r => r.Start == r.End
        ? r.Start.ToString("x", CultureInfo.InvariantCulture)
        : r.Start.ToString("x", CultureInfo.InvariantCulture) + "-" + r.End.ToString("x", CultureInfo.InvariantCulture)));

    public bool Contains(int codepoint)
    {
        // Needs ascending ranges that do not overlap, as each step drops the half on one side of
        // the middle range. With no ranges, hi starts at -1 and the answer is false.
        int lo = 0, hi = _ranges.Length - 1;
        while (lo <= hi)
        {
            var mid = (lo + hi) >> 1;
            if (codepoint < _ranges[mid].Start) hi = mid - 1;
            else if (codepoint > _ranges[mid].End) lo = mid + 1;
            else return true;
        }
        return false;
    }
}
