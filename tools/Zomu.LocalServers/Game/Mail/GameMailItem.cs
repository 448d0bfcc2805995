namespace Zomu.LocalServers.Game;

/// <summary>An item attached to a mail.</summary>
public sealed class GameMailItem
{
    public int itemId;
    public int num;
}
