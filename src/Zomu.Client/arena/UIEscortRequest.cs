namespace Zomu.Client.Arena;

/// <summary>Senders of the escort module.</summary>
public static class UIEscortRequest
{
    public static void GetConvoyInfo()
    {
        UIWaiting.Show();
        GameSocket.SendMessage(ENetModule.CONVOY, (int)EConvoyCmd.GET_CONVOY_INFO, null, false);
    }

    /// <summary>Sends a convoy: the vehicle and its escort.</summary>
    public static void Convoy(int type, List<long> cards)
    {
        UIWaiting.Show();
        GameSocket.SendMessage(ENetModule.CONVOY, (int)EConvoyCmd.CONVOY, new { type, cards }, false);
    }
}
