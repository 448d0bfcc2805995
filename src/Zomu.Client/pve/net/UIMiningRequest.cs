/*
 * Turns mining actions into messages for the MINING module, pairing each command with its body
 * from UIMiningNetVo, or with null where the command needs none. All but the bomb purchase go
 * through the private Send, which differs only in not asking for the body back. Nothing is stored
 * or returned here, so a caller learns the outcome from the reply.
 */
namespace Zomu.Client.Pve;

/// <summary>Senders of the mining module; each shows the wait spinner, which the reply takes down.</summary>
public static class UIMiningRequest
{
    public static void GetMiningInfo() => Send(EMiningCmd.GET_MINING_INFO, null);

    public static void Mining(int index, bool isUseBoom) => Send(EMiningCmd.MINING, new UIMiningNetVo.MiningCVo { index = index, isUseBomb = isUseBoom });

    public static void CancelMining() => Send(EMiningCmd.CANCEL_MINIG, null);

    /// <summary>Buys <paramref name="num"/> bombs; the body comes back with the reply for its purchase record.</summary>
    public static void BuyMiningBomb(int num)
    {
        UIWaiting.Show();
        // True brings the sent body back as clientJson, which UIMiningReception passes to
        // QuickBuyRecord.Reply; the shared Send passes false and would lose it.
        GameSocket.SendMessage(ENetModule.MINING, (int)EMiningCmd.BUY_MINING_BOMB, new UIMiningNetVo.BuyMiningBombCVo { buyNum = num }, true);
    }

    public static void ResetMining() => Send(EMiningCmd.RESET_MINING, null);

    public static void AttackBoss(int index) => Send(EMiningCmd.ATTACK_BOSS, new UIMiningNetVo.AttackBossCVo { index = index });

    public static void SweepMining(int index, int sweepID) => Send(EMiningCmd.SWEEP_MINING, new UIMiningNetVo.SweepMiningCVo { index = index, sweepId = sweepID });

    /// <summary>
    /// The argument travels as index, not as a sweepId: GetSweepReward(2) sends index 2, while
    /// SweepMining(2, 5) sends index 2 and sweepId 5.
    /// </summary>
    public static void GetSweepReward(int sweepID) => Send(EMiningCmd.GET_SWEEP_REWARD, new UIMiningNetVo.GetSweepRewardCVo { index = sweepID });

    public static void GetMiningReward() => Send(EMiningCmd.GET_MINING_REWARD, null);

    public static void BuyPower() => Send(EMiningCmd.BUY_MINING_POWER, null);

    /// <summary>Opens the lowest slot not yet open.</summary>
    public static void BuySweep() => Send(EMiningCmd.BUY_MINING_SWEEP, new UIMiningNetVo.BuySweepCVo { index = UIMiningDataMgr.instance.NextSweepSlot() });

    public static void BombBoss(int index) => Send(EMiningCmd.EXPLODE_BOSS, new UIMiningNetVo.ExplodeBossCVo { index = index });

    public static void BuySpeedUp(int id) => Send(EMiningCmd.MINING_SPEEDUP, new UIMiningNetVo.SpeedUpCVo { index = id });

    private static void Send(EMiningCmd cmd, object? body)
    {
        UIWaiting.Show();
        GameSocket.SendMessage(ENetModule.MINING, (int)cmd, body, false);
    }
}
