namespace Zomu.Client.Activities;

/// <summary>Senders of the battle pass module; each shows the wait indicator first.</summary>
public static class UIWarMakesRequest
{
    public static void GetWarMakesInfo() => Send(EWarMakesCmd.Get_WarMakesInfo, null);

    /// <summary>Claims one step, by its task id.</summary>
    public static void GetWarMakesOneReward(int ID) => Send(EWarMakesCmd.Get_Reward_One, new UIWarMakesRecords.RewardOneArgs { id = ID });

    /// <summary>Claims every claimable step of a pass type.</summary>
    public static void GetWarMakesAllReward(int Type) => Send(EWarMakesCmd.Get_Reward_All, new UIWarMakesRecords.RewardAllArgs { type = Type });

    private static void Send(EWarMakesCmd cmd, object? body)
    {
        UIWaiting.Show();
        GameSocket.SendMessage(ENetModule.WARMAKES, (int)cmd, body, false);
    }
}
