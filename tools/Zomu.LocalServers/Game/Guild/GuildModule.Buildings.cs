using System.Globalization;

namespace Zomu.LocalServers.Game;

/// <summary>
/// The guild's buildings: the temple's prayers (each row once a day, paid in its currency), the world tree's watering
/// (once a day) and fertilising (at the price ladder's next step), whose maturity ripens one fruit per tree level, the
/// smelter alike with ore and spar, and the officers' level-ups paid with guild honour. What a member did counts for
/// one server day; the tree and furnace changes are pushed to the other members online.
/// </summary>
public sealed partial class GuildModule
{
    public const int AlreadyDone = 1839;
    public const int UnionLevelShort = 1843;
    public const int NotRipe = 1844;

    /// <summary>
    /// The goods way of what the buildings charge and give: the one without the client's gain popup, since the client
    /// toasts a prayer's gains and shows a reward's itself.
    /// </summary>
    public const int BuildingWay = 64;

    private const long DayMs = 24L * 3600 * 1000;

    private readonly Lazy<BattleTable> _temples = new(() => Table("UnionTempleCfg"));
    private readonly Lazy<BattleTable> _trees = new(() => Table("UnionTreeCfg"));
    private readonly Lazy<BattleTable> _smelters = new(() => Table("UnionSmelteCfg"));
    private readonly Lazy<BattleTable> _prayers = new(() => Table("UnionPrayCfg"));
    private readonly Lazy<BattleTable> _fertilise = new(() => Table("FertilizeNumCfg"));
    private readonly Lazy<BattleTable> _spar = new(() => Table("SparNumCfg"));

    private void OnBuildings()
    {
        On(GuildCommand.GetTempleInfo, r => InGuild(r, (_, _, me) => Stay(() => r.Reply(new { result = GameResult.Ok, hasPrayed = Today(me).hasPrayed.ToList() }))));
        On(GuildCommand.Pray, Pray);
        On(GuildCommand.GetTreeInfo, r => InGuild(r, (_, guild, me) => Stay(() => r.Reply(TreeVo(guild, Today(me))))));
        On(GuildCommand.FeedTree, r => Feed(r, tree: true));
        On(GuildCommand.GetPick, r => Collect(r, tree: true));
        On(GuildCommand.GetSmelteInfo, r => InGuild(r, (_, guild, me) => Stay(() => r.Reply(FurnaceVo(guild, Today(me))))));
        On(GuildCommand.UseSmelte, r => Feed(r, tree: false));
        On(GuildCommand.GetSmelteReward, r => Collect(r, tree: false));
        On(GuildCommand.TempleUpLevel, r => LevelBuilding(r, Building.Temple));
        On(GuildCommand.TreeUpLevel, r => LevelBuilding(r, Building.Tree));
        On(GuildCommand.SmelteUpLevel, r => LevelBuilding(r, Building.Smelter));
    }

    private enum Building
    {
        Temple,
        Tree,
        Smelter,
    }

    /// <summary>The member with its day's counts, started over on a new server day.</summary>
    private GameGuildMember Today(GameGuildMember me)
    {
        var day = Now / DayMs;
        if (me.buildDay == day) return me;
        me.buildDay = day;
        me.watered = false;
        me.fertilizeNum = 0;
        me.mineral = false;
        me.sparNum = 0;
        me.hasPrayed.Clear();
        return me;
    }

    private static object TreeVo(GameGuild guild, GameGuildMember me) => new
    {
        result = GameResult.Ok,
        currLevel = guild.treeLevel,
        currMaturityPoint = guild.treeMaturity,
        watering = me.watered,
        me.fertilizeNum,
        pick = me.pickedAt == guild.treeLevel,
    };

    private static object FurnaceVo(GameGuild guild, GameGuildMember me) => new
    {
        result = GameResult.Ok,
        furnaceLevel = guild.smelteLevel,
        currFurnaceLaunchPoint = guild.furnaceLaunch,
        isMineral = me.mineral,
        me.sparNum,
        isCoin = me.coinAt == guild.smelteLevel,
    };

