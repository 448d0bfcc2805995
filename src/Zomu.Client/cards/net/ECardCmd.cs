namespace Zomu.Client.Cards;

/// <summary>Commands of the card module used so far.</summary>
public enum ECardCmd
{
    GET_CARD = 1,
}
