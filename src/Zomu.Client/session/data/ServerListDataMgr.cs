using System.Globalization;

namespace Zomu.Client.Session;

/// <summary>
/// The server list, the account's server history and the chosen server. The chosen server survives a new
/// list; a forced logout does not drop it.
/// </summary>
public sealed class ServerListDataMgr : PureSingleton<ServerListDataMgr>
{
    private ServerRecord? _curServerVo;

    public ServerListRecord? serverListVo;

    /// <summary>The recommended servers, then the others; null before the first list.</summary>
    public List<ServerRecord>? serverList;

    public int last_serverId;

    public List<string> historyServerList = new();

    /// <summary>How the device's UTC offset is found; tests put a fixed zone here.</summary>
    public static Func<TimeSpan> DeviceUtcOffset { get; set; } = DeviceZoneOffset;

    /// <summary>The device zone's offset from UTC now, on the device's clock.</summary>
    public static TimeSpan DeviceZoneOffset() => DeviceClock.Zone.GetUtcOffset(DeviceClock.UtcNow());

    public bool updateServerResult => serverList is { Count: > 0 };

    /// <summary>The chosen server, chosen first when none is; null without a server list.</summary>
    public ServerRecord? curServerVo
    {
        get
        {
            if (serverList == null) return null;
            return _curServerVo ??= Choose();
        }
        set => _curServerVo = value;
    }

    /// <summary>Takes a new server list reply: recommended entries, then the others (a server in both is held twice).</summary>
    public void SetServerList(ServerListRecord vo)
    {
        serverListVo = vo;
        var all = new List<ServerRecord>();
        if (vo.recommend != null) all.AddRange(vo.recommend);
        if (vo.common != null) all.AddRange(vo.common);
        serverList = all;
    }

    /// <summary>Last server played, then the saved name, then a server of the device's time zone (recommended first), then the first.</summary>
    private ServerRecord? Choose()
    {
        var list = serverList!;
        ServerRecord? found = null;
        if (last_serverId != 0)
        {
            foreach (var s in list) if (s.id == last_serverId) found = s;
        }
        else
        {
            var saved = SettingData.setting.serverName;
            foreach (var s in list) if (s.name == saved) found = s;
        }
        if (found != null) return found;
        var zone = DeviceOffsetText();
        found = serverListVo?.recommend?.FirstOrDefault(s => InZone(s, zone)) ?? list.FirstOrDefault(s => InZone(s, zone));
        return found ?? list.FirstOrDefault();
    }

    private static bool InZone(ServerRecord server, string zone) =>
        ServerAreaTypeCfgHelper.instance.GetCfg(server.area)?.HasTimeZone(zone) ?? false;

    /// <summary>The device's offset from UTC in whole hours: "+8", "-5", "+0" (a half hour is dropped).</summary>
    public static string DeviceOffsetText() => OffsetText(DeviceUtcOffset());

    public static string OffsetText(TimeSpan offset)
    {
        var hours = (int)offset.TotalHours;
        return (hours >= 0 ? "+" : "-") + Math.Abs(hours).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The server's one line: state, name and load; the maintenance text without a server.</summary>
    public static string GetToServerName(ServerRecord? server)
    {
        if (server == null) return Language.text("ui_login_whz");
        if (server.state == 0) return Language.text("ui_login_whz") + LabelTextUtil.Escape(server.name);
        var load = server.maxconnections == 0 ? 0.0 : (double)server.connections / server.maxconnections;
        return Language.text("ui_login_zc") + LabelTextUtil.Escape(server.name) + Language.text(load < 0.8 ? "ui_login_lc" : "ui_login_bm");
    }

    internal void ResetForTests()
    {
        _curServerVo = null;
        serverListVo = null;
        serverList = null;
        last_serverId = 0;
        historyServerList = new List<string>();
    }
}
