namespace Zomu.Client.Session;

/// <summary>The start-up data batch.</summary>
public static class GameInitRequest
{
    /// <summary>True while the start-up data batch runs.</summary>
    public static bool isInitRequest;
}
