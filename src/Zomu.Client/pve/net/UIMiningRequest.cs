namespace Zomu.Client.Pve;

/// <summary>Senders of the mining module.</summary>
public static class UIMiningRequest
{
    public static void GetMiningInfo()
    {
        UIWaiting.Show();
        GameSocket.SendMessage(ENetModule.MINING, (int)EMiningCmd.GET_MINING_INFO, null, false);
    }
}
