namespace Zomu.LocalServers.Game;

/// <summary>
/// The bless altar module: a role's altars, kept with its goods. A built altar makes one fragment every cycle of its
/// level until its stock is full; building charges gold, an exchange charges hero stones of the fragment's stone type
/// and hands out stocked fragments. The charges are pushed before the answer; a refusal changes nothing. Element 0
/// asks for every altar.
/// </summary>
public sealed class BlessModule : GameModule
{
    // the goods way of an altar's build and exchange
    private const int Way = 26;

    private const int ErrorStones = 3;
    private const int ErrorLevel = 10;
    private const int ErrorVip = 11;
    private const int ErrorCount = 12;

    private readonly BlessContent _content;

    public BlessModule(GameWorld world, BlessContent? content = null)
        : base(GameModuleId.Bless, world)
    {
        _content = content ?? BlessContent.Default;
        On(BlessCommand.GetBlessAltarInfo, List);
        On(BlessCommand.UpgradeAltar, Upgrade);
        On(BlessCommand.ExchangeFragment, Exchange);
    }

    /// <summary>The server clock in ms; tests move it to end or start cycles.</summary>
    public Func<long> Clock { get; set; } = () => DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();

    /// <summary>The role's altars as they stand now, production caught up.</summary>
    public List<GameAltar> AltarsOf(GamePlayer player)
    {
        var list = new List<GameAltar>();
        World.Store.Update(player, p =>
        {
            CatchUp(p);
            list = p.altars.ConvertAll(a => new GameAltar { itemId = a.itemId, level = a.level, currStock = a.currStock, cycleStart = a.cycleStart });
        });
        return list;
    }

    private void List(GameRequest r)
    {
        if (Player(r) is not { } player) return;
        var element = r.Int("element");
        var list = new List<object>();
        World.Store.Update(player, p =>
        {
            CatchUp(p);
            foreach (var altar in p.altars.Where(a => element == 0 || _content.ElementOf(a.itemId) == element))
                list.Add(new { altar.level, altar.currStock, altar.itemId, produceTime = ProduceTime(altar) });
        });
        r.Reply(new { altarList = list });
    }

    private void Upgrade(GameRequest r)
    {
        if (Player(r) is not { } player) return;
        var itemId = r.Int("itemId");
        var result = GameResult.Ok;
        List<GoodsChange> done = [];
        World.Store.Update(player, p =>
        {
            CatchUp(p);
            var altar = p.altars.Find(a => a.itemId == itemId);
            if (altar == null || _content.Level(altar.level + 1) is not { } next)
            {
                result = GameResult.DataId;
                return;
            }
            if (p.level < next.Int("needLevel")) result = ErrorLevel;
            else if (p.vipLevel < next.Int("needVip")) result = ErrorVip;
            else result = Bags.Bag.Change(p, [(GameGoods.Gold, -next.Int("needGold"))], Way, out done);
            if (result != GameResult.Ok) return;
            altar.level++;
            // a cycle starts with the build, or goes on at the new level's pace
            if (altar.level == 1 || altar.cycleStart == 0) altar.cycleStart = Clock();
        });
        Bags.PushChanges(player, done);
        r.Reply(new { result });
    }

    private void Exchange(GameRequest r)
    {
        if (Player(r) is not { } player) return;
        var itemId = r.Int("itemId");
        var num = r.Int("num");
        var result = GameResult.Ok;
        List<GoodsChange> done = [];
        World.Store.Update(player, p =>
        {
            CatchUp(p);
            var altar = p.altars.Find(a => a.itemId == itemId && a.level > 0);
            var stone = _content.StoneOf(itemId);
            if (altar == null || stone == 0)
            {
                result = GameResult.DataId;
                return;
            }
            if (num < 1 || num > altar.currStock)
            {
                result = ErrorCount;
                return;
            }
            var change = Bags.Bag.Change(p, [(stone, -(long)_content.ExchangeNeed * num), (itemId, num)], Way, out done);
            if (change != GameResult.Ok)
            {
                result = ErrorStones;
                return;
            }
            var wasFull = altar.currStock >= Capacity(altar);
            altar.currStock -= num;
            if (wasFull) altar.cycleStart = Clock();
        });
        Bags.PushChanges(player, done);
        r.Reply(new { result });
    }

    /// <summary>Adds what each built altar made since its cycle began, one fragment per whole cycle, up to its stock's room.</summary>
    private void CatchUp(GamePlayer p)
    {
        var now = Clock();
        foreach (var altar in p.altars)
        {
            var cycle = Cycle(altar);
            if (altar.level < 1 || cycle <= 0 || altar.currStock >= Capacity(altar))
            {
                altar.cycleStart = 0;
                continue;
            }
            if (altar.cycleStart == 0) altar.cycleStart = now;
            while (altar.currStock < Capacity(altar) && now >= altar.cycleStart + cycle)
            {
                altar.currStock++;
                altar.cycleStart += cycle;
            }
            if (altar.currStock >= Capacity(altar)) altar.cycleStart = 0;
        }
    }

    private long ProduceTime(GameAltar altar) => altar.cycleStart == 0 ? 0 : altar.cycleStart + Cycle(altar);

    private long Cycle(GameAltar altar) => (_content.Level(altar.level)?.Int("productivity") ?? 0) * 1000L;

    private int Capacity(GameAltar altar) => _content.Level(altar.level)?.Int("fragment") ?? 0;

    private BagModule Bags => World.Server!.Module<BagModule>();

    private GamePlayer? Player(GameRequest r)
    {
        var player = World.PlayerOf(r.Connection);
        if (player == null) r.Reply(new { result = GameResult.PlayerNotFound });
        return player;
    }
}
