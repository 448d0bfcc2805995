namespace Zomu.Client.Giant;

/// <summary>What the giant screen is opened for.</summary>
public enum GiantEBattleType
{
    None = 0,

    /// <summary>Plain management, from the main city's top bar.</summary>
    Giant = 1,

    /// <summary>The fight mode of the world-boss screen.</summary>
    WorldBoss = 2,

    /// <summary>The fight mode of a giant activity copy.</summary>
    activity = 3,
}
