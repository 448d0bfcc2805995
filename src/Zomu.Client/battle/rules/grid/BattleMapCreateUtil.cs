namespace Zomu.Client.Battle.Rules;

/// <summary>Puts the map component of a battle on the "BattleMap" object once the battle scene is ready.</summary>
public static class BattleMapCreateUtil
{
    public static BattleMap CreateMap(EBattleType type)
    {
        var go = BattleMapUtil.GetBattleMapTf.gameObject;
        return type == EBattleType.PlotEditor ? go.AddComponent<BattleMapPlotEditor>() : go.AddComponent<BattleMap>();
    }
}
