namespace Zomu.LocalServers.Game;

/// <summary>The commands of the module Giant this server answers.</summary>
public enum GiantCommand
{
    GiantList = 1,
    PartsUp = 3,
    SetCard = 4,
    GiantSkill = 5,
    CardPos = 6,
    WorldBoss = 7,
    WorldInfo = 9,
    WorldScore = 10,
    WorldBuy = 11,
    GetScore = 12,
}
