namespace Zomu.Client.Session;

/// <summary>Senders of the Role module; no request is remembered for its reply.</summary>
public static class UIRoleRequest
{
    /// <summary>The starting card every new role gets.</summary>
    public const int StartCardId = 4;

    public static void CreateRole(int cardId, string icon, string name, int scriptId)
    {
        Send(ERoleCmd.CREATE_PLAYER, new UIRoleRecords.CreatePlayerArgs { startCardId = cardId, icon = icon, name = name, scriptId = scriptId });
        UIWaiting.Show();
    }

    /// <summary>Opens the role creation screen.</summary>
    public static void CreateRole() => MessageCenter.PostMessage(EMessage.Open_View, EPanelID.CreateRole);

    public static void Ping()
    {
        UIWaiting.ShowPing();
        Send(ERoleCmd.PING, null);
    }

    public static void EnterMainScene() => Send(ERoleCmd.ENTER_MAIN_SCENE, null);

    public static void BuyPower()
    {
        Send(ERoleCmd.BUY_POWER_MAX, null);
        UIWaiting.Show();
    }

    public static void ChangePlayerName(string name)
    {
        UIWaiting.Show();
        Send(ERoleCmd.CHANGE_PLAYER_NAME, new UIRoleRecords.ChangePlayerNameArgs { name = name });
    }

    public static void ChangePlayerIcon(string icon)
    {
        UIWaiting.Show();
        Send(ERoleCmd.CHANGE_HEAD_ICON, new UIRoleRecords.ChangePlayerIconArgs { icon = icon });
    }

    public static void ChangePlayerTitle(string title)
    {
        UIWaiting.Show();
        Send(ERoleCmd.CHANGE_TITLE, new UIRoleRecords.ChangePlayerTitleArgs { title = title });
    }

    public static void SaveGuide(string value) => Send(ERoleCmd.SAVE_GUIDE, new UIRoleRecords.SaveGuideIdArgs { guide = value });

    /// <summary>Restores the loaded player on a new connection instead of logging in again.</summary>
    public static void ResetConnect()
    {
        var player = PlayerData.playerVo ?? throw new InvalidOperationException("no player to restore");
        Send(ERoleCmd.CHONG_LIAN, new UIRoleRecords.ReconnectArgs { playerId = player.guid });
    }

    /// <summary>Sent only by the refill timers the server's replies arm.</summary>
    internal static void RequestAddPower() => Send(ERoleCmd.REQUEST_ADD_POWER, null);

    internal static void RequestAddCoupon() => Send(ERoleCmd.REQUEST_ADD_COUPON, null);

    private static void Send(ERoleCmd cmd, object? body) => GameSocket.SendMessage(ENetModule.Role, (int)cmd, body, false);
}
