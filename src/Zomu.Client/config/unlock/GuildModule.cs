namespace Zomu.Client.Config.Unlock;

/// <summary>Guild buildings and modes that open with the guild's level.</summary>
public enum GuildModule
{
    Boss = 1,
    Temple = 2,
    WorldTree = 3,
    Smelt = 4,
    Dirll = 5,
}
