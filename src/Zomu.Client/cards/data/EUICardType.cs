namespace Zomu.Client.Cards;

/// <summary>The page of the card library: owned cards or card fragments.</summary>
public enum EUICardType
{
    Card = 0,
    Debris = 1,
}
