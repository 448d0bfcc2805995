using System.Collections.Concurrent;
using System.Text.Json;

namespace Zomu.LocalServers.Game;

/// <summary>
/// The battle side of the game server: the scripts, the level each role entered, the battle each role fights, and
/// the road of every battle frame: the request parsed strictly (a body that does not parse is refused and the
/// connection stays), the role taken from the connection (never from the body), the reply, then the pushes the
/// battle queued, all under the battle's lock so a reply and the enemy's paced pushes never cross.
/// </summary>
public sealed class BattleHall : IDisposable
{
    public const int MainBattle = 1;
    public const int BranchBattle = 2;

    private static readonly JsonSerializerOptions Strict = new() { IncludeFields = true, RespectNullableAnnotations = true };

    private readonly GameWorld _world;
    private readonly ConcurrentDictionary<long, LocalBattle> _battles = new();
    private readonly ConcurrentDictionary<long, (int type, int levelId)> _entered = new();
    private readonly ConcurrentDictionary<long, (BattleScript script, Action? won)> _stages = new();
    private readonly ConcurrentDictionary<LocalBattle, Action> _stageWins = new();
    private readonly ConcurrentDictionary<long, BattleSquad> _squads = new();
    private readonly BattleLog _log;
    private readonly ConcurrentDictionary<long, string> _replaying = new();
    private readonly object _gate = new();
    private BattleScript? _named;

    public BattleHall(GameWorld world, BattleOptions options)
    {
        _world = world;
        Options = options;
        Scripts = new BattleScriptBook(options.ScriptsFolder, options.Content);
        _log = new BattleLog(options.LogFile);
        Recordings = new BattleRecordings(world.Store.FilePath is { } players ? BattleRecordings.FolderBeside(players) : null);
        if (options.ScriptName is { } name)
        {
            _named = Scripts.Named(name);
            if (_named == null) Console.Error.WriteLine($"game server: --battle-script {name}: no playable script battles/{name}.json; battles follow their levels");
        }
    }

    public BattleOptions Options { get; }

    public BattleScriptBook Scripts { get; }

    public BattleClock Clock => Options.Clock;

    public double Pace => Options.Pace;

    /// <summary>The video id of the last battle recorded, or none.</summary>
    public string? LastVideoId { get; private set; }

    /// <summary>The recordings of the roles' last battles.</summary>
    public BattleRecordings Recordings { get; }

    /// <summary>A recorded battle by its video id, or none.</summary>
    public IReadOnlyList<(int kind, string json)>? Recording(string videoId) => Recordings.Find(videoId);

    /// <summary>Keeps a recording of the role's under a video id of its own, as though a battle had ended with it.</summary>
    public string Record(GamePlayer owner, IReadOnlyList<(int kind, string json)> recording)
    {
        var videoId = Recordings.Add(owner.guid, recording);
        LastVideoId = videoId;
        Console.Error.WriteLine("game server: battle recorded as " + videoId);
        return videoId;
    }

    /// <summary>6/8: a recorded battle, its kinds and its pushes in order; 607 for a video id no battle has.</summary>
    public void Replay(GameRequest r)
    {
        LogIn(r);
        if (!TryParse<ReplayBattleArgs>(r, out var body)) return;
        if (body.videoId is not { } id || Recording(id) is not { } recording)
        {
            Console.Error.WriteLine($"game server: a replay of video {body.videoId ?? "(none)"}, which no battle has");
            Reply(r, new { result = GameResult.NoVideo });
            return;
        }
        if (_world.PlayerOf(r.Connection) is { } player) _replaying[player.guid] = id;
        Reply(r, new { result = GameResult.Ok, actionTypes = recording.Select(e => e.kind).ToList(), actionVideos = recording.Select(e => e.json).ToList() });
    }

    /// <summary>The client sends nothing of a battle while it replays one: whatever it sends is said.</summary>
    private void NoteDuringReplay(GameRequest r)
    {
        if (_world.PlayerOf(r.Connection) is not { } player || !_replaying.TryGetValue(player.guid, out var id)) return;
        Console.Error.WriteLine($"game server: battle command {r.Frame.Command} of player {player.guid} received during the replay of {id}");
    }