    /// <summary>33: one prayer row, once a day, for its price; the gains grow with the temple's effect, cut toward zero.</summary>
    private void Pray(GameRequest r) => InGuild(r, (actor, guild, me) =>
    {
        var id = r.Int("prayId", -1);
        if (_prayers.Value.Row(id) is not { } row) return Refuse(r, GameResult.DataId, $"no prayer row {id}");
        if (Today(me).hasPrayed.Contains(id)) return Refuse(r, AlreadyDone, $"prayer {id} was made today");
        if (World.Server?.Module<BagModule>() is not { } bags) return Refuse(r, GameResult.ServerError, "no bag module");
        var effect = (float)(_temples.Value.Row(guild.templeLevel)?.Double("addEffect") ?? 0);
        int Gain(string column) => (int)(row.Int(column) * (1f + effect));
        var price = row.Int("moneyValue");
        var code = bags.Bag.Change(actor, [(row.Int("moneyType"), -price), (GuildMoney, Gain("addUnionMoney"))], BuildingWay, out var done);
        if (code != GameResult.Ok) return Refuse(r, code, $"prayer {id} costs {price} of goods {row.Int("moneyType")}");
        me.hasPrayed.Add(id);
        guild.honor += Gain("addHonor");
        me.honor += Gain("addMyHonor");
        bags.PushChanges(actor, done);
        r.Reply(new { result = GameResult.Ok, hasPrayed = me.hasPrayed.ToList(), myHonor = me.honor, unionHonor = guild.honor, prayId = id });
        PushRecord(guild, actor.guid);
        return true;
    });

    /// <summary>27 and 28: type 0 is the free daily action (water, ore), type 1 the paid step of the price ladder (fertiliser, spar).</summary>
    private void Feed(GameRequest r, bool tree) => InGuild(r, (actor, guild, me) =>
    {
        var type = r.Int("type", -1);
        if (type is not (0 or 1)) return Refuse(r, GameResult.NotPossible, $"no action of type {type}");
        Today(me);
        var need = tree ? _trees.Value.Row(guild.treeLevel)?.Int("needMature") ?? 0 : _smelters.Value.Row(guild.smelteLevel)?.Int("needLaunch") ?? 0;
        var held = tree ? guild.treeMaturity : guild.furnaceLaunch;
        if (held >= need) return Refuse(r, AlreadyDone, "the building is full already");
        int honor, myHonor;
        List<GoodsChange> done = [];
        BagModule? bags = null;
        if (type == 0)
        {
            if (tree ? me.watered : me.mineral) return Refuse(r, AlreadyDone, "the free action was taken today");
            honor = Rule(tree ? "guild_water_get_honor" : "guild_mineral_get_honor");
            myHonor = Rule(tree ? "guild_water_get_myHonor" : "guild_mineral_get_myHonor");
        }
        else
        {
            var count = tree ? me.fertilizeNum : me.sparNum;
            if ((tree ? _fertilise : _spar).Value.Row(count + 1) is not { } step) return Refuse(r, AlreadyDone, "the price ladder is spent for today");
            if (World.Server?.Module<BagModule>() is not { } bag) return Refuse(r, GameResult.ServerError, "no bag module");
            var code = bag.Bag.Change(actor, [(GameGoods.Diamonds, -step.Int("needDiamond"))], BuildingWay, out done);
            if (code != GameResult.Ok) return Refuse(r, code, $"{step.Int("needDiamond")} diamonds are not held");
            bags = bag;
            honor = step.Int("getHonor");
            myHonor = step.Int("getContribution");
        }
        // the honour a member brings is also what the building grows by
        held = Math.Min(need, held + honor);
        guild.honor += honor;
        me.honor += myHonor;
        if (tree)
        {
            guild.treeMaturity = held;
            if (type == 0) me.watered = true;
            else me.fertilizeNum++;
        }
        else
        {
            guild.furnaceLaunch = held;
            if (type == 0) me.mineral = true;
            else me.sparNum++;
        }
        bags?.PushChanges(actor, done);
        r.Reply(tree
            ? new { result = GameResult.Ok, currMaturityPoint = held, watering = me.watered, me.fertilizeNum, guild.honor, myHonor = me.honor, type }
            : new { result = GameResult.Ok, mineral = me.mineral, currFurnaceLaunchPoint = held, me.sparNum, guild.honor, myHonor = me.honor, type });
        PushBuilding(guild, actor.guid, tree);
        return true;
    });

