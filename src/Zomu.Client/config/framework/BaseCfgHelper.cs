using System.Collections.ObjectModel;
using System.Globalization;
using System.Text;
using Zomu.Platform.Diagnostics;

namespace Zomu.Client.Config.Framework;

/// <summary>
/// The lookup of one table: created on first use, it loads the resource named after the row class
/// (or as its <see cref="TableFileAttribute"/> says) and indexes the rows by key. Loading never raises
/// to the caller: bad rows are logged and skipped, a missing resource gives an empty table.
/// </summary>
public abstract class BaseCfgHelper<T, U> : PureSingleton<T>, IReleasable
    where T : BaseCfgHelper<T, U>, new()
    where U : ICfg, new()
{
    protected readonly Dictionary<string, U> cfgDictionary = new();
    protected readonly List<U> cfgList = new();
    private readonly ReadOnlyCollection<U> _readOnlyList;

    protected BaseCfgHelper()
    {
        _readOnlyList = cfgList.AsReadOnly();
        DisposeDataMgr.AddCfgBase(this);
        ReloadConfig();
    }

    public static string TableName => TableFileAttribute.Of(typeof(U));

    public int CfgCount => cfgList.Count;

    /// <summary>Hook after every load, for lookups that build their own indexes.</summary>
    public virtual void Init()
    {
    }

    public virtual U? GetCfg(long key) => GetCfg(CfgKey.Of(key));

    public virtual U? GetCfg(int key) => GetCfg(CfgKey.Of(key));

    public virtual U? GetCfg(string? key)
    {
        if (string.IsNullOrEmpty(key)) return default;
        return cfgDictionary.TryGetValue(key, out var row) ? row : default;
    }

    public virtual U? GetLast() => cfgList.Count == 0 ? default : cfgList[^1];

    public virtual U? GetFirst() => cfgList.Count == 0 ? default : cfgList[0];

    /// <summary>Every row in file order, duplicates included. A live read-only view: it shows a reload.</summary>
    public IReadOnlyList<U> GetAllCfg() => _readOnlyList;

    public bool Contains(int key) => Contains(key.ToString(CultureInfo.InvariantCulture));

    public bool Contains(string? key) => key != null && cfgDictionary.ContainsKey(key);

    /// <summary>Empty in the base: table rows survive a logout.</summary>
    public virtual void Dispose()
    {
    }

    public void ReloadConfig()
    {
        cfgDictionary.Clear();
        cfgList.Clear();
        LoadRows(TableName, ConfigSource.Load(TableName), cfgList);
        cfgDictionary.EnsureCapacity(cfgList.Count);
        foreach (var row in cfgList)
        {
            // with duplicate keys the later row wins every lookup; the list keeps both
            cfgDictionary[row.GetKey()] = row;
        }
        try
        {
            Init();
        }
        catch (Exception e)
        {
            // a lookup whose own indexes fail still answers plain key lookups
            OutLog.LogWatch(string.Format("{0}表索引错误：{1}", TableName, e.Message));
            OutLog.LogException(e);
        }
    }

    /// <summary>
    /// Appends the rows of a table resource to <paramref name="into"/>. A row that fails to parse is
    /// logged with its text and skipped; a file that ends early keeps the rows read before the end.
    /// </summary>
    public static void LoadRows(string tableName, byte[] bytes, List<U> into)
    {
        if (bytes.Length == 0) return;
        var reader = new CfgTableReader(bytes);
        if (!reader.TryReadInt32(out var count))
        {
            EngineLog.Error($"{tableName}表数据截断：文件只有{bytes.Length}字节，读不到行数");
            return;
        }
        // every row takes at least its length byte, so a corrupt count cannot reserve more than the file
        into.EnsureCapacity(into.Count + Math.Min(Math.Max(count, 0), bytes.Length - reader.Position));
        var cells = new CfgCellBuffer();
        using var hold = CfgLoadGcHold.For(bytes.Length);
        for (var i = 0; i < count; i++)
        {
            if (!reader.TryReadRow(out var start, out var length, out var problem))
            {
                EngineLog.Error($"{tableName}表数据截断：第{i + 1}行（共{count}行）{problem}，保留已读的{i}行");
                return;
            }
            var row = new U();
            var rowCells = cells.Cut(bytes.AsSpan(start, length));
            try
            {
                row.AutoParse(rowCells);
                row.Init();
                into.Add(row);
            }
            catch (Exception e)
            {
                // a dropped row takes whatever needs it down with it (a battle's map, card or skill): it is worth a warning
                var text = Encoding.UTF8.GetString(bytes, start, length);
                EngineLog.Warning(string.Format(CultureInfo.InvariantCulture, "{0}表解析错误：row {1} (key \"{2}\") dropped, {3}: {4}，行数据：{5}",
                    tableName, i + 1, rowCells[0], CellAt(e, rowCells), e.Message, text));
            }
        }
    }

    /// <summary>
    /// The cell a parse failed on. A row reads its cells in order, so a missing one is the first past its end, and a
    /// conversion names the text it could not read, which is the first cell of that text.
    /// </summary>
    private static string CellAt(Exception e, string[] cells)
    {
        if (e is IndexOutOfRangeException) return string.Format(CultureInfo.InvariantCulture, "cell {0} missing (the row has {1})", cells.Length + 1, cells.Length);
        for (var k = 0; k < cells.Length; k++)
        {
            if (cells[k].Length > 0 && e.Message.StartsWith(cells[k] + "不能转换为", StringComparison.Ordinal))
                return string.Format(CultureInfo.InvariantCulture, "cell {0} \"{1}\"", k + 1, cells[k]);
        }
        return "in its own checks";
    }
}
