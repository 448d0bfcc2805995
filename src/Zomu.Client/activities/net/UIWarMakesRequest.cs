namespace Zomu.Client.Activities;

/// <summary>Senders of the battle pass module.</summary>
public static class UIWarMakesRequest
{
    public static void GetWarMakesInfo()
    {
        UIWaiting.Show();
        GameSocket.SendMessage(ENetModule.WARMAKES, (int)EWarMakesCmd.Get_WarMakesInfo, null, false);
    }
}
