namespace Zomu.LocalServers.Game;

/// <summary>A stamina gift from one role to a friend on a day of the server's clock.</summary>
public sealed class GameStaminaGift
{
    public long from;
    public long to;

    /// <summary>The server's date, "yyyy-MM-dd".</summary>
    public string day = string.Empty;
}
