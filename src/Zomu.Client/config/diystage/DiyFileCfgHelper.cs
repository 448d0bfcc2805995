using System.Collections.ObjectModel;

namespace Zomu.Client.Config;

/// <summary>The plot editor's resources, grouped by kind.</summary>
public class DiyFileCfgHelper : BaseCfgHelper<DiyFileCfgHelper, DiyFileCfg>
{
    /// <summary>Every kind's rows in file order, an empty list for a kind without rows.</summary>
    public readonly Dictionary<DiyFile, ReadOnlyCollection<DiyFileCfg>> cfgdic = new();

    public override void Init()
    {
        cfgdic.Clear();
        foreach (var kind in Enum.GetValues<DiyFile>())
        {
            cfgdic[kind] = cfgList.FindAll(r => r.type == kind).AsReadOnly();
        }
    }

    /// <summary>The kept list of a kind; none for a number that is no kind.</summary>
    public IReadOnlyList<DiyFileCfg>? GetCfgList(int Type) => cfgdic.TryGetValue((DiyFile)Type, out var list) ? list : null;

    /// <summary>The name of the entry whose path is exactly <paramref name="str"/>; the empty text for a path no entry gives.</summary>
    public string GetName(string str) => cfgList.Find(r => r.FileName() == str)?.Name() ?? string.Empty;
}
