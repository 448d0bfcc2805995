namespace Zomu.Client.Battle.Rules;

/// <summary>Who or what occupies a cell for path finding.</summary>
public enum NodeType
{
    Empty = 0,
    Barrier = 1,

    /// <summary>A card of our side.</summary>
    Charactor = 2,

    /// <summary>A friendly unit of our side.</summary>
    Friend = 3,
    Enemy = 4,
}