    /// <summary>The other side of the role's battle taunts it now (push 10008); false when the role fights none.</summary>
    public bool Taunt(GamePlayer player, int expressionId)
    {
        if (BattleOf(player) is not { Phase: not BattlePhase.Over } battle) return false;
        lock (battle.Gate)
        {
            battle.EnemyTaunt(expressionId);
            Flush(battle);
        }
        return true;
    }

    /// <summary>Decides what an arena battle's end says and keeps its outcome; none leaves arena battles without an end record.</summary>
    public IArenaReferee? Arena { get; set; }

    /// <summary>Told of every won activity copy battle, after its end record.</summary>
    public Action<LocalBattle>? ActivityWon { get; set; }

    /// <summary>Told of every training camp battle's end, after its end record, with whether it was won.</summary>
    public Action<LocalBattle, bool>? CampEnded { get; set; }

    /// <summary>Gives a training camp battle's team the state it carries, before the battle's start goes out.</summary>
    public Action<GamePlayer, List<BattleUnit>>? CampStarting { get; set; }

    /// <summary>Told of every co-op battle's end with whether it was won; gives the role's runs of the day for the end record.</summary>
    public Func<GamePlayer, bool, int>? TeamCopyEnded { get; set; }

    /// <summary>A world-boss battle's sides: the role's giants and the boss with its HP left, or why they cannot fight.</summary>
    public Func<GamePlayer, BattleScript, EnterBattleSceneArgs, (BattleScript? script, string? fault)>? WorldBossTeam { get; set; }

    /// <summary>Whether an activity copy level is fought by the role's giants rather than cards.</summary>
    public Func<int, bool>? ActivityGiantLevel { get; set; }

    /// <summary>A giant activity copy's battle: the role's giants against the script's enemies, or why they cannot fight.</summary>
    public Func<GamePlayer, BattleScript, EnterBattleSceneArgs, (BattleScript? script, string? fault)>? ActivityGiantTeam { get; set; }

    /// <summary>A world-boss battle's end record, its damage and rewards dealt with.</summary>
    public Func<LocalBattle, bool, object>? WorldBossEnded { get; set; }

    /// <summary>A guild-boss battle's boss: the guild's boss with its HP left in place of the script's, or why it cannot be fought.</summary>
    public Func<GamePlayer, BattleScript, (BattleScript? script, string? fault)>? UnionBossTeam { get; set; }

    /// <summary>Told of each strike on a guild-boss battle's boss, with the boss after it.</summary>
    public Action<LocalBattle, BattleUnit>? UnionBossHit { get; set; }

    /// <summary>A guild-boss battle's end record, its damage counted.</summary>
    public Func<LocalBattle, object>? UnionBossEnded { get; set; }

    /// <summary>
    /// A co-op room started: the role's next battle of the co-op type is the copy's level, fought by the squad's
    /// cards, the role's own and the other members' side by side.
    /// </summary>
    public void EnterSquad(GamePlayer player, int levelId, BattleSquad squad)
    {
        ArgumentNullException.ThrowIfNull(player);
        _squads[player.guid] = squad;
        _entered[player.guid] = (TeamStageModule.BattleType, levelId);
    }

    /// <summary>A battle a module begins by itself (a matched arena fight): no request to answer, only its pushes.</summary>
    public void BeginPushed(GamePlayer player, BattleScript script) => Begin(player, script, null);

    /// <summary>The battle the role fights now, or none.</summary>
    public LocalBattle? BattleOf(GamePlayer player) => _battles.GetValueOrDefault(player.guid);

    /// <summary>The map of the level the role entered last and has not fought yet; none without one.</summary>
    public int? EnteredMap(GamePlayer player) =>
        _entered.TryGetValue(player.guid, out var level) && Scripts.Level(level.type, level.levelId) is { } script ? script.map : null;

    public bool InBattle(GamePlayer player) => BattleOf(player) is { Phase: not BattlePhase.Over };

