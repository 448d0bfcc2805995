using System.Text.Json;

namespace Zomu.LocalServers.Game;

/// <summary>
/// The mining module: each role's field (six cells a line, the bands' lines deep, the first line revealed, rock and
/// bosses placed by the role's seed), digs that cost a Power and end on this server's clock, bombs that blow up rock,
/// hurry a dig or blow up a boss, the boss battle whose win reveals the boss's neighbours, the reset, the three
/// project slots and the stamina purchases. A refused request changes nothing.
/// </summary>
public sealed class MiningModule : GameModule
{
    public const int Bomb = 20201;
    public const int Power = 5;

    /// <summary>The battle type of a boss fight; one script plays every boss level.</summary>
    public const int BattleType = 4;

    /// <summary>The gain way of a dig's goods and of what the mode takes: the bag's gain popup lists the goods.</summary>
    public const int MiningWay = 1;

    /// <summary>The gain way of a blown boss's reward, which the reward panel shows instead of the gain popup.</summary>
    public const int BossWay = 2;

    /// <summary>The gain way of a finished project's drops, which the reward panel shows instead of the gain popup.</summary>
    public const int ProjectWay = 3;

    public const int IndexError = 1301;
    public const int NothingToDig = 1302;
    public const int DigGoing = 1303;
    public const int AlreadyMined = 1304;
    public const int DigFinished = 1305;
    public const int NoDigGoing = 1306;
    public const int BuyNumError = 1307;
    public const int SweepMax = 1308;
    public const int SweepIdError = 1309;
    public const int SweepNotFinished = 1310;
    public const int PowerShort = 1311;
    public const int SweepEmpty = 1312;
    public const int NoBoss = 1313;
    public const int CannotReset = 1314;
    public const int SweepIndexError = 1315;
    public const int SweepNotOpen = 1316;
    public const int BombsShort = 1317;
    public const int NoMorePurchases = 1318;

    private readonly MiningContent _content;

    public MiningModule(GameWorld world, MiningContent? content = null)
        : base(GameModuleId.Mining, world)
    {
        _content = content ?? MiningContent.Default;
        var price = StageContent.Default.Rule("mining_buyBomb_cost_diamond");
        On(MiningCommand.BuyBomb, r => StageModule.Sell(r, Bomb, price, Bags, World));
        On(MiningCommand.GetMiningInfo, Info);
        On(MiningCommand.Mining, Dig);
        On(MiningCommand.GetMiningReward, Reward);
        On(MiningCommand.CancelMining, Cancel);
        On(MiningCommand.AttackBoss, AttackBoss);
        On(MiningCommand.ExplodeBoss, ExplodeBoss);
        On(MiningCommand.ResetMining, Reset);
        On(MiningCommand.SweepMining, StartSweep);
        On(MiningCommand.GetSweepReward, CollectSweep);
        On(MiningCommand.MiningSpeedUp, SpeedUp);
        On(MiningCommand.BuyMiningPower, BuyPower);
        On(MiningCommand.BuyMiningSweep, BuySweep);
    }

    private BagModule Bags => World.Server!.Module<BagModule>();

    private long NowMs => World.Battles.Clock.NowMs;

    /// <summary>1: the field, made at the first look from a seed of the role's own.</summary>
    private void Info(GameRequest r) => Serve(r, "the info", (player, mining, after) =>
    {
        var info = InfoOf(mining);
        after.Add(() => r.Reply(info));
        return GameResult.Ok;
    });

    /// <summary>2: a dig of a reachable ore cell for a Power; with a bomb, a rock blown up or the running dig hurried.</summary>
    private void Dig(GameRequest r) => Serve(r, "the dig", (player, mining, after) =>
    {
        var index = r.Int("index", -1);
        var useBomb = r.Bool("isUseBomb");
        var now = NowMs;
        if (mining.Cell(index) is not { } cell || !MiningField.Reachable(mining, index, _content)) return IndexError;
        if (cell.isGet) return AlreadyMined;
        if (cell.status == MiningContent.BossCell) return NothingToDig;
        var digging = mining.Digging;
        (int id, long delta) cost;
        int shortCode;
        if (useBomb && cell.status == MiningContent.RockCell)
        {
            if (digging != null) return DigGoing;
            (cost, shortCode) = ((Bomb, -1L), BombsShort);
        }
        else if (useBomb)
        {
            if (!ReferenceEquals(cell, digging)) return NoDigGoing;
            if (cell.finishTime <= now) return DigFinished;
            if (_content.Kind(cell.status) is not { bombCost: > 0 } hurried) return NothingToDig;
            (cost, shortCode) = ((Bomb, -(long)hurried.bombCost), BombsShort);
        }
        else
        {
            if (cell.status == MiningContent.RockCell || _content.Kind(cell.status) == null) return NothingToDig;
            if (digging != null) return DigGoing;
            (cost, shortCode) = ((Power, -1L), PowerShort);
        }
        if (Bags.Bag.Change(player, [cost], MiningWay, out var done) != GameResult.Ok) return shortCode;
        cell.finishTime = useBomb ? now : now + (_content.Kind(cell.status)!.Value.waitTime * 1000L);
        mining.lastIndex = index;
        var reply = new { result = GameResult.Ok, cell.finishTime, index };
        after.Add(() => Bags.PushChanges(player, done));
        after.Add(() => r.Reply(reply));
        return GameResult.Ok;
    });

