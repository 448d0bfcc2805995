namespace Zomu.Client.Guild;

/// <summary>A line the player sends: a text, or an expression with an empty text.</summary>
public sealed class UIChatArgs
{
    public int channel;
    public string content = string.Empty;

    /// <summary>The private partner's name; empty outside the private channel.</summary>
    public string targetPlayerName = string.Empty;

    public int expressionId;
}