    /// <summary>The role's last battle ended and no other has begun: its end is still the role's to be shown.</summary>
    public bool HoldsEnd(GamePlayer player) => !InBattle(player) && _world.Store.Read(() => player.lastBattleEnd != null);

    /// <summary>Who stands the role's giants for a battle fought by them (a world boss, a giant activity copy), and its kind; none for a battle of cards.</summary>
    private (Func<GamePlayer, BattleScript, EnterBattleSceneArgs, (BattleScript? script, string? fault)> team, string kind)? GiantSideOf(BattleScript script)
    {
        if (script.battleType == GiantWorldBoss.BattleType && WorldBossTeam is { } boss) return (boss, "world-boss");
        if (script.battleType == ActivityStageModule.BattleType && ActivityGiantLevel?.Invoke(script.levelId) == true && ActivityGiantTeam is { } copy) return (copy, "giant activity");
        return null;
    }

    /// <summary>
    /// 7/1: the role asks to enter a level. A main level is open up to the one after the last cleared; a level needs a
    /// script (or a named script waiting to replace the next battle).
    /// </summary>
    public int EnterLevel(GamePlayer player, int battleType, int levelId)
    {
        // in 64 bits: the level after the last of int's range is no negative level
        if (battleType == MainBattle && levelId > (long)player.LastPassMainId + 1)
        {
            Console.Error.WriteLine($"game server: player {player.guid} may not enter main level {levelId} (last cleared {player.LastPassMainId})");
            return GameResult.InvalidLevelId;
        }
        bool replaced;
        lock (_gate) replaced = _named?.begin == "enter";
        if (!replaced && Scripts.Level(battleType, levelId) == null)
        {
            Console.Error.WriteLine($"game server: no battle script plays type {battleType} level {levelId}");
            return GameResult.LevelId;
        }
        _entered[player.guid] = (battleType, levelId);
        return GameResult.Ok;
    }

    /// <summary>
    /// A user-made stage entered: the next battle of <paramref name="battleType"/> plays on <paramref name="map"/> with
    /// the chosen team against one weak slime on the map's third start point, beside the first; <paramref name="won"/>
    /// runs when that battle is won.
    /// </summary>
    public int EnterStage(GamePlayer player, int battleType, int map, Action? won)
    {
        if (Options.Content.Map(map) is not { } row)
        {
            Console.Error.WriteLine($"game server: no map {map} for the user-made stage of player {player.guid}");
            return GameResult.LevelId;
        }
        var points = row.Text("playerPointA").Split('|', StringSplitOptions.RemoveEmptyEntries);
        // the third start point lies beside the first on the offered maps, in reach of the first card's strike
        var last = points.Length > 0 ? points[Math.Min(2, points.Length - 1)].Split(',') : ["1", "1"];
        var json = $$"""
            {"battleType":{{battleType}},"levelId":{{map}},"map":{{map}},"team":true,
             "enemy":{"name":"mon_slime","icon":"mon_slime_head"},
             "waves":[[{"monster":1001,"cardId":11,"x":{{last[0]}},"y":{{last[1]}},"d":3,"alias":"B1","level":1,"hp":200,"maxHp":420,"atk":70,"pdef":200,"mdef":200,"speed":6,"movement":3,"jump":1}]],
             "outcomes":[{"attacker":"ours","target":"enemy","dhp":220},{"attacker":"enemy","target":"ours","dhp":40}]}
            """;
        BattleScript script;
        try
        {
            script = BattleScript.Parse(json, "stage_" + battleType + "_" + map, Options.Content);
        }
        catch (InvalidDataException e)
        {
            Console.Error.WriteLine("game server: the user-made stage cannot be fought: " + e.Message);
            return GameResult.LevelId;
        }
        _stages[player.guid] = (script, won);
        _entered.TryRemove(player.guid, out _);
        return GameResult.Ok;
    }