    /// <summary>9: the finished dig's cell mined, its reward given and its hidden neighbours revealed.</summary>
    private void Reward(GameRequest r) => Serve(r, "the dig's reward", (player, mining, after) =>
    {
        if (mining.Digging is not { } cell) return NoDigGoing;
        if (cell.finishTime > NowMs) return DigGoing;
        var added = MiningField.Mine(mining, cell, _content);
        var reply = new { result = GameResult.Ok, addMiningElements = added, cell.index };
        if (_content.Kind(cell.status) is { rewardId: > 0 } kind) after.Add(() => Copies.Grant(player, kind.rewardId, MiningWay));
        after.Add(() => r.Reply(reply));
        return GameResult.Ok;
    });

    /// <summary>3: the running dig stops; its Power is not given back.</summary>
    private void Cancel(GameRequest r) => Serve(r, "the cancel", (player, mining, after) =>
    {
        if (mining.Digging is not { } cell) return NoDigGoing;
        cell.finishTime = 0;
        mining.lastIndex = cell.index;
        var reply = new { result = GameResult.Ok, cell.index };
        after.Add(() => r.Reply(reply));
        return GameResult.Ok;
    });

    /// <summary>6: a reachable boss becomes the next boss battle, at the field's boss level.</summary>
    private void AttackBoss(GameRequest r) => Serve(r, "the boss fight", (player, mining, after) =>
    {
        var index = r.Int("index", -1);
        var code = BossCode(mining, index);
        if (code == GameResult.Ok) code = World.Battles.EnterLevel(player, BattleType, mining.nextBossLv);
        if (code != GameResult.Ok) return code;
        mining.fightingBoss = index;
        after.Add(() => r.Reply(new { result = GameResult.Ok }));
        return GameResult.Ok;
    });

    /// <summary>12: a reachable boss blown up for its level's bombs: the reward in the reply, then the boss push.</summary>
    private void ExplodeBoss(GameRequest r) => Serve(r, "the boss blast", (player, mining, after) =>
    {
        var index = r.Int("index", -1);
        var code = BossCode(mining, index);
        if (code != GameResult.Ok) return code;
        var boss = _content.Boss(mining.nextBossLv)!.Value;
        if (Bags.Bag.Change(player, [(Bomb, -(long)boss.explodeCost)], MiningWay, out var done) != GameResult.Ok) return BombsShort;
        var push = Killed(mining, index);
        after.Add(() => Bags.PushChanges(player, done));
        after.Add(() => r.Reply(new { result = GameResult.Ok, resultVo = Copies.Grant(player, boss.rewardId, BossWay) }));
        after.Add(() => PushKilled(player, push));
        return GameResult.Ok;
    });

    private int BossCode(GameMining mining, int index)
    {
        if (mining.Cell(index) is not { status: MiningContent.BossCell, isGet: false }) return NoBoss;
        if (!MiningField.Reachable(mining, index, _content)) return IndexError;
        if (_content.Boss(mining.nextBossLv) != null) return GameResult.Ok;
        ServerLog.Write($"mining: boss level {mining.nextBossLv} has no boss row");
        return NoBoss;
    }

    /// <summary>A boss battle ended; a won one fells the boss that was asked for.</summary>
    public void BossFought(GamePlayer player, bool won)
    {
        string? push = null;
        World.Store.Update(player, p =>
        {
            if (p.mining?.fightingBoss is not { } index) return;
            p.mining.fightingBoss = null;
            if (won) push = Killed(p.mining, index);
        });
        if (push != null) PushKilled(player, push);
    }

    /// <summary>The boss is beaten: the next boss is a level up, and its hidden neighbours are revealed; the push that says so.</summary>
    private string Killed(GameMining mining, int index)
    {
        var added = mining.Cell(index) is { } cell ? MiningField.Mine(mining, cell, _content) : [];
        mining.nextBossLv++;
        return JsonSerializer.Serialize(new { miningIndex = index, mining.nextBossLv, addMiningElements = added }, LocalGameServer.JsonOptions);
    }

