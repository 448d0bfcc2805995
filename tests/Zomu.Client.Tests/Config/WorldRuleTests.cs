/*
 * Checks that the one-row world table fills the static properties of WorldRule, each from its own
 * cell, and what remains when the row or resource is short, bad or missing. Row builds a line from
 * Distinct texts, Read packs it into the scope and runs WorldInitialize, and AssertCell compares a
 * property with Expected. The values are static and outlive a test, so tests that read rules call
 * WorldRule.Reset first. The salt marks which of several reads a value came from.
 */
using System.Collections;
using System.Globalization;
using System.Reflection;
using Zomu.Client.Config;
using Zomu.Client.Config.Framework;
using Zomu.Client.Tests;

namespace Zomu.Client.Tests.Config;

[Collection("EngineLog")]
public class WorldRuleTests
{
    /// <summary>Property names in cell order, from the header line of the sample source.</summary>
    private static readonly string[] Columns = ContentFiles.Read("WorldRule").Split('\n')[0].TrimEnd('\r').Split('\t');

    /// <summary>
    /// Cells count from 1 and the array from 0, hence the - 1. The result is null for a column that
    /// has no public static property.
    /// </summary>
    private static PropertyInfo? Property(int cell) =>
        typeof(WorldRule).GetProperty(Columns[cell - 1], BindingFlags.Public | BindingFlags.Static);

    /// <summary>A cell text unique to its cell number, in the form its property reads.</summary>
    private static string Distinct(int cell, int salt)
    {
        var type = Property(cell)?.PropertyType;
        // Cell 3 with salt 1 gives 31. Salts must stay between 0 and 9, or the numbers of
        // neighbouring cells would meet.
        var n = cell * 10 + salt;
        // Ten times the cell is even, so the salt alone decides: salt 1 gives False and salt 2
        // gives True.
        if (type == typeof(bool)) return (n % 2 == 0) ? "True" : "False";
        if (type == typeof(int)) return n.ToString(CultureInfo.InvariantCulture);
        if (type == typeof(float)) return (n + 0.5f).ToString(CultureInfo.InvariantCulture);
        if (type == typeof(string)) return "s" + n;
        if (type == typeof(List<int>)) return n + "," + (n + 1);
        if (type == typeof(List<float>)) return n + ".25," + n;
        if (type == typeof(List<string>)) return "a" + n + ",b" + n;
        return "unread" + n;
    }

    /// <summary>
    /// Converts the text with the same TableToType methods that tables use, so a mismatch points to
    /// the wrong cell being read. Call it only for cells that have a property, since the lookup
    /// result is used without a null check.
    /// </summary>
    private static object? Expected(int cell, int salt)
    {
        var text = Distinct(cell, salt);
        var type = Property(cell)!.PropertyType;
        if (type == typeof(bool)) return TableToType.ToBool(text);
        if (type == typeof(int)) return TableToType.ToInt(text);
        if (type == typeof(float)) return TableToType.ToFloat(text);
        if (type == typeof(string)) return text;
        if (type == typeof(List<int>)) return TableToType.ToListInt(text);
        if (type == typeof(List<float>)) return TableToType.ToListFloat(text);
        return TableToType.ToListString(text);
    }

    private static void AssertCell(int cell, object? expected)
    {
        var actual = Property(cell)!.GetValue(null);
        // Expected builds a new list, so lists are compared element by element. A string is
        // enumerable too and is kept out to be compared whole.
        if (expected is IEnumerable list && expected is not string)
            Assert.Equal(list.Cast<object>(), ((IEnumerable)actual!).Cast<object>());
        else
            Assert.Equal(expected, actual);
    }

    private static string Row(int cells, int salt) =>
        string.Join("\t", Enumerable.Range(1, cells).Select(c => Distinct(c, salt)));

    private static void Read(TableScope scope, string row)
    {
        // The first line is taken as the header and skipped, so any text will do there.
        scope.Bytes(WorldInitialize.ResourceName, CfgTablePacker.PackWorldRule("header\n" + row));
        WorldInitialize.instance.Initialize();
    }

    [Fact]
    public void HeaderNamesEveryCellInOrder()
    {
        Assert.Equal(WorldRule.CellCount, Columns.Length);
        var unread = Enumerable.Range(1, WorldRule.CellCount).Where(c => Property(c) == null).ToArray();
        // These four columns are named in the header but have no property, so the other tests
        // leave them out.
        Assert.Equal(new[] { 274, 275, 276, 277 }, unread);
    }

    [Fact]
    public void FullRowFillsEveryPropertyFromItsOwnCell()
    {
        using var scope = new TableScope();
        WorldRule.Reset();
        // Two cells more than CellCount must neither disturb the fill nor log an error.
        Read(scope, Row(WorldRule.CellCount, 1) + "\textra\tcells");

        foreach (var cell in Enumerable.Range(1, WorldRule.CellCount).Where(c => Property(c) != null))
            AssertCell(cell, Expected(cell, 1));
        Assert.Empty(scope.Containing("World表解析错误"));
    }

