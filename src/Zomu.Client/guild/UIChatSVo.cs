namespace Zomu.Client.Guild;

/// <summary>One chat message as the server sends it; so far what the chat badge reads.</summary>
public class UIChatSVo
{
    /// <summary>World 0, guild 1, system 2, private 3.</summary>
    public int channel;

    public string? name;
    public string? content;

    /// <summary>Set by the client once the player has seen the message.</summary>
    public bool isRead;

    public string? targetPlayerName;
}