    private void PushKilled(GamePlayer player, string json)
    {
        foreach (var c in World.ConnectionsOf(player)) Push(c, MiningCommand.PushKilledBoss, json);
    }

    /// <summary>5: a new field, not while a dig runs; the reset item is taken first, else the reset's diamonds.</summary>
    private void Reset(GameRequest r) => Serve(r, "the reset", (player, mining, after) =>
    {
        if (mining.Digging != null) return CannotReset;
        var item = _content.Rule("mining_reset_cost_item");
        (int id, long delta) cost = Bags.Bag.Count(player, item) > 0 ? (item, -1L) : (GameGoods.Diamonds, -(long)_content.Rule("mining_reset_cost_diamond"));
        var code = Bags.Bag.Change(player, [cost], MiningWay, out var done);
        if (code != GameResult.Ok) return code;
        var fresh = MiningField.New(mining.seed + 1, _content);
        mining.seed = fresh.seed;
        mining.miningElementList = fresh.miningElementList;
        mining.lastIndex = -1;
        mining.fightingBoss = null;
        var info = InfoOf(mining);
        after.Add(() => Bags.PushChanges(player, done));
        after.Add(() => r.Reply(new { result = GameResult.Ok, miningInfo = info }));
        return GameResult.Ok;
    });

    /// <summary>7: a project of a depth reached, in an open empty slot, for its cost.</summary>
    private void StartSweep(GameRequest r) => Serve(r, "the project", (player, mining, after) =>
    {
        var slot = r.Int("index", -1);
        if (!mining.hasOpenedSweeps.Contains(slot)) return SweepNotOpen;
        if (mining.sweeps.Exists(s => s.index == slot)) return SweepMax;
        if (_content.Sweep(r.Int("sweepId", -1)) is not { } row || row.deep > MiningField.MaxDeep(mining, _content)) return SweepIdError;
        var code = Bags.Bag.Change(player, row.cost.ConvertAll(c => (c.id, -c.num)), MiningWay, out var done);
        if (code != GameResult.Ok) return code;
        var sweep = new GameMiningSweep { index = slot, baseId = r.Int("sweepId"), finishTime = NowMs + (row.time * 1000L) };
        mining.sweeps.Add(sweep);
        var reply = new { result = GameResult.Ok, sweepVo = Copy(sweep) };
        after.Add(() => Bags.PushChanges(player, done));
        after.Add(() => r.Reply(reply));
        return GameResult.Ok;
    });

    /// <summary>8: a finished project's drops, and the slot empty again.</summary>
    private void CollectSweep(GameRequest r) => Serve(r, "the project's drops", (player, mining, after) =>
    {
        var slot = r.Int("index", -1);
        if (mining.sweeps.Find(s => s.index == slot) is not { } sweep) return SweepEmpty;
        if (sweep.finishTime > NowMs) return SweepNotFinished;
        var drops = _content.Sweep(sweep.baseId) is { } row ? BagContent.Default.Drops(row.dropId).Where(d => d.Item != 0 && d.Number > 0).ToList() : [];
        if (Bags.Bag.Change(player, drops.ConvertAll(d => (d.Item, (long)d.Number)), ProjectWay, out var done) is var code and not GameResult.Ok) return code;
        mining.sweeps.Remove(sweep);
        var items = drops.Where(d => d.Item is not (GameGoods.Gold or GameGoods.Diamonds)).Select((d, i) => new { itemId = d.Item, num = d.Number, index = i }).ToList();
        after.Add(() => Bags.PushChanges(player, done));
        after.Add(() => r.Reply(new { result = GameResult.Ok, resultVo = new { rewardId = 0, items, cards = Array.Empty<object>() } }));
        return GameResult.Ok;
    });

    /// <summary>13: a running project finished now, for the speed-up price of each whole minute left.</summary>
    private void SpeedUp(GameRequest r) => Serve(r, "the speed-up", (player, mining, after) =>
    {
        var now = NowMs;
        if (mining.sweeps.Find(s => s.index == r.Int("index", -1)) is not { } sweep) return SweepEmpty;
        if (sweep.finishTime <= now) return DigFinished;
        var price = (long)(_content.RuleNumber("mining_buySpeedUp_minute_consume") * ((sweep.finishTime - now) / 60_000));
        List<GoodsChange> done = [];
        if (price > 0 && Bags.Bag.Change(player, [(GameGoods.Diamonds, -price)], MiningWay, out done) is var code and not GameResult.Ok) return code;
        sweep.finishTime = now;
        after.Add(() => Bags.PushChanges(player, done));
        after.Add(() => r.Reply(new { result = GameResult.Ok }));
        return GameResult.Ok;
    });

