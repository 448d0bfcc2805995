namespace Zomu.Client.Pve;

/// <summary>Senders of the co-op copy module.</summary>
public static class UITeamCopyRequest
{
    /// <summary>One purchase of entry tickets; the server takes the diamonds and says the new counts by push.</summary>
    public static void BuyCoupon()
    {
        UIWaiting.Show();
        GameSocket.SendMessage(ENetModule.TEAM_FUBEN, (int)ETeamCopyCmd.BUY_COUPON, null, false);
    }

    /// <summary>The cards the player brings into the room.</summary>
    public static void ChangeCard(List<long> cards)
    {
        UIWaiting.Show();
        GameSocket.SendMessage(ENetModule.TEAM_FUBEN, (int)ETeamCopyCmd.CHANGE_CARD, new { cards }, false);
    }
}
