namespace Zomu.Client.Pve;

/// <summary>Senders of the miracle module; each shows the wait spinner its reply closes.</summary>
public static class UIMiracleRequest
{
    public static void GetMiracleInfo() => Send(EMiracleCmd.GET_MIRACLE_INFO, null);

    public static void SerchBoss() => Send(EMiracleCmd.SERCH_BOSS, null);

    /// <summary>Fights the offered boss, or escapes from it into the search cool-down.</summary>
    public static void KillBoss(bool isKill) => Send(EMiracleCmd.KILL_BOSS, new UIMiracleRecords.KillBossArgs { isKill = isKill });

    /// <summary>Buys <paramref name="buyNum"/> hunt points; the reply closes the number setter.</summary>
    public static void BuyMiracleCount(int buyNum) => Send(EMiracleCmd.BUY_COUNT, new UIMiracleRecords.BuyCountArgs { num = buyNum });

    public static void RemoveCD() => Send(EMiracleCmd.REMOVE_CD, null);

    public static void GetRankInfo() => Send(EMiracleCmd.GET_HURT_LIST, null);

    /// <summary>The hunt is refreshed by its pushes; there is nothing to ask.</summary>
    public static void UpdateInfo()
    {
    }

    private static void Send(EMiracleCmd cmd, object? body)
    {
        UIWaiting.Show();
        GameSocket.SendMessage(ENetModule.MIRACLE, (int)cmd, body, false);
    }
}
