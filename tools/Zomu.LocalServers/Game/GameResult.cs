namespace Zomu.LocalServers.Game;

/// <summary>The result codes the stand-in answers with; the client shows each as its text "error_" + code.</summary>
public static class GameResult
{
    public const int Ok = 0;
    public const int PlayerNotFound = 7;
    public const int ReconnectFailure = 12;

    /// <summary>The server could not serve the request: a handler failed, or nothing here answers it.</summary>
    public const int ServerError = 13;

    public const int InvalidUserOrPassword = 114;
    public const int NameInvalid = 211;
    public const int NameConflict = 212;
}