    /// <summary>24 and 29: a full building's reward, once per member and level.</summary>
    private void Collect(GameRequest r, bool tree) => InGuild(r, (actor, guild, me) =>
    {
        var row = tree ? _trees.Value.Row(guild.treeLevel) : _smelters.Value.Row(guild.smelteLevel);
        var level = tree ? guild.treeLevel : guild.smelteLevel;
        if (row is not { } cfg) return Refuse(r, GameResult.ConfigDatabase, $"no level row {level}");
        if ((tree ? guild.treeMaturity : guild.furnaceLaunch) < cfg.Int(tree ? "needMature" : "needLaunch")) return Refuse(r, NotRipe, "the building is not full yet");
        if ((tree ? me.pickedAt : me.coinAt) == level) return Refuse(r, AlreadyDone, "this level's reward was taken");
        if (World.Server?.Module<BagModule>() is not { } bags) return Refuse(r, GameResult.ServerError, "no bag module");
        var drops = bags.Bag.Content.Drops(cfg.Int("dropId")).Where(d => d.Item != 0 && d.Number > 0).ToList();
        var code = bags.Bag.Change(actor, drops.ConvertAll(d => (d.Item, (long)d.Number)), BuildingWay, out var done);
        if (code != GameResult.Ok) return Refuse(r, code, "the reward did not fit");
        if (tree) me.pickedAt = level;
        else me.coinAt = level;
        bags.PushChanges(actor, done);
        var items = drops.Select((d, i) => new { itemId = d.Item, num = d.Number, index = i }).ToList();
        r.Reply(new { result = GameResult.Ok, reward = new { rewardId = 0, items, cards = Array.Empty<object>() } });
        return true;
    });

    /// <summary>26, 31 and 32: an officer raises a building one level for the next row's honour, while the guild's level allows.</summary>
    private void LevelBuilding(GameRequest r, Building building) => InGuild(r, (actor, guild, me) =>
    {
        if (!Officer(me)) return Refuse(r, PermissionDenied, "a plain member levels a building");
        var (table, level) = building switch
        {
            Building.Temple => (_temples.Value, guild.templeLevel),
            Building.Tree => (_trees.Value, guild.treeLevel),
            _ => (_smelters.Value, guild.smelteLevel),
        };
        if (table.Row(level + 1) is not { } next) return Refuse(r, LevelMax, $"the {building} is at its top level");
        if (guild.unionLv < next.Int("unionLevel")) return Refuse(r, UnionLevelShort, $"guild level {guild.unionLv} of {next.Int("unionLevel")}");
        var need = next.Int("needHonor");
        if (guild.honor < need) return Refuse(r, HonorShort, $"{guild.honor} honour of {need}");
        guild.honor -= need;
        switch (building)
        {
            case Building.Temple:
                guild.templeLevel++;
                r.Reply(new { result = GameResult.Ok, guild.honor, guild.templeLevel });
                PushRecord(guild, actor.guid);
                break;
            case Building.Tree:
                guild.treeLevel++;
                r.Reply(new { result = GameResult.Ok, treeLevel = guild.treeLevel, guild.honor, TreeMaturityPoint = guild.treeMaturity });
                PushBuilding(guild, actor.guid, tree: true);
                break;
            default:
                guild.smelteLevel++;
                r.Reply(new { result = GameResult.Ok, smelteLevel = guild.smelteLevel, guild.honor, FurnaceLaunchPoint = guild.furnaceLaunch });
                PushBuilding(guild, actor.guid, tree: false);
                break;
        }
        ServerLog.Write($"game server: guild {guild.unionId} raised its {building} to level {(level + 1).ToString(CultureInfo.InvariantCulture)}");
        return true;
    });

    /// <summary>The tree's or the furnace's new state to the other members online.</summary>
    private void PushBuilding(GameGuild guild, long actor, bool tree)
    {
        var push = tree
            ? Json(new { treeLevel = guild.treeLevel, currTreeMaturityPoint = guild.treeMaturity, guild.honor })
            : Json(new { guild.honor, furnaceLevel = guild.smelteLevel, currFurnaceLaunchPoint = guild.furnaceLaunch });
        foreach (var m in guild.members.Where(m => m.playerId != actor)) PushTo(m.playerId, tree ? GuildCommand.PushTree : GuildCommand.PushSmelte, push);
    }

    /// <summary>The guild record, as each other member online sees it, after a change of its honour or a level.</summary>
    private void PushRecord(GameGuild guild, long actor)
    {
        foreach (var m in guild.members.Where(m => m.playerId != actor)) PushTo(m.playerId, GuildCommand.PushUnionInfo, Json(Record(guild, m.playerId)));
    }
}
