namespace Zomu.Client.Battle.Session;

/// <summary>Fetches a recorded battle.</summary>
public class ReplayBattleArgs
{
    public string? videoId;
}
