namespace Zomu.LocalServers.Game;

/// <summary>The equipment module's commands this server answers, and the piece sync it pushes.</summary>
public enum EquipCommand
{
    SyncPackage = 1,
    Make = 2,
    UpLevel = 3,
    UpStar = 4,
    Decompose = 5,

    /// <summary>Pushed: one piece made or changed.</summary>
    PieceSync = 6,

    /// <summary>Puts a piece on a card's slot, in place of what it wore there; an empty uid takes the slot's piece off.</summary>
    Wear = 7,

    EnchantPreview = 8,
    EnchantSave = 9,

    GetBagRoom = 10,
    BuyBagRoom = 11,

    /// <summary>Fills each empty slot of a card with the best unworn piece it may wear there.</summary>
    WearBest = 12,
}