    /// <summary>6/6: the battle of the entered level begins: the reply, then the init push.</summary>
    public void Enter(GameRequest r)
    {
        LogIn(r);
        if (_world.PlayerOf(r.Connection) is { } entering && _replaying.TryRemove(entering.guid, out var watched))
            Console.Error.WriteLine($"game server: player {entering.guid} enters a battle; the replay of {watched} is over");
        if (!TryParse<EnterBattleSceneArgs>(r, out var body)) return;
        if (_world.PlayerOf(r.Connection) is not { } player)
        {
            Reply(r, new { result = GameResult.PlayerNotFound });
            return;
        }
        BattleScript? script;
        lock (_gate)
        {
            script = _named?.begin == "enter" ? _named : null;
            if (script != null) _named = null;
        }
        var replaced = script != null;
        Action? stageWon = null;
        if (script == null && _stages.TryGetValue(player.guid, out var stage) && stage.script.battleType == body.battleType)
        {
            _stages.TryRemove(player.guid, out _);
            script = stage.script;
            stageWon = stage.won;
        }
        else if (script == null)
        {
            if (!_entered.TryGetValue(player.guid, out var level) || level.type != body.battleType || Scripts.Level(level.type, level.levelId) is not { } found)
            {
                Console.Error.WriteLine($"game server: player {player.guid} asks for a battle of type {body.battleType} without entering a level of it that has a script");
                Reply(r, new { result = GameResult.LevelId });
                return;
            }
            script = found;
        }
        var chosen = body.group.Count > 0 || body.playerId != 0;
        // a co-op battle stands the room's cards, sent before its start; a level entered from the team screen fights
        // what was chosen there; the first battle comes with no team, and a script named on the command line stands
        // its own side, as it was written for it
        if (!replaced && GiantSideOf(script) is { } giants)
        {
            var (giantScript, fault) = giants.team(player, script, body);
            if (giantScript == null)
            {
                Console.Error.WriteLine($"game server: the {giants.kind} battle of player {player.guid} cannot begin: {fault}");
                Reply(r, new { result = GameResult.NotPossible });
                return;
            }
            script = giantScript;
        }
        else if (!replaced && script.battleType == TeamStageModule.BattleType && _squads.TryRemove(player.guid, out var squad))
        {
            var held = script.waves.Count > 0 ? script.waves[0].ConvertAll(c => (c.x, c.y)) : [];
            script = script.WithSquad(BattleTeam.Squad(player, squad, script.map, Options.Content, held), squad.CaptainId);
        }
        else if (script.team || (chosen && !replaced))
        {
            var friends = _world.Server?.Module<FriendModule>();
            var held = script.waves.Count > 0 ? script.waves[0].ConvertAll(c => (c.x, c.y)) : [];
            var (ours, fault) = _world.Store.Read(() => BattleTeam.Build(player, body, script.map, friends, Options.Content, held));
            if (ours == null)
            {
                Console.Error.WriteLine($"game server: the team of player {player.guid} for level {script.levelId} is refused: {fault}");
                Reply(r, new { result = GameResult.NotPossible });
                return;
            }
            if (script.startRage is { } rage && ours.Find(c => c.lender == null && c.cardId == LocalBattle.StartCardId(player)) is { } start) start.rage = rage;
            script = script.WithOurs(ours);
        }
        else if (chosen)
        {
            Console.Error.WriteLine($"game server: the battle of player {player.guid} is fought by the side of the script {script.Name}; the chosen cards {string.Join(",", body.group)} and friend {body.playerId} are not played");
        }
        if (!replaced && script.battleType == GuildBoss.BattleType && UnionBossTeam is { } guildBoss)
        {
            var (bossScript, fault) = guildBoss(player, script);
            if (bossScript == null)
            {
                Console.Error.WriteLine($"game server: the guild-boss battle of player {player.guid} cannot begin: {fault}");
                Reply(r, new { result = GameResult.NotPossible });
                return;
            }
            script = bossScript;
        }
        // a ranked battle is fought against the player challenged
        if (script.battleType == RankArenaModule.BattleType && _world.Server?.Module<RankArenaModule>().Rival(player) is { } rival) script = script.WithEnemy(rival);
        // a guild-war attack is fought against the defender challenged
        if (script.battleType == GuildModule.DrillType && _world.Server?.Module<GuildModule>() is { } union && union.DrillRival(player) is { } defender)
        {
            var firstId = script.ours.Select(c => c.cardId ?? 0).Append(0).Max() + 1;
            var team = BattleTeam.Opposing(defender.team, script.map, Options.Content, firstId);
            if (team.Count == 0)
            {
                Console.Error.WriteLine($"game server: the war battle of player {player.guid} is refused: defender {defender.name} has no card of its team left");
                union.DrillRefused(player);
                Reply(r, new { result = GameResult.NotPossible });
                return;
            }
            script = script.WithWaves([team]).WithRival(defender.name, defender.icon);
        }
        _entered.TryRemove(player.guid, out _);
        Begin(player, script, r);
        if (stageWon != null && BattleOf(player) is { } fought) _stageWins[fought] = stageWon;
    }

