namespace Zomu.LocalServers.Game;

/// <summary>One attacker's damage to a stronghold.</summary>
public sealed class GameStrongholdHurt
{
    public string name = string.Empty;
    public int hurt;
}
