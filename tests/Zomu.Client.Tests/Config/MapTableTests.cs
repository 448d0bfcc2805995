/*
 * Tests map rows and the passability tables they name through dynamicMap. Passage writes such a
 * table as JSON, scope.Map registers it under a name, and MapPassageCfgHelper parses it when a map
 * asks for its grid. Points count from 1 and cell indexes from 0, and the grid tests check that
 * the battle's cells and the formation's cells use the same numbering. Parsed tables are kept by
 * name in the shared helper, so tests register theirs under unique names.
 */
using System.Numerics;
using Zomu.Client.Config;
using Zomu.Client.Config.Framework;

namespace Zomu.Client.Tests.Config;

[Collection("EngineLog")]
public class MapTableTests
{
    /// <summary>A passability text of width × height cells, barriers where listed, each cell's altitude its index.</summary>
    private static string Passage(int width, int height, int cells = -1, params int[] barriers)
    {
        // A negative count means the full grid; any other count writes a table of that many cells.
        if (cells < 0) cells = width * height;
        var list = Enumerable.Range(0, cells).Select(i => $"{{\"a\":{(barriers.Contains(i) ? 1 : 3)},\"h\":{i}.5}}");
        return $"{{\"width\":{width},\"height\":{height},\"passtable\":[{string.Join(",", list)}]}}";
    }

    /// <summary>
    /// The shared helper keeps a parsed table under its name, so a name used twice could return the
    /// table of an earlier test.
    /// </summary>
    private static string Unique(string name) => name + "_" + Guid.NewGuid().ToString("N")[..8];

    [Fact]
    public void CellsRunThroughEveryYOfOneXFirst()
    {
        var grid = new MapPassageCfg { width = 3, height = 4 };
        // The index is (x - 1) * height + (y - 1), so (2, 3) on height 4 gives 4 + 2 = 6.
        // Backwards, 11 / 4 = 2 and 11 % 4 = 3 give the point (3, 4).
        Assert.Equal(6, grid.IndexOf(2, 3));
        Assert.Equal((3, 4), (grid.CellOf(11).x, grid.CellOf(11).y));
        Assert.Equal((1, 1), (grid.CellOf(0).x, grid.CellOf(0).y));
    }

    [Fact]
    public void TheDeploymentGridMarksBothSidesAndShowsTheMapElsewhere()
    {
        using var scope = new TableScope();
        var name = Unique("grid");
        scope.Map(name, Passage(2, 2));
        // On a 2 by 2 map side A covers cells 0 and 3, and side B covers 1 and 3. Cell 3 is
        // claimed by both and must come out as the player's.
        var map = new MapCfg { id = 1, dynamicMap = name, mapRange = "2,2", playerPointA = "1,1,0|2,2,0", playerPointB = "1,2,0|2,2,0" };

        var grid = map.GetMapItemIndex();
        Assert.Equal(new[] { MapItemType.PlayerBZh, MapItemType.Enemy, MapItemType.NotGo, MapItemType.PlayerBZh }, grid.Select(c => c.type));
        // KeBuIndex is the position of the cell's point in playerPointA, and -1 for cells that are
        // not the player's start points.
        Assert.Equal(new[] { 0, -1, -1, 1 }, grid.Select(c => c.KeBuIndex));
        // A cell that belongs to neither side carries its passability entry, here altitude 2.5 for
        // index 2; start cell 0 carries none.
        Assert.Equal(2.5, grid[2].Info!.h);
        Assert.Null(grid[0].Info);
        Assert.Equal(new[] { "选出场位置-可布", "选出场位置-敌人", "地图_3" }, grid.Take(3).Select(c => c.GetSprites()));
    }

