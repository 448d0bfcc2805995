namespace Zomu.Client.Cards;

/// <summary>Senders of the card module.</summary>
public static class UICardRequest
{
    public static void RequestCardList() => GameSocket.SendMessage(ENetModule.Card, (int)ECardCmd.GET_CARD, null, false);
}
