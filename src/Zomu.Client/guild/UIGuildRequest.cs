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

    private static void Send(UIGuildCmd cmd)
    {
        UIWaiting.Show();
        GameSocket.SendMessage(ENetModule.UNION, (int)cmd, null, false);
    }
}
