using System.Globalization;

namespace Zomu.Client.Session;

/// <summary>
/// The server list view's model: tab 0 lists the account's own servers, every further tab one region of
/// the list, in the order the regions first appear. A region tab lists the servers of its own area id, and
/// the start tab is the tab of the device's time zone, found by that id.
/// </summary>
public sealed class ServerListTabs
{
    private readonly List<ServerAreaTypeCfg> _areas = new();
    private readonly List<ServerRecord> _shown = new();

    /// <summary>Builds the tabs from the server list held now.</summary>
    public ServerListTabs()
    {
        var zone = ServerListDataMgr.DeviceOffsetText();
        var seen = new HashSet<int>();
        foreach (var server in ServerListDataMgr.instance.serverList ?? new List<ServerRecord>())
        {
            if (!seen.Add(server.area)) continue;
            var row = ServerAreaTypeCfgHelper.instance.GetCfg(server.area);
            // an area without a row gets no tab and never matches a time zone
            if (row == null) continue;
            _areas.Add(row);
            if (row.HasTimeZone(zone)) matchingArea = row.id;
        }
    }

    /// <summary>The id of the region of the device's time zone (the last matching one); 0 for none.</summary>
    public int matchingArea { get; }

    /// <summary>The own-servers tab and one per region.</summary>
    public int TabCount => _areas.Count + 1;

    /// <summary>The tab selected last; -1 before any.</summary>
    public int selectedTab { get; private set; } = -1;

    /// <summary>The servers of the selected tab, in list order.</summary>
    public IReadOnlyList<ServerRecord> shown => _shown;

    /// <summary>The area id of a tab; 0 for the own-servers tab.</summary>
    public int AreaOf(int tab) => tab <= 0 || tab > _areas.Count ? 0 : _areas[tab - 1].id;

    /// <summary>The region's name for a region tab (already localised); empty for the own-servers tab.</summary>
    public string TabName(int tab) => tab <= 0 || tab > _areas.Count ? string.Empty : Language.text(_areas[tab - 1].name_);

    /// <summary>The own servers when the account has a history; else the region of the device's time zone; else the first region.</summary>
    public int StartTab()
    {
        if (ServerListDataMgr.instance.historyServerList.Count > 0) return 0;
        if (matchingArea != 0)
        {
            var index = _areas.FindIndex(a => a.id == matchingArea);
            if (index >= 0) return index + 1;
        }
        return TabCount > 1 ? 1 : 0;
    }

    /// <summary>Selects a tab (0 when out of range), fills its list and makes its first fitting server the chosen one.</summary>
    public IReadOnlyList<ServerRecord> Select(int tab)
    {
        if (tab < 0 || tab >= TabCount) tab = 0;
        selectedTab = tab;
        _shown.Clear();
        var data = ServerListDataMgr.instance;
        var all = data.serverList ?? new List<ServerRecord>();
        if (tab == 0)
        {
            AddFirst(all, data.last_serverId);
            foreach (var entry in data.historyServerList)
            {
                if (int.TryParse(entry, NumberStyles.Integer, CultureInfo.InvariantCulture, out var id)) AddFirst(all, id);
            }
        }
        else
        {
            var area = AreaOf(tab);
            _shown.AddRange(all.Where(s => s.area == area));
        }
        if (_shown.Count == 0) return _shown;
        var recommend = data.serverListVo?.recommend;
        var area0 = AreaOf(tab);
        var pick = recommend is { Count: > 0 } ? recommend.FirstOrDefault(s => s.area == area0) ?? _shown[0] : _shown[0];
        Pick(pick);
        return _shown;
    }

    private void AddFirst(List<ServerRecord> all, int id)
    {
        var server = all.FirstOrDefault(s => s.id == id);
        if (server != null && !_shown.Contains(server)) _shown.Add(server);
    }

    /// <summary>A row's click: when a row of the tab holds the server, it becomes the chosen one.</summary>
    public bool Pick(ServerRecord? server)
    {
        if (server == null || !_shown.Contains(server)) return false;
        ServerListDataMgr.instance.curServerVo = server;
        return true;
    }

    /// <summary>Whether a row shows its selection marker.</summary>
    public static bool IsSelected(ServerRecord row) => ReferenceEquals(ServerListDataMgr.instance.curServerVo, row);

    /// <summary>The list's confirm button: the login screen hides the list and refreshes its server line.</summary>
    public static void Confirm() => MessageCenter.PostMessage(EMessage.Login_Close_Server_List);
}
