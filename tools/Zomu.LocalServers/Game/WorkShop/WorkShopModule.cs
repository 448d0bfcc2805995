/*
 * Answers workshop requests for a role's own machines and for those of one sample friend. The
 * constructor ties commands to handlers, and most of them run through Serve, which opens a store
 * update, brings the role's workshop up to date with Shop and runs the handler's body. A body
 * returns a result code and queues its pushes and its reply, which Serve runs only once the update
 * has ended with Ok. No timer finishes a product: status 1 with finishTime still ahead means
 * running, and status 1 with finishTime reached means finished. The friend's machines are reached
 * through UseFriend, while FriendHelps and FriendSteals act the other way round through ByFriend.
 */
using System.Globalization;

namespace Zomu.LocalServers.Game;

/// <summary>
/// The workshop: each role's machines (one per machine row), productions from raw materials, speed-ups with the
/// speed-up item, pick-ups, helps and steals at the sample friend's machines, and the log. A refusal changes
/// nothing; a reply that moved goods pushes the bag first. <see cref="FriendHelps"/> and <see cref="FriendSteals"/>
/// let tests play the friend at a role's machine, which the role hears of by the machine push.
/// </summary>
public sealed class WorkShopModule : GameModule
{
    /// <summary>
    /// Refusal codes: a body returns one and Serve sends it to the client as the result. This one
    /// covers both a missing raw material and a missing speed-up item.
    /// </summary>
    public const int ItemShort = 3;
    public const int MachineNotExist = 2601;
    public const int MachineLocked = 2602;
    public const int MachineBusy = 2603;
    /// <summary>
    /// Given for a free machine as well as for one whose product is already finished, since neither
    /// has time left to cut.
    /// </summary>
    public const int NotMaking = 2604;
    /// <summary>
    /// Given for a free machine too, not just for a product still running.
    /// </summary>
    public const int NotFinished = 2605;
    public const int NoHelpsLeft = 2606;
    public const int HasHelped = 2607;
    public const int CannotSteal = 2608;
    public const int NoProduction = 2609;

    /// <summary>The bag's way of the workshop's goods.</summary>
    public const int WorkShopWay = 53;

    /// <summary>The log's notice rows.</summary>
    public const int PickedLine = 401;
    public const int HelpedLine = 402;
    public const int StoleLine = 403;
    /// <summary>
    /// This line and the next go into the log of the role whose machine was touched, written by
    /// ByFriend; the two before them go into the log of the role that acted.
    /// </summary>
    public const int WasHelpedLine = 404;
    public const int WasRobbedLine = 405;

    /// <summary>Kinds of the log's parameters: a player's name, an item's name key, a count.</summary>
    public const int NameKind = 0;
    public const int ItemKind = 2;
    public const int CountKind = 18;

    /// <summary>Steals one finished product allows.</summary>
    public const int MostSteals = 2;

    /// <summary>The sample friend's owner id.</summary>
    public const long FriendId = 880301;

    /// <summary>
    /// Being a long, it makes the minute products below 64-bit, so an int count of minutes can't
    /// overflow when turned into milliseconds.
    /// </summary>
    private const long MinuteMs = 60_000;

    private readonly WorkShopContent _content;

    public WorkShopModule(GameWorld world, WorkShopContent? content = null)
        : base(GameModuleId.WorkShop, world)
    {
        _content = content ?? WorkShopContent.Default;
        // Item and price are read once here and captured by the BuyAccelerate handler, so that
        // purchase keeps the values from construction.
        var item = StageContent.Default.Rule("workshop_speed_up");
        var price = StageContent.Default.Rule("workshop_speed_cost");
        On(WorkShopCommand.BuyAccelerate, r => StageModule.Sell(r, item, price, Bags, World));
        On(WorkShopCommand.GetInfo, Info);
        On(WorkShopCommand.GetFriendWorkShop, Friends);
        On(WorkShopCommand.Production, Produce);
        On(WorkShopCommand.Accelerate, Accelerate);
        On(WorkShopCommand.Pickup, Pickup);
        On(WorkShopCommand.GetRecordList, Records);
        Kitchen = new CookingKitchen(world);
        On(WorkShopCommand.MakeFood, r => Kitchen.MakeFood(r));
    }

