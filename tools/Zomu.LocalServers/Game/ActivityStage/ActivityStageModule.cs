/*
 * Handles a role's requests by asking Playable or Counts how the role stands today, then changing
 * its stored state through World.Store. A battle is split in two: Battle only checks and enters
 * the level, and the attempt is spent later in Won, the callback for a win. A sweep checks, grants
 * and spends in one request. Counts has to run before restCounts or boughtCounts is indexed, since
 * it rolls the day over and fills both lists to one entry per big type. Battle, Buy, Sweep and Won
 * hold _gate from that check to their change.
 */
using System.Globalization;
using System.Text.Json;

namespace Zomu.LocalServers.Game;

/// <summary>
/// The activity copies: each role's attempts left and bought per big type on the server day (which starts at 04:00 on
/// the servers' clock), their purchase by the price ladder up to the VIP allowance, a level's battle (the next battle
/// of the activity type, whose win spends an attempt and makes the level sweepable) and the sweep of a won level.
/// </summary>
public sealed class ActivityStageModule : GameModule
{
    public const int BattleType = 9;
    public const int UnknownLevel = 2401;
    public const int NoAttemptLeft = 2402;
    public const int PurchasesSpent = 2403;
    public const int ClosedToday = 2404;
    public const int LevelTooHigh = 2405;
    public const int NotSweepable = 2406;

    /// <summary>The gain ways of the module's goods changes.</summary>
    public const int BuyWay = 61;
    public const int SweepWay = 62;

    private const int DayStartHour = 4;

    private readonly ActivityStageContent _content;
    /// <summary>
    /// One lock for all roles, held across check and change, so that two requests cannot both pass
    /// on the same last attempt or the same last purchase.
    /// </summary>
    private readonly object _gate = new();

    public ActivityStageModule(GameWorld world, ActivityStageContent? content = null)
        : base(GameModuleId.ActivityFuben, world)
    {
        _content = content ?? ActivityStageContent.Default;
        On(ActivityStageCommand.Info, Info);
        On(ActivityStageCommand.BattleFuben, Battle);
        On(ActivityStageCommand.BuyCounts, Buy);
        On(ActivityStageCommand.SavePosCard, r => Acknowledge(r, "an activity copy's formation"));
        On(ActivityStageCommand.SweepableLevels, Sweepable);
        On(ActivityStageCommand.Sweep, Sweep);
        world.Battles.ActivityWon = Won;
        // Only a flag of exactly 1 counts as giant; an unknown level gives null, which fails the
        // pattern and reads as false.
        world.Battles.ActivityGiantLevel = id => _content.Level(id) is { isGiant: 1 };
    }

    /// <summary>The server day of a role at the servers' clock: the date of the instant four hours earlier, in the role's zone.</summary>
    public static DateTime ServerDay(DateTimeOffset now, int zoneHours) => now.UtcDateTime.AddHours(zoneHours - DayStartHour).Date;

    /// <summary>
    /// Taken from the battles' clock, not the system's, so moving that clock moves the day as well.
    /// With zone 8, 19:59 UTC is 03:59 for the role and still the old day; 20:00 UTC begins the new
    /// one.
    /// </summary>
    private DateTime Today(GamePlayer player) => ServerDay(DateTimeOffset.FromUnixTimeMilliseconds(World.Battles.Clock.NowMs), player.ZoneHours);

    /// <summary>
    /// This can write as well as read: Counts begins the new day here when no other command has
    /// done so yet.
    /// </summary>
    private void Info(GameRequest r)
    {
        if (PlayerOrRefuse(r) is not { } player) return;
        var (rest, bought) = Counts(player);
        r.Reply(new { buyedFubenCounts = bought, currRestCounts = rest });
    }

    private void Battle(GameRequest r)
    {
        if (PlayerOrRefuse(r) is not { } player) return;
        var levelId = r.Int("levelId", -1);
        int code;
        lock (_gate)
        {
            // Entering takes no attempt, so a battle that is lost or left costs nothing here.
            code = Playable(player, levelId, out _);
            if (code == GameResult.Ok) code = World.Battles.EnterLevel(player, BattleType, levelId);
        }
        if (code != GameResult.Ok) ServerLog.Write($"activity copies: level {levelId} of player {player.guid} refused with {code}");
        r.Reply(new { result = code });
    }

    private void Buy(GameRequest r)
    {
        if (PlayerOrRefuse(r) is not { } player || World.Server is not { } server) return;
        var type = r.Int("bigFubenType", -1);
        // Checked before anything is charged, because type - 1 indexes the four counts below.
        if (type is < 1 or > ActivityStageContent.BigTypes)
        {
            r.Reply(new { result = GameResult.NotPossible });
            return;
        }
        var bags = server.Module<BagModule>();
        int code;
        List<GoodsChange> done = [];
        int rest = 0, bought = 0;
        lock (_gate)
        {
            var (_, boughts) = Counts(player);
            // The bought count is compared before it grows: with an allowance of 2, counts 0 and 1
            // may buy and count 2 is refused.
            if (boughts[type - 1] >= _content.PurchasesAllowed(World.Store.Read(() => player.vipLevel)))
            {
                code = PurchasesSpent;
            }
            else
            {
                // The ladder counts from 1, so a role with nothing bought today pays step 1. The
                // diamonds go first, and the counts move only if the bag accepts the charge.
                code = bags.Bag.Change(player, [(GameGoods.Diamonds, -_content.Price(boughts[type - 1] + 1))], BuyWay, out done);
                if (code == GameResult.Ok)
                {
                    // Both counts rise together, for example from 3 left and 0 bought to 4 left
                    // and 1 bought. The new values are captured inside the update so that the
                    // reply matches what was stored.
                    World.Store.Update(player, p =>
                    {
                        var state = State(p);
                        state.boughtCounts[type - 1]++;
                        state.restCounts[type - 1]++;
                        rest = state.restCounts[type - 1];
                        bought = state.boughtCounts[type - 1];
                    });
                }
            }
        }
        if (code != GameResult.Ok)
        {
            r.Reply(new { result = code });
            return;
        }
        bags.PushChanges(player, done);
        r.Reply(new { result = GameResult.Ok, biyFubenType = type, currRestCounts = rest, buyedFubenCounts = bought });
    }

