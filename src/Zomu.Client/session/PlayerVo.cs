namespace Zomu.Client.Session;

/// <summary>The logged-in player's record as the server sends it.</summary>
public class PlayerVo
{
    public int level;
    public int vipLevel;

    /// <summary>Days on which the player has logged in, counted by the server.</summary>
    public int cumulativeLoginDays;
}