    /// <summary>The cookings; tests fix its draw.</summary>
    public CookingKitchen Kitchen { get; }

    /// <summary>
    /// Looked up on each use rather than kept, so World.Server has to be set by the time a request
    /// needs the bag, not when this module is built.
    /// </summary>
    private BagModule Bags => World.Server!.Module<BagModule>();

    private long NowMs => World.Battles.Clock.NowMs;

    /// <summary>
    /// The item Accelerate takes. BuyAccelerate sells the item found under the same rule name in
    /// StageContent, so the two tables have to agree for a bought item to be usable here.
    /// </summary>
    private int SpeedItem => _content.Rule("workshop_speed_up");

    /// <summary>Puts the seed's machines of a new role in place, their times counted from now.</summary>
    public static void Seeded(GameWorld world, GamePlayer player)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(player);
        // A role without seeded machines is left alone; Shop makes its workshop at the first
        // request.
        if (player.workShop is not { } shop) return;
        var now = world.Battles.Clock.NowMs;
        world.Store.Update(player, _ =>
        {
            foreach (var m in shop.machines) Settle(m, now);
        });
    }

    /// <summary>
    /// Turns a seed's relative minutes into a clock time. Clearing finishMinutes makes a second
    /// call do nothing, which matters because Shop calls this on every request and would otherwise
    /// keep moving the finish. With -20 the finish lies 1,200,000 ms before now, so the product is
    /// ready at once. Status is not touched, so the seed itself has to set it to 1.
    /// </summary>
    private static void Settle(GameMachine m, long now)
    {
        if (m.finishMinutes is not { } minutes) return;
        m.finishTime = now + (minutes * MinuteMs);
        m.finishMinutes = null;
    }

    /// <summary>1: the machines and the helps left today.</summary>
    private void Info(GameRequest r) => Serve(r, "the workshop", (player, shop, after) =>
    {
        // Built inside the update, after Shop has reset the helps of an earlier day, so the count
        // is today's.
        var info = new { restHelpNum = HelpsLeft(shop), machineList = shop.machines.ConvertAll(m => Vo(player, m)) };
        after.Add(() => r.Reply(info));
        return GameResult.Ok;
    });

    /// <summary>2: the sample friend's workshop.</summary>
    private void Friends(GameRequest r)
    {
        // Doesn't go through Serve, because nothing of the role's own workshop is read or changed.
        if (PlayerOrRefuse(r) is null) return;
        // The machines are turned into reply objects inside the callback, so the reply doesn't
        // hold the friend's live lists.
        var list = UseFriend(f => new { friendName = f.friendName, machineList = f.machines.ConvertAll(m => Vo(f, m)) }, false);
        r.Reply(new { frientWorkShops = new[] { list } });
    }

    /// <summary>3: a held raw material into a free own machine whose needs are met, running for its production's seconds.</summary>
    private void Produce(GameRequest r) => Serve(r, "the production", (player, shop, after) =>
    {
        var itemId = r.Int("itemId");
        if (shop.machines.Find(m => m.machineId == r.Int("machineId")) is not { } machine) return MachineNotExist;
        if (!_content.Open(machine.machineId, player.level, player.vipLevel)) return MachineLocked;
        if (machine.status != 0) return MachineBusy;
        if (_content.Production(itemId) is not { } production) return NoProduction;
        // The material is taken last of the checks, so a locked or busy machine or an item without
        // production costs nothing. The machine is changed only after the bag has agreed.
        if (Bags.Bag.Change(player, [(itemId, -1L)], WorkShopWay, out var done) != GameResult.Ok) return ItemShort;
        machine.status = 1;
        machine.finishTime = NowMs + (production.seconds * 1000L);
        machine.productioItemId = production.product;
        // Both counts start equal. Steals lower only productioItemNum, while originalItemNum stays
        // as the base from which the stolen quarter is worked out.
        machine.productioItemNum = machine.originalItemNum = production.units;
        machine.stealedCounts = 0;
        // The lists belong to one product: emptying them lets the same players help with or steal
        // from the new one.
        machine.stealedPlayerList.Clear();
        machine.helpedPlayerList.Clear();
        var reply = new { result = GameResult.Ok, machineVo = Vo(player, machine) };
        after.Add(() => Bags.PushChanges(player, done));
        after.Add(() => r.Reply(reply));
        return GameResult.Ok;
    });

    /// <summary>4: an own running machine sped up for one speed-up item, or a help at the friend's running machine.</summary>
    private void Accelerate(GameRequest r) => Serve(r, "the speed-up", (player, shop, after) =>
    {
        var owner = r.Long("playerId");
        var machineId = r.Int("machineId");
        var now = NowMs;
        // Any owner other than the role itself is treated as a visit, which uses up a daily help
        // instead of a speed-up item.
        if (owner != player.guid) return Help(r, player, shop, owner, machineId, now, after);
        if (shop.machines.Find(m => m.machineId == machineId) is not { } machine) return MachineNotExist;
        if (machine.status != 1 || machine.finishTime <= now) return NotMaking;
        if (Bags.Bag.Change(player, [(SpeedItem, -1L)], WorkShopWay, out var done) != GameResult.Ok) return ItemShort;
        // Never set earlier than now. If the rule gave 30 minutes and 10 were left, finishTime
        // becomes now, which Pickup already accepts as finished; with 50 left, 20 remain.
        machine.finishTime = Math.Max(now, machine.finishTime - (_content.Rule("workshop_accelerate_time1") * MinuteMs));
        var reply = new { result = GameResult.Ok, machineVo = Vo(player, machine) };
        after.Add(() => Bags.PushChanges(player, done));
        after.Add(() => r.Reply(reply));
        return GameResult.Ok;
    });

    /// <summary>
    /// Runs inside the role's update opened by Serve. The daily limit is checked before the friend
    /// is touched, and the help is counted and logged only after the friend's machine has accepted
    /// it, so a refused help uses up nothing.
    /// </summary>
    private int Help(GameRequest r, GamePlayer player, GameWorkShop shop, long owner, int machineId, long now, List<Action> after)
    {
        if (owner != FriendId) return MachineNotExist;
        if (HelpsLeft(shop) <= 0) return NoHelpsLeft;
        var (code, vo, name) = UseFriend<(int, object?, string)>(f =>
        {
            if (f.machines.Find(m => m.machineId == machineId) is not { } machine) return (MachineNotExist, null, f.friendName);
            if (machine.status != 1 || machine.finishTime <= now) return (NotMaking, null, f.friendName);
            // One help per player and product; the list is not emptied by time.
            if (machine.helpedPlayerList.Contains(player.guid)) return (HasHelped, null, f.friendName);
            machine.finishTime = Math.Max(now, machine.finishTime - (_content.Rule("workshop_accelerate_time2") * MinuteMs));
            machine.helpedPlayerList.Add(player.guid);
            return (GameResult.Ok, Vo(f, machine), f.friendName);
        }, true);
        if (code != GameResult.Ok) return code;
        shop.helpsToday++;
        shop.log.Add(Line(HelpedLine, now, Kind(NameKind, name)));
        after.Add(() => r.Reply(new { result = GameResult.Ok, machineVo = vo }));
        return GameResult.Ok;
    }

    /// <summary>5: an own finished product into the bag, freeing the machine, or a quarter of the friend's taken.</summary>
    private void Pickup(GameRequest r) => Serve(r, "the pick-up", (player, shop, after) =>
    {
        var owner = r.Long("playerId");
        var machineId = r.Int("machineId");
        var now = NowMs;
        // Someone else's machine means a steal, which leaves the machine occupied, whereas the
        // owner's pick-up frees it.
        if (owner != player.guid) return Steal(r, player, shop, owner, machineId, now, after);
        if (shop.machines.Find(m => m.machineId == machineId) is not { } machine) return MachineNotExist;
        if (machine.status != 1 || machine.finishTime > now) return NotFinished;
        // Copied out before Free sets both to zero, as the log line below still needs them.
        var (item, units) = (machine.productioItemId, machine.productioItemNum);
        var done = new List<GoodsChange>();
        // Units can be 0 when steals took everything, for example a product of one unit stolen
        // once. The bag is then skipped and done stays an empty list, but the machine is still
        // freed. If the bag refuses, the return comes before Free, so the product stays in the
        // machine.
        if (units > 0 && Bags.Bag.Change(player, [(item, units)], WorkShopWay, out done) != GameResult.Ok) return GameResult.ServerError;
        Free(machine);
        shop.log.Add(Line(PickedLine, now, Kind(ItemKind, _content.ItemName(item)), Kind(CountKind, units)));
        var reply = new { result = GameResult.Ok, machineVo = Vo(player, machine) };
        after.Add(() => Bags.PushChanges(player, done));
        after.Add(() => r.Reply(reply));
        return GameResult.Ok;
    });

    private int Steal(GameRequest r, GamePlayer player, GameWorkShop shop, long owner, int machineId, long now, List<Action> after)
    {
        if (owner != FriendId) return MachineNotExist;
        // The callback hands back the item and the units taken along with the code, because the
        // bag and the log are dealt with outside it. The view is made after the deduction, so it
        // shows what is left.
        var (code, vo, name, item, units) = UseFriend<(int, object?, string, int, int)>(f =>
        {
            if (f.machines.Find(m => m.machineId == machineId) is not { } machine) return (MachineNotExist, null, f.friendName, 0, 0);
            if (machine.status != 1 || machine.finishTime > now) return (NotFinished, null, f.friendName, 0, 0);
            // Three separate limits: steals per product over all players, one steal per player,
            // and something left to take.
            if (machine.stealedCounts >= MostSteals || machine.stealedPlayerList.Contains(player.guid) || machine.productioItemNum <= 0)
                return (CannotSteal, null, f.friendName, 0, 0);
            // A quarter of the original yield, rounded down, but at least 1 and no more than what
            // is left. From 10 units each steal takes 2, so two steals leave 6; from 2 units the
            // quarter is 0 and is raised to 1.
            var taken = Math.Min(machine.productioItemNum, Math.Max(1, machine.originalItemNum / 4));
            machine.productioItemNum -= taken;
            machine.stealedCounts++;
            machine.stealedPlayerList.Add(player.guid);
            return (GameResult.Ok, Vo(f, machine), f.friendName, machine.productioItemId, taken);
        }, true);
        if (code != GameResult.Ok) return code;
        if (Bags.Bag.Change(player, [(item, units)], WorkShopWay, out var done) != GameResult.Ok) return GameResult.ServerError;
        shop.log.Add(Line(StoleLine, now, Kind(NameKind, name), Kind(ItemKind, _content.ItemName(item)), Kind(CountKind, units)));
        after.Add(() => Bags.PushChanges(player, done));
        after.Add(() => r.Reply(new { result = GameResult.Ok, machineVo = vo }));
        return GameResult.Ok;
    }

    /// <summary>8: the log in order.</summary>
    private void Records(GameRequest r) => Serve(r, "the log", (player, shop, after) =>
    {
        // The parameters are copied because the reply is sent after the update has ended.
        var list = shop.log.ConvertAll(l => new { l.time, l.noticeId, paramList = l.paramList.ToList() });
        after.Add(() => r.Reply(new { recordVos = list }));
        return GameResult.Ok;
    });

    /// <summary>
    /// The sample friend speeds up the role's running machine by the help's minutes, once; the role's connections
    /// hear of it by the machine push. The result code of the help.
    /// </summary>
    public int FriendHelps(GamePlayer player, int machineId) => ByFriend(player, machineId, (f, machine, now) =>
    {
        // Same tests as in Help, but no daily count is checked or raised for the friend.
        if (machine.status != 1 || machine.finishTime <= now) return (NotMaking, null);
        if (machine.helpedPlayerList.Contains(f.playerId)) return (HasHelped, null);
        machine.finishTime = Math.Max(now, machine.finishTime - (_content.Rule("workshop_accelerate_time2") * MinuteMs));
        machine.helpedPlayerList.Add(f.playerId);
        return (GameResult.Ok, Line(WasHelpedLine, now, Kind(NameKind, f.friendName)));
    });

    /// <summary>The sample friend steals from the role's finished product as a role would; pushed as a help is.</summary>
    public int FriendSteals(GamePlayer player, int machineId) => ByFriend(player, machineId, (f, machine, now) =>
    {
        if (machine.status != 1 || machine.finishTime > now) return (NotFinished, null);
        if (machine.stealedCounts >= MostSteals || machine.stealedPlayerList.Contains(f.playerId) || machine.productioItemNum <= 0) return (CannotSteal, null);
        // Same share as in Steal. The units just leave the machine, as the friend has no bag to
        // receive them.
        var taken = Math.Min(machine.productioItemNum, Math.Max(1, machine.originalItemNum / 4));
        machine.productioItemNum -= taken;
        machine.stealedCounts++;
        machine.stealedPlayerList.Add(f.playerId);
        return (GameResult.Ok, Line(WasRobbedLine, now, Kind(NameKind, f.friendName), Kind(ItemKind, _content.ItemName(machine.productioItemId)), Kind(CountKind, taken)));
    });

    /// <summary>
    /// Runs act on one of the role's machines inside a store update and returns its code. A refusal
    /// writes no log line and sends no push. The code and the view are carried out of the lambda in
    /// captured variables, so that the push goes out after the update.
    /// </summary>
    private int ByFriend(GamePlayer player, int machineId, Func<GameWorkShopFriend, GameMachine, long, (int code, GameWorkShopLine? line)> act)
    {
        var friend = UseFriend(f => f, false);
        var code = GameResult.Ok;
        object? vo = null;
        World.Store.Update(player, p =>
        {
            // Going through Shop means the machine exists even if the role has never opened its
            // workshop.
            var shop = Shop(p);
            if (shop.machines.Find(m => m.machineId == machineId) is not { } machine)
            {
                code = MachineNotExist;
                return;
            }
            (code, var line) = act(friend, machine, NowMs);
            if (code != GameResult.Ok) return;
            if (line != null) shop.log.Add(line);
            vo = Vo(p, machine);
        });
        if (code != GameResult.Ok) return code;
        var json = System.Text.Json.JsonSerializer.Serialize(new { machineVo = vo }, LocalGameServer.JsonOptions);
        // With no connection open nothing is sent, but the log line is already stored and shows up
        // in the next GetRecordList.
        foreach (var c in World.ConnectionsOf(player)) Push(c, WorkShopCommand.PushMachineInfo, json);
        return GameResult.Ok;
    }

    /// <summary>
    /// The shared frame of the handlers. The body must queue its own reply in after, since on Ok
    /// nothing else answers the client; on a refusal the queue is dropped and only the code is
    /// sent. The text in what is used just for the server log.
    /// </summary>
    private void Serve(GameRequest r, string what, Func<GamePlayer, GameWorkShop, List<Action>, int> body)
    {
        if (PlayerOrRefuse(r) is not { } player) return;
        var after = new List<Action>();
        var code = GameResult.Ok;
        World.Store.Update(player, p => code = body(p, Shop(p), after));
        if (code != GameResult.Ok)
        {
            ServerLog.Write($"workshop: {what} of player {player.guid} ('{r.Text}') is refused ({code})");
            r.Reply(new { result = code });
            return;
        }
        foreach (var act in after) act();
    }

    /// <summary>The role's workshop, made at its first meeting, with one machine for every machine row and today's helps.</summary>
    private GameWorkShop Shop(GamePlayer p)
    {
        // Lists and entries may be null in a loaded workshop, so they are mended before anything
        // walks them.
        var shop = p.workShop ??= new GameWorkShop();
        shop.machines ??= new List<GameMachine>();
        shop.log ??= new List<GameWorkShopLine>();
        shop.machines.RemoveAll(m => m == null);
        foreach (var m in shop.machines) Settle(m, NowMs);
        foreach (var id in _content.Machines)
        {
            // Only missing machines are added. One whose row is gone from the table stays in the
            // list, but Open refuses new productions in it.
            if (!shop.machines.Exists(m => m.machineId == id)) shop.machines.Add(new GameMachine { machineId = id });
        }
        shop.machines.Sort((a, b) => a.machineId.CompareTo(b.machineId));
        var today = DateTimeOffset.FromUnixTimeMilliseconds(NowMs).UtcDateTime.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);
        // Helps counted on another UTC day are dropped at the first request of the new day, so no
        // job has to run at midnight. HelpsLeft relies on this having happened.
        if (shop.helpDay != today) (shop.helpDay, shop.helpsToday) = (today, 0);
        return shop;
    }

    /// <summary>
    /// Held at 0 so that a limit set below the helps already given doesn't yield a negative number.
    /// </summary>
    private int HelpsLeft(GameWorkShop shop) => Math.Max(0, _content.Rule("workshop_help_counts") - shop.helpsToday);

    /// <summary>
    /// Pass save as true when the callback changes the friend, as Help and Steal do, and false when
    /// it only reads.
    /// </summary>
    private T UseFriend<T>(Func<GameWorkShopFriend, T> use, bool save) => World.Store.WorkShopFriend(() => SampleFriend(NowMs), use, save);

    /// <summary>The sample friend (VIP 5, every machine open): one machine running, one finished and stolen from once, one stolen from twice.</summary>
    public static GameWorkShopFriend SampleFriend(long now) => new()
    {
        playerId = FriendId,
        friendName = "Larder",
        level = 30,
        vipLevel = 5,
        machines =
        [
            new GameMachine { machineId = 1, status = 1, finishTime = now + (40 * MinuteMs), productioItemId = 20702, productioItemNum = 2, originalItemNum = 2 },
            new GameMachine { machineId = 2, status = 1, finishTime = now - (20 * MinuteMs), productioItemId = 20701, productioItemNum = 3, originalItemNum = 4, stealedCounts = 1, stealedPlayerList = [880302] },
            new GameMachine { machineId = 3, status = 1, finishTime = now - (90 * MinuteMs), productioItemId = 20701, productioItemNum = 2, originalItemNum = 4, stealedCounts = 2, stealedPlayerList = [880302, 880303] },
            new GameMachine { machineId = 4 },
            new GameMachine { machineId = 5 },
        ],
    };

    /// <summary>
    /// Puts every field that Vo or a status check reads back to its free state, keeping just
    /// machineId.
    /// </summary>
    private static void Free(GameMachine m)
    {
        m.status = 0;
        m.finishTime = 0;
        m.productioItemId = m.productioItemNum = m.originalItemNum = m.stealedCounts = 0;
        m.stealedPlayerList.Clear();
        m.helpedPlayerList.Clear();
    }

    private static object Vo(GamePlayer owner, GameMachine m) => Vo(owner.guid, owner.level, owner.vipLevel, m);

    private static object Vo(GameWorkShopFriend owner, GameMachine m) => Vo(owner.playerId, owner.level, owner.vipLevel, m);

    /// <summary>
    /// The one shape of a machine in replies and pushes, for roles and the friend alike. A free
    /// machine has a null currProductVo, and the player lists are copied so that later changes
    /// don't reach a queued reply.
    /// </summary>
    private static object Vo(long owner, int level, int vipLevel, GameMachine m) => new
    {
        playerId = owner,
        vipLevel,
        level,
        m.status,
        m.machineId,
        currProductVo = m.status == 1 ? new { m.finishTime, m.productioItemId, m.productioItemNum, m.originalItemNum } : null,
        m.stealedCounts,
        stealedPlayerList = m.stealedPlayerList.ToList(),
        helpedPlayerList = m.helpedPlayerList.ToList(),
    };

    private static GameWorkShopLine Line(int noticeId, long time, params string[] parameters) => new() { noticeId = noticeId, time = time, paramList = parameters.ToList() };

    private static string Kind(int kind, object value) => EscortRoads.Kind(kind, value);
}
