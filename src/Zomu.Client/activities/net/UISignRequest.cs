/*
 * Sends the sign-in module's state requests, none with a body, whose replies UISignReception
 * handles; only the first-charge request raises the wait indicator, the others leave it alone.
 */
namespace Zomu.Client.Activities;

/// <summary>Senders of the sign-in module.</summary>
public static class UISignRequest
{
    public static void GetMonthSignInfo() => GameSocket.SendMessage(ENetModule.QIANDAO, (int)ESignCmd.GET_MonthSign, null, false);

    public static void GetSignInfo() => GameSocket.SendMessage(ENetModule.QIANDAO, (int)ESignCmd.QIANDAO_INFO, null, false);

    public static void GetFirstChargeStatus()
    {
        UIWaiting.Show();
        GameSocket.SendMessage(ENetModule.QIANDAO, (int)ESignCmd.FRIST_CHARGE_STATUS, null, false);
    }
}
