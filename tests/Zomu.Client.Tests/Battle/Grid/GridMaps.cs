using System.Globalization;
using System.Numerics;
using System.Text;
using System.Text.Json.Nodes;
using Zomu.Client.Battle.Rules;
using Zomu.Client.Battle.Session;
using Zomu.Client.Config;
using Zomu.Client.Config.Framework;
using Zomu.Client.Tests.Config;
using NodeDic = System.Collections.Generic.Dictionary<int, System.Collections.Generic.Dictionary<int, Zomu.Client.Battle.Rules.AStarState>>;

namespace Zomu.Client.Tests.Battle.Grid;

/// <summary>
/// Maps drawn as text, the top line the highest row (y = height) and the first character column x = 1: '.' plain
/// ground, '#' a barrier, 'o' sand (2 points in the sample rules), 'g' grass, 'k' abyss (3 points). Each drawing
/// becomes node states for searches without a battle, or a passability resource and map row for a battle on it.
/// </summary>
internal static class GridMaps
{
    /// <summary>The global rules' cell that makes every terrain cost 1, as the worked move ranges assume.</summary>
    public static readonly (string Cell, string Text) EveryTerrainCostsOne = ("battle_attribute_movements", "1,1,1,1,1,1,1,1,1,1,1,1");

    public static string[] Open(int width, int height) => Enumerable.Repeat(new string('.', width), height).ToArray();

    /// <summary>An open map with barriers on the cells named.</summary>
    public static string[] With(int width, int height, params (int x, int y)[] barriers) => Paint(Open(width, height), '#', barriers);

    /// <summary>The drawing with the character put on the cells.</summary>
    public static string[] Paint(string[] rows, char c, params (int x, int y)[] cells)
    {
        var grid = rows.Select(r => r.ToCharArray()).ToArray();
        foreach (var (x, y) in cells) grid[rows.Length - y][x - 1] = c;
        return grid.Select(r => new string(r)).ToArray();
    }

    public static EMapAttribute Attribute(char c) => c switch
    {
        '#' => EMapAttribute.Barrier,
        'o' => EMapAttribute.Orange,
        'g' => EMapAttribute.Green,
        'k' => EMapAttribute.Black,
        _ => EMapAttribute.Brownness,
    };

    /// <summary>The node states of the drawing, every cell free of actors; altitudes 0 unless given.</summary>
    public static NodeDic Nodes(string[] rows, Func<int, int, float>? altitude = null)
    {
        var (width, height) = (rows[0].Length, rows.Length);
        var nodes = new NodeDic();
        for (var x = 1; x <= width; x++)
        {
            var column = new Dictionary<int, AStarState>();
            nodes[x] = column;
            for (var y = 1; y <= height; y++)
            {
                var attribute = Attribute(rows[height - y][x - 1]);
                column[y] = new AStarState(new Vector2(x, y), attribute, altitude?.Invoke(x, y) ?? 0)
                {
                    type = attribute == EMapAttribute.Barrier ? NodeType.Barrier : NodeType.Empty,
                };
            }
        }
        return nodes;
    }

    /// <summary>The drawing as a passability resource: cells column by column, y rising, as the client reads them.</summary>
    public static string Passability(string[] rows, Func<int, int, double>? altitude = null, int? cellCount = null)
    {
        var (width, height) = (rows[0].Length, rows.Length);
        var cells = new List<string>();
        for (var x = 1; x <= width; x++)
        {
            for (var y = 1; y <= height; y++)
            {
                var h = (altitude?.Invoke(x, y) ?? 0).ToString("0.0###", CultureInfo.InvariantCulture);
                cells.Add("{\"a\":" + (int)Attribute(rows[height - y][x - 1]) + ",\"h\":" + h + "}");
            }
        }
        if (cellCount is { } count) cells = cells.Take(count).ToList();
        return "{\"width\":" + width + ",\"height\":" + height + ",\"passtable\":[" + string.Join(",", cells) + "]}";
    }

    /// <summary>
    /// Serves the drawing as map row <paramref name="mapId"/> beside the sample maps, its passability under a name
    /// of its own (the passability lookup keeps what it read for the life of the process).
    /// </summary>
    public static void Serve(BattleScope scope, int mapId, string[] rows, Func<int, int, double>? altitude = null, string? mapRange = null, int? cellCount = null)
    {
        var json = Passability(rows, altitude, cellCount);
        var name = "grid_" + Convert.ToHexString(System.Security.Cryptography.SHA1.HashData(Encoding.UTF8.GetBytes(json)))[..12].ToLowerInvariant();
        scope.Tables.Map(name, json);
        var mapRows = ContentFiles.Rows("MapCfg");
        mapRows.Add(RowText.Of<MapCfg>(("id", mapId), ("dynamicMap", name), ("mapRange", mapRange ?? rows[0].Length + "," + rows.Length),
            ("maxRound", 20), ("bgs", "Music/BGM_EMU")));
        scope.Tables.Load<MapCfgHelper, MapCfg>(mapRows.ToArray());
    }

