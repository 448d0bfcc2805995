namespace Zomu.Client.Config;

public class MapCfgHelper : BaseCfgHelper<MapCfgHelper, MapCfg>
{
    /// <summary>The <c>mapType</c> of the maps the user-made stage editor offers.</summary>
    public const int EditorMapType = 4;

    /// <summary>The maps offered in the user-made stage editor, in file order; replaced at every load.</summary>
    public IReadOnlyList<MapCfg> MapList { get; private set; } = Array.Empty<MapCfg>();

    public override void Init()
    {
        var list = new List<MapCfg>();
        foreach (var row in cfgList)
        {
            if (row.mapType == EditorMapType) list.Add(row);
        }
        MapList = list.AsReadOnly();
    }

    /// <summary>An editor map by id; none for a map of any other type.</summary>
    public MapCfg? GetMapCfg(int id)
    {
        foreach (var row in MapList)
        {
            if (row.id == id) return row;
        }
        return null;
    }
}
