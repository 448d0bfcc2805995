using System.Globalization;

namespace Zomu.LocalServers.Game;

/// <summary>
/// A role's cookings: two ingredients go into the pot, the bonuses the minigame claims are held to what it can earn,
/// and the cooking level's success rate plus the bonus decides, by a generator seeded as the battles are, whether one
/// dish comes out. The experience moves either way (never below 0) and climbs the cooking levels. The goods pushes
/// come before the answer; a refusal changes nothing.
/// </summary>
public sealed class CookingKitchen
{
    // the goods way of a cooking
    private const int Way = 24;

    // the role's cooking fields in its field pushes
    public const int CookExpParam = 15;
    public const int CookLevelParam = 14;

    private const int FullRate = 10000;

    private readonly GameWorld _world;
    private readonly CookingContent? _given;
    private Random? _random;

    public CookingKitchen(GameWorld world, CookingContent? content = null)
    {
        _world = world;
        _given = content;
    }

    // read at the first cooking, so a server that never cooks never needs the tables
    private CookingContent Content => _given ?? CookingContent.Default;

    /// <summary>Fixes the draw for a test: the number of [0, 10000) to hold against the rate; none draws.</summary>
    public Func<int>? Fix { get; set; }

    private Random Generator => _random ??= new Random(_world.Battles.Options.Seed);

    public void MakeFood(GameRequest r)
    {
        if (_world.PlayerOf(r.Connection) is not { } player || _world.Server is not { } server)
        {
            r.Reply(new { result = GameResult.PlayerNotFound });
            return;
        }
        var item1 = r.Int("itemId1");
        var item2 = r.Int("itemId2");
        var need = Content.NeedItemNum;
        if (!Content.IsCookable(item1) || !Content.IsCookable(item2) || need < 1)
        {
            ServerLog.Write("workshop: a cooking of " + item1.ToString(CultureInfo.InvariantCulture) + " and " + item2.ToString(CultureInfo.InvariantCulture) + " is refused; not two ingredients");
            r.Reply(new { result = GameResult.DataId });
            return;
        }
        var level = _world.Store.Read(() => player.cookLevel);
        if (Content.Level(level) is not { } row)
        {
            ServerLog.Write("workshop: cooking level " + level.ToString(CultureInfo.InvariantCulture) + " has no row; the cooking is refused");
            r.Reply(new { result = GameResult.DataId });
            return;
        }
        var (ratio, exp) = Content.Clamp(r.Int("addSuccessRatio"), r.Int("addCookExp"));
        var success = (Fix?.Invoke() ?? Generator.Next(FullRate)) < row.Int("successrate") + ratio;
        var dish = success ? Content.DishOf(item1, item2) : 0;
        var bags = server.Module<BagModule>();
        var deltas = new List<(int id, long delta)> { (item1, -need), (item2, -need) };
        if (dish != 0) deltas.Add((dish, 1));
        var result = bags.Bag.Change(player, deltas, Way, out var done);
        if (result != GameResult.Ok)
        {
            r.Reply(new { result });
            return;
        }
        bags.PushChanges(player, done);
        var roles = server.Module<RoleModule>();
        var (nowLevel, nowExp) = _world.Store.Read(() => (player.cookLevel, player.cookexp));
        roles.Climb(player, nowLevel, Math.Max(0, nowExp + exp), Content.ExpToNext, CookExpParam, CookLevelParam);
        r.Reply(new { result = GameResult.Ok, itemId = dish, num = dish != 0 ? 1 : 0, isSuccess = dish != 0 });
    }
}
