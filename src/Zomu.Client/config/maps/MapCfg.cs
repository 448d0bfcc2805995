using System.Globalization;
using System.Numerics;

namespace Zomu.Client.Config;

/// <summary>A battle map: scene, passability, grid size, deployment cells, win condition, limits, camera and weathers.</summary>
public class MapCfg : ICfg
{
    public int id;

    /// <summary>4: offered in the user-made stage editor.</summary>
    public int mapType;

    public string _name = string.Empty;
    public string _description = string.Empty;

    /// <summary>The map's scene resource.</summary>
    public string staticMap = string.Empty;

    /// <summary>The map's passability resource.</summary>
    public string dynamicMap = string.Empty;

    /// <summary>Grid size: x positions and y positions joined by a comma.</summary>
    public string mapRange = string.Empty;

    /// <summary>Three integers: the battle camera's start point.</summary>
    public List<int> start_position = new();

    public int scale_min;
    public int scale_max;

    /// <summary>1: the battle camera cannot be turned.</summary>
    public int camera_rotation;

    /// <summary>Three integers added to the camera's initial rotation.</summary>
    public List<int> Initial_rotation = new();

    public EWinCondition winCondition;
    public string winArg = string.Empty;
    public int maxRound;

    /// <summary>Cards a team may bring onto the map.</summary>
    public int maxTroops;

    public string icon = string.Empty;

    /// <summary>Background sound while the map is shown.</summary>
    public string bgs = string.Empty;

    /// <summary>Weathers a battle on the map may draw.</summary>
    public List<int> weatherLimit = new();

    /// <summary>Deployment cells of the player's side: x,y,z points joined by '|'.</summary>
    public string playerPointA = string.Empty;

    /// <summary>Deployment cells of the enemy side.</summary>
    public string playerPointB = string.Empty;

    /// <summary>The weather last drawn by <see cref="RandomWeather"/>; 0 until then.</summary>
    public int weatherId;

    private List<Point3>? _playerPointA;
    private List<Point3>? _playerPointB;

    public string name => Language.text(_name);

    public string description => Language.text(_description);

    /// <summary>Missing elements of a short cell count as 0.</summary>
    public Vector3 StartVector3Position => new(Element(start_position, 0), Element(start_position, 1), Element(start_position, 2));

    public Vector3 InitialRotation => new(Element(Initial_rotation, 0), Element(Initial_rotation, 1), Element(Initial_rotation, 2));

    /// <summary>Draws one of the map's weathers (0 when it lists none) and keeps it in <see cref="weatherId"/>.</summary>
    public int RandomWeather
    {
        get
        {
            weatherId = weatherLimit.Count == 0 ? 0 : weatherLimit[Random.Shared.Next(weatherLimit.Count)];
            return weatherId;
        }
    }

    /// <summary>The win argument's texts between bars; none when there is no argument.</summary>
    public string[] GetWinArg1Or2() => winArg.Length == 0 ? Array.Empty<string>() : winArg.Split('|');

    /// <summary>The win argument as cells; a malformed text gives the cells before the fault (logged).</summary>
    public List<Point2> GetWinArg3() => StringUtil.StringToPoint2(winArg, '|', ',');

    public IReadOnlyList<Point3> GetPlayerPointA() => _playerPointA ??= StringUtil.StringToPoint3(playerPointA, '|', ',');

    public IReadOnlyList<Point3> GetPlayerPointB() => _playerPointB ??= StringUtil.StringToPoint3(playerPointB, '|', ',');

    /// <summary>
    /// Width and height. A piece that is no whole number counts as 0 (logged), and a cell with fewer
    /// than two pieces is filled up with 0, so a broken row gives an empty grid rather than a crash.
    /// </summary>
    public List<int> GetMapRange()
    {
        var pieces = mapRange.Split(',');
        var result = new List<int>(Math.Max(2, pieces.Length));
        var bad = false;
        foreach (var piece in pieces)
        {
            if (int.TryParse(piece, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n))
            {
                result.Add(n);
            }
            else
            {
                result.Add(0);
                bad = true;
            }
        }
        while (result.Count < 2)
        {
            result.Add(0);
            bad = true;
        }
        if (bad) EngineLog.Error($"MapCfg表地图{id}的mapRange“{mapRange}”不是两个整数，按0计");
        return result;
    }

    /// <summary>The map's passability cells; empty (logged) when the resource is missing.</summary>
    public IReadOnlyList<GridInfo> Gridcfg()
    {
        var passage = MapPassageCfgHelper.instance.GetCfg(dynamicMap);
        if (passage != null) return passage.passtable;
        EngineLog.Error($"MapCfg表地图{id}没有通行资源“{dynamicMap}”，格子为空");
        return Array.Empty<GridInfo>();
    }

    /// <summary>The cell index of each point, or none for no points.</summary>
    public List<int>? BackItemIndex(IReadOnlyList<Point3>? PointList)
    {
        if (PointList == null || PointList.Count == 0) return null;
        var height = GetMapRange()[1];
        var result = new List<int>(PointList.Count);
        foreach (var p in PointList) result.Add((p.x - 1) * height + p.y - 1);
        return result;
    }

    /// <summary>
    /// The deployment grid, one entry per cell index: the player's points (a cell in both lists is the
    /// player's), the enemy's, and the map cell under every other. A passability table shorter than
    /// the grid gives only the cells it holds.
    /// </summary>
    public List<FormationGridCell> GetMapItemIndex()
    {
        var grid = Gridcfg();
        var range = GetMapRange();
        var cells = range[0] * range[1];
        if (grid.Count < cells)
        {
            EngineLog.Error($"MapCfg表地图{id}的通行资源“{dynamicMap}”只有{grid.Count}格，少于{range[0]}×{range[1]}");
            cells = grid.Count;
        }
        var a = BackItemIndex(GetPlayerPointA());
        var b = BackItemIndex(GetPlayerPointB());
        var result = new List<FormationGridCell>(Math.Max(cells, 0));
        for (var i = 0; i < cells; i++)
        {
            var own = a?.IndexOf(i) ?? -1;
            if (own >= 0) result.Add(new FormationGridCell(i, MapItemType.PlayerBZh, own, null));
            else if (b != null && b.Contains(i)) result.Add(new FormationGridCell(i, MapItemType.Enemy, null));
            else result.Add(new FormationGridCell(i, MapItemType.NotGo, grid[i]));
        }
        return result;
    }

    private static float Element(List<int> list, int i) => i < list.Count ? list[i] : 0;

    public string GetKey() => id.ToString(CultureInfo.InvariantCulture);

    public void Init()
    {
    }

    public void AutoParse(string[] cells)
    {
        id = TableToType.ToInt(cells[0]);
        mapType = TableToType.ToInt(cells[1]);
        _name = cells[2];
        _description = cells[3];
        staticMap = cells[4];
        dynamicMap = cells[5];
        mapRange = cells[6];
        start_position = TableToType.ToListInt(cells[7]);
        scale_min = TableToType.ToInt(cells[8]);
        scale_max = TableToType.ToInt(cells[9]);
        camera_rotation = TableToType.ToInt(cells[10]);
        Initial_rotation = TableToType.ToListInt(cells[11]);
        winCondition = TableToType.ToEnum<EWinCondition>(cells[12]);
        winArg = cells[13];
        maxRound = TableToType.ToInt(cells[14]);
        maxTroops = TableToType.ToInt(cells[15]);
        icon = cells[16];
        bgs = cells[17];
        weatherLimit = TableToType.ToListInt(cells[18]);
        playerPointA = cells[19];
        playerPointB = cells[20];
    }
}
