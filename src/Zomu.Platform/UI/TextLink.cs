namespace Zomu.Platform.UI;

/// <summary>A link of a label's text: <see cref="start"/> and <see cref="length"/> index the text with its markup removed.</summary>
public readonly record struct TextLink(int start, int length, string url);
