/*
 * Checks how a packed table becomes a lookup: keys, row order, bad cells, damaged files, table
 * names and reloads. A packed table is a four-byte row count followed by rows, each a length
 * prefix and UTF-8 text with tabs between cells. Tests put bytes or rows into a TableScope, call
 * ReloadConfig on a shared lookup, then read the lookup and the scope's recorded log. A bad row
 * costs only itself, while bytes that end too early stop the reading and keep the rows before that
 * point.
 */
using System.Text;
using Zomu.Client.Config;
using Zomu.Client.Config.Framework;
using Zomu.Client.Core.Tasks;
using Zomu.Client.Core.Util;

namespace Zomu.Client.Tests.Config;

[Collection("EngineLog")]
public class TableLoadingTests
{
    /// <summary>
    /// Returns the process-wide PairCfg lookup, not a copy, so a later Load changes what an earlier
    /// caller holds. The rows must be in the scope before ReloadConfig, which reads them from
    /// there.
    /// </summary>
    private static PairCfgHelper Load(TableScope scope, params string[] rows)
    {
        scope.Rows<PairCfg>(rows);
        PairCfgHelper.instance.ReloadConfig();
        return PairCfgHelper.instance;
    }

    [Fact]
    public void DuplicateKeysKeepEveryRowAndTheLastOneWinsTheLookup()
    {
        using var scope = new TableScope();
        var table = Load(scope, "1\tA", "2\tB", "1\tC");

        Assert.Equal(new[] { "A", "B", "C" }, table.GetAllCfg().Select(r => r.text));
        Assert.Equal(3, table.CfgCount);
        // Key 1 stands in rows 1 and 3. The lookup must return the very object of the third row,
        // while the list still holds both.
        Assert.Same(table.GetAllCfg()[2], table.GetCfg(1));
        Assert.Same(table.GetAllCfg()[1], table.GetCfg(2));
        Assert.Same(table.GetAllCfg()[1], table.GetCfg(2L));
        Assert.Empty(scope.Containing("表解析错误"));
    }

    /// <summary>
    /// Rows and cells are counted from 1 in the message. "7" has one cell where PairCfg reads two,
    /// so cell 2 is reported missing.
    /// </summary>
    [Theory]
    [InlineData("x\tB", "row 2 (key \"x\") dropped, cell 1 \"x\": x不能转换为int类型")]
    [InlineData("7", "row 2 (key \"7\") dropped, cell 2 missing (the row has 1): Index was outside the bounds of the array.")]
    public void BadRowIsSkippedWithOneWarningNamingTheTableRowAndCellAndLaterRowsLoad(string badRow, string reason)
    {
        using var scope = new TableScope();
        var table = Load(scope, "1\tA", badRow, "3\tC");

        Assert.Equal(new[] { 1, 3 }, table.GetAllCfg().Select(r => r.id));
        Assert.Equal($"PairCfg表解析错误：{reason}，行数据：{badRow}", Assert.Single(scope.Warnings));
    }

    [Fact]
    public void A_bad_cell_past_the_first_is_named_by_its_place_in_the_row()
    {
        // Taken before the scope starts listening, so anything logged while the shared lookup is
        // first created stays out of scope.Warnings.
        var lookup = MapCfgHelper.instance;
        using var scope = new TableScope();
        var rows = ContentFiles.Rows("MapCfg");
        var cells = rows[0].Split('\t');
        // Index 14 is the cell the message calls 15. The damaged copy goes to the end of the
        // table, so its row number equals rows.Count.
        cells[14] = "twenty";
        rows.Add(string.Join('\t', cells));
        scope.Rows<MapCfg>(rows.ToArray());
        // MapCfg is a real content table, so the scope reloads it once more on disposal and the
        // damaged rows do not stay in the shared lookup.
        scope.Reload(lookup.ReloadConfig);

        Assert.Equal(rows.Count - 1, lookup.CfgCount);
        Assert.StartsWith("MapCfg表解析错误：row " + rows.Count + " (key \"" + cells[0] + "\") dropped, cell 15 \"twenty\": twenty不能转换为int类型",
            Assert.Single(scope.Warnings), StringComparison.Ordinal);
    }

