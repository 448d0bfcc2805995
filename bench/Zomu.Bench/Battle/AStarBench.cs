using System.Globalization;
using System.Text;
using BenchmarkDotNet.Attributes;
using Zomu.Client.Battle.Rules;
using Zomu.Client.Battle.Session;
using Zomu.Client.Config.Framework;
using Zomu.Platform;
using NodeDic = System.Collections.Generic.Dictionary<int, System.Collections.Generic.Dictionary<int, Zomu.Client.Battle.Rules.AStarState>>;

namespace Zomu.Bench.Battle;

/// <summary>
/// The battle's path search on a 64 × 64 map with seeded walls, altitudes and a few cards of both sides: one search
/// from corner to corner beside a plain A* with a binary heap over the same cells and rules, and one whole move
/// range of movement 6. The battle is a real client session on the sample tables, the map served beside them. The
/// hilly map's altitudes go in whole steps that a jump of 1.5 often cannot climb, so many cells of the move range
/// lie in pockets the walker cannot reach (only the map's border is flat).
/// </summary>
[MemoryDiagnoser]
public class AStarBench
{
    private const int Size = 64;
    private const int MapId = 6464;
    private const string MapName = "bench_64";
    private const float Jump = 1.5f;

    private EngineHost _host = null!;
    private NodeDic _nodes = null!;
    private HeapAStar _plain = null!;
    private BattleActorInfo _walker = null!;

    [Params("walled", "hilly")]
    public string Map { get; set; } = "walled";

    [GlobalSetup]
    public void Setup()
    {
        var hilly = Map == "hilly";
        (_host, var info) = BenchBattle.Begin(MapId, MapName, Size, Passability(new Random(64), hilly), InitPush());
        _walker = info.roleList[0];
        BattleDataMgr.SetActivityActor(_walker, false);
        _nodes = BattleNodeUtil.instance.GetActorNodes();
        _plain = new HeapAStar(Size, Size);

        // both must find a way, and a shortest one
        var (ours, plain) = (SeekRoad(), PlainAStar());
        if (ours == 0 || ours != plain) throw new InvalidOperationException($"the searches disagree: {ours} cells against {plain}");
        if (MoveRange() == 0 || Flood() == 0) throw new InvalidOperationException("the move range is empty");
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Quit();

    [Benchmark(Baseline = true)]
    public int PlainAStar() => _plain.Seek(_nodes, 1, 1, Size, Size, EActorCamp.Our, Jump, true).Count;

    [Benchmark]
    public int SeekRoad() => AStar.SeekRoad(_nodes, 1, 1, Size, Size, EActorCamp.Our, Jump, AStar.MAX_MOVEMENT, true).Count;

    [Benchmark]
    public int MoveRange() => BattleMoveUtil.GetMoveNode(_walker).Count;

    /// <summary>
    /// The floor of the move range: one Dijkstra flood by movement cost from the walker over the same cells and
    /// rules, each reachable cell counted once. It finds cells the range's step-counting search does not, so it
    /// is a bound on the work, not a second answer.
    /// </summary>
    [Benchmark]
    public int Flood()
    {
        Array.Fill(_best, float.MaxValue);
        _queue.Clear();
        var (sx, sy) = (_walker.x, _walker.y);
        _best[Cell(sx, sy)] = 0;
        _queue.Enqueue((sx, sy), 0);
        var found = 0;
        while (_queue.TryDequeue(out var at, out var spent))
        {
            if (spent > _best[Cell(at.x, at.y)]) continue;
            found++;
            var from = _nodes[at.x][at.y].altitude;
            foreach (var step in AStar.dirAry)
            {
                var (x, y) = (at.x + step[0], at.y + step[1]);
                if (x < 1 || y < 1 || x > Size || y > Size) continue;
                var state = _nodes[x][y];
                if (state.IsBarrier(from, EActorCamp.Our, true, Jump)) continue;
                var cost = spent + state.consumeMovement;
                if (cost > _walker.movement || cost >= _best[Cell(x, y)]) continue;
                _best[Cell(x, y)] = cost;
                _queue.Enqueue((x, y), cost);
            }
        }
        return found;
    }

    private readonly float[] _best = new float[Size * Size];
    private readonly PriorityQueue<(int x, int y), float> _queue = new();

    private static int Cell(int x, int y) => ((x - 1) * Size) + (y - 1);

    /// <summary>
    /// One wall in eight, altitudes in half steps that a jump of 1.5 mostly climbs; or, hilly, no walls and
    /// altitudes in whole steps up to 4. The border two cells deep is open and flat.
    /// </summary>
    private static string Passability(Random random, bool hilly)
    {
        var cells = new StringBuilder();
        for (var x = 1; x <= Size; x++)
        {
            for (var y = 1; y <= Size; y++)
            {
                var open = Math.Min(x, y) <= 2 || Math.Max(x, y) >= Size - 1;
                var wall = !open && !hilly && random.Next(8) == 0;
                var h = (random.Next(5) * (hilly ? 1.0 : 0.5)).ToString("0.0", CultureInfo.InvariantCulture);
                if (cells.Length > 0) cells.Append(',');
                cells.Append("{\"a\":").Append(wall ? 1 : 0).Append(",\"h\":").Append(open ? "0.0" : h).Append('}');
            }
        }
        return "{\"width\":" + Size + ",\"height\":" + Size + ",\"passtable\":[" + cells + "]}";
    }

    /// <summary>Our walker in the corner with movement 6 and two more cards; three slimes and a wolf across the map.</summary>
    private static string InitPush()
    {
        static string Card(int group, long id, int baseId, int source, int x, int y) => string.Create(CultureInfo.InvariantCulture,
            $"{{\"groupId\":{group},\"cardId\":{id},\"baseCardId\":{baseId},\"configSource\":{source},\"level\":1,\"maxHp\":100,\"hp\":100,\"movement\":6,\"jump\":{Jump},\"speed\":10,\"x\":{x},\"y\":{y},\"usedSkills\":[],\"buffList\":[]}}");
        var ours = string.Join(",", Card(1, 1, 4, 0, 1, 1), Card(1, 2, 5, 0, 3, 2), Card(1, 3, 6, 0, 20, 24));
        var theirs = string.Join(",", Card(2, 11, 1001, 1, 30, 30), Card(2, 12, 1001, 1, 31, 33), Card(2, 13, 1001, 1, 48, 12), Card(2, 14, 1003, 1, 2, 5));
        return "{\"ourarmy\":{\"groupId\":1,\"cardSVos\":[{\"cardSVos\":[" + ours + "]}]},\"enemy\":{\"groupId\":2,\"cardSVos\":[{\"cardSVos\":[" + theirs
            + "]}]},\"currWave\":1,\"battleType\":1,\"battleSceneId\":" + MapId + ",\"weatherId\":1,\"levelId\":1,\"currRound\":1}";
    }
}
