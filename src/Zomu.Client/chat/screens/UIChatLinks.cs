using System.Globalization;

namespace Zomu.Client.Guild;

/// <summary>
/// What a tapped link of a system notice does, by the notice's row: each asks first and acts on yes. A link's value
/// is its text without the delimiter at each end; a parameter's value is the text after its kind's colon.
/// </summary>
public static class UIChatLinks
{
    public const int ReplayNotice = 14;
    public const int RoomNotice = 34;
    public const int TrialNotice = 39;

    /// <summary>The callback a notice line's link gets; none for other notices or lines whose links are not live.</summary>
    public static ClickFunctionOnURL.ClickFunction? For(UIChatMessageRecord vo)
    {
        if (vo.type != 1) return null;
        return vo.noticeId switch
        {
            ReplayNotice => (_, url) => Replay(url),
            RoomNotice => (_, url) => JoinRoom(vo, url),
            TrialNotice => (_, _) => JoinTrial(vo),
            _ => null,
        };
    }

    /// <summary>The link text without its first and last character; empty when it is too short to hold a value.</summary>
    public static string LinkValue(string? url) => url is { Length: >= 2 } ? url[1..^1] : string.Empty;

    public static void Replay(string url)
    {
        var videoId = LinkValue(url);
        UIDialog.ShowTwoBtn(Language.text("ui_chat_ReplayBattle"), "ui_yes", "ui_no", () =>
        {
            BackMainCityMgr.instance.isFromChat = true;
            BattleRequest.ReplayBattle(videoId);
        }, null, 0, false);
    }

    /// <summary>The room id is a 64-bit number passed whole; a value that is no number goes as room 0, as the server then refuses it.</summary>
    public static long RoomId(string url)
    {
        var value = LinkValue(url);
        if (long.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var id)) return id;
        OutLog.LogWarning("a room link holds no room number: '" + value + "'; it is sent as room 0");
        return 0;
    }

    public static void JoinRoom(UIChatMessageRecord vo, string url)
    {
        var teamId = RoomId(url);
        UIDialog.ShowTwoBtn(Language.text("ui_teamCopy_EnterRoom"), "ui_yes", "ui_no", () =>
        {
            if (vo.ParamValue(0) is not { } key || TeamStageCfgHelper.instance.GetCfg(key) is not { } copy)
            {
                OutLog.LogError("a room link names no team copy: '" + vo.ParamValue(0) + "'");
                return;
            }
            if ((PlayerData.playerVo?.level ?? 0) < copy.openLv)
            {
                NetResultCode.TipResult(EResultCode.error_player_lv_not_enough);
                return;
            }
            UITeamStageRequest.JoinTeam(0, teamId);
            OpenViewMgr.instance.AddView(EPanelID.TCopyRoom, null);
        }, null, 0, false);
    }

    /// <summary>
    /// Asks only for a link that names a project and a stage as "kind:digits" each; any other is logged and left, so a
    /// malformed line cannot lead the player into a dialog that then sends nothing or the wrong stage.
    /// </summary>
    public static void JoinTrial(UIChatMessageRecord vo)
    {
        if (!TrialTarget(vo, out var project, out var gate))
        {
            OutLog.LogWarning("a trial link lacks its project or its stage: " + string.Join(",", vo.paramString ?? new List<string>()));
            return;
        }
        UIDialog.ShowTwoBtn(Language.text("是否加入试玩"), "ui_yes", "ui_no", () =>
        {
            if (ModuleOpenCfgHelper.CheackOpenFlag(ModuleType.BuildCopy, true) == OpenFlag.Close) return;
            UIDiyStageRequest.IncreaseMyDemo(project, gate);
        }, null, 0, false);
    }

    /// <summary>The project and stage of a trial notice, when its first two parameters are each a kind, a colon and digits.</summary>
    public static bool TrialTarget(UIChatMessageRecord vo, out long project, out int gate)
    {
        project = 0;
        gate = 0;
        var list = vo.paramString;
        if (list == null || list.Count < 2 || !KindAndDigits(list[0]) || !KindAndDigits(list[1])) return false;
        return long.TryParse(vo.ParamValue(0), NumberStyles.None, CultureInfo.InvariantCulture, out project)
            && int.TryParse(vo.ParamValue(1), NumberStyles.None, CultureInfo.InvariantCulture, out gate);
    }

    private static bool KindAndDigits(string? parameter)
    {
        var colon = parameter?.IndexOf(':') ?? -1;
        if (colon <= 0 || colon == parameter!.Length - 1) return false;
        for (var i = 0; i < colon; i++)
        {
            if (!char.IsAsciiDigit(parameter[i])) return false;
        }
        for (var i = colon + 1; i < parameter.Length; i++)
        {
            if (!char.IsAsciiDigit(parameter[i])) return false;
        }
        return true;
    }
}
