namespace Zomu.Client.Activities;

/// <summary>The live data of one item of a custom page: its values as a parameter string, list values for list-driven items.</summary>
public sealed class PageItemModelReply
{
    public int id;
    public string name = string.Empty;
    public string? dic_data;

    /// <summary>Present only for list-driven items; none otherwise, which picks the one-map form of the item's update.</summary>
    [KeepsJsonNull]
    public List<string>? list_data;

    public Dictionary<string, string>? origin_dic;
    public int result;

    /// <summary>The values as a map, read from the string the first time and the same map from then on; an absent string gives an empty map.</summary>
    public Dictionary<string, string> Dic_data
    {
        get
        {
            if ((origin_dic != null && origin_dic.Count > 0) || dic_data == null) return origin_dic ??= new Dictionary<string, string>(StringComparer.Ordinal);
            origin_dic = PageItemParams.Parse(dic_data, name);
            return origin_dic;
        }
    }
}
