namespace Zomu.Client.Guild;

/// <summary>The guild's three buildings, in the order the building hub shows them.</summary>
public enum UIGuildBuildPartType
{
    Temple = 0,
    worldTree = 1,
    Smelting = 2,
}
