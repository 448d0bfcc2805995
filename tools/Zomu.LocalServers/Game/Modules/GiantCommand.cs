namespace Zomu.LocalServers.Game;

/// <summary>The commands of the module Giant this server answers.</summary>
public enum GiantCommand
{
    SetCard = 4,
    GiantSkill = 5,
}
