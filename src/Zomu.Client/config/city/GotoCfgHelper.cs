using System.Collections.ObjectModel;

namespace Zomu.Client.Config;

public class GotoCfgHelper : BaseCfgHelper<GotoCfgHelper, GotoCfg>
{
    private readonly Dictionary<int, List<GotoCfg>> _dictionary = new();
    private readonly Dictionary<int, ReadOnlyCollection<GotoCfg>> _views = new();

    /// <summary>Groups the lines by their group, every row of the file, duplicate ids included.</summary>
    public override void Init()
    {
        _dictionary.Clear();
        _views.Clear();
        foreach (var row in cfgList)
        {
            if (!_dictionary.TryGetValue(row.gotoId, out var group)) _dictionary[row.gotoId] = group = new List<GotoCfg>();
            group.Add(row);
        }
        foreach (var (gotoId, group) in _dictionary) _views[gotoId] = group.AsReadOnly();
    }

    /// <summary>The lines of a group, the same read-only list at every call; an empty list for a group without rows.</summary>
    public IReadOnlyList<GotoCfg> GetGotoCfgList(int gotoId) =>
        _views.TryGetValue(gotoId, out var group) ? group : Array.Empty<GotoCfg>();
}
