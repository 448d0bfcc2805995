namespace Zomu.Platform.Drawing;

/// <summary>Measures text as the backend will draw it; layout code never guesses glyph widths itself.</summary>
public interface ITextMeasurer
{
    /// <summary>Width and height in pixels of one line of text at the font size.</summary>
    System.Numerics.Vector2 Measure(ReadOnlySpan<char> text, float fontSize);

    /// <summary>The distance between two baselines at the font size, in pixels.</summary>
    float LineHeight(float fontSize);

    /// <summary>
    /// What each character adds to a line's width at the font size, such that the width <see cref="Measure"/> gives a
    /// range that keeps its character pairs whole is the sum of its advances from left to right (the second half of a
    /// pair adds 0). Layout reads them once per text and size instead of measuring every prefix it tries. The default
    /// measures each character alone, which holds for a measurer that adds up characters.
    /// </summary>
    void Advances(ReadOnlySpan<char> text, float fontSize, Span<float> advances)
    {
        for (var i = 0; i < text.Length; i++) advances[i] = Measure(text.Slice(i, 1), fontSize).X;
    }

    /// <summary>
    /// Makes ready ahead what measuring and drawing at the font size will need (the backend's glyph atlas), so that the
    /// first text at that size does not pay for it. Nothing to do for a measurer that keeps nothing.
    /// </summary>
    void Prepare(float fontSize)
    {
    }
}