    [Fact]
    public void OnAMapNotSquareTheBattleCellAndTheFormationCellOfAPointAreOneIndex()
    {
        using var scope = new TableScope();
        var name = Unique("ford");
        // seven columns of five rows: battle cell (x, y) with x the column, formation point (x, y) with x the line
        scope.Map(name, Passage(7, 5));
        var map = new MapCfg { id = 4, dynamicMap = name, mapRange = "7,5", playerPointA = "1,1,0|1,3,0|2,2,0|2,4,0", playerPointB = "7,2,0" };
        var battle = MapPassageCfgHelper.instance.GetCfg(name)!;

        // The formation index is (2 - 1) * 5 + (3 - 1) = 7. The line length is the second number
        // of mapRange, so the first may differ from the battle map's 7 without changing the
        // result.
        Assert.Equal(new List<int> { 7 }, new MapCfg { mapRange = "4,5" }.BackItemIndex([new Point3(2, 3, 0)]));
        Assert.Equal(7, battle.IndexOf(2, 3));
        var grid = map.GetMapItemIndex();
        var starts = grid.Where(c => c.type == MapItemType.PlayerBZh).ToList();
        // With five cells to a line, (1,1), (1,3), (2,2) and (2,4) become 0, 2, 6 and 8.
        // Multiplying by the width 7 instead would move the last two.
        Assert.Equal([0, 2, 6, 8], starts.Select(c => c.Index));
        Assert.Equal([0, 1, 2, 3], starts.Select(c => c.KeBuIndex));
        // the formation lays a line per column of the map, as many cells to a line as the map has rows
        Assert.Equal(5, map.GetMapRange()[1]);
        // A full circle: KeBuIndex picks the point from side A's list, and decoding the cell's
        // index must give that same point back.
        Assert.All(starts, c => Assert.Equal((map.GetPlayerPointA()[c.KeBuIndex].x, map.GetPlayerPointA()[c.KeBuIndex].y), (battle.CellOf(c.Index).x, battle.CellOf(c.Index).y)));
        Assert.Equal(MapItemType.Enemy, grid[battle.IndexOf(7, 2)].type);
    }

    [Fact]
    public void OnThreeRowsOfFourTheTwoStartPointsAreCellsFourAndFive()
    {
        using var scope = new TableScope();
        var name = Unique("three");
        scope.Map(name, Passage(3, 4));
        var map = new MapCfg { id = 5, dynamicMap = name, mapRange = "3,4", playerPointA = "2,1,0|2,2,0", playerPointB = "3,4,0|1,1,0" };

        var grid = map.GetMapItemIndex();

        // With four cells to a line, (2,1) is 4 and (2,2) is 5. The enemy points (3,4) and (1,1)
        // are 11 and 0, listed here in grid order, which leaves 8 of the 12 cells unmarked.
        Assert.Equal([(4, 0), (5, 1)], grid.Where(c => c.type == MapItemType.PlayerBZh).Select(c => (c.Index, c.KeBuIndex)));
        Assert.Equal([0, 11], grid.Where(c => c.type == MapItemType.Enemy).Select(c => c.Index));
        Assert.All(grid.Where(c => c.type == MapItemType.NotGo), c => Assert.Equal("地图_3", c.GetSprites()));
        Assert.Equal(8, grid.Count(c => c.type == MapItemType.NotGo));
    }

    [Fact]
    public void APassabilityTableIsReadOncePerName()
    {
        using var scope = new TableScope();
        var name = Unique("once");
        scope.Map(name, Passage(2, 3));

        var first = MapPassageCfgHelper.instance.GetCfg(name);
        Assert.Same(first, MapPassageCfgHelper.instance.GetCfg(name));
        Assert.Equal(6, first!.passtable.Count);
        // The text is read once for both requests; the second is answered with the object already
        // parsed.
        Assert.Single(scope.TextReads, name);
    }

    [Fact]
    public void AMissingPassabilityIsAskedForAgainAndGivesAnEmptyGrid()
    {
        using var scope = new TableScope();
        var name = Unique("later");
        var map = new MapCfg { id = 9, dynamicMap = name, mapRange = "2,2", playerPointA = "1,1,0" };

        Assert.Null(MapPassageCfgHelper.instance.GetCfg(name));
        Assert.Empty(map.Gridcfg());
        Assert.Empty(map.GetMapItemIndex());
        // A miss is not remembered: the direct request, Gridcfg and GetMapItemIndex each try to
        // read the text again. That is what lets a resource arriving later be found without a
        // reload.
        Assert.Equal(3, scope.TextReads.Count(n => n == name));
        Assert.NotEmpty(scope.Containing(name));

        // an update brings the resource: the next request finds it
        scope.Map(name, Passage(2, 2));
        Assert.Equal(4, map.GetMapItemIndex().Count);
    }

