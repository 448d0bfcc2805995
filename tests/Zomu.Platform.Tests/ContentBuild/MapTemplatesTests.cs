/*
 * Checks the map templates that MapTemplates.Add makes, one bundle for each MapCfg row, against
 * the passability files they come from. The first test parses each template into live objects and
 * casts a ray down on each cell to compare its height with the table. The second blends each range
 * square's colour over each cell colour and demands a visible change. Both unpack bundles with
 * Layout and run an EngineHost that is shut down in a finally block. The last test builds from a
 * small folder of its own, where the passability file is missing.
 */
using System.IO.Compression;
using System.Numerics;
using System.Text;
using Zomu.Client.Config;
using Zomu.Client.Core.Util;
using Zomu.ContentBuild;
using Zomu.Platform.Layouts;
using Zomu.Platform.Rendering;
using Zomu.Platform.Tests.Support;
using Zomu.Platform.Timing;

namespace Zomu.Platform.Tests.ContentBuild;

/// <summary>The battle map templates the content build makes from each map's passability file.</summary>
[Collection("EngineLog")]
public sealed class MapTemplatesTests : IDisposable
{
    /// <summary>
    /// Only the test of the missing passability file writes here; the others read the shipped
    /// content.
    /// </summary>
    private readonly TempFolder _temp = new();

    public void Dispose() => _temp.Dispose();

    private static string Layout(byte[] bundle)
    {
        // A bundle is a zip archive with exactly one entry, the layout text; Single throws on none
        // or several.
        using var archive = new ZipArchive(new MemoryStream(bundle), ZipArchiveMode.Read);
        using var reader = new StreamReader(archive.Entries.Single().Open(), Encoding.UTF8);
        return reader.ReadToEnd();
    }

    [Fact]
    public void Every_sample_map_gets_a_box_and_a_collider_per_cell_whose_top_a_downward_ray_meets_at_the_cells_altitude()
    {
        var bundles = new SortedDictionary<string, byte[]>(StringComparer.Ordinal);
        MapTemplates.Add(bundles, RepositoryContent.Folder);
        var rows = File.ReadAllLines(Path.Combine(RepositoryContent.Folder, "config", "MapCfg.txt")).Skip(1).Where(l => l.Length > 0).Select(l => l.Split('\t')).ToList();
        // The dictionary holds one bundle per name, so the counts agree only when each row has a
        // template of its own.
        Assert.Equal(rows.Count, bundles.Count);

        var host = new EngineHost(new HeadlessClock(1.0 / 60.0));
        try
        {
            foreach (var row in rows)
            {
                // Cells are counted from 0 here: row[5] names the passability file and row[4] the
                // template, which also forms the bundle name.
                var passage = Util.ToObject<MapPassageCfg>(File.ReadAllText(Path.Combine(RepositoryContent.Folder, "mapconfig", row[5] + ".xml")))!;
                var map = ViewLayout.Parse(Layout(bundles[MapTemplates.Prefix + row[4] + ".prefab.ab"]), row[4])!;
                var ground = map.transform.Find(MapTemplates.GroundName)!;
                Assert.Equal(passage.width * passage.height, ground.childCount);
                host.Tick();
                for (var x = 1; x <= passage.width; x++)
                {
                    for (var y = 1; y <= passage.height; y++)
                    {
                        // Coordinates run from 1 to the width and height, in the table look-up as
                        // in the names of the cell objects.
                        var grid = passage.passtable[passage.IndexOf(x, y)];
                        var cell = ground.Find("Cell_" + x + "_" + y)!;
                        Assert.NotNull(cell.gameObject.GetComponent<BoxRenderer>());
                        // The expected top is the cell's altitude, raised by BarrierRise where the
                        // cell is a barrier (a is 1).
                        var top = (float)grid.h + (grid.a == 1 ? MapTemplates.BarrierRise : 0f);
                        // Cell x covers x - 1 to x, so its centre is x - 0.5: cell 1, 1 is hit at
                        // 0.5, 0.5. The ray starts at height 50 and is 100 long, so it reaches
                        // down to -50.
                        var ray = new Ray(new Vector3(x - 0.5f, 50, y - 0.5f), -Vector3.UnitY);
                        Assert.True(cell.gameObject.GetComponent<BoxCollider>()!.Raycast(ray, out var hit, 100f));
                        Assert.Equal(top, hit.point.Y, 4);
                    }
                }
                // The map is removed at once, so the maps of earlier rows do not pile up in the
                // host while the next one is measured.
                Zomu.Platform.Objects.EngineObject.DestroyImmediate(map);
            }
        }
        finally
        {
            host.Quit();
        }
    }

