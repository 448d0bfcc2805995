/*
 * Declares the content checks for maps, weathers and the passability resources that maps name.
 * Tables ties columns of the two tables to their checks, and Folders passes resource texts through
 * Read. Passability and Deployment work on one map row at a time: each splits mapRange itself,
 * fetches the resource named by dynamicMap from the context and hands its text to Read as well.
 * Parsing failures come back as fault texts rather than exceptions, and no state is kept between
 * calls.
 */
namespace Zomu.Client.Config;

/// <summary>The map and weather tables, and the passability resources the maps name.</summary>
public sealed class MapTableRules : CfgContentRules
{
    /// <summary>The content folder packed into the single map-configuration bundle.</summary>
    public const string PassabilityFolder = "mapconfig";

    public override IEnumerable<CfgTable> Tables()
    {
        // Side A must also offer at least maxTroops points: with maxTroops 6, five points are a
        // fault and six pass. Side B has no such count check.
        yield return CfgTable.Of<MapCfg, MapCfgHelper>()
            .Text(nameof(MapCfg._name), r => r._name)
            .Text(nameof(MapCfg._description), r => r._description)
            .Check(nameof(MapCfg.dynamicMap), Passability)
            // a map that lists no weather has none
            .Refs(nameof(MapCfg.weatherLimit), CfgTarget.Row<WeatherCfg>(), r => r.weatherLimit, CfgNone.Empty)
            .Points(nameof(MapCfg.playerPointA), 3, r => r.playerPointA)
            .Check(nameof(MapCfg.playerPointA), (r, context) => Deployment(r, context, r.GetPlayerPointA()))
            .Check(nameof(MapCfg.playerPointA), (r, _) => r.GetPlayerPointA().Count < r.maxTroops
                ? new[] { $"{r.GetPlayerPointA().Count} points cannot take the {r.maxTroops} cards of maxTroops" }
                : Array.Empty<string>())
            .Points(nameof(MapCfg.playerPointB), 3, r => r.playerPointB)
            .Check(nameof(MapCfg.playerPointB), (r, context) => Deployment(r, context, r.GetPlayerPointB()));
        yield return CfgTable.Of<WeatherCfg, WeatherCfgHelper>()
            .Text(nameof(WeatherCfg._name), r => r._name);
    }

    public override IEnumerable<CfgResourceFolder> Folders()
    {
        // Only the fault text is used here; the parsed table is dropped, because the grid it has
        // to match is known only from a map row.
        yield return new CfgResourceFolder(PassabilityFolder, ".xml", (_, text, _) => Read(text, out _) is { } fault ? new[] { fault } : Array.Empty<string>());
    }

    /// <summary>The passability table of a resource text, or the fault that keeps it from being one.</summary>
    public static string? Read(string text, out MapPassageCfg? passage)
    {
        // After a successful parse the table stays set even when a later test returns a fault, so
        // a null result, not a set table, marks it as valid.
        passage = null;
        try
        {
            passage = Util.ToObject<MapPassageCfg>(text);
        }
        catch (Exception e)
        {
            return "not a passability table: " + e.Message;
        }
        if (passage == null) return "holds no passability table";
        if (passage.width <= 0 || passage.height <= 0) return $"width {passage.width} and height {passage.height} must both be above 0";
        passage.passtable ??= new List<GridInfo>();
        for (var i = 0; i < passage.passtable.Count; i++)
        {
            // The null test comes first so that an empty entry is reported instead of
            // dereferenced. The reported index counts from 0.
            if (passage.passtable[i] == null || !Enum.IsDefined((EMapAttribute)passage.passtable[i].a))
                return $"cell {i} holds no terrain attribute";
        }
        // The number of cells is not tested here; Passability compares it with the map's grid.
        return null;
    }

    /// <summary>The resource exists, agrees with the grid size and holds a cell for every position.</summary>
    private static IEnumerable<string> Passability(MapCfg map, ICfgCheckContext context)
    {
        var range = map.mapRange.Split(',');
        // The length is tested first, so "20" or "20,15,3" fails before any part is parsed.
        if (range.Length != 2 || !CfgFormat.TryWhole(range[0], out var width) || !CfgFormat.TryWhole(range[1], out var height))
        {
            yield return $"the grid size \"{map.mapRange}\" (cell {nameof(MapCfg.mapRange)}) is not two whole numbers";
            yield break;
        }
        var text = context.Resource(PassabilityFolder, map.dynamicMap);
        if (text == null)
        {
            yield return $"\"{map.dynamicMap}\" is no resource in {PassabilityFolder}/";
            yield break;
        }
        // Folders reports this fault through the same Read, so it is not repeated for each map
        // that names the resource.
        if (Read(text, out var passage) != null) yield break;
        // Size is compared before count, so a table of the wrong size gives one fault, not two.
        if (passage!.width != width || passage.height != height)
            yield return $"\"{map.dynamicMap}\" is {passage.width}×{passage.height}, the grid size is {map.mapRange}";
        else if (passage.passtable.Count != width * height)
            yield return $"\"{map.dynamicMap}\" holds {passage.passtable.Count} cells, {width}×{height} needs {width * height}";
    }

    /// <summary>Every deployment point lies on the grid and off the barriers.</summary>
    private static IEnumerable<string> Deployment(MapCfg map, ICfgCheckContext context, IReadOnlyList<Point3> points)
    {
        var range = map.mapRange.Split(',');
        // Silent, because Passability already reports an unreadable grid size for the same row.
        if (range.Length != 2 || !CfgFormat.TryWhole(range[0], out var width) || !CfgFormat.TryWhole(range[1], out var height)) yield break;
        var text = context.Resource(PassabilityFolder, map.dynamicMap);
        MapPassageCfg? passage = null;
        if (text != null) Read(text, out passage);
        foreach (var p in points)
        {
            // Positions count from 1. Skipping a point off the grid also keeps the index below
            // from going negative, as x = 0 would make it.
            if (p.x < 1 || p.x > width || p.y < 1 || p.y > height)
            {
                yield return $"the point {p.x},{p.y} lies off the {width}×{height} grid";
                continue;
            }
            // Same layout as MapPassageCfg.IndexOf: on a 20×15 grid, point 2,3 gives 1 × 15 + 2 =
            // 17.
            var index = (p.x - 1) * height + (p.y - 1);
            // Without a parsed table, or past the end of a short one, the barrier test is skipped
            // and only the bounds test counts.
            if (passage != null && index < passage.passtable.Count && passage.passtable[index].a == (int)EMapAttribute.Barrier)
                yield return $"the point {p.x},{p.y} lies on a barrier";
        }
    }
}
