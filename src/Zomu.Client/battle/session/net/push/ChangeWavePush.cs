namespace Zomu.Client.Battle.Session;

/// <summary>The next enemy wave enters.</summary>
public class ChangeWavePush
{
    public int wave;

    /// <summary>The waves, from 1, whose cards enter now.</summary>
    public List<int> wavelist = new();

    public long captainId;
}
