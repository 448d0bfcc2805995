namespace Zomu.Client.Pve;

/// <summary>Senders of the miracle module.</summary>
public static class UIMiracleRequest
{
    public static void GetMiracleInfo()
    {
        UIWaiting.Show();
        GameSocket.SendMessage(ENetModule.MIRACLE, (int)EMiracleCmd.GET_MIRACLE_INFO, null, false);
    }

    /// <summary>Buys <paramref name="buyNum"/> hunt points; the reply closes the number setter.</summary>
    public static void BuyMiracleCount(int buyNum)
    {
        UIWaiting.Show();
        GameSocket.SendMessage(ENetModule.MIRACLE, (int)EMiracleCmd.BUY_COUNT, new UIMiracleNetVo.BuyCountCVo { num = buyNum }, false);
    }
}
