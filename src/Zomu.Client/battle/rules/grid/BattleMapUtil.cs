namespace Zomu.Client.Battle.Rules;

/// <summary>The battle map's scene object and the minimap's sprites.</summary>
public static class BattleMapUtil
{
    public const string BattleMapName = "BattleMap";

    /// <summary>The scene object "BattleMap", made empty when the scene has none; actors, highlights and map effects live under it.</summary>
    public static Transform GetBattleMapTf
    {
        get
        {
            if (FindBattleMap() is { } map) return map.transform;
            _map = new GameObject(BattleMapName);
            return _map.transform;
        }
    }

    private static GameObject? _map;
    private static EngineHost? _mapHost;
    private static int _mapFrame = -1;

    /// <summary>
    /// The battle map's root, or null when the scene has none, searched for once a frame: a search walks the whole
    /// scene, and every bar, number and effect asks for it each frame. A root destroyed or hidden since, or one not
    /// found, is searched for again at once.
    /// </summary>
    public static GameObject? FindBattleMap()
    {
        var host = EngineHost.Current;
        var frame = Zomu.Platform.Timing.Time.frameCount;
        if (!ReferenceEquals(host, _mapHost) || frame != _mapFrame || _map == null || !_map.activeInHierarchy)
        {
            _map = GameObject.Find(BattleMapName);
            (_mapHost, _mapFrame) = (host, frame);
        }
        return _map;
    }

    /// <summary>The minimap marker of an actor: a player-controlled one of ours, another of ours, or the other side's.</summary>
    public static string GetActorTypeIcon(BattleActorInfo actorInfo)
    {
        if (actorInfo.camp != EActorCamp.Our) return "地图标注_敌方";
        return actorInfo.IsSource() ? "地图标注_我方" : "地图标注_友方";
    }

    /// <summary>The minimap sprite of a terrain attribute.</summary>
    public static string GetMiniMapBg(int mapAttribute) => "地图_" + mapAttribute.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
