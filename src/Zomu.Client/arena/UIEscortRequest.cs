/*
 * Sends the escort module's requests: each method shows the wait indicator, then hands a command
 * and an optional body to GameSocket under ENetModule.CONVOY. The methods return nothing, so a
 * caller learns no outcome from the call itself.
 */
namespace Zomu.Client.Arena;

/// <summary>Senders of the escort module.</summary>
public static class UIEscortRequest
{
    public static void GetConvoyInfo()
    {
        UIWaiting.Show();
        GameSocket.SendMessage(ENetModule.CONVOY, (int)EConvoyCmd.GET_CONVOY_INFO, null, false);
    }

    /// <summary>Sends a convoy: the vehicle and its escort.</summary>
    public static void Convoy(int type, List<long> cards)
    {
        UIWaiting.Show();
        GameSocket.SendMessage(ENetModule.CONVOY, (int)EConvoyCmd.CONVOY, new { type, cards }, false);
    }

    public static void RefreshCar() => Send(EConvoyCmd.REFRESH, null);

    /// <summary>
    /// The anonymous object's member names serve as the JSON keys, so target travels as convoyId,
    /// and renaming a member changes the request.
    /// </summary>
    public static void Gadget(string? target, List<long> cards) => Send(EConvoyCmd.GADGET, new { convoyId = target, cardList = cards });

    public static void GetReward(string? id) => Send(EConvoyCmd.CONVOY_FINISH, new { convoyId = id });

    public static void BuyGadgetNum() => Send(EConvoyCmd.BUG_GADGET_NUM, null);

    public static void BuyConvoyNum() => Send(EConvoyCmd.BUG_CONVOY_NUM, null);

    public static void ChooseCarInfo(string? id) => Send(EConvoyCmd.CHOOSE_CAT_INFO, new { convoyId = id });

    public static void GetEvent() => Send(EConvoyCmd.GET_CONVOY_RECORD, null);

    /// <summary>
    /// A null body goes with commands that take no arguments, such as REFRESH.
    /// </summary>
    private static void Send(EConvoyCmd cmd, object? body)
    {
        UIWaiting.Show();
        GameSocket.SendMessage(ENetModule.CONVOY, (int)cmd, body, false);
    }
}