    /// <summary>
    /// The prefix holds seven bits per byte, lowest group first, with the high bit set while more
    /// bytes follow. 300 is 2 * 128 + 44: 44 with the high bit is 0xAC, then 0x02.
    /// </summary>
    [Theory]
    [InlineData(127, new byte[] { 0x7F })]
    [InlineData(128, new byte[] { 0x80, 0x01 })]
    [InlineData(300, new byte[] { 0xAC, 0x02 })]
    [InlineData(20000, new byte[] { 0xA0, 0x9C, 0x01 })]
    public void LengthPrefixSpansAsManyBytesAsTheRowNeeds(int textBytes, byte[] prefix)
    {
        using var scope = new TableScope();
        // "é" is two UTF-8 bytes, so the prefix counts bytes, not characters
        var text = new string('é', (textBytes - 2) / 2) + (textBytes % 2 == 1 ? "x" : string.Empty);
        // The key and the tab take two bytes, which the text length above leaves room for. For 127
        // that is 62 two-byte letters plus "x", 125 bytes, and 2 more.
        var row = "9\t" + text;
        Assert.Equal(textBytes, Encoding.UTF8.GetByteCount(row));

        var packed = CfgTablePacker.PackRows(new[] { row, "10\tnext" });
        // The first four bytes are the row count, so the first row's prefix starts at offset 4.
        Assert.Equal(prefix, packed.Skip(4).Take(prefix.Length));

        scope.Bytes<PairCfg>(packed);
        PairCfgHelper.instance.ReloadConfig();
        Assert.Equal(text, PairCfgHelper.instance.GetCfg(9)?.text);
        // The second row reads correctly only if the reader moved past the first one by exactly
        // its prefix and byte length.
        Assert.Equal("next", PairCfgHelper.instance.GetCfg(10)?.text);
    }

    [Fact]
    public void EmptyTableZeroLengthAndMissingResourceAllGiveAnEmptyLookup()
    {
        using var scope = new TableScope();
        Load(scope);
        AssertEmpty();

        scope.Bytes<PairCfg>(Array.Empty<byte>());
        PairCfgHelper.instance.ReloadConfig();
        AssertEmpty();

        // A negative row count is read as no rows, without the load failure that a missing
        // resource logs.
        scope.Bytes<PairCfg>(BitConverter.GetBytes(-4));
        PairCfgHelper.instance.ReloadConfig();
        AssertEmpty();

        scope.Remove<PairCfg>();
        PairCfgHelper.instance.ReloadConfig();
        AssertEmpty();
        // Exactly one line: of the four sources, only the missing resource is a failed load.
        Assert.Single(scope.Containing("Load Failed Prefabs/Config/PairCfg.bytes"));
        Assert.Empty(scope.Containing("表解析错误"));

        static void AssertEmpty()
        {
            var table = PairCfgHelper.instance;
            Assert.Equal(0, table.CfgCount);
            Assert.Empty(table.GetAllCfg());
            Assert.Null(table.GetCfg(1));
            Assert.Null(table.GetFirst());
            Assert.Null(table.GetLast());
        }
    }

    /// <summary>
    /// Each row here takes four bytes, one for the length and three for the text, after the
    /// four-byte count. The first row ends at byte 8 and the second at 12, so 10 bytes keep one row
    /// and 13 keep two.
    /// </summary>
    [Theory]
    [InlineData(2, 0)]   // inside the row count
    [InlineData(4, 0)]   // count read, first length missing
    [InlineData(10, 1)]  // inside the second row's text
    [InlineData(13, 2)]  // third row's length byte present, its text missing
    public void TruncatedFileKeepsTheRowsReadSoFarAndLogsTheTable(int keepBytes, int rowsKept)
    {
        using var scope = new TableScope();
        var full = CfgTablePacker.PackRows(new[] { "1\tA", "2\tB", "3\tC" });
        scope.Bytes<PairCfg>(full.Take(keepBytes).ToArray());
        PairCfgHelper.instance.ReloadConfig();

        Assert.Equal(Enumerable.Range(1, rowsKept), PairCfgHelper.instance.GetAllCfg().Select(r => r.id));
        var log = Assert.Single(scope.Containing("PairCfg表数据截断"));
        // The message can give a row number and a total only once the count has been read, which 2
        // bytes do not allow.
        if (keepBytes >= 4) Assert.Contains($"第{rowsKept + 1}行（共3行）", log);
    }

    /// <summary>
    /// The first case claims 2,147,483,647 rows but holds one, "1\tA", which is kept before the
    /// data run out. The other two fail in the first length prefix, so no row is kept.
    /// </summary>
    [Theory]
    [InlineData("FFFFFF7F03310941", 1)]       // a count far beyond the rows that follow
    [InlineData("01000000FFFFFFFFFF01", 0)]   // a length prefix longer than five bytes
    [InlineData("01000000FFFFFFFF7F", 0)]     // a length beyond 32 bits
    public void CorruptFileIsATruncationNotACrash(string hex, int rowsKept)
    {
        using var scope = new TableScope();
        scope.Bytes<PairCfg>(Convert.FromHexString(hex));
        PairCfgHelper.instance.ReloadConfig();

        Assert.Equal(rowsKept, PairCfgHelper.instance.CfgCount);
        Assert.Single(scope.Containing("PairCfg表数据截断"));
    }