    private void Sweepable(GameRequest r)
    {
        if (PlayerOrRefuse(r) is not { } player) return;
        // The list is copied inside the read, so a win that adds a level meanwhile does not touch
        // the one being replied.
        r.Reply(new { levels = World.Store.Read(() => State(player).sweepable.ToList()) });
    }

    private void Sweep(GameRequest r)
    {
        if (PlayerOrRefuse(r) is not { } player || World.Server is not { } server) return;
        var levelId = r.Int("levelId", -1);
        var bags = server.Module<BagModule>();
        int code;
        List<GoodsChange> done = [];
        lock (_gate)
        {
            code = Playable(player, levelId, out var level);
            // Asked only after Playable agrees, so a level never won that is also closed today is
            // refused as ClosedToday.
            if (code == GameResult.Ok && !World.Store.Read(() => State(player).sweepable.Contains(levelId))) code = NotSweepable;
            if (code == GameResult.Ok && level is { } l)
            {
                // The drops are granted before the attempt is spent; if the bag refuses them, the
                // attempt stays.
                code = bags.Bag.Change(player, l.drops, SweepWay, out done);
                if (code == GameResult.Ok) World.Store.Update(player, p => State(p).restCounts[l.bigType - 1]--);
            }
        }
        if (code != GameResult.Ok)
        {
            ServerLog.Write($"activity copies: the sweep of level {levelId} of player {player.guid} refused with {code}");
            r.Reply(new { result = code });
            return;
        }
        bags.PushChanges(player, done);
        r.Reply(new { result = GameResult.Ok });
    }

    /// <summary>A won activity battle: an attempt spent, the level sweepable from now on, and the attempts left pushed.</summary>
    private void Won(LocalBattle battle)
    {
        var levelId = battle.Script.levelId;
        if (_content.Level(levelId) is not { } level || level.bigType is < 1 or > ActivityStageContent.BigTypes) return;
        int rest = 0;
        lock (_gate)
        {
            // Called for its effect alone: a battle won after 04:00 must spend from the new day's
            // counts, even if it was entered the day before.
            Counts(battle.Player);
            World.Store.Update(battle.Player, p =>
            {
                var state = State(p);
                // Entering reserved no attempt, so a sweep may have used the last one during the
                // battle; the floor keeps the count at 0 then.
                state.restCounts[level.bigType - 1] = Math.Max(0, state.restCounts[level.bigType - 1] - 1);
                rest = state.restCounts[level.bigType - 1];
                if (!state.sweepable.Contains(levelId)) state.sweepable.Add(levelId);
            });
        }
        var json = JsonSerializer.Serialize(new { fubenId = levelId, biyType = level.bigType, currRestCounts = rest });
        foreach (var c in World.ConnectionsOf(battle.Player)) Push(c, ActivityStageCommand.PushPass, json);
    }

    /// <summary>Whether the role may fight or sweep the level today; the level's row when it has one.</summary>
    private int Playable(GamePlayer player, int levelId, out (int openLv, int bigType, List<DayOfWeek> days, int isGiant, List<(int id, long num)> drops)? level)
    {
        level = _content.Level(levelId);
        // The range check lets callers use bigType - 1 as an index once the result is Ok.
        if (level is not { } l || l.bigType is < 1 or > ActivityStageContent.BigTypes) return UnknownLevel;
        // The weekday is the server day's, so 02:00 on Monday still counts as Sunday. A copy with
        // no opening days is closed every day.
        if (!l.days.Contains(Today(player).DayOfWeek)) return ClosedToday;
        if (World.Store.Read(() => player.level) < l.openLv) return LevelTooHigh;
        return Counts(player).rest[l.bigType - 1] < 1 ? NoAttemptLeft : GameResult.Ok;
    }

    /// <summary>The role's counts of today, begun afresh when the day it holds is over.</summary>
    private (List<int> rest, List<int> bought) Counts(GamePlayer player)
    {
        var today = Today(player).ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);
        var fresh = World.Store.Read(() => State(player).day != today);
        if (fresh)
        {
            World.Store.Update(player, p =>
            {
                var state = State(p);
                // a seed's counts carry no day: they are the day they are first met
                if (state.day.Length > 0 || state.restCounts.Count == 0)
                {
                    // Unused attempts, bought ones included, do not carry over. A seed with no day
                    // and counts 1, 2 skips this and is filled up to 1, 2, 3, 3 below.
                    state.restCounts = Enumerable.Repeat(ActivityStageContent.FreeAttempts, ActivityStageContent.BigTypes).ToList();
                    state.boughtCounts = Enumerable.Repeat(0, ActivityStageContent.BigTypes).ToList();
                }
                while (state.restCounts.Count < ActivityStageContent.BigTypes) state.restCounts.Add(ActivityStageContent.FreeAttempts);
                while (state.boughtCounts.Count < ActivityStageContent.BigTypes) state.boughtCounts.Add(0);
                state.day = today;
            });
        }
        // These are copies: changing them does not change the role, so callers write through
        // World.Store.Update.
        return World.Store.Read(() => (State(player).restCounts.ToList(), State(player).boughtCounts.ToList()));
    }

    private static GameActivityStage State(GamePlayer p) => p.activityCopy ??= new GameActivityStage();
}