    [Fact]
    public void ShortRowFillsWhatItHasAndKeepsTheRest()
    {
        using var scope = new TableScope();
        WorldRule.Reset();
        Read(scope, Row(WorldRule.CellCount, 1));
        // Only 100 cells this time, with salt 2. Cells 1 to 100 are replaced, then the read of
        // cell 101 runs off the row, which logs once and ends the fill, so later cells keep their
        // salt 1 values.
        Read(scope, Row(100, 2));

        AssertCell(1, Expected(1, 2));
        AssertCell(100, Expected(100, 2));
        AssertCell(101, Expected(101, 1));
        AssertCell(281, Expected(281, 1));
        Assert.Single(scope.Containing("World表解析错误：Index was outside the bounds of the array."));

        WorldRule.Reset();
        Read(scope, Row(100, 3));
        AssertCell(100, Expected(100, 3));
        Assert.Equal(0, WorldRule.battle_AOE_close_vip);   // cell 101 untouched since the reset
        Assert.Empty(WorldRule.battle_to_level_speeds);
    }

    [Fact]
    public void BadCellStopsTheFillThere()
    {
        using var scope = new TableScope();
        WorldRule.Reset();
        var cells = Row(WorldRule.CellCount, 1).Split('\t');
        // Index 3 is cell 4, compress_network_data. Cell 3 is already filled by then, while cell 4
        // and those after it stay as Reset left them.
        cells[3] = "yes";
        Read(scope, string.Join("\t", cells));

        AssertCell(3, Expected(3, 1));
        Assert.False(WorldRule.compress_network_data);
        Assert.Empty(WorldRule.client_auto_play_rate);
        Assert.Single(scope.Containing("World表解析错误：yes不能转换为bool类型"));
    }

    /// <summary>
    /// Empty text is valid for both kinds of cell: it reads as false and as an empty list.
    /// </summary>
    [Theory]
    [InlineData("true", "3,7", true, new[] { 3, 7 })]
    [InlineData("", "", false, new int[0])]
    public void SwitchAndListCells(string cell4, string cell14, bool compress, int[] servers)
    {
        using var scope = new TableScope();
        WorldRule.Reset();
        var cells = Row(WorldRule.CellCount, 1).Split('\t');
        cells[3] = cell4;
        cells[13] = cell14;
        Read(scope, string.Join("\t", cells));

        Assert.Equal(compress, WorldRule.compress_network_data);
        Assert.Equal(servers, WorldRule.client_display_severId);
        // Generated whole numbers end in the salt, 1, and fractions in .5, so 30, 0.8 and 0.01
        // cannot have come from the row.
        Assert.Equal(30, WorldRule.client_touch_valid_length);
        Assert.Equal(0.8f, WorldRule.client_touch_rotate_factor);
        Assert.Equal(0.01f, WorldRule.client_touch_scale_factor);
    }

    [Fact]
    public void MissingEmptyOrCutResourceLeavesTheRulesAndLogs()
    {
        using var scope = new TableScope();
        WorldRule.Reset();
        Read(scope, Row(WorldRule.CellCount, 1));

        scope.Remove(WorldInitialize.ResourceName);
        WorldInitialize.instance.Initialize();
        scope.Bytes(WorldInitialize.ResourceName, Array.Empty<byte>());
        WorldInitialize.instance.Initialize();
        // Salt 2 would show up in cell 50 if the cut resource were read even in part; the check
        // below still expects salt 1.
        var packed = CfgTablePacker.PackWorldRule("header\n" + Row(WorldRule.CellCount, 2));
        scope.Bytes(WorldInitialize.ResourceName, packed.Take(packed.Length / 2).ToArray());
        WorldInitialize.instance.Initialize();

        AssertCell(50, Expected(50, 1));
        // One error for each of the three failed reads: missing, empty and cut in half.
        Assert.Equal(3, scope.Containing("World表解析错误").Count);
        Assert.Single(scope.Containing("Load Failed Prefabs/Config/WorldRule.bytes"));
    }

    [Fact]
    public void StartUpRoutineReadsTheRulesAndTheCardTableThenEndsAfterOneFrame()
    {
        using var scope = new TableScope();
        WorldRule.Reset();
        scope.Bytes(WorldInitialize.ResourceName, CfgTablePacker.PackWorldRule(ContentFiles.Read("WorldRule")));

        scope.Rows<CardCfg>(RowText.Of<CardCfg>(("id", 4)));
        // The helper may exist from an earlier test; forgetting it lets the Exists checks show
        // when the routine creates it.
        Singletons.Forget<CardCfgHelper>();

        var routine = ConfigMgr.Init();
        // Calling Init only creates the routine; its work starts with the first MoveNext.
        Assert.False(Singletons.Exists<CardCfgHelper>());
        Assert.True(routine.MoveNext());
        // Yielding null makes the engine wait one frame, and the second MoveNext then finds
        // nothing left to do.
        Assert.Null(routine.Current);
        Assert.Equal(100, WorldRule.player_max_level);
        // the card table loads with the rules, before the routine's frame ends
        Assert.True(Singletons.Exists<CardCfgHelper>());
        Assert.NotNull(CardCfgHelper.instance.GetCfg(4));
        Assert.Equal(new[] { 1, 2, 3, 4 }, WorldRule.battle_to_level_speeds);
        Assert.False(routine.MoveNext());
        Assert.Empty(scope.Containing("World表解析错误"));
    }
}