    /// <summary>How far, in RGB from 0 to 1, a range square over a cell must move the cell's colour to be seen at a glance.</summary>
    private const float StandOut = 0.3f;

    [Fact]
    public void Every_range_square_stands_out_from_every_cell_of_every_sample_map()
    {
        var squares = ViewLayoutColours(Path.Combine(RepositoryContent.Folder, "ui", "UI_Battle", "Sceen_Element", "Quad.json"));
        // Pins the set of squares as well, since a square missing from the layout would otherwise
        // just not be measured.
        Assert.Equal(["Quad_Blue", "Quad_Green", "Quad_Red", "Quad_Yellow"], squares.Keys.Order(StringComparer.Ordinal));
        var bundles = new SortedDictionary<string, byte[]>(StringComparer.Ordinal);
        MapTemplates.Add(bundles, RepositoryContent.Folder);
        var host = new EngineHost(new HeadlessClock(1.0 / 60.0));
        try
        {
            // Faint pairs are gathered and asserted at the end, so one failing run lists them all.
            var faint = new List<string>();
            foreach (var (name, bundle) in bundles)
            {
                var map = ViewLayout.Parse(Layout(bundle), name)!;
                // Many cells share a colour, and each distinct colour needs measuring only once
                // per map. Inactive objects are included.
                foreach (var cell in map.transform.Find(MapTemplates.GroundName)!.gameObject.GetComponentsInChildren<BoxRenderer>(true).Select(b => b.color).Distinct())
                {
                    foreach (var (square, c) in squares)
                    {
                        // This is ordinary alpha blending, so the colour moves by alpha times the
                        // distance between square and cell. Pure red at alpha 0.5 over black moves
                        // it 0.5, which passes; at alpha 0.2 it moves 0.2 and counts as faint.
                        var over = new Vector3(c.r, c.g, c.b) * c.a + (new Vector3(cell.r, cell.g, cell.b) * (1 - c.a));
                        var moved = Vector3.Distance(over, new Vector3(cell.r, cell.g, cell.b));
                        if (moved < StandOut) faint.Add(square + " on " + cell + " of " + name + ": " + moved);
                    }
                }
                Zomu.Platform.Objects.EngineObject.DestroyImmediate(map);
            }
            Assert.Empty(faint);
        }
        finally
        {
            host.Quit();
        }
    }

    /// <summary>The colour of each child's plane in a square layout, by the child's name.</summary>
    private static Dictionary<string, Color> ViewLayoutColours(string file)
    {
        var layout = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(file))!;
        return layout["children"]!.AsArray().ToDictionary(
            child => (string)child!["name"]!,
            child =>
            {
                // Each child must have exactly one PlaneRenderer, with red, green, blue and alpha
                // in that order. A second child of the same name makes ToDictionary throw.
                var rgba = child!["components"]!.AsArray().Single(c => (string)c!["type"]! == "PlaneRenderer")!["fields"]!["color"]!.AsArray().Select(v => (float)v!).ToArray();
                return new Color(rgba[0], rgba[1], rgba[2], rgba[3]);
            });
    }

    [Fact]
    public void A_map_row_without_its_passability_file_fails_the_build_with_its_name()
    {
        Directory.CreateDirectory(_temp.File("config"));
        var header = File.ReadLines(Path.Combine(RepositoryContent.Folder, "config", "MapCfg.txt")).First();
        var row = File.ReadLines(Path.Combine(RepositoryContent.Folder, "config", "MapCfg.txt")).Skip(1).First().Split('\t');
        // Header and row are real, so the missing passability file is the only thing changed, and
        // the message must name it to be of use.
        row[5] = "no_such_cells";
        File.WriteAllText(_temp.File("config/MapCfg.txt"), header + "\n" + string.Join('\t', row) + "\n");
        var error = Assert.Throws<ContentBuildException>(() => MapTemplates.Add(new SortedDictionary<string, byte[]>(StringComparer.Ordinal), _temp.Path));
        Assert.Contains("no_such_cells", error.Message, StringComparison.Ordinal);
    }
}
