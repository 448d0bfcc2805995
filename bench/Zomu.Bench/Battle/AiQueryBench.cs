using System.Globalization;
using BenchmarkDotNet.Attributes;
using Zomu.Client.Battle.Rules;
using Zomu.Client.Battle.Session;
using Zomu.Client.Config.Framework;
using Zomu.Platform;

namespace Zomu.Bench.Battle;

/// <summary>
/// The battle AI's target queries of one turn on a 16 × 16 map with 12 cards (six a side, the one on turn in a
/// corner): the nearest enemy, the weakest and the strongest, whether an enemy is within six cells, a wounded
/// ally and the nearest target of the attack; beside a plain scan for the nearest enemy over the same cards as
/// the floor.
/// </summary>
[MemoryDiagnoser]
public class AiQueryBench
{
    private const int Size = 16;
    private const int MapId = 1616;
    private const string MapName = "bench_16";

    private EngineHost _host = null!;
    private BattleActorInfo _card = null!;

    [GlobalSetup]
    public void Setup()
    {
        (_host, var info) = BenchBattle.Begin(MapId, MapName, Size, BenchBattle.FlatMap(Size), InitPush());
        _card = info.roleList[0];
        BattleDataMgr.SetActivityActor(_card, false);
        if (Queries() == 0 || PlainScan() == 0) throw new InvalidOperationException("the queries found nothing");
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Quit();

    [Benchmark(Baseline = true)]
    public int PlainScan()
    {
        var best = int.MaxValue;
        foreach (var actor in BattleActorMgr.instance.enemyList)
        {
            var other = actor.actorInfo!;
            best = Math.Min(best, Math.Abs(other.x - _card.x) + Math.Abs(other.y - _card.y));
        }
        return best;
    }

    [Benchmark]
    public int Queries()
    {
        var found = 0;
        if (BattleAIUtil.GetRecentlyEnemy(ETargetType.EnemySingle) != null) found++;
        if (BattleAIUtil.GetEnemyMinHp() != null) found++;
        if (BattleAIUtil.GetEnemyMaxFighting() != null) found++;
        if (BattleAIUtil.IsExistEnemy(6, 1)) found++;
        if (BattleAIUtil.GetOurMinHp() != null) found++;
        if (BattleAIUtil.GetAttackRangeTarget(_card, _card.attackSkill) != null) found++;
        return found;
    }

    /// <summary>Ours down the left, one of them wounded, and one enemy next to the card on turn; the rest spread across.</summary>
    private static string InitPush()
    {
        static string Card(int group, long id, int baseId, int source, int x, int y, int hp) => string.Create(CultureInfo.InvariantCulture,
            $"{{\"groupId\":{group},\"cardId\":{id},\"baseCardId\":{baseId},\"configSource\":{source},\"level\":1,\"maxHp\":100,\"hp\":{hp},\"movement\":4,\"jump\":1.5,\"speed\":10,\"x\":{x},\"y\":{y},\"usedSkills\":[],\"buffList\":[],\"attackSkill\":{{\"id\":101,\"level\":1}}}}");
        var ours = Enumerable.Range(0, 6).Select(i => Card(1, i + 1, 4, 0, 1 + (i % 2), 1 + (i * 3), i == 4 ? 30 : 100));
        var theirs = Enumerable.Range(0, 6).Select(i => Card(2, i + 11, 1001, 1, i == 0 ? 2 : 6 + (i * 2), i == 0 ? 2 : 16 - (i * 2), 100 - i));
        return BenchBattle.InitPush(MapId, ours, theirs);
    }
}