    /// <summary>
    /// A battle request: parsed, the battle of the connection's role found (none: <paramref name="noBattle"/>'s reply,
    /// by default a refusal), answered by <paramref name="act"/>, then the battle's pushes.
    /// </summary>
    public void Serve<T>(GameRequest r, Func<LocalBattle, T, object> act, Func<object>? noBattle = null)
        where T : class
    {
        LogIn(r);
        NoteDuringReplay(r);
        if (!TryParse<T>(r, out var body)) return;
        Answer(r, b => act(b, body), noBattle);
    }

    /// <summary>A battle request without a body (a skip of the level): served as one with a body, but not parsed.</summary>
    public void Serve(GameRequest r, Func<LocalBattle, object> act)
    {
        LogIn(r);
        NoteDuringReplay(r);
        Answer(r, act, null);
    }

    private void Answer(GameRequest r, Func<LocalBattle, object> act, Func<object>? noBattle)
    {
        if (_world.PlayerOf(r.Connection) is not { } player)
        {
            Reply(r, noBattle?.Invoke() ?? new { result = GameResult.PlayerNotFound });
            return;
        }
        if (BattleOf(player) is not { } battle)
        {
            Console.Error.WriteLine($"game server: battle command {r.Frame.Command} of player {player.guid}, who fights no battle");
            Reply(r, noBattle?.Invoke() ?? new { result = GameResult.NoBattle });
            return;
        }
        lock (battle.Gate)
        {
            object answer;
            try
            {
                answer = battle.Phase == BattlePhase.Over ? noBattle?.Invoke() ?? new { result = GameResult.NoBattle } : act(battle);
            }
            catch (Exception e) when (e is NullReferenceException or ArgumentException or InvalidOperationException)
            {
                // a body the parse let through that the battle cannot read: refused like one that does not parse
                Console.Error.WriteLine($"game server: battle command {r.Frame.Command} of player {player.guid} could not be read: {e.Message}");
                battle.TakeOutbox();
                answer = noBattle?.Invoke() ?? new { result = GameResult.ServerError };
            }
            Reply(r, answer);
            Flush(battle);
        }
    }

    /// <summary>A frame that is logged and not answered.</summary>
    public void Note(GameRequest r)
    {
        LogIn(r);
        NoteDuringReplay(r);
        Console.Error.WriteLine($"game server: battle command {r.Frame.Command} from connection {r.Connection.Id} noted; it has no answer");
    }

    /// <summary>The role came back: its battle sends what it missed and its paced turn goes on.</summary>
    public void Resync(GamePlayer player)
    {
        if (!InBattle(player) && _world.Store.Read(() => player.lastBattleEnd) is { } end)
        {
            // the end may have gone down with the connection: it is sent again, and a client that had it drops it
            Console.Error.WriteLine($"game server: player {player.guid} is back after its battle ended; the end is sent again");
            foreach (var c in _world.ConnectionsOf(player)) c.Push((int)GameModuleId.Battle, end.command, end.json);
            return;
        }
        if (BattleOf(player) is not { } battle) return;
        lock (battle.Gate)
        {
            if (battle.Phase == BattlePhase.Over) return;
            battle.Resync();
            Flush(battle);
        }
    }

    /// <summary>The role is in the main city: a named script that begins there is pushed, once.</summary>
    public void EnteredCity(GamePlayer player)
    {
        BattleScript? script;
        lock (_gate)
        {
            script = _named?.begin == "city" ? _named : null;
            if (script != null) _named = null;
        }
        if (script != null) Begin(player, script, null);
    }

