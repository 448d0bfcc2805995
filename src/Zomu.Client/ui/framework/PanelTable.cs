using System.Reflection;

namespace Zomu.Client.UI.Framework;

/// <summary>
/// The panel id table, read once from the TAB-separated resource "PanelTable.tsv" compiled into the client:
/// id, member name, logic class, panel class, view path, gate. Logic classes are found by name in the client;
/// one that is not built yet leaves the id without a logic, and opening it says so.
/// </summary>
public static class PanelTable
{
    public const string ResourceName = "Zomu.Client.PanelTable.tsv";

    private static readonly object Gate = new();
    private static Dictionary<EPanelID, PanelTableRow>? _rows;

    public static IReadOnlyDictionary<EPanelID, PanelTableRow> Rows
    {
        get
        {
            lock (Gate) return _rows ??= Load();
        }
    }

    public static PanelTableRow? Get(EPanelID id) => Rows.TryGetValue(id, out var row) ? row : null;

    /// <summary>
    /// Points an id at another logic class and view path. Samples and tests use it to show their own panels
    /// through the real open road; nothing in the client calls it.
    /// </summary>
    public static void Override(EPanelID id, Type logicType, string viewPath)
    {
        ArgumentNullException.ThrowIfNull(logicType);
        if (!typeof(ILogicBase).IsAssignableFrom(logicType)) throw new ArgumentException($"{logicType.Name} is not a panel logic", nameof(logicType));
        var row = Get(id) ?? throw new ArgumentException($"{id} is not in the panel table", nameof(id));
        row.logicType = logicType;
        row.logicClass = logicType.Name;
        row.viewPath = viewPath;
        UIViewPath.Refresh(id);
        // a logic made from the old row would otherwise go on serving the id
        if (UILogicManager.Instance.GetLogic(id) is { } made && made.GetType() != logicType) UILogicManager.Instance.allLogics.Remove(id);
    }

    /// <summary>Drops every override; the next read loads the table again.</summary>
    internal static void Reload()
    {
        lock (Gate) _rows = null;
        UIViewPath.RefreshAll();
    }

    private static Dictionary<EPanelID, PanelTableRow> Load()
    {
        var rows = new Dictionary<EPanelID, PanelTableRow>();
        var assembly = typeof(PanelTable).Assembly;
        using var stream = assembly.GetManifestResourceStream(ResourceName);
        if (stream == null)
        {
            EngineLog.Error($"the panel table resource '{ResourceName}' is missing; no panel can open");
            return rows;
        }
        var logics = LogicTypes(assembly);
        using var reader = new StreamReader(stream);
        var lineNo = 0;
        while (reader.ReadLine() is { } line)
        {
            lineNo++;
            if (line.Length == 0 || line[0] == '#') continue;
            var row = Parse(line, lineNo, logics);
            if (row == null) continue;
            if (!rows.TryAdd(row.id, row)) EngineLog.Error($"panel table line {lineNo}: {row.id} is listed twice; the first row stays");
        }
        return rows;
    }

    private static PanelTableRow? Parse(string line, int lineNo, Dictionary<string, Type> logics)
    {
        var cells = line.Split('\t');
        if (cells.Length != 6 || !int.TryParse(cells[0], out var number) || !Enum.IsDefined((EPanelID)number) || ((EPanelID)number).ToString() != cells[1])
        {
            EngineLog.Error($"panel table line {lineNo}: malformed row '{line}'; skipped");
            return null;
        }
        ModuleType? gate = null;
        if (cells[5].Length > 0)
        {
            if (!Enum.TryParse<ModuleType>(cells[5], false, out var g))
            {
                EngineLog.Error($"panel table line {lineNo}: unknown gate '{cells[5]}'; skipped");
                return null;
            }
            gate = g;
        }
        var row = new PanelTableRow { id = (EPanelID)number, logicClass = cells[2], panelClass = cells[3], viewPath = cells[4], gate = gate };
        if (row.logicClass.Length > 0) row.logicType = logics.GetValueOrDefault(row.logicClass);
        return row;
    }

    private static Dictionary<string, Type> LogicTypes(Assembly assembly)
    {
        var map = new Dictionary<string, Type>(StringComparer.Ordinal);
        foreach (var type in assembly.GetTypes())
        {
            if (!type.IsAbstract && !type.IsGenericTypeDefinition && typeof(ILogicBase).IsAssignableFrom(type)) map.TryAdd(type.Name, type);
        }
        return map;
    }
}
