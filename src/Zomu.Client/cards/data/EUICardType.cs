namespace Zomu.Client.Cards;

/// <summary>The page of a card list: owned cards, card pieces, or the cards whose spare pieces can be extracted.</summary>
public enum EUICardType
{
    Card = 0,
    Debris = 1,
    CuiQu = 2,
}
