using Zomu.Client.Battle.Rules;
using Zomu.Client.Battle.Session;
using Zomu.Client.Core.Util;
using Zomu.Platform;
using Zomu.Platform.Objects;
using Zomu.Platform.Timing;

namespace Zomu.Bench.Battle;

/// <summary>
/// A real client battle session for the battle benchmarks that query the map: the sample tables with the bench map,
/// the battle of an init push begun, and every card of it standing on the map.
/// </summary>
internal static class BenchBattle
{
    /// <summary>Begins the battle; the host runs until the benchmark quits it.</summary>
    public static (EngineHost host, HBattleMapInfo map) Begin(int mapId, string mapName, int size, string passability, string initPush)
    {
        var host = new EngineHost(new HeadlessClock(1.0 / 60.0));
        BenchContent.LoadTablesWithMap(mapId, mapName, size, passability);
        HBattleDataMgr.SetBattleData(Util.ToObject<BattleInitPushSVo>(initPush));
        var info = HBattleDataMgr.mapInfo ?? throw new InvalidOperationException("the bench battle was refused");
        foreach (var model in info.roleList.Concat(info.enemyList))
        {
            var go = new GameObject("actor " + model.cardId);
            HBattleActor actor = model.isCardSource ? go.AddComponent<HBattleRole>() : go.AddComponent<HBattleMonster>();
            actor.actorInfo = model;
            HBattleActorMgr.instance.AddActor(actor);
        }
        return (host, info);
    }
}
