namespace Zomu.Client.Battle.Rules;

/// <summary>The battle map's scene object and the minimap's sprites.</summary>
public static class HBattleMapUtil
{
    public const string BattleMapName = "BattleMap";

    /// <summary>The scene object "BattleMap", made empty when the scene has none; actors, highlights and map effects live under it.</summary>
    public static Transform GetBattleMapTf
    {
        get
        {
            var go = GameObject.Find(BattleMapName) ?? new GameObject(BattleMapName);
            return go.transform;
        }
    }

    /// <summary>The minimap marker of an actor: a player-controlled one of ours, another of ours, or the other side's.</summary>
    public static string GetActorTypeIcon(HBattleActorInfo actorInfo)
    {
        if (actorInfo.camp != EActorCamp.Our) return "地图标注_敌方";
        return actorInfo.IsSource() ? "地图标注_我方" : "地图标注_友方";
    }

    /// <summary>The minimap sprite of a terrain attribute.</summary>
    public static string GetMiniMapBg(int mapAttribute) => "地图_" + mapAttribute.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
