namespace Zomu.LocalServers.Game;

/// <summary>One car of the shared road: a role's convoy or a sample owner's, with its cards and what is left on it.</summary>
public sealed class GameEscortCar
{
    public string convoyId = string.Empty;
    public int typeId;
    public int lane;

    /// <summary>Arrival (ms, server clock).</summary>
    public long finishTime;

    /// <summary>End of the protection (ms, server clock).</summary>
    public long canGadgetTime;

    public long ownerId;
    public string ownerName = string.Empty;
    public string ownerIcon = string.Empty;
    public int ownerLevel;

    /// <summary>A sample owner's car, which sets out again once it has arrived; no role claims it.</summary>
    public bool sample;

    /// <summary>A sample car's minutes of protection after each start.</summary>
    public int sampleProtectMinutes;

    /// <summary>Taken off the road by a won loot; a role's convoy still waits for its claim.</summary>
    public bool looted;

    /// <summary>Goods left on the car.</summary>
    public int restNum;

    /// <summary>Loots tried on the car.</summary>
    public int gadgetNum;

    /// <summary>The roles that tried a loot of this car; each tries once.</summary>
    public List<long> lootedBy = new();

    public List<CardRecord> cards = new();
}
