using System.Text.Json;

namespace Zomu.LocalServers.Game;

/// <summary>
/// The battle pass module, answered from the role's state: one state per step of the passes its login days open (2
/// claimed; 1 once the pass's progress reaches the step's target, a paid step only on a bought pass; else 0), and one
/// progress value per pass type (the story pass the last cleared main level, the login pass the login days). A claim
/// takes steps at 1 only: it gives their items as bag pushes, pushes each step's new state, then succeeds; anything
/// else is refused with nothing pushed. A passed level or a new login day pushes the progress, and each step it made
/// claimable.
/// </summary>
public sealed class BattlePassModule : GameModule
{
    /// <summary>The goods way of a step's reward.</summary>
    public const int RewardWay = 39;

    public const int StoryPass = 1;
    public const int LoginPass = 2;

    private readonly Dictionary<long, Dictionary<int, int>> _sent = new();

    public BattlePassModule(GameWorld world)
        : this(world, ActivityContent.Default)
    {
    }

    public BattlePassModule(GameWorld world, ActivityContent content)
        : base(GameModuleId.WarMakes, world)
    {
        Content = content;
        On(BattlePassCommand.GetInfo, Info);
        On(BattlePassCommand.RewardOne, One);
        On(BattlePassCommand.RewardAll, All);
    }

    public ActivityContent Content { get; }

    /// <summary>The role's progress in a pass type.</summary>
    public static int Value(GamePlayer player, int type) => type switch
    {
        StoryPass => player.LastPassMainId,
        LoginPass => player.cumulativeLoginDays,
        _ => 0,
    };

    /// <summary>The state of each step of the passes open to the role, in table order, read under the store's lock.</summary>
    public List<(PassStep step, int state)> States(GamePlayer player) => World.Store.Read(() =>
    {
        var open = Content.Passes.Where(p => p.OpenOn(player.cumulativeLoginDays)).Select(p => p.Type).ToHashSet();
        return Content.Steps.Where(s => open.Contains(s.Type)).Select(s => (s, StateOf(player, s))).ToList();
    });

    private static int StateOf(GamePlayer player, PassStep step)
    {
        if (player.passClaimed.Contains(step.Id)) return 2;
        if (step.Paid && !player.passBought.Contains(step.Type)) return 0;
        return Value(player, step.Type) >= step.Args ? 1 : 0;
    }

    private object Plan(GamePlayer player) => World.Store.Read(() =>
        Content.Passes.Select(p => p.Type).Distinct().Select(t => new { type = t, value = Value(player, t) }).ToArray());

    private void Info(GameRequest r)
    {
        if (World.PlayerOf(r.Connection) is not { } player)
        {
            r.Reply(new { result = GameResult.PlayerNotFound });
            return;
        }
        var states = States(player);
        Remember(player, states);
        var buyList = World.Store.Read(() => player.passBought.ToArray());
        r.Reply(new { buyList, taskList = states.Select(s => new { id = s.step.Id, state = s.state }).ToArray(), planList = Plan(player) });
    }

    private void One(GameRequest r)
    {
        var id = r.Int("id", -1);
        Claim(r, "step " + id, s => s.Id == id);
    }

    private void All(GameRequest r)
    {
        var type = r.Int("type", -1);
        Claim(r, "the steps of pass type " + type, s => s.Type == type);
    }

    private void Claim(GameRequest r, string what, Func<PassStep, bool> chosen)
    {
        if (World.PlayerOf(r.Connection) is not { } player || World.Server is not { } server)
        {
            r.Reply(new { result = GameResult.PlayerNotFound });
            return;
        }
        var steps = States(player).Where(s => chosen(s.step) && s.state == 1).Select(s => s.step).ToList();
        if (steps.Count == 0)
        {
            ServerLog.Write($"game server: battle pass claim of {what} by player {player.guid}: nothing claimable; refused");
            r.Reply(new { result = GameResult.NotPossible });
            return;
        }
        var bags = server.Module<BagModule>();
        var deltas = steps.Where(s => s.ItemId != 0).GroupBy(s => s.ItemId).Select(g => (g.Key, (long)g.Sum(s => s.ItemCount))).ToList();
        var code = bags.Bag.Change(player, deltas, RewardWay, out var done);
        if (code != GameResult.Ok)
        {
            r.Reply(new { result = code });
            return;
        }
        World.Store.Update(player, p => p.passClaimed.AddRange(steps.Select(s => s.Id)));
        bags.PushChanges(player, done);
        lock (_sent)
        {
            var sent = _sent.TryGetValue(player.guid, out var known) ? known : _sent[player.guid] = new Dictionary<int, int>();
            foreach (var step in steps) sent[step.Id] = 2;
        }
        foreach (var step in steps)
        {
            foreach (var c in World.ConnectionsOf(player)) Push(c, BattlePassCommand.TaskChange, JsonSerializer.Serialize(new { id = step.Id, state = 2 }));
        }
        r.Reply(new { result = GameResult.Ok });
    }

    /// <summary>
    /// A bought product that is a pass's opens that pass's paid track: the pass joins the role's bought passes (once)
    /// and the paid steps it made claimable are pushed. Whether the product was a pass.
    /// </summary>
    public bool JoinPass(GamePlayer player, int productId)
    {
        var passes = Content.Passes.Where(p => p.OrderId != 0 && p.OrderId == productId).Select(p => p.Type).ToList();
        if (passes.Count == 0) return false;
        World.Store.Update(player, p => p.passBought.AddRange(passes.Where(t => !p.passBought.Contains(t)).Distinct().ToList()));
        ServerLog.Write($"game server: player {player.guid} bought pass type {string.Join(",", passes)}");
        PushProgress(player);
        return true;
    }

    /// <summary>
    /// The role's progress changed (a passed level, a new login day): its progress values, and each step whose state
    /// differs from what the role was last told.
    /// </summary>
    public void PushProgress(GamePlayer player)
    {
        var states = States(player);
        List<(int id, int state)> changed;
        lock (_sent)
        {
            // a role not yet told its state learns it whole when it asks
            if (_sent.TryGetValue(player.guid, out var sent))
            {
                changed = states.Where(s => !sent.TryGetValue(s.step.Id, out var was) || was != s.state).Select(s => (s.step.Id, s.state)).ToList();
                _sent[player.guid] = states.ToDictionary(s => s.step.Id, s => s.state);
            }
            else
            {
                changed = [];
            }
        }
        var plan = JsonSerializer.Serialize(new { planList = Plan(player) });
        foreach (var c in World.ConnectionsOf(player))
        {
            foreach (var (id, state) in changed) Push(c, BattlePassCommand.TaskChange, JsonSerializer.Serialize(new { id, state }));
            Push(c, BattlePassCommand.ProgressChange, plan);
        }
    }

    private void Remember(GamePlayer player, List<(PassStep step, int state)> states)
    {
        lock (_sent) _sent[player.guid] = states.ToDictionary(s => s.step.Id, s => s.state);
    }
}
