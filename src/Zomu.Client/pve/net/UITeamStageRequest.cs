namespace Zomu.Client.Pve;

/// <summary>Senders of the team copy module; each shows the wait spinner its reply closes.</summary>
public static class UITeamStageRequest
{
    public static void CreateTeam(int fubenId) => Send(TeamStageCmd.CREATE_TEAM, new UITeamStageRecords.CreateTeamArgs { stageId = fubenId });

    /// <summary>
    /// Joins room <paramref name="teamId"/>, or with 0 the first room of the copy with a free slot. The id is the
    /// server's 64-bit one whole: a room past 2^31 is that room, not another.
    /// </summary>
    public static void JoinTeam(int fubenId, long teamId) => Send(TeamStageCmd.JOIN_TEAM, new UITeamStageRecords.JoinTeamArgs { stageId = fubenId, teamId = teamId });

    public static void ExitTeam() => Send(TeamStageCmd.EXIT_TEAM, null);

    public static void Ready() => Send(TeamStageCmd.READY, null);

    /// <summary>The cards the player brings into the room.</summary>
    public static void ChangeCard(List<long> cards) => Send(TeamStageCmd.CHANGE_CARD, new UITeamStageRecords.ChangeCardArgs { cards = new List<long>(cards) });

    public static void CancelReady() => Send(TeamStageCmd.CANCEL_READY, null);

    public static void Fight() => Send(TeamStageCmd.FIGHT, null);

    public static void Invitation() => Send(TeamStageCmd.INVITATION, null);

    public static void Kick(long playerId) => Send(TeamStageCmd.KICK, new UITeamStageRecords.KickOutArgs { playerId = playerId });

    /// <summary>One purchase of entry tickets; the server takes the diamonds and says the new counts by push.</summary>
    public static void BuyCoupon() => Send(TeamStageCmd.BUY_FUBEN_COUPON, null);

    private static void Send(TeamStageCmd cmd, object? body)
    {
        UIWaiting.Show();
        GameSocket.SendMessage(ENetModule.TEAM_FUBEN, (int)cmd, body, false);
    }
}
