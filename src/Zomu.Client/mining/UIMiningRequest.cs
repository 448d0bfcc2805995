namespace Zomu.Client.Pve;

/// <summary>Senders of the mining module; each shows the wait indicator first.</summary>
public static class UIMiningRequest
{
    /// <summary>The analytics name of a field reset paid in diamonds.</summary>
    public const string ResetPurchase = "重置矿区";

    /// <summary>The analytics name of a mining stamina purchase.</summary>
    public const string PowerPurchase = "购买矿区体力";

    /// <summary>The project slots a player can open.</summary>
    public const int SweepSlots = 3;

    public static void GetMiningInfo() => Send(EMiningCmd.GET_MINING_INFO, null);

    public static void Mining(int index, bool isUseBoom) => Send(EMiningCmd.MINING, new UIMiningRecords.MiningArgs { index = index, isUseBomb = isUseBoom });

    public static void CancelMining() => Send(EMiningCmd.CANCEL_MINIG, null);

    /// <summary>Buys <paramref name="num"/> bombs; the body comes back with the reply for its purchase record.</summary>
    public static void BuyMiningBomb(int num) => Send(EMiningCmd.BUY_MINING_BOMB, new UIMiningRecords.BuyMiningBombArgs { buyNum = num }, true);

    /// <summary>
    /// Resets the field. What it pays is noted now, while the bag still shows whether a reset item is held: the reply
    /// comes after the server has taken it, and only a reset the server made is recorded as a purchase.
    /// </summary>
    public static void ResetMining()
    {
        UIMiningDataMgr.instance.resetPrice = UIBagUtil.ItemCount(WorldRule.mining_reset_cost_item) > 0 ? 0 : WorldRule.mining_reset_cost_diamond;
        Send(EMiningCmd.RESET_MINING, null);
    }

    public static void AttackBoss(int index) => Send(EMiningCmd.ATTACK_BOSS, new UIMiningRecords.AttackBossArgs { index = index });

    public static void SweepMining(int index, int sweepID) => Send(EMiningCmd.SWEEP_MINING, new UIMiningRecords.SweepMiningArgs { index = index, sweepId = sweepID });

    public static void GetSweepReward(int sweepID) => Send(EMiningCmd.GET_SWEEP_REWARD, new UIMiningRecords.GetSweepRewardArgs { index = sweepID });

    public static void GetMiningReward() => Send(EMiningCmd.GET_MINING_REWARD, null);

    public static void BuyPower() => Send(EMiningCmd.BUY_MINING_POWER, null);

    /// <summary>Opens the lowest slot not yet open; with every slot open there is nothing to buy.</summary>
    public static void BuySweep()
    {
        if (NextSweepSlot(UIMiningDataMgr.instance.hasOpenedSweeps) is not { } slot)
        {
            OutLog.LogError("every project slot is open; no slot is bought", Environment.StackTrace);
            return;
        }
        Send(EMiningCmd.BUY_MINING_SWEEP, new UIMiningRecords.BuySweepArgs { index = slot });
    }

    /// <summary>The lowest project slot not among <paramref name="opened"/>; none when all are open.</summary>
    public static int? NextSweepSlot(IReadOnlyCollection<int> opened)
    {
        for (var slot = 1; slot <= SweepSlots; slot++)
        {
            if (!opened.Contains(slot)) return slot;
        }
        return null;
    }

    public static void BombBoss(int index) => Send(EMiningCmd.EXPLODE_BOSS, new UIMiningRecords.ExplodeBossArgs { index = index });

    /// <summary>Finishes the project of slot <paramref name="id"/> for diamonds; the slot comes back with the reply, which names none.</summary>
    public static void BuySpeedUp(int id) => Send(EMiningCmd.MINING_SPEEDUP, new UIMiningRecords.SpeedUpArgs { index = id }, true);

    private static void Send(EMiningCmd cmd, object? body, bool isReturnClientData = false)
    {
        UIWaiting.Show();
        GameSocket.SendMessage(ENetModule.MINING, (int)cmd, body, isReturnClientData);
    }
}