    /// <summary>One card of a battle on a drawn map.</summary>
    internal sealed record Unit(EActorCamp Side, int X, int Y, long Id, int BaseId = 4, EConfigSource Source = EConfigSource.Card,
        int Movement = 2, double Jump = 1, bool Boss = false, string Alias = "", int Speed = 10, int Merge = 0, int Mp = 120, int Rage = 0);

    public static Unit Ours(long id, int x, int y, int movement = 2, double jump = 1) => new(EActorCamp.Our, x, y, id, Movement: movement, Jump: jump);

    public static Unit Theirs(long id, int x, int y, int baseId = 1001, bool boss = false) =>
        new(EActorCamp.Enemy, x, y, id, BaseId: baseId, Source: EConfigSource.Monster, Boss: boss);

    /// <summary>An init push on map <paramref name="mapId"/> with the units as its only cards, ours and one enemy wave.</summary>
    public static JsonObject Push(int mapId, params Unit[] units)
    {
        var push = BattleScope.InitPush();
        push["battleSceneId"] = mapId;
        JsonObject Card(Unit u, int group) => new()
        {
            ["playerId"] = u.Side == EActorCamp.Our ? BattleScope.Guid : 0,
            ["groupId"] = group,
            ["cardId"] = u.Id,
            ["baseCardId"] = u.BaseId,
            ["configSource"] = (int)u.Source,
            ["level"] = 1,
            ["maxHp"] = 1000,
            ["hp"] = 1000,
            ["maxMp"] = 120,
            ["mp"] = u.Mp,
            ["rage"] = u.Rage,
            ["jump"] = u.Jump,
            ["speed"] = u.Speed,
            ["movement"] = u.Movement,
            ["x"] = u.X,
            ["y"] = u.Y,
            ["alias"] = u.Alias,
            ["isBoss"] = u.Boss,
            ["usedSkills"] = new JsonArray(),
            ["attackSkill"] = new JsonObject { ["id"] = u.Source == EConfigSource.Card ? 101 : 201, ["level"] = 1 },
            ["mergeSkill"] = new JsonObject { ["id"] = u.Merge, ["level"] = 1 },
            ["buffList"] = new JsonArray(),
        };
        var ours = units.Where(u => u.Side == EActorCamp.Our).Select(u => (JsonNode)Card(u, BattleScope.OurGroup)).ToArray();
        var theirs = units.Where(u => u.Side != EActorCamp.Our).Select(u => (JsonNode)Card(u, BattleScope.EnemyGroup)).ToArray();
        push["ourarmy"]!["cardSVos"] = new JsonArray(new JsonObject { ["cardSVos"] = new JsonArray(ours) });
        push["enemy"]!["cardSVos"] = new JsonArray(new JsonObject { ["cardSVos"] = new JsonArray(theirs) });
        return push;
    }

    /// <summary>
    /// Begins a battle on the drawn map with the units standing on it, the first of ours (or the first unit)
    /// on turn. The scope must have a scene.
    /// </summary>
    public static BattleMapInfo Begin(BattleScope scope, string[] rows, params Unit[] units) => Begin(scope, rows, null, units);

    public static BattleMapInfo Begin(BattleScope scope, string[] rows, Func<int, int, double>? altitude, params Unit[] units)
    {
        const int mapId = 90;
        Serve(scope, mapId, rows, altitude);
        var map = BattleScope.Begin(Push(mapId, units));
        foreach (var model in map.roleList.Concat(map.enemyList)) scope.Stand(model);
        var first = map.roleList.Concat(map.enemyList).FirstOrDefault();
        if (first != null) BattleDataMgr.SetActivityActor(first, false);
        return map;
    }

    /// <summary>The model of the card in the running battle.</summary>
    public static BattleActorInfo Model(long id) =>
        BattleDataMgr.mapInfo!.roleList.Concat(BattleDataMgr.mapInfo.enemyList).Single(m => m.cardId == id);

    public static (int, int)[] Cells(IEnumerable<Point2> path) => path.Select(p => (p.x, p.y)).ToArray();

    public static (int, int)[] Cells(IEnumerable<Vector2> cells) => cells.Select(c => ((int)c.X, (int)c.Y)).ToArray();
}
