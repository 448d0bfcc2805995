namespace Zomu.LocalServers.Game;

/// <summary>Request 6/8: the recorded battle of a video id.</summary>
public sealed class ReplayBattleArgs
{
    public string? videoId;
}
