namespace Zomu.LocalServers.Game;

/// <summary>Who or what holds a cell for path-finding; the numbers are the client's.</summary>
public enum BattleNode
{
    Empty = 0,
    Barrier = 1,

    /// <summary>A card of our side.</summary>
    Charactor = 2,

    Friend = 3,
    Enemy = 4,
}
