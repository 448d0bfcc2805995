namespace Zomu.Client.Pve;

/// <summary>Senders of the team copy module; each shows the wait spinner its reply closes.</summary>
public static class UITeamCopyRequest
{
    public static void CreateTeam(int fubenId) => Send(TeamCopyCmd.CREATE_TEAM, new UITeamCopyNetVo.CreateTeamCVo { fubenId = fubenId });

    /// <summary>
    /// Joins room <paramref name="teamId"/>, or with 0 the first room of the copy with a free slot. The id is the
    /// server's 64-bit one whole: a room past 2^31 is that room, not another.
    /// </summary>
    public static void JoinTeam(int fubenId, long teamId) => Send(TeamCopyCmd.JOIN_TEAM, new UITeamCopyNetVo.JoinTeamCVo { fubenId = fubenId, teamId = teamId });

    public static void ExitTeam() => Send(TeamCopyCmd.EXIT_TEAM, null);

    public static void Ready() => Send(TeamCopyCmd.READY, null);

    /// <summary>The cards the player brings into the room.</summary>
    public static void ChangeCard(List<long> cards) => Send(TeamCopyCmd.CHANGE_CARD, new UITeamCopyNetVo.ChangeCardCVo { cards = new List<long>(cards) });

    public static void CancelReady() => Send(TeamCopyCmd.CANCEL_READY, null);

    public static void Fight() => Send(TeamCopyCmd.FIGHT, null);

    public static void Invitation() => Send(TeamCopyCmd.INVITATION, null);

    public static void Kick(long playerId) => Send(TeamCopyCmd.KICK, new UITeamCopyNetVo.KickOutCvo { playerId = playerId });

    /// <summary>One purchase of entry tickets; the server takes the diamonds and says the new counts by push.</summary>
    public static void BuyCoupon() => Send(TeamCopyCmd.BUY_FUBEN_COUPON, null);

    private static void Send(TeamCopyCmd cmd, object? body)
    {
        UIWaiting.Show();
        GameSocket.SendMessage(ENetModule.TEAM_FUBEN, (int)cmd, body, false);
    }
}
