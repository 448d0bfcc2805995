namespace Zomu.Client.Pve;

/// <summary>Senders of the mining module.</summary>
public static class UIMiningRequest
{
    public static void GetMiningInfo()
    {
        UIWaiting.Show();
        GameSocket.SendMessage(ENetModule.MINING, (int)EMiningCmd.GET_MINING_INFO, null, false);
    }

    /// <summary>Buys <paramref name="num"/> bombs; the body comes back with the reply for its purchase record.</summary>
    public static void BuyMiningBomb(int num)
    {
        UIWaiting.Show();
        GameSocket.SendMessage(ENetModule.MINING, (int)EMiningCmd.BUY_MINING_BOMB, new UIMiningNetVo.BuyMiningBombCVo { buyNum = num }, true);
    }
}
