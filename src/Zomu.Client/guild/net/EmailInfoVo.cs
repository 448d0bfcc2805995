namespace Zomu.Client.Guild;

/// <summary>One mail as the server sends it; so far what the mail badge reads.</summary>
public class EmailInfoVo
{
    public int id;
    public string? name;

    /// <summary>The player has opened the mail.</summary>
    public bool isRead;

    public bool isGetItem;
}
