namespace Zomu.Client.Session;

/// <summary>
/// Holder of the logged-in player: the player record and the last account login reply. Both are
/// static, so disposing the per-account singleton does not touch them; a forced logout clears them itself.
/// </summary>
public sealed class PlayerData : PureSingletonForcible<PlayerData>
{
    private static PlayerRecord? _playerVo;

    /// <summary>The loaded player; setting it reads its time zone once, so no later time conversion parses it.</summary>
    public static PlayerRecord? playerVo
    {
        get => _playerVo;
        set
        {
            _playerVo = value;
            if (value == null) ServerTimeZone.Clear();
            else ServerTimeZone.Read(value.timezone);
        }
    }

    public static UIAccountRecords.UILoginAccountReply? accountVo { get; set; }

    public static void SetPlayerBaseVo(PlayerRecord? vo)
    {
        playerVo = vo;
        // the badges listen from the player's arrival on, so no check a reception posts before a screen asks is lost
        if (vo != null) RedPointManager.Create();
        if (vo != null) GameAnalytics.SetAccount(GetUserUnicodeID(), vo.level, vo.name ?? string.Empty, GameConnect.serverName);
    }

    public static void SetAccountVo(UIAccountRecords.UILoginAccountReply? vo) => accountVo = vo;

    /// <summary>Account, server and player joined by "-"; empty (and logged) while a part is missing.</summary>
    public static string GetUserUnicodeID()
    {
        try
        {
            var player = playerVo ?? throw new InvalidOperationException("no player is loaded");
            if (GameConnect.server == null) throw new InvalidOperationException("no game server is chosen");
            return player.accountId + "-" + GameConnect.serverId.ToString(System.Globalization.CultureInfo.InvariantCulture) + "-" +
                   player.guid.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        catch (InvalidOperationException e)
        {
            OutLog.LogError(e.Message, e.StackTrace);
            return string.Empty;
        }
    }

    /// <summary>Forgets the player, so nothing of a former session is sent for the next login.</summary>
    internal static void Clear()
    {
        playerVo = null;
        accountVo = null;
    }
}