    /// <summary>10: Power bought at the next step of the stamina ladder.</summary>
    private void BuyPower(GameRequest r) => Serve(r, "the stamina purchase", (player, mining, after) =>
    {
        if (_content.PowerPrice(mining.count + 1) is not { } price) return NoMorePurchases;
        var code = Bags.Bag.Change(player, [(GameGoods.Diamonds, -(long)price), (Power, _content.Rule("mining_buyPower_get_num"))], MiningWay, out var done);
        if (code != GameResult.Ok) return code;
        mining.count++;
        var reply = new { mining.count, result = GameResult.Ok };
        after.Add(() => Bags.PushChanges(player, done));
        after.Add(() => r.Reply(reply));
        return GameResult.Ok;
    });

    /// <summary>11: the next slot opened, slot 2 and then 3, each at its price.</summary>
    private void BuySweep(GameRequest r) => Serve(r, "the slot purchase", (player, mining, after) =>
    {
        var slot = r.Int("index", -1);
        var next = Enumerable.Range(1, 3).Where(s => !mining.hasOpenedSweeps.Contains(s)).Cast<int?>().FirstOrDefault();
        if (next == null) return SweepMax;
        if (slot != next || slot < 2) return SweepIndexError;
        var price = _content.Rule(slot == 2 ? "mining_buy_sweep2_cost_diamond" : "mining_buy_sweep3_cost_diamond");
        var code = Bags.Bag.Change(player, [(GameGoods.Diamonds, -(long)price)], MiningWay, out var done);
        if (code != GameResult.Ok) return code;
        mining.hasOpenedSweeps.Add(slot);
        after.Add(() => Bags.PushChanges(player, done));
        after.Add(() => r.Reply(new { result = GameResult.Ok, index = slot }));
        return GameResult.Ok;
    });

    /// <summary>Role 2/5: the Power cap raised one step, up to the most raises, at the cap ladder's price.</summary>
    public void BuyPowerMax(GameRequest r) => Serve(r, "the Power cap raise", (player, mining, after) =>
    {
        if (player.buyPowerNum >= _content.Rule("max_add_power_num") || _content.CapPrice(player.buyPowerNum + 1) is not { } price) return GameResult.NotPossible;
        var code = Bags.Bag.Change(player, [(GameGoods.Diamonds, -(long)price)], MiningWay, out var done);
        if (code != GameResult.Ok) return code;
        player.buyPowerNum++;
        after.Add(() => Bags.PushChanges(player, done));
        after.Add(() => r.Reply(new { result = GameResult.Ok }));
        return GameResult.Ok;
    });

    /// <summary>
    /// Runs a request under the store's lock on the role's field (made from a seed of the role's own at its first
    /// look); a refusal is logged and answered with its code, and what the body queued (pushes, the reply) goes out
    /// once the lock is left, so a refused request changes nothing and no write waits on the lock.
    /// </summary>
    private void Serve(GameRequest r, string what, Func<GamePlayer, GameMining, List<Action>, int> body)
    {
        if (PlayerOrRefuse(r) is not { } player) return;
        var after = new List<Action>();
        var code = GameResult.Ok;
        World.Store.Update(player, p =>
        {
            p.mining ??= MiningField.New((int)(p.guid % int.MaxValue), _content);
            code = body(p, p.mining, after);
        });
        if (code != GameResult.Ok)
        {
            ServerLog.Write($"mining: {what} of player {player.guid} ('{r.Text}') is refused ({code})");
            r.Reply(new { result = code });
            return;
        }
        foreach (var act in after) act();
    }

    private StageModule Copies => World.Server!.Module<StageModule>();

    private static GameMiningSweep Copy(GameMiningSweep s) => new() { index = s.index, baseId = s.baseId, finishTime = s.finishTime };

    /// <summary>The info record, copied so that a reply written after the lock is left reads no list that changes.</summary>
    private static object InfoOf(GameMining m) => new
    {
        miningElementList = m.miningElementList.ConvertAll(c => new GameMiningCell { index = c.index, status = c.status, isGet = c.isGet, finishTime = c.finishTime }),
        m.nextBossLv,
        m.lastIndex,
        sweeps = m.sweeps.ConvertAll(Copy),
        hasOpenedSweeps = m.hasOpenedSweeps.ToList(),
        m.count,
    };
}
