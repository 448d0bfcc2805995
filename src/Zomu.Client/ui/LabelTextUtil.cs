namespace Zomu.Client.UI;

/// <summary>Text from outside the client (player names, server names, notices) made safe to put into a label.</summary>
public static class LabelTextUtil
{
    /// <summary>The text as it stands, with its brackets escaped so it cannot inject colour or style markup.</summary>
    public static string Escape(string? text) => TextMarkup.Escape(text);
}