    public void Dispose() => _log.Dispose();

    internal BattleSpoils WorkSpoils(GamePlayer player, BattleContent content, int rewardId, List<AddCardExpRecord> cards) =>
        BattleSpoils.Work(_world, player, content, rewardId, cards);

    internal void Recorded(LocalBattle battle)
    {
        battle.VideoId = Record(battle.Player, battle.Recording);
        if (battle.Script.battleType == IArenaReferee.ArenaType) Arena?.Recorded(battle, battle.VideoId);
        if (battle.Script.battleType == MiracleModule.BattleType) _world.Server?.Module<MiracleModule>().AddHurt(battle.Player, DamageDealt(battle));
    }

    /// <summary>The HP the enemies on the map lost from their start.</summary>
    private static int DamageDealt(LocalBattle battle)
    {
        long lost = 0;
        var waves = battle.Field.Waves;
        for (var i = 0; i < Math.Min(battle.Field.WavesIn, waves.Count); i++)
        {
            foreach (var unit in waves[i]) lost += Math.Max(0, unit.Card.maxHp - unit.Card.hp);
        }
        return (int)Math.Min(int.MaxValue, lost);
    }

    internal bool Online(GamePlayer player) => _world.ConnectionsOf(player).Any();

    internal void StepDue(LocalBattle battle, int generation) => OnTimer(battle, b => b.StepDue(generation), "a step");

    internal void ScriptedTaunt(LocalBattle battle) => OnTimer(battle, b => b.ScriptedTauntDue(), "the scripted taunt");

    internal void TurnTimeUp(LocalBattle battle, int turn) => OnTimer(battle, b => b.TurnTimeUp(turn), "the turn's time limit");

    /// <summary>What a battle's timer runs, under the battle's lock, and the pushes it made sent.</summary>
    private void OnTimer(LocalBattle battle, Action<LocalBattle> due, string what)
    {
        try
        {
            lock (battle.Gate)
            {
                due(battle);
                Flush(battle);
            }
        }
        catch (Exception e)
        {
            // a timer's thread has no caller to report to: the step is lost, the server keeps serving
            Console.Error.WriteLine($"game server: {what} of the battle of player {battle.Player.guid} failed: {e}");
        }
    }

    private void Begin(GamePlayer player, BattleScript script, GameRequest? r)
    {
        if (_battles.TryGetValue(player.guid, out var old))
        {
            lock (old.Gate) old.Abandon();
            Console.Error.WriteLine($"game server: player {player.guid} leaves battle {old.Script.Name} for {script.Name}");
        }
        LocalBattle battle;
        try
        {
            battle = new LocalBattle(this, player, script, Options.Content, Options.Seed);
        }
        catch (InvalidDataException e)
        {
            Console.Error.WriteLine("game server: the battle cannot begin: " + e.Message);
            if (r != null) Reply(r, new { result = GameResult.ConfigDatabase });
            return;
        }
        _battles[player.guid] = battle;
        if (_world.Store.Read(() => player.lastBattleEnd != null)) _world.Store.Update(player, p => p.lastBattleEnd = null);
        lock (battle.Gate)
        {
            if (r != null) Reply(r, new { result = GameResult.Ok });
            Flush(battle);
        }
    }

