namespace Zomu.Client.Pve;

/// <summary>Senders of the miracle module.</summary>
public static class UIMiracleRequest
{
    public static void GetMiracleInfo()
    {
        UIWaiting.Show();
        GameSocket.SendMessage(ENetModule.MIRACLE, (int)EMiracleCmd.GET_MIRACLE_INFO, null, false);
    }
}
