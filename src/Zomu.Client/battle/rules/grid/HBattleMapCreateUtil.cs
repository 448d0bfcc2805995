namespace Zomu.Client.Battle.Rules;

/// <summary>Puts the map component of a battle on the "BattleMap" object once the battle scene is ready.</summary>
public static class HBattleMapCreateUtil
{
    public static HBattleMap CreateMap(EBattleType type)
    {
        var go = HBattleMapUtil.GetBattleMapTf.gameObject;
        return type == EBattleType.PlotEditor ? go.AddComponent<HBattleMapPlotEditor>() : go.AddComponent<HBattleMap>();
    }
}
