namespace Zomu.Client.UI;

/// <summary>One entry of a card list: an owned card, or a table row at a star count.</summary>
public class CardItemData
{
    public PlayerCardRecord? cardVo;
    public CardCfg? cardCfg;
    public int cardStar;

    public CardItemData(PlayerCardRecord vo)
    {
        cardVo = vo;
    }

    /// <summary>A row at <paramref name="cardStar"/> stars; -1 is the collection's stars for the row's quality step.</summary>
    public CardItemData(CardCfg cfg, int cardStar)
    {
        ArgumentNullException.ThrowIfNull(cfg);
        cardCfg = cfg;
        this.cardStar = cardStar == -1 ? PokedexStars(cfg) : cardStar;
    }

    /// <summary>The collection's stars of the row's quality step; a step the rules give none for is logged and shows none.</summary>
    public static int PokedexStars(CardCfg cfg)
    {
        var stars = WorldRule.card_pokedex_star_max;
        var step = cfg.cardMinType - 1;
        if (step >= 0 && step < stars.Count) return stars[step];
        EngineLog.Warning("card " + cfg.id + ": quality step " + cfg.cardMinType + " has no collection stars in card_pokedex_star_max (" + stars.Count + " steps); it shows no stars");
        return 0;
    }
}
