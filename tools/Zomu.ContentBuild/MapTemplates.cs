using System.Text;
using System.Text.Json.Nodes;
using Zomu.Client.Config;
using Zomu.Client.Core.Util;

namespace Zomu.ContentBuild;

/// <summary>
/// The battle map templates ("prefabs/mapprefab/update/" + the map row's static map), made from the map's own
/// passability file (content/mapconfig/ + its dynamic map + ".xml"), so what the player sees and where the rules let
/// them walk cannot disagree: one box per cell with its top at the cell's altitude, coloured by its terrain with a
/// faint checker, barriers as raised dark blocks, and a box collider per cell that a tap's ray hits.
/// </summary>
public static class MapTemplates
{
    public const string Prefix = "prefabs/mapprefab/update/";
    public const string GroundName = "Ground";

    /// <summary>How far a barrier stands over its cell, and the depth every cell's box reaches below its top.</summary>
    public const float BarrierRise = 0.6f;
    public const float BaseDepth = 0.2f;
    public const float CellSize = 0.96f;

    private static readonly Dictionary<int, (float r, float g, float b)> Terrain = new()
    {
        [0] = (0.55f, 0.45f, 0.31f), // brown earth
        [1] = (0.34f, 0.35f, 0.40f), // barrier
        [2] = (0.52f, 0.52f, 0.54f),
        [3] = (0.35f, 0.55f, 0.30f),
        [4] = (0.78f, 0.52f, 0.25f),
        [5] = (0.30f, 0.62f, 0.66f),
        [6] = (0.78f, 0.72f, 0.36f),
        [7] = (0.22f, 0.22f, 0.24f),
        [8] = (0.50f, 0.36f, 0.62f),
        [9] = (0.68f, 0.30f, 0.28f),
        [10] = (0.68f, 0.68f, 0.70f),
        [11] = (0.30f, 0.45f, 0.75f),
    };

    /// <summary>Adds the template of every map row whose passability file the content holds; a row without one is a build error.</summary>
    public static void Add(SortedDictionary<string, byte[]> bundles, string content)
    {
        foreach (var map in CardPlaceholders.Rows<MapCfg>(content))
        {
            if (map.staticMap.Length == 0) continue;
            var name = (Prefix + map.staticMap + ".prefab.ab").ToLowerInvariant();
            if (bundles.ContainsKey(name)) continue;
            var file = Path.Combine(content, "mapconfig", map.dynamicMap + ".xml");
            if (!File.Exists(file)) throw new ContentBuildException($"MapCfg row {map.id}: no passability file {file} to build its map template from");
            var passage = Util.ToObject<MapPassageCfg>(File.ReadAllText(file, Encoding.UTF8))
                ?? throw new ContentBuildException($"{file}: not a passability table");
            var layout = Template(map.staticMap, passage);
            bundles[name] = BundleWriter.Write([new BundleEntry("views/" + map.staticMap.ToLowerInvariant() + ".json", Encoding.UTF8.GetBytes(layout.ToJsonString()), file)]);
        }
    }

    public static JsonObject Template(string name, MapPassageCfg passage)
    {
        var cells = new JsonArray();
        for (var x = 1; x <= passage.width; x++)
        {
            for (var y = 1; y <= passage.height; y++)
            {
                var index = passage.IndexOf(x, y);
                if (index >= passage.passtable.Count) continue;
                cells.Add(Cell(x, y, passage.passtable[index]));
            }
        }
        return new JsonObject
        {
            ["name"] = name,
            ["children"] = new JsonArray { new JsonObject { ["name"] = GroundName, ["children"] = cells } },
        };
    }

    private static JsonObject Cell(int x, int y, GridInfo grid)
    {
        var top = (float)grid.h + (grid.a == 1 ? BarrierRise : 0f);
        var height = top + BaseDepth;
        var centre = new JsonArray(0f, top - height / 2f, 0f);
        var colour = Terrain.TryGetValue(grid.a, out var c) ? c : Terrain[0];
        var shade = (x + y) % 2 == 0 ? 1f : 0.9f;
        return new JsonObject
        {
            ["name"] = "Cell_" + x + "_" + y,
            ["position"] = new JsonArray(x - 0.5f, 0f, y - 0.5f),
            ["components"] = new JsonArray
            {
                new JsonObject
                {
                    ["type"] = "BoxRenderer",
                    ["fields"] = new JsonObject
                    {
                        ["center"] = centre.DeepClone(),
                        ["size"] = new JsonArray(CellSize, height, CellSize),
                        ["color"] = new JsonArray(colour.r * shade, colour.g * shade, colour.b * shade, 1f),
                    },
                },
                new JsonObject
                {
                    ["type"] = "BoxCollider",
                    ["fields"] = new JsonObject { ["center"] = centre, ["size"] = new JsonArray(1f, height, 1f) },
                },
            },
        };
    }
}
