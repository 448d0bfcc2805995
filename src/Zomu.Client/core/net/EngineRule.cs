namespace Zomu.Client.Core.Net;

/// <summary>Rules of the engine root: UI reference sizes, the heartbeat period and the lifecycle events.</summary>
public static class EngineRule
{
    /// <summary>The UI reference width; the root sets 1280 or 1560 by the screen's shape.</summary>
    public static int GameWidth = 1280;

    public static int GameHeight = 720;

    /// <summary>Seconds between heartbeats.</summary>
    public const int PingTime = 2;

    /// <summary>The main lifecycle events raised through the UI event manager.</summary>
    public enum GameMainEvent
    {
        OnAwake = 0,
        OnDestroy = 1,
        OnLogout = 2,
        OnLogin = 3,
        Msg_Rec = 4,
    }
}
