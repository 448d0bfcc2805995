namespace Zomu.Client.Activities;

/// <summary>Senders of the battle pass module; each shows the wait indicator first.</summary>
public static class UIBattlePassRequest
{
    public static void GetBattlePassInfo() => Send(EBattlePassCmd.Get_WarMakesInfo, null);

    /// <summary>Claims one step, by its task id.</summary>
    public static void GetBattlePassOneReward(int ID) => Send(EBattlePassCmd.Get_Reward_One, new UIBattlePassRecords.RewardOneArgs { id = ID });

    /// <summary>Claims every claimable step of a pass type.</summary>
    public static void GetBattlePassAllReward(int Type) => Send(EBattlePassCmd.Get_Reward_All, new UIBattlePassRecords.RewardAllArgs { type = Type });

    private static void Send(EBattlePassCmd cmd, object? body)
    {
        UIWaiting.Show();
        GameSocket.SendMessage(ENetModule.WARMAKES, (int)cmd, body, false);
    }
}
