namespace Zomu.Client.Config.Framework;

/// <summary>Evolution stage of a card row; with the card's star it keys the duplicate-fragment table.</summary>
public enum ECardType
{
    Common = 0,
    Evolution = 1,
    EvolutionTwo = 2,
    EvolutionThree = 3,
    EvolutionFour = 4,
    EvolutionFive = 5,
    EvolutionSix = 6,
}
