namespace Zomu.Client.Shop;

/// <summary>
/// One lit pool red dot: the site, and what lights it: 0 a due free draw, a <c>TreasureGiveawayCfg</c> id a claimable
/// progress reward, a <c>TreasureTaskCfg</c> id (plus 100 in the site list) a claimable task.
/// </summary>
public sealed class CardPoolBadge
{
    public readonly int type;
    public readonly int id;

    public CardPoolBadge(int type, int id)
    {
        this.type = type;
        this.id = id;
    }

    public override string ToString() => type + ":" + id;
}
