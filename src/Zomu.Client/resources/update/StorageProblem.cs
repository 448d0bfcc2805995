namespace Zomu.Client.Resources.Update;

/// <summary>Why a write into the data folder failed, as far as the player can act on it.</summary>
public enum StorageProblem
{
    /// <summary>Not a fault of the storage itself.</summary>
    None = 0,

    /// <summary>The disk (or the user's quota) is full.</summary>
    Full = 1,

    /// <summary>The data folder may not be written: its permissions, or a read-only file system.</summary>
    ReadOnly = 2,

    /// <summary>Another failure of the file system while writing.</summary>
    Other = 3,
}
