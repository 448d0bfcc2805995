namespace Zomu.Client.Shop;

/// <summary>A drawn card that came as its pieces: the record the server sent and the entry's place in the draw.</summary>
public sealed class DrawCard
{
    public PlayerCardRecord vo;
    public int index;

    public DrawCard(PlayerCardRecord vo, int index)
    {
        this.vo = vo;
        this.index = index;
    }
}
