namespace Zomu.Client.Activities;

/// <summary>
/// The local configuration of one item of a custom page, one entry of its tab's JSON list. The parameters come as a
/// map, or as a parameter string read into one the first time they are asked for.
/// </summary>
public sealed class PageItemModel
{
    public string name = string.Empty;
    public int pageId;
    public int childType;
    public string? data;
    public Dictionary<string, string>? dic_data;
    public List<string>? mList_data;

    /// <summary>The parameters: the map when given, else the string parsed once; none when neither is given.</summary>
    public Dictionary<string, string>? Dic_data
    {
        get
        {
            if (dic_data != null || data == null) return dic_data;
            dic_data = PageItemParams.Parse(data, name);
            return dic_data;
        }
        set => dic_data = value;
    }

    /// <summary>A copy that shares the very parameter map and list of this model, the string read first so both see one map.</summary>
    public PageItemModel Clone()
    {
        var map = Dic_data;
        return new PageItemModel { name = name, pageId = pageId, childType = childType, data = data, dic_data = map, mList_data = mList_data };
    }
}
