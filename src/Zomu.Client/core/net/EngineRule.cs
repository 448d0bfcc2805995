namespace Zomu.Client.Core.Net;

/// <summary>Rules of the engine root. Only the lifecycle events are here so far.</summary>
public static class EngineRule
{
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
