namespace Zomu.Client.Session;

/// <summary>Main-city state read by the core.</summary>
public static class UIMainCityDataMgr
{
    /// <summary>The player is in the main game.</summary>
    public static bool isGameing;
}
