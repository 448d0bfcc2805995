namespace Zomu.Client.UI;

/// <summary>The queue of obtained-item pop-ups; so far only its switch for the main city.</summary>
public static class UIGetItemMgr
{
    /// <summary>While false, obtained-item pop-ups are not queued; set whenever a switch to "Main" is asked for.</summary>
    public static bool MainShow;
}
