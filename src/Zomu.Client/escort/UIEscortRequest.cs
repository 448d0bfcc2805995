namespace Zomu.Client.Arena;

/// <summary>Senders of the escort module; each shows the wait indicator. Lists go as they stand at the call.</summary>
public static class UIEscortRequest
{
    public static void RefreshCar() => Send(UIEscortCmd.REFRESH, null);

    /// <summary>Loots a car with the confirmed loot team.</summary>
    public static void Loot(string? target, List<long> cards) =>
        Send(UIEscortCmd.GADGET, new UIEscortRecords.LootArgs { escortId = target, cardList = cards });

    /// <summary>Claims an own arrived convoy.</summary>
    public static void GetReward(string? id) => Send(UIEscortCmd.CONVOY_FINISH, new UIEscortRecords.EscortFinishArgs { escortId = id });

    public static void BuyLootNum() => Send(UIEscortCmd.BUG_GADGET_NUM, null);

    /// <summary>Sends a convoy: the car type and its team.</summary>
    public static void Escort(int type, List<long> cards) =>
        Send(UIEscortCmd.CONVOY, new UIEscortRecords.EscortArgs { type = type, cardId = cards });

    public static void BuyEscortNum() => Send(UIEscortCmd.BUG_CONVOY_NUM, null);

    public static void GetEscortInfo() => Send(UIEscortCmd.GET_CONVOY_INFO, null);

    /// <summary>Asks for another player's car with its cards.</summary>
    public static void ChooseCarInfo(string? id) => Send(UIEscortCmd.CHOOSE_CAT_INFO, new UIEscortRecords.ChooseCarArgs { escortId = id });

    public static void GetEvent() => Send(UIEscortCmd.GET_CONVOY_RECORD, null);

    private static void Send(UIEscortCmd cmd, object? body)
    {
        UIWaiting.Show();
        GameSocket.SendMessage(ENetModule.CONVOY, (int)cmd, body, false);
    }
}
