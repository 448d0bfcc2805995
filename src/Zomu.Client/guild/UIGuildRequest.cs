namespace Zomu.Client.Guild;

/// <summary>Senders of the guild module.</summary>
public static class UIGuildRequest
{
    /// <summary>The player's guild; its answer opens the guild screen.</summary>
    public static void GetGuildInfo() => Send(UIGuildCmd.GET_UNION_INFO);

    /// <summary>The guilds the player may join; its answer opens the guild list.</summary>
    public static void GetGuildList() => Send(UIGuildCmd.GET_UNION_LIST);

    public static void GetEventList() => Send(UIGuildCmd.GET_EVENT_LIST);

    public static void GetApplyList() => Send(UIGuildCmd.GET_APPLY_LIST);

    public static void ExitGuild() => Send(UIGuildCmd.EXIT_UNION);

    /// <summary>The guild's open fragment requests; the answer opens their screen.</summary>
    public static void GetRequestList() => Send(UIGuildCmd.REQUEST_LIST);

    public static void GuildUpLevel() => Send(UIGuildCmd.ADD_UNION_LEVEL);

    public static void KickMember(long playerID) => Send(UIGuildCmd.KICK_MENEBER, new { playerId = playerID });

    public static void SetMemberPositon(long playerID, int position) => Send(UIGuildCmd.SET_POSITION, new { playerId = playerID, position });

    public static void TransferChairman(long playerID) => Send(UIGuildCmd.NEGOTIABLE, new { playerId = playerID });

    private static void Send(UIGuildCmd cmd)
    {
        UIWaiting.Show();
        GameSocket.SendMessage(ENetModule.UNION, (int)cmd, null, false);
    }

    /// <summary>Asks for the guild boss's battle; the reply enters it.</summary>
    public static void BattleBoss() => Send(UIGuildCmd.BATTLE_BOSS);

    /// <summary>The guild war's defence team.</summary>
    public static void GHYX_SetStrongholdTeam(List<long> cards) => Send(UIGuildCmd.GHYX_SET_STRONGHOLD_TEAM, new { cards });

    /// <summary>An attack on a stronghold's defender with the attack team.</summary>
    public static void GHYX_ATTACKStronghold(int id, long playerId) =>
        Send(UIGuildCmd.GHYX_ATTACK_STRONGHOLD, new { id, playerId, cards = GHYXDataMgr.instance.CardIdChallengeList });

    private static void Send(UIGuildCmd cmd, object body)
    {
        UIWaiting.Show();
        GameSocket.SendMessage(ENetModule.UNION, (int)cmd, body, false);
    }
}
