namespace Zomu.LocalServers.Game;

/// <summary>What an arena battle's end says and what it leaves behind: the arena module answers for its own fights.</summary>
public interface IArenaReferee
{
    /// <summary>The battle type of a matched arena fight.</summary>
    const int ArenaType = 3;

    /// <summary>The end push's record, the arena's counts moved by the outcome.</summary>
    object Ended(LocalBattle battle, bool won);

    /// <summary>The battle's recording is kept under <paramref name="videoId"/>: the arena's record of it is added.</summary>
    void Recorded(LocalBattle battle, string videoId);
}
