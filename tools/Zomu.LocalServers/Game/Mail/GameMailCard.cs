namespace Zomu.LocalServers.Game;

/// <summary>A card attached to a mail; card 0 stands for none.</summary>
public sealed class GameMailCard
{
    public int cardId;
    public int star;
}