    /// <summary>
    /// The size declares nine cells in the first case, but the grid follows the two entries
    /// present. Text that cannot be parsed gives an empty grid, and each case leaves a log entry
    /// naming the map.
    /// </summary>
    [Theory]
    [InlineData("{\"width\":3,\"height\":3,\"passtable\":[{\"a\":0,\"h\":0},{\"a\":0,\"h\":0}]}", 2)]
    [InlineData("{\"width\":3,\"height\":3,\"passt", 0)]
    [InlineData("not json at all", 0)]
    public void AShortOrBrokenPassabilityGivesTheCellsThatExist(string text, int cells)
    {
        using var scope = new TableScope();
        var name = Unique("short");
        scope.Map(name, text);
        var map = new MapCfg { id = 3, dynamicMap = name, mapRange = "3,3" };

        var grid = map.GetMapItemIndex();
        Assert.Equal(cells, grid.Count);
        Assert.All(grid, c => Assert.Equal(MapItemType.NotGo, c.type));
        Assert.NotEmpty(scope.Containing(name));
    }

    /// <summary>
    /// Each number is judged by itself: "ten,12" keeps the 12 and only the unreadable or absent
    /// part becomes 0. A bad cell is logged once, even when both numbers are missing.
    /// </summary>
    [Theory]
    [InlineData("10,12", 10, 12)]
    [InlineData("10", 10, 0)]
    [InlineData("ten,12", 0, 12)]
    [InlineData("", 0, 0)]
    public void ABadGridSizeCountsAsZero(string cell, int width, int height)
    {
        using var scope = new TableScope();
        var range = new MapCfg { mapRange = cell }.GetMapRange();
        Assert.Equal((width, height), (range[0], range[1]));
        Assert.Equal(cell == "10,12" ? 0 : 1, scope.Containing("mapRange").Count);
    }

    [Fact]
    public void WeathersAndVectorsOfShortCellsAreZero()
    {
        // Components missing from a short list are filled with 0, so { 4 } becomes (4, 0, 0), and
        // an empty weather list gives weather 0 instead of failing on the draw.
        var map = new MapCfg { weatherLimit = new List<int>(), start_position = new List<int> { 4 }, Initial_rotation = new List<int>() };
        Assert.Equal(0, map.RandomWeather);
        Assert.Equal(new Vector3(4, 0, 0), map.StartVector3Position);
        Assert.Equal(Vector3.Zero, map.InitialRotation);

        // With a single entry the random draw can only give 3, which makes the result testable.
        var one = new MapCfg { weatherLimit = new List<int> { 3 } };
        Assert.All(Enumerable.Range(0, 5), _ => Assert.Equal(3, one.RandomWeather));
        Assert.Equal(3, one.weatherId);
    }

    [Fact]
    public void WinArgumentsAndPointCells()
    {
        Assert.Empty(new MapCfg { winArg = "" }.GetWinArg1Or2());
        Assert.Equal(new[] { "1010", "1011" }, new MapCfg { winArg = "1010|1011" }.GetWinArg1Or2());
        // Of the three parts only (3, 4) comes out: 3.9 is cut to 3, and neither the unreadable
        // "5,x" nor the "6,6" after it yields a point.
        var reach = new MapCfg { winArg = "3.9,4|5,x|6,6" }.GetWinArg3();
        Assert.Equal(new[] { (3, 4) }, reach.Select(p => (p.x, p.y)));
        var map = new MapCfg { playerPointA = "1,2,0" };
        // The parsed points are kept, so repeated calls return the same list. A cell that was
        // never set gives an empty list, not null.
        Assert.Same(map.GetPlayerPointA(), map.GetPlayerPointA());
        Assert.Empty(map.GetPlayerPointB());
    }

    [Fact]
    public void OnlyEditorMapsAreOfferedToTheEditor()
    {
        using var scope = new TableScope();
        scope.Rows<MapCfg>(RowText.Of<MapCfg>(("id", 1), ("mapType", 1)), RowText.Of<MapCfg>(("id", 2), ("mapType", 4)));
        MapCfgHelper.instance.ReloadConfig();
        var maps = MapCfgHelper.instance;

        Assert.NotNull(maps.GetCfg(1));
        // GetCfg finds a map of either type, while GetMapCfg and MapList pass over type 1 and
        // offer the type 4 row.
        Assert.Null(maps.GetMapCfg(1));
        Assert.Equal(2, maps.GetMapCfg(2)!.id);
        Assert.Equal(new[] { 2 }, maps.MapList.Select(m => m.id));
        // The list must not be castable to List<MapCfg>, or a caller could change the helper's own
        // list through it.
        Assert.False(maps.MapList is List<MapCfg>);
    }
}
