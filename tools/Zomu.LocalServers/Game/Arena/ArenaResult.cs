namespace Zomu.LocalServers.Game;

/// <summary>The arena's own result codes, as the client names them.</summary>
public enum ArenaResult
{
    NotOpen = 901,
    TeamLength = 903,
    CardPlace = 904,
    BattlesShort = 905,
    Shared = 906,
}
