namespace Zomu.LocalServers.Game;

/// <summary>A collect row's exchanges, as the count reply carries them.</summary>
public sealed class GameCollectCount
{
    public int id;
    public int count;
}
