namespace Zomu.LocalServers.Game;

/// <summary>What the bag's rules read of an item row.</summary>
public sealed class BagItem
{
    public int Id { get; init; }

    /// <summary>0 not usable, 1 usable for its reward, 2 usable by choosing one of its drop groups.</summary>
    public int CanUse { get; init; }

    /// <summary>1 can be sold; anything else cannot.</summary>
    public int CanSell { get; init; }

    public int Price { get; init; }

    /// <summary>The reward row a use gives.</summary>
    public int UseArg { get; init; }

    /// <summary>The drop groups a choose-one item offers.</summary>
    public IReadOnlyList<int> Choices { get; init; } = [];

    public bool CanCompound { get; init; }

    /// <summary>A card fragment: made from its exchange item by the synthesis rule, though no synthesis lists it.</summary>
    public bool IsFragment { get; init; }

    /// <summary>The materials of one synthesis, item and count.</summary>
    public IReadOnlyList<(int item, int num)> Materials { get; init; } = [];

    /// <summary>The gold one synthesis costs.</summary>
    public int NeedGold { get; init; }

    public int MaxCount { get; init; }
}
