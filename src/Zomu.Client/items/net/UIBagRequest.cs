namespace Zomu.Client.Items;

/// <summary>Senders of the bag module.</summary>
public static class UIBagRequest
{
    public static void RequestGoodsList() => GameSocket.SendMessage(ENetModule.Bag, (int)EBagCmd.GET_GOOD_LSIT, null, false);
}
