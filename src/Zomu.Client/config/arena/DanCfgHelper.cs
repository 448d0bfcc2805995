using System.Collections.ObjectModel;

namespace Zomu.Client.Config;

/// <summary>The dan steps, with the rows of each dan group kept once they are asked for.</summary>
public class DanCfgHelper : BaseCfgHelper<DanCfgHelper, DanCfg>
{
    /// <summary>The sprite shown for a step the table lacks.</summary>
    public const string UnknownIcon = "匹配对手阶位图标";

    /// <summary>The rows of each group asked for, in file order; kept for the lifetime of the table.</summary>
    public readonly Dictionary<EDan, ReadOnlyCollection<DanCfg>> danTypeCfg = new();

    /// <summary>The groups are built from the rows of one load, so a reload starts them again.</summary>
    public override void Init() => danTypeCfg.Clear();

    /// <summary>Every step below 2 (a player not yet ranked sends 0) reads as step 1.</summary>
    public override DanCfg? GetCfg(int key) => base.GetCfg(key < 2 ? 1 : key);

    /// <summary>The step's name; the empty text for a step the table lacks.</summary>
    public string GetDanName(int id) => GetCfg(id)?.name ?? string.Empty;

    public string GetDanIcon(int id) => GetCfg(id)?.icon ?? UnknownIcon;

    /// <summary>The steps of a group in file order: the same list at every call; an unknown group keeps an empty one.</summary>
    public IReadOnlyList<DanCfg> GetDanType(int type)
    {
        var group = (EDan)type;
        if (danTypeCfg.TryGetValue(group, out var list)) return list;
        list = cfgList.FindAll(r => r.danType == group).AsReadOnly();
        danTypeCfg[group] = list;
        return list;
    }
}
