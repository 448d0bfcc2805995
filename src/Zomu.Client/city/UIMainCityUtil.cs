namespace Zomu.Client.City;

/// <summary>Where the player stands relative to the main city.</summary>
public static class UIMainCityUtil
{
    /// <summary>The player is in a battle started from the main city.</summary>
    public static bool IsInBattle;

    /// <summary>The main city screen is the current screen.</summary>
    public static bool IsInMainCity;
}
