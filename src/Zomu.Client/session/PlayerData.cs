namespace Zomu.Client.Session;

/// <summary>Holder of the logged-in player's record; none before login.</summary>
public static class PlayerData
{
    public static PlayerVo? playerVo { get; set; }
}
