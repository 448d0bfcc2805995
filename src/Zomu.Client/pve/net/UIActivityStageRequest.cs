namespace Zomu.Client.Pve;

/// <summary>Senders of the activity copy module.</summary>
public static class UIActivityStageRequest
{
    public static void GetStageInfo() => GameSocket.SendMessage(ENetModule.ACTIVITY_FUBEN, (int)EActivityStageCmd.ACTIVITY_FUBEN_INFO, null, false);

    /// <summary>Asks for the battle of an activity stage; the reply enters it with the giants or the chosen cards.</summary>
    public static void EnterBattle(int levelId, bool isGiant)
    {
        UIWaiting.Show();
        GameSocket.SendMessage(ENetModule.ACTIVITY_FUBEN, (int)EActivityStageCmd.BATTLE_FUBEN, new ActivityStageRecords.EnterActivityStageArgs { levelId = levelId, isGiant = isGiant ? 1 : 0 }, false);
    }

    /// <summary>Buys one more attempt of a big type for today.</summary>
    public static void BuyCount(int type)
    {
        UIWaiting.Show();
        GameSocket.SendMessage(ENetModule.ACTIVITY_FUBEN, (int)EActivityStageCmd.BUY_FUBEN_COUNTS, new ActivityStageRecords.BuyActivityStageArgs { bigStageType = type }, false);
    }

    /// <summary>The activity team's formation.</summary>
    public static void SavePosCard() =>
        GameSocket.SendMessage(ENetModule.ACTIVITY_FUBEN, (int)EActivityStageCmd.SAVE_POS_CARD, new UIArenaRecords.SetFormationArgs { cardPoslist = UIPresetTeamMgr.instance.FormationToSend() }, false);

    /// <summary>The levels that may be swept.</summary>
    public static void GetSweepAwayLevel() => GameSocket.SendMessage(ENetModule.ACTIVITY_FUBEN, (int)EActivityStageCmd.SWEEP_AWAY_LEVEL, null, false);

    /// <summary>Sweeps one level for an attempt; no spinner, the row only waits for the fresh sweep list.</summary>
    public static void Sweep(int levelId) =>
        GameSocket.SendMessage(ENetModule.ACTIVITY_FUBEN, (int)EActivityStageCmd.SWEEP_LEVEL, new ActivityStageRecords.SweepLevelArgs { levelId = levelId }, false);
}
