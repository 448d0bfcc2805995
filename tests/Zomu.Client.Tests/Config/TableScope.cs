using Zomu.Client.Config.Framework;
using Zomu.Platform.Diagnostics;

namespace Zomu.Client.Tests.Config;

/// <summary>
/// Serves packed fixture tables to the lookups and records the engine log while a test runs.
/// Tables and the log are process-wide, so every test using this belongs to the "EngineLog" collection.
/// </summary>
internal sealed class TableScope : IDisposable
{
    private readonly Dictionary<string, byte[]> _resources = new();
    private readonly bool _console;
    private readonly Func<string, byte[]?>? _previousReader;
    private readonly Func<string, string>? _previousMapReader;
    private readonly Func<string, string>? _previousPlotReader;
    private readonly Dictionary<string, string> _maps = new();
    private readonly Dictionary<string, string> _plots = new();
    private readonly List<Action> _reloads = new();

    public List<string> Lines { get; } = new();

    /// <summary>The lines of <see cref="Lines"/> logged as warnings.</summary>
    public List<string> Warnings { get; } = new();

    /// <summary>Every passability or plot resource name asked for, in order, once per read.</summary>
    public List<string> TextReads { get; } = new();

    public TableScope()
    {
        _previousReader = ConfigSource.Reader;
        ConfigSource.Reader = name => _resources.TryGetValue(name, out var bytes) ? bytes : null;
        _previousMapReader = ConfigSource.MapReader;
        _previousPlotReader = ConfigSource.PlotReader;
        ConfigSource.MapReader = name => ReadText(_maps, name);
        ConfigSource.PlotReader = key => ReadText(_plots, key);
        // plots read through an earlier scope's reader are not this scope's
        Zomu.Client.Config.PlotCfgHelper.instance.ResetForTests();
        _console = EngineLog.ConsoleEnabled;
        EngineLog.ConsoleEnabled = false;
        EngineLog.AddListener(Listen);
    }

    public void Rows(string name, params string[] rows) => _resources[name] = CfgTablePacker.PackRows(rows);

    /// <summary>Serves the rows as the table that row class <typeparamref name="U"/> reads.</summary>
    public void Rows<U>(params string[] rows) where U : ICfg => Rows(TableFileAttribute.Of<U>(), rows);

    public void Bytes(string name, byte[] bytes) => _resources[name] = bytes;

    public void Bytes<U>(byte[] bytes) where U : ICfg => Bytes(TableFileAttribute.Of<U>(), bytes);

    /// <summary>Serves the rows as the table of <typeparamref name="U"/> and loads them into its lookup, which it returns.</summary>
    public THelper Load<THelper, U>(params string[] rows)
        where THelper : BaseCfgHelper<THelper, U>, new()
        where U : ICfg, new()
    {
        Rows<U>(rows);
        var lookup = BaseCfgHelper<THelper, U>.instance;
        lookup.ReloadConfig();
        return lookup;
    }

    /// <summary>
    /// Reloads lookups from the tables served here now, and again from what the previous reader serves once the scope
    /// ends, so that no later test finds this test's rows in them.
    /// </summary>
    public void Reload(params Action[] reloads)
    {
        foreach (var reload in reloads)
        {
            reload();
            _reloads.Add(reload);
        }
    }

    public void Remove(string name) => _resources.Remove(name);

    public void Remove<U>() where U : ICfg => Remove(TableFileAttribute.Of<U>());

    public void Map(string name, string json) => _maps[name] = json;

    public void Plot(string key, string json) => _plots[key] = json;

    /// <summary>Serves every table source of content/config as the content build packs it.</summary>
    public void SampleTables()
    {
        foreach (var file in Directory.GetFiles(ContentFiles.ConfigFolder, "*.txt"))
        {
            var rowClass = Path.GetFileNameWithoutExtension(file);
            Bytes(rowClass, CfgTablePacker.PackFor(rowClass, File.ReadAllText(file)));
        }
    }

    /// <summary>
    /// Reloads every table's lookup from the tables served here now, and again from what the previous reader serves once
    /// the scope ends: a later test finds the lookups as they were before, not filled with this test's tables.
    /// </summary>
    public void ReloadAll() => Reload(CfgContentRules.AllTables().Values.Select(table => (Action)(() => table.Reload())).ToArray());

    /// <summary>Log lines that carry the text, as the watch channel writes them.</summary>
    public List<string> Containing(string text) => Lines.Where(l => l.Contains(text)).ToList();

    public void Dispose()
    {
        EngineLog.RemoveListener(Listen);
        ConfigSource.Reader = _previousReader;
        ConfigSource.MapReader = _previousMapReader;
        ConfigSource.PlotReader = _previousPlotReader;
        Zomu.Client.Config.PlotCfgHelper.instance.ResetForTests();
        // with no reader before, each table reloaded says it is missing: not on the console
        foreach (var reload in _reloads) reload();
        EngineLog.ConsoleEnabled = _console;
    }

    private string ReadText(Dictionary<string, string> texts, string name)
    {
        TextReads.Add(name);
        return texts.TryGetValue(name, out var text) ? text : string.Empty;
    }

    private void Listen(LogLevel level, string text)
    {
        Lines.Add(text);
        if (level == LogLevel.Warning) Warnings.Add(text);
    }
}
