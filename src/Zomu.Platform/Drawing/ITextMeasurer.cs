namespace Zomu.Platform.Drawing;

/// <summary>Measures text as the backend will draw it; layout code never guesses glyph widths itself.</summary>
public interface ITextMeasurer
{
    /// <summary>Width and height in pixels of one line of text at the font size.</summary>
    System.Numerics.Vector2 Measure(ReadOnlySpan<char> text, float fontSize);

    /// <summary>The distance between two baselines at the font size, in pixels.</summary>
    float LineHeight(float fontSize);
}
