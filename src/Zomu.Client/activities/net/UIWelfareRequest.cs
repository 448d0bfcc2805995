/*
 * Asks the server for the welfare state with messages that have no body, raising the wait
 * indicator before each. Nothing is returned here: the welfare module's answers arrive in
 * UIWelfareReception, the weekly list's in UIActivityReception.
 */
namespace Zomu.Client.Activities;

/// <summary>Senders of the welfare module.</summary>
public static class UIWelfareRequest
{
    public static void GetChargeInfo()
    {
        UIWaiting.Show();
        GameSocket.SendMessage(ENetModule.WELFARE, (int)EWelfareCmd.GET_INFO, null, false);
    }

    public static void GetExchangeInfo()
    {
        UIWaiting.Show();
        GameSocket.SendMessage(ENetModule.WELFARE, (int)EWelfareCmd.GET_EXCHANGE_INFO, null, false);
    }

    /// <summary>
    /// UIActivityReception calls this as well, after a growth fund purchase, because that answer is
    /// only a number.
    /// </summary>
    public static void GetFundInfo()
    {
        UIWaiting.Show();
        GameSocket.SendMessage(ENetModule.WELFARE, (int)EWelfareCmd.GET_FUND_INFO, null, false);
    }

    public static void GetNewPlayerChong()
    {
        UIWaiting.Show();
        GameSocket.SendMessage(ENetModule.WELFARE, (int)EWelfareCmd.GET_NEWPLAYERCHONG, null, false);
    }

    /// <summary>The weekly activity list; it travels on the activity module.</summary>
    public static void GetWeekActivo()
    {
        UIWaiting.Show();
        GameSocket.SendMessage(ENetModule.ACTIVITY, (int)EActivityCmd.Week_Active, null, false);
    }
}