    private void Flush(LocalBattle battle)
    {
        var outbox = battle.TakeOutbox();
        var connections = _world.ConnectionsOf(battle.Player).ToList();
        foreach (var (command, json) in outbox)
        {
            if (command == (int)BattleCommand.PushBattleEndNormal && battle.Spoils is { } spoils && _world.Server is { } server)
            {
                battle.Spoils = null;
                spoils.Give(server);
            }
            if (command is (int)BattleCommand.PushBattleEndNormal or (int)BattleCommand.PushBattleEndFriendPk or (int)BattleCommand.PushBattleEnd or (int)BattleCommand.PushBattleEndBoss)
            {
                // kept with the role, so a role back after a drop at the end is shown it, by a restarted server too
                _world.Store.Update(battle.Player, p => p.lastBattleEnd = new GameBattleEnd { command = command, json = json });
            }
            foreach (var c in connections)
            {
                c.Push((int)GameModuleId.Battle, command, json);
                _log.Frame(Clock.NowMs, c.Id, false, (int)GameModuleId.Battle, command, json);
            }
        }
        if (battle.Phase != BattlePhase.Over || !_battles.TryRemove(new KeyValuePair<long, LocalBattle>(battle.Player.guid, battle))) return;
        if (battle.Won && battle.Script.battleType == MainBattle) PassMainLevel(battle);
        if (battle.Won && battle.Script.battleType == BranchBattle) _world.Server?.Module<StageModule>().BranchWon(battle.Player, battle.Script.levelId);
        if (battle.Script.battleType == RankArenaModule.BattleType) _world.Server?.Module<RankArenaModule>().Fought(battle.Player, battle.Won, battle.VideoId);
        if (battle.Script.battleType == MiningModule.BattleType) _world.Server?.Module<MiningModule>().BossFought(battle.Player, battle.Won);
        if (battle.Script.battleType == GuildModule.DrillType) _world.Server?.Module<GuildModule>().DrillFought(battle.Player, battle.Won);
        if (_stageWins.TryRemove(battle, out var stageWon) && battle.Won) stageWon();
        _squads.TryRemove(battle.Player.guid, out _);
        if (battle.Won && battle.Script.battleType == ActivityStageModule.BattleType) ActivityWon?.Invoke(battle);
    }

    /// <summary>
    /// A won main level: the next level opens when it was the one to clear, and the level keeps its best stars (three,
    /// one less per card of ours lost, at least one), which count towards its chapter's.
    /// </summary>
    private void PassMainLevel(LocalBattle battle)
    {
        var levelId = battle.Script.levelId;
        var stars = Math.Max(1, StageContent.FullStars - battle.Field.AllOurs.Count(u => !u.Alive));
        var chapter = _world.Server?.Module<StageModule>().Content.ChapterOf(levelId) ?? StageContent.Default.ChapterOf(levelId);
        var advanced = false;
        _world.Store.Update(battle.Player, p =>
        {
            // entering allows no level past the next, but a named script put in its place may play a later one
            if (levelId > p.copy.lastPassMainId)
            {
                p.copy.lastPassMainId = levelId;
                advanced = true;
            }
            var entry = p.copy.levelStarts.Find(s => s.levelId == levelId);
            if (entry == null)
            {
                entry = new GameLevelStars { levelId = levelId };
                p.copy.levelStarts.Add(entry);
            }
            if (stars <= entry.start) return;
            if (chapter is { } c) p.copy.Chapter(c).starNum += stars - entry.start;
            entry.start = stars;
        });
        if (!advanced) return;
        _world.Server?.Module<TaskModule>().PassedMainLevel(battle.Player);
        _world.Server?.Module<BattlePassModule>().PushProgress(battle.Player);
    }

    private bool TryParse<T>(GameRequest r, out T body)
        where T : class
    {
        body = null!;
        try
        {
            if (JsonSerializer.Deserialize<T>(r.Text, Strict) is { } parsed)
            {
                body = parsed;
                return true;
            }
        }
        catch (JsonException e)
        {
            Console.Error.WriteLine($"game server: battle command {r.Frame.Command} from connection {r.Connection.Id} has a body that does not parse ({e.Message}); refused");
            Reply(r, new { result = GameResult.ServerError });
            return false;
        }
        Console.Error.WriteLine($"game server: battle command {r.Frame.Command} from connection {r.Connection.Id} has no body; refused");
        Reply(r, new { result = GameResult.ServerError });
        return false;
    }

    private void LogIn(GameRequest r) => _log.Frame(Clock.NowMs, r.Connection.Id, true, r.Frame.Module, r.Frame.Command, r.Text);

    private void Reply(GameRequest r, object record)
    {
        var json = JsonSerializer.Serialize(record, LocalGameServer.JsonOptions);
        r.Reply(json);
        _log.Frame(Clock.NowMs, r.Connection.Id, false, r.Frame.Module, r.Frame.Command, json);
    }
}
