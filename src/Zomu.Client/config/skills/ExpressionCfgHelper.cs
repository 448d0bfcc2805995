using System.Collections.ObjectModel;

namespace Zomu.Client.Config;

public class ExpressionCfgHelper : BaseCfgHelper<ExpressionCfgHelper, ExpressionCfg>
{
    private readonly Dictionary<ExpressionType, ReadOnlyCollection<ExpressionCfg>> _byType = new();

    /// <summary>
    /// The emotes of one place in file order, built at the first call for it and then the same list;
    /// the screens hold it, so a reload of the table does not rebuild it.
    /// </summary>
    public IReadOnlyList<ExpressionCfg> GetByType(ExpressionType type)
    {
        if (_byType.TryGetValue(type, out var list)) return list;
        var rows = new List<ExpressionCfg>();
        foreach (var row in cfgList)
        {
            if (row.chatType == type) rows.Add(row);
        }
        list = rows.AsReadOnly();
        _byType[type] = list;
        return list;
    }
}