    [Fact]
    public void A_row_class_reads_the_table_its_attribute_names_and_an_unmarked_one_its_class_name()
    {
        using var scope = new TableScope();
        scope.Rows("PairBeforeCfg", "1\tkept");
        // A decoy: if the class name were used in place of the attribute, this text would turn up
        // below.
        scope.Rows(nameof(RenamedPairCfg), "1\tunder the class name");
        scope.Rows(nameof(PairCfg), "1\tplain", "2\tplain too");
        RenamedPairCfgHelper.instance.ReloadConfig();
        PairCfgHelper.instance.ReloadConfig();

        Assert.Equal("kept", Assert.Single(RenamedPairCfgHelper.instance.GetAllCfg()).text);
        Assert.Equal(["plain", "plain too"], PairCfgHelper.instance.GetAllCfg().Select(r => r.text));
        // the content check and its faults name the table as its file is named
        Assert.Equal("PairBeforeCfg", CfgTable.Of<RenamedPairCfg, RenamedPairCfgHelper>().Name);
        Assert.Equal("PairBeforeCfg row", CfgTarget.Row<RenamedPairCfg>().Describe);
        Assert.Equal(nameof(PairCfg), CfgTable.Of<PairCfg, PairCfgHelper>().Name);
        // DerivedPairCfg resolves to its own class name, so a row class must carry the attribute
        // itself to read a table of another name.
        Assert.Equal(nameof(DerivedPairCfg), TableFileAttribute.Of<DerivedPairCfg>());
    }

    /// <summary>
    /// A number is looked up by its decimal text: -5 finds "-5", but 5 does not find "05". Letter
    /// case counts too, and a null key gives null or false without throwing.
    /// </summary>
    [Fact]
    public void KeysAreExactDecimalText()
    {
        using var scope = new TableScope();
        scope.Rows<NamedCfg>("", "-5", "05", "Bag");
        var table = NamedCfgHelper.instance;
        table.ReloadConfig();

        Assert.Null(table.GetCfg(""));
        Assert.Null(table.GetCfg(null));
        Assert.True(table.Contains(""));
        Assert.False(table.Contains(null));
        Assert.Equal("-5", table.GetCfg(-5)?.name);
        Assert.Null(table.GetCfg(5));
        Assert.True(table.Contains(-5));
        Assert.False(table.Contains("bag"));
    }

    [Fact]
    public void ExtraCellsAreIgnored()
    {
        using var scope = new TableScope();
        var table = Load(scope, "4\tD\textra\t\t");
        Assert.Equal("D", table.GetCfg(4)?.text);
    }

    [Fact]
    public void AllRowsViewIsReadOnlyAndFollowsAReload()
    {
        using var scope = new TableScope();
        var table = Load(scope, "1\tA");
        var runs = table.InitRuns;
        // Kept across the reload below to show that it is a live view and not a snapshot.
        var earlier = table.GetAllCfg();

        var asList = Assert.IsAssignableFrom<IList<PairCfg>>(earlier);
        Assert.Throws<NotSupportedException>(() => asList.Add(new PairCfg()));
        Assert.Throws<NotSupportedException>(() => asList.Clear());

        scope.Rows<PairCfg>("2\tB", "3\tC");
        table.ReloadConfig();
        Assert.Equal(new[] { 2, 3 }, earlier.Select(r => r.id));
        Assert.Null(table.GetCfg(1));
        // InitRuns is compared with its earlier value because the lookup is shared with other
        // tests; one reload must run the initialisation exactly once.
        Assert.Equal(runs + 1, table.InitRuns);
    }

    [Fact]
    public void ForcedLogoutDisposesLookupsAndKeepsThemRegistered()
    {
        using var scope = new TableScope();
        var table = Load(scope, "1\tA");
        var before = table.Disposals;

        DisposeDataMgr.ClearAll();
        // The second call shows that the first left the lookup registered: had it been removed,
        // Disposals would rise by 1 and not 2.
        DisposeDataMgr.ClearAll();

        Assert.Equal(before + 2, table.Disposals);
        Assert.Equal("A", table.GetCfg(1)?.text);
    }

    [Fact]
    public void ALargeTableLoadsWholeAndLeavesTheCollectorAsItFoundIt()
    {
        using var scope = new TableScope();
        var rows = Enumerable.Range(1, 40_000).Select(i => $"{i}\tthe text of row {i} in a table large enough to hold the collector off").ToArray();
        var packed = CfgTablePacker.PackRows(rows);
        // Guards the fixture: 40,000 rows need about 53 bytes each to reach 2 MiB, and with
        // shorter text the test would no longer cover a table of that size.
        Assert.True(packed.Length >= 2 * 1024 * 1024);
        scope.Bytes<PairCfg>(packed);

        PairCfgHelper.instance.ReloadConfig();

        Assert.Equal(40_000, PairCfgHelper.instance.CfgCount);
        Assert.Equal("the text of row 40000 in a table large enough to hold the collector off", PairCfgHelper.instance.GetCfg(40_000)!.text);
        // a hold left open would leave the whole game running without collections
        Assert.NotEqual(System.Runtime.GCLatencyMode.NoGCRegion, System.Runtime.GCSettings.LatencyMode);
    }
}
