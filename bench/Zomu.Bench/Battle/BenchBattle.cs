using System.Text;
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
    public static (EngineHost host, BattleMapInfo map) Begin(int mapId, string mapName, int size, string passability, string initPush)
    {
        var host = new EngineHost(new HeadlessClock(1.0 / 60.0));
        BenchContent.LoadTablesWithMap(mapId, mapName, size, passability);
        BattleDataMgr.SetBattleData(Util.ToObject<BattleInitPush>(initPush));
        var info = BattleDataMgr.mapInfo ?? throw new InvalidOperationException("the bench battle was refused");
        foreach (var model in info.roleList.Concat(info.enemyList))
        {
            var go = new GameObject("actor " + model.cardId);
            BattleActor actor = model.isCardSource ? go.AddComponent<BattleRole>() : go.AddComponent<BattleMonster>();
            actor.actorInfo = model;
            BattleActorMgr.instance.AddActor(actor);
        }
        return (host, info);
    }

    /// <summary>The passability of a square map of <paramref name="size"/> cells, every one open and at ground level.</summary>
    public static string FlatMap(int size)
    {
        var cells = new StringBuilder();
        for (var i = 0; i < size * size; i++) cells.Append(i == 0 ? string.Empty : ",").Append("{\"a\":0,\"h\":0.0}");
        return "{\"width\":" + size + ",\"height\":" + size + ",\"passtable\":[" + cells + "]}";
    }

    /// <summary>The first wave's init push on map <paramref name="mapId"/>: our cards (group 1) against the enemy's (group 2), each card's record as JSON.</summary>
    public static string InitPush(int mapId, IEnumerable<string> ours, IEnumerable<string> theirs) =>
        "{\"ourarmy\":{\"groupId\":1,\"cardSVos\":[{\"cardSVos\":[" + string.Join(",", ours) + "]}]},\"enemy\":{\"groupId\":2,\"cardSVos\":[{\"cardSVos\":["
        + string.Join(",", theirs) + "]}]},\"currWave\":1,\"battleType\":1,\"battleSceneId\":" + mapId + ",\"weatherId\":1,\"levelId\":1,\"currRound\":1}";
}
