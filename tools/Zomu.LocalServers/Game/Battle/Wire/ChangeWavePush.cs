namespace Zomu.LocalServers.Game;

/// <summary>Push 10010: the enemy waves that enter now.</summary>
public sealed class ChangeWavePush
{
    public int wave;
    public List<int> wavelist = new();
    public long captainId;
}
