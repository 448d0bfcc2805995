namespace Zomu.Client.Battle.Rules;

/// <summary>The colour of a cell square, and the name of the square's child that shows it.</summary>
public enum EQuadType
{
    /// <summary>The attack range of an enemy's skill.</summary>
    Red = 0,

    /// <summary>The move range.</summary>
    Blue = 1,

    /// <summary>The explosion area of a skill.</summary>
    Yellow = 2,

    /// <summary>The attack range of our skill.</summary>
    Green = 3,
}
