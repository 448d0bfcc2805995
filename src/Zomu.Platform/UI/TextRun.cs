namespace Zomu.Platform.UI;

/// <summary>
/// A stretch of plain text in one colour: <see cref="start"/> and <see cref="length"/> index the text with its
/// markup removed; <see cref="hasColor"/> false means the label's own colour.
/// </summary>
public readonly record struct TextRun(int start, int length, bool hasColor, Color color);
