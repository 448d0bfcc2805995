using System.Text.Json;

namespace Zomu.LocalServers.Game;

/// <summary>
/// One running story battle of a role: its phase, round and card on turn, the referee of the player's requests,
/// and the enemy's turn played on the battle clock, a pause after each push, waiting while the role is offline.
/// Every change is told by pushes queued here and sent by <see cref="BattleHall"/> after the request's reply; all of
/// it runs under <see cref="Gate"/>.
/// </summary>
public sealed class LocalBattle
{
    public const int OurGroup = 1;
    public const int EnemyGroup = 2;

    /// <summary>Card ids the client makes for its plots' cards are counted up from here.</summary>
    public const long PlotCardIdBase = 999900;

    /// <summary>The battle type a recording starts as.</summary>
    public const int FriendPkBattle = 8;

    /// <summary>The recorded kind of a wave check (push 10014).</summary>
    public const int WaveCheckKind = 14;

    /// <summary>The recorded kind of a wave entering (push 10010).</summary>
    public const int WaveKind = 10;

    private readonly BattleHall _hall;
    private readonly List<(int command, string json)> _outbox = new();
    private readonly List<(int kind, string json)> _recording = new();
    private bool _resending;
    private BattleUnit? _acting;
    private long _turnEnds;
    private long? _lastTauntMs;
    private EnemyStep _next;
    private IDisposable? _timer;
    private int _generation;
    private bool _stalled;
    private int _facingBeforeMove;
    private IDisposable? _tauntTimer;
    private IDisposable? _turnTimer;
    private int _turn;

    internal LocalBattle(BattleHall hall, GamePlayer player, BattleScript script, BattleContent content, int seed)
    {
        _hall = hall;
        Player = player;
        Script = script;
        var startRow = content.Unit(0, player.startCardId)
            ?? throw new InvalidDataException($"the start card {player.startCardId} of player {player.guid} has no card row");
        BattleUnit FromScript(BattleScriptCard c, int group, bool enemySide) => c.IsStart
            ? Make(c, startRow, group, StartCardId(player), false, content)
            : Make(c, content.Unit(c.monster != null ? 1 : 0, c.monster ?? c.baseCardId!.Value)!, group, c.cardId!.Value, enemySide, content);
        var ours = script.ours.ConvertAll(c => FromScript(c, OurGroup, false));
        // a camp wave starts the team as the last one left it
        if (script.battleType == TrainingCampModule.BattleType) hall.CampStarting?.Invoke(player, ours);
        var waves = script.waves.ConvertAll(w => w.ConvertAll(c => FromScript(c, EnemyGroup, true)));
        Field = new BattleField(content, content.Terrain(script.map)!, script, ours, waves, seed);
        MaxRound = script.maxRound ?? Math.Max(1, content.Map(script.map)!.Value.Int("maxRound"));
        HandOver = hall.Options.HandOver;
        GiveTurn(NextOfOurs() ?? throw new InvalidDataException($"no card of player {player.guid}'s own stands in {script.Name}"));
        // a duel's client shows its opening and starts without asking: the turn is ours from the first push
        if (script.AgainstPlayer) Phase = BattlePhase.OurTurn;
        Push(BattleCommand.PushInitBattle, InitPush());
        if (script.taunt is { } taunt) _tauntTimer = hall.Clock.After(TimeSpan.FromSeconds(taunt.seconds), () => hall.ScriptedTaunt(this));
    }

    private enum EnemyStep
    {
        Act,
        Strike,
        Next,
    }

    public object Gate { get; } = new();

    public GamePlayer Player { get; }

    public BattleScript Script { get; }

    public BattleField Field { get; }

    public BattlePhase Phase { get; private set; } = BattlePhase.Opening;

    public int Round { get; private set; } = 1;

    /// <summary>After this round the battle is lost.</summary>
    public int MaxRound { get; }

    /// <summary>The card on turn; during an opening or a wave change, the card that will open.</summary>
    public BattleUnit? Acting => _acting;

    /// <summary>Why the last refused request was refused, in words.</summary>
    public string? LastRefusal { get; private set; }

    /// <summary>The battle was won; set when it is over.</summary>
    public bool Won { get; private set; }

    /// <summary>The video id of the battle's recording, once it has ended.</summary>
    public string? VideoId { get; internal set; }

    /// <summary>What the won battle gives, until it is given just before the end push goes out.</summary>
    public BattleSpoils? Spoils { get; set; }

    /// <summary>At the enemy's first turn the client is told to play the enemy's cards (push 10007), and the stand-in stops playing them.</summary>
    public bool HandOver { get; set; }

    /// <summary>The enemy's cards are the client's to play.</summary>
    public bool HandedOver { get; private set; }

    /// <summary>
    /// The pushes of the battle so far as a replay plays them, each a record kind and its JSON: 0 the start (as a
    /// friend battle, so a replay sends no battle start), 1 a walk, 2 a skill, 3 a card's turn, 4 a side's turn,
    /// 5 the end, 14 a wave check and 10 a wave entering (numbered after their pushes, 10014 and 10010). What a
    /// reconnection sends again is not recorded twice.
    /// </summary>
    public IReadOnlyList<(int kind, string json)> Recording => _recording;

    /// <summary>
    /// The battle id of a role's start card: the card issue's card list gives the same. It lies above 2^31 so every
    /// battle carries a 64-bit id end to end.
    /// </summary>
    public static long StartCardId(GamePlayer player) => (player.guid << 32) | 1;

    /// <summary>The battle's start, sent again as it stands: the cards as the script placed them.</summary>
    public BattleInitPush InitPush() => new()
    {
        playerId = Player.guid,
        ourarmy = new BattleGroupRecord
        {
            playerId = Player.guid,
            groupId = OurGroup,
            serverId = Player.serverId,
            name = Player.name,
            icon = Player.icon,
            totalSpeed = Field.AllOurs.Sum(u => u.Card.speed),
            cardSVos = [new BattleWaveCardRecord { cardSVos = Field.AllOurs.ConvertAll(u => u.Card) }],
        },
        enemy = new BattleGroupRecord
        {
            groupId = EnemyGroup,
            serverId = Player.serverId,
            name = Script.enemy.name,
            icon = Script.enemy.icon,
            totalSpeed = Field.Waves[0].Sum(u => u.Card.speed),
            isRobot = true,
            cardSVos = Field.Waves.Select(w => new BattleWaveCardRecord { cardSVos = w.Select(u => u.Card).ToList() }).ToList(),
        },
        currWave = 1,
        battleType = Script.battleType,
        battleSceneId = Script.map,
        weatherId = Script.weather,
        levelId = Script.levelId,
        currRound = Round,
        offensiveGroupId = OurGroup,
        offensiveCardId = _acting!.CardId,
        roundEndTime = _turnEnds,
        captainId = Script.CaptainId,
    };

    /// <summary>6/7: the opening show (or a new wave's) is over; the battle proper runs, our side first.</summary>
    public StartBattleReply Start(StartBattleArgs s)
    {
        if (Script.battleType is 1 or 2)
        {
            foreach (var c in s.ourarmy ?? []) TakeReported(c, false);
            foreach (var c in s.enemy ?? []) TakeReported(c, true);
        }
        else if ((s.ourarmy?.Count ?? 0) + (s.enemy?.Count ?? 0) > 0)
        {
            Log($"the battle start reports {s.ourarmy?.Count ?? 0} of our cards and {s.enemy?.Count ?? 0} enemy cards changed; only story battles take them, the stand-in keeps its own");
        }
        foreach (var d in s.deleteVo ?? [])
        {
            var gone = Field.Side(d.groupId == EnemyGroup).FirstOrDefault(u => d.groupId is OurGroup or EnemyGroup && u.CardId == d.battleId);
            if (gone == null)
            {
                Log($"the battle start takes off card {d.battleId} of group {d.groupId}, which the battle does not hold; left as it is");
                continue;
            }
            gone.Removed = true;
            Log($"the battle start takes card {d.battleId} of group {d.groupId} off the map");
        }
        if (Phase is BattlePhase.Opening or BattlePhase.WaveChange)
        {
            // the turn's time runs from here: the opening show took what it took
            Phase = BattlePhase.OurTurn;
            if ((_acting is { Alive: true } ? _acting : NextOfOurs()) is { } first) GiveTurn(first);
            else End(false, "the opening took every card of ours off the map");
        }
        return new StartBattleReply
        {
            offensiveGroupId = _acting?.EnemySide == true ? EnemyGroup : OurGroup,
            offensiveCardId = _acting?.CardId ?? 0,
            roundEndTime = _turnEnds,
            currRound = Round,
        };
    }

    /// <summary>6/1: a walk of the card on turn, or taking its walk back.</summary>
    public int Move(CardMoveArgs m)
    {
        var code = OnTurn(m.cardId, "a move", out var unit);
        if (code != GameResult.Ok) return code;
        if (!m.isMove) return TakeBack(unit);
        if (unit.ActionEnded) return Refused(GameResult.IsActioned, $"card {unit.CardId} has ended its action and cannot move");
        if (unit.Moved) return Refused(GameResult.BattleCannotMove, $"card {unit.CardId} has moved this turn already");
        if (unit.Barred(Field.Content) || unit.Card.movement <= 0) return Refused(GameResult.BattleCannotMove, $"card {unit.CardId} cannot move");
        var path = m.paths.ConvertAll(p => new BattleCell(p.x, p.y));
        if (BattleReferee.JudgePath(Field, unit, path) is { } why) return Refused(GameResult.MovePoint, $"move of card {unit.CardId} along {string.Join(" ", path)}: {why}");
        _facingBeforeMove = unit.Card.d;
        Walk(unit, path);
        return GameResult.Ok;
    }

    /// <summary>6/2: a skill of the card on turn; the slot kind of the accepted skill comes back for the reply.</summary>
    public int UseSkill(UseSkillArgs s, out int skillType)
    {
        skillType = 0;
        var sponsor = s.attacks.Find(a => a.attackType == 0);
        var code = OnTurn(sponsor?.cardId ?? s.cardId, "a skill", out var unit);
        if (code != GameResult.Ok) return code;
        if (sponsor == null) return Refused(GameResult.SkillCannotUse, "a skill request names no acting card among its attackers");
        if (unit.ActionEnded) return Refused(GameResult.IsActioned, $"card {unit.CardId} has ended its action");
        var (skill, refusal, because) = Field.Usable(unit, sponsor.skillType);
        if (skill == null) return Refused(refusal, $"skill of slot {sponsor.skillType} of card {unit.CardId}: {because}");
        if (s.skillId != 0 && s.skillId != skill.Id) return Refused(GameResult.SkillCannotUse, $"skill {s.skillId} is not in slot {sponsor.skillType} of card {unit.CardId}");
        var aim = new BattleCell(s.x, s.y);
        var (targets, why) = BattleReferee.JudgeAim(Field, unit, skill, aim);
        if (why != null) return Refused(GameResult.SkillCannotUse, $"skill {skill.Id} of card {unit.CardId}: {why}");
        if ((skill.PicksUnit || skill.PicksCell) && aim != unit.Cell) unit.Card.d = BattleSkillRange.Direction(unit.Cell, aim);
        if (sponsor.skillType == 3)
        {
            var (partners, refused) = MergePartners(unit, s.attacks);
            if (partners == null) return Refused(GameResult.SkillCannotUse, $"merge skill {skill.Id} of card {unit.CardId}: {refused}");
            Push(BattleCommand.PushAttack, BattleStrike.ResolveMerge(Field, [(unit, skill), .. partners], 3, targets));
            PushBossHp(targets);
            skillType = 3;
            return GameResult.Ok;
        }
        Push(BattleCommand.PushAttack, BattleStrike.Resolve(Field, unit, skill, sponsor.skillType, targets));
        PushBossHp(targets);
        skillType = sponsor.skillType;
        return GameResult.Ok;
    }

    /// <summary>
    /// The partners a merge request names (attack type 1): each a living card of ours on one of the eight cells around
    /// the acting card, able to use its own merge skill now; at least one. Otherwise why not.
    /// </summary>
    private (List<(BattleUnit unit, BattleSkill skill)>? partners, string why) MergePartners(BattleUnit sponsor, List<AttackRecord> attacks)
    {
        var partners = new List<(BattleUnit, BattleSkill)>();
        foreach (var a in attacks.Where(a => a.attackType == 1))
        {
            var partner = Field.Ours.FirstOrDefault(u => u.CardId == a.cardId && u != sponsor);
            if (partner == null) return (null, $"partner {a.cardId} is no other living card of ours");
            if (Math.Abs(partner.Cell.X - sponsor.Cell.X) > 1 || Math.Abs(partner.Cell.Y - sponsor.Cell.Y) > 1)
                return (null, $"partner {a.cardId} on {partner.Cell} does not stand beside the acting card on {sponsor.Cell}");
            var (skill, _, because) = Field.Usable(partner, 3);
            if (skill == null) return (null, $"partner {a.cardId}: {because}");
            if (partners.Exists(p => p.Item1 == partner)) return (null, $"partner {a.cardId} is named twice");
            partners.Add((partner, skill));
        }
        return partners.Count == 0 ? (null, "it names no partner") : (partners, string.Empty);
    }

    /// <summary>6/3: the card on turn is done; the next of ours, the enemy's turn, the next wave or the end follows.</summary>
    public int RoundOver(CardRoundEndArgs r)
    {
        var code = OnTurn(r.cardId, "a round-over", out var unit);
        if (code != GameResult.Ok) return code;
        unit.Done = true;
        unit.Card.isMoved = true;
        if (unit.EnemySide)
        {
            EnemyDone();
            return GameResult.Ok;
        }
        if (!Field.Enemies.Any())
        {
            if (Field.WavesIn < Field.Waves.Count) EnterWave();
            else End(true, "every wave is cleared");
            return GameResult.Ok;
        }
        if (NextOfOurs() is { } next)
        {
            GiveTurn(next);
            Push(BattleCommand.PushRoundInfo, new CardRoundPush { offensiveGroupId = OurGroup, offensiveCardId = next.CardId, stopTime = _turnEnds, isMoveAbout = true });
            return GameResult.Ok;
        }
        Phase = BattlePhase.EnemyTurn;
        foreach (var e in Field.Enemies) e.NewTurn();
        GiveTurn(BattleField.NextToAct(Field.Enemies)!);
        Push(BattleCommand.PushBigRoundStart, Switch(EnemyGroup));
        if (HandOver && !HandedOver)
        {
            HandedOver = true;
            Push(BattleCommand.PushIsAuto, new { isAuto = true, captainId = 0L });
            Log("the enemy's cards are handed to the client's AI");
        }
        if (!HandedOver) Schedule(BattlePace.Step, EnemyStep.Act);
        return GameResult.Ok;
    }

    /// <summary>The script's one taunt of the enemy falls due; nothing once the battle is over.</summary>
    internal void ScriptedTauntDue()
    {
        if (Phase == BattlePhase.Over || Script.taunt is not { } taunt) return;
        Log("the enemy taunts with expression " + taunt.expressionId);
        EnemyTaunt(taunt.expressionId);
    }

    /// <summary>The other side's taunt, pushed as a robot opponent sends one.</summary>
    public void EnemyTaunt(int expressionId) =>
        Push(BattleCommand.PushTaunt, new TauntPush { groupId = EnemyGroup, icon = Script.enemy.icon, expressionId = expressionId });

    /// <summary>6/5: our side gives up; the other side's group cannot be given up for.</summary>
    public int Surrender(SurrenderArgs s)
    {
        if (s.groupId != OurGroup) return Refused(GameResult.Group, $"a surrender for group {s.groupId}, which is not the player's");
        End(false, "the player gave up", OurGroup);
        return GameResult.Ok;
    }

    /// <summary>
    /// 6/9: a story level that may be skipped is won at once, as if fought to its end; any other battle goes on.
    /// </summary>
    public int Pass()
    {
        if (Script.battleType is not 1 || Field.Content.CopyMain(Script.levelId)?.Int("canSkip") != 1)
            return Refused(GameResult.NotPossible, $"a skip of level {Script.levelId} of type {Script.battleType}, which cannot be skipped");
        End(true, "the player skipped the level");
        return GameResult.Ok;
    }

    /// <summary>
    /// 6/10: a card of ours that has not acted this round waits, losing speed so that it acts later; the card on turn,
    /// one that has acted and any card not of ours are refused, and nothing changes.
    /// </summary>
    public object Wait(CardWaitArgs n)
    {
        var unit = Field.Ours.FirstOrDefault(u => u.CardId == n.cardId && u.Alive);
        var code = Phase is BattlePhase.Over ? Refused(GameResult.NoBattle, $"a wait of card {n.cardId} in a battle that is over")
            : unit == null ? Refused(GameResult.NotYourCard, $"a wait of card {n.cardId}, which is no living card of the player's side")
            : unit == _acting ? Refused(GameResult.CardRoundIsOver, $"a wait of card {n.cardId}, which is on turn now")
            : unit.Done ? Refused(GameResult.IsActioned, $"a wait of card {n.cardId}, which has acted this round")
            : GameResult.Ok;
        if (code != GameResult.Ok || unit == null) return new { result = code };
        unit.Card.speed -= Field.Content.SpeedDropOnWait;
        Log($"card {unit.CardId} waits: its speed drops to {unit.Card.speed}");
        return new CardNextReply { cardId = unit.CardId, groupId = OurGroup };
    }

    /// <summary>A hit that reached the boss tells its HP, the number the boss bar counts down.</summary>
    private void PushBossHp(IEnumerable<BattleUnit> targets)
    {
        if (targets.FirstOrDefault(t => t.Card.isBoss) is not { } boss) return;
        Push(BattleCommand.PushBossHp, new BossHpPush { bossHp = Math.Max(0, boss.Card.hp) });
        if (Script.battleType == GuildBoss.BattleType) _hall.UnionBossHit?.Invoke(this, boss);
    }

    /// <summary>6/4: a taunt of our side, at most one per cool-down.</summary>
    public int Taunt(SendExpressionArgs t)
    {
        if (!Field.Content.HasExpression(t.expressionId)) return Refused(GameResult.DataId, $"a taunt with expression {t.expressionId}, which has no row");
        var now = _hall.Clock.NowMs;
        if (_lastTauntMs is { } last && now - last < Field.Content.TauntCooldown.TotalMilliseconds)
            return Refused(GameResult.TauntCooldown, "a taunt within the cool-down of the last one");
        if (t.groupId != OurGroup) Log($"a taunt names group {t.groupId}; it is sent as the player's group {OurGroup}");
        _lastTauntMs = now;
        Push(BattleCommand.PushTaunt, new TauntPush { groupId = OurGroup, icon = Player.icon, expressionId = t.expressionId });
        return GameResult.Ok;
    }

    /// <summary>The role is back after a drop: the state it missed, then the enemy's turn goes on where it waited.</summary>
    internal void Resync()
    {
        _resending = true;
        try
        {
            PushMissed();
        }
        finally
        {
            _resending = false;
        }
        if (HandedOver) Push(BattleCommand.PushIsAuto, new { isAuto = true, captainId = 0L });
        if (_stalled && Phase == BattlePhase.EnemyTurn)
        {
            _stalled = false;
            Schedule(BattlePace.Step, _next);
        }
    }

    private void PushMissed()
    {
        switch (Phase)
        {
            case BattlePhase.WaveChange:
                PushWave();
                break;
            case BattlePhase.OurTurn:
            case BattlePhase.EnemyTurn:
                Push(BattleCommand.PushBigRoundStart, Switch(_acting!.EnemySide ? EnemyGroup : OurGroup));
                break;
        }
    }

    /// <summary>A step of the enemy's turn falls due; stale ones (from before an end or a new schedule) do nothing.</summary>
    internal void StepDue(int generation)
    {
        if (generation != _generation || Phase != BattlePhase.EnemyTurn) return;
        if (!_hall.Online(Player))
        {
            _stalled = true;
            return;
        }
        RunStep(_next);
    }

    /// <summary>The pushes queued since the last call, each a command and its JSON.</summary>
    internal List<(int command, string json)> TakeOutbox()
    {
        var taken = _outbox.ToList();
        _outbox.Clear();
        return taken;
    }

    /// <summary>Stops the battle without an end push (the role entered another).</summary>
    internal void Abandon()
    {
        Phase = BattlePhase.Over;
        _timer?.Dispose();
        _tauntTimer?.Dispose();
        _turnTimer?.Dispose();
        _outbox.Clear();
    }

    private void RunStep(EnemyStep step)
    {
        var unit = _acting!;
        while (true)
        {
            switch (step)
            {
                case EnemyStep.Act:
                    if (BattleEnemyTurn.Walk(Field, unit) is { } walk)
                    {
                        Walk(unit, walk);
                        Schedule(BattlePace.Walk(walk.Count, Field.Content.MoveSpeed), EnemyStep.Strike);
                        return;
                    }
                    step = EnemyStep.Strike;
                    continue;
                case EnemyStep.Strike:
                    if (BattleEnemyTurn.Strike(Field, unit) is { } strike)
                    {
                        if (strike.aim != unit.Cell) unit.Card.d = BattleSkillRange.Direction(unit.Cell, strike.aim);
                        Push(BattleCommand.PushAttack, BattleStrike.Resolve(Field, unit, strike.skill, strike.slotType, strike.targets));
                        Schedule(BattlePace.Skill, EnemyStep.Next);
                        return;
                    }
                    step = EnemyStep.Next;
                    continue;
                default:
                    unit.Done = true;
                    unit.Card.isMoved = true;
                    EnemyDone();
                    return;
            }
        }
    }

    /// <summary>An enemy card is done, played here or by the client: the next enemy, our side's new round, or the end.</summary>
    private void EnemyDone()
    {
        if (!Field.Ours.Any())
        {
            End(false, "every card of ours is down");
            return;
        }
        if (BattleField.NextToAct(Field.Enemies) is { } next)
        {
            GiveTurn(next);
            Push(BattleCommand.PushRoundInfo, new CardRoundPush { offensiveGroupId = EnemyGroup, offensiveCardId = next.CardId, stopTime = _turnEnds, isMoveAbout = true });
            if (!HandedOver) Schedule(BattlePace.Step, EnemyStep.Act);
            return;
        }
        if (!NewRound()) return;
        Phase = BattlePhase.OurTurn;
        Push(BattleCommand.PushBigRoundStart, Switch(OurGroup));
    }

    /// <summary>The next wave enters on free cells; our side opens it in a new round.</summary>
    private void EnterWave()
    {
        var taken = Field.Living.SelectMany(u => u.Cells(Field.Terrain)).ToHashSet();
        Field.WavesIn++;
        foreach (var u in Field.Waves[Field.WavesIn - 1])
        {
            if (taken.Contains(u.Cell)) u.Cell = FreeCellNear(u.Cell, taken);
            taken.UnionWith(u.Cells(Field.Terrain));
        }
        if (!NewRound()) return;
        Phase = BattlePhase.WaveChange;
        PushWave();
    }

    private void PushWave()
    {
        Push(BattleCommand.PushChangeWaveDataComparison, Switch(OurGroup));
        Push(BattleCommand.PushChangeWave, new ChangeWavePush { wave = Field.WavesIn, wavelist = [Field.WavesIn] });
    }

    /// <summary>The nearest cell to <paramref name="cell"/> that is free and no barrier, nearest first, then by column and row.</summary>
    private BattleCell FreeCellNear(BattleCell cell, HashSet<BattleCell> taken)
    {
        var t = Field.Terrain;
        return Enumerable.Range(1, t.Width).SelectMany(x => Enumerable.Range(1, t.Height).Select(y => new BattleCell(x, y)))
            .Where(c => !taken.Contains(c) && !t.IsBarrier(c))
            .OrderBy(c => c.Distance(cell)).ThenBy(c => c.X).ThenBy(c => c.Y)
            .First();
    }

    /// <summary>A new round with our side to open it; false when the round limit was passed and the battle is lost.</summary>
    private bool NewRound()
    {
        Round++;
        if (Round > MaxRound)
        {
            End(false, $"round {MaxRound} is over");
            return false;
        }
        foreach (var u in Field.Living) u.RoundPassed();
        foreach (var u in Field.Ours) u.NewTurn();
        if (NextOfOurs() is not { } first)
        {
            End(false, "no card of the player's own stands");
            return false;
        }
        GiveTurn(first);
        return true;
    }

    private void Walk(BattleUnit unit, List<BattleCell> path)
    {
        unit.Cell = path[^1];
        unit.Card.d = BattleSkillRange.Direction(path[^2], path[^1]);
        unit.Moved = true;
        unit.Card.isMoved = true;
        unit.LastPath = path;
        Push(BattleCommand.PushCardMove, new CardMovePush
        {
            groupId = unit.Card.groupId,
            cardId = unit.CardId,
            paths = path.ConvertAll(c => c.ToPoint()),
            isMove = true,
        });
    }

    private int TakeBack(BattleUnit unit)
    {
        if (!unit.Moved || unit.LastPath == null) return Refused(GameResult.BattleCannotMove, $"card {unit.CardId} has no move to take back");
        if (unit.SkillSinceMove) return Refused(GameResult.BattleCannotMove, $"card {unit.CardId} used a skill after its move, which keeps the move");
        var back = Enumerable.Reverse(unit.LastPath).ToList();
        unit.Cell = back[^1];
        unit.Card.d = _facingBeforeMove;
        unit.Moved = false;
        unit.Card.isMoved = false;
        unit.LastPath = null;
        Push(BattleCommand.PushCardMove, new CardMovePush
        {
            groupId = unit.Card.groupId,
            cardId = unit.CardId,
            paths = back.ConvertAll(c => c.ToPoint()),
            isMove = false,
        });
        return GameResult.Ok;
    }

    /// <summary>
    /// The card named is on turn and the client's to play: ours in our side's turn, the enemy's in its turn once
    /// they are handed over; otherwise the refusal.
    /// </summary>
    private int OnTurn(long cardId, string what, out BattleUnit unit)
    {
        unit = null!;
        var enemyTurn = Phase == BattlePhase.EnemyTurn && HandedOver;
        if (Phase != BattlePhase.OurTurn && !enemyTurn)
        {
            var why = Phase == BattlePhase.EnemyTurn ? "during the enemy's turn, whose cards the stand-in plays" : "while the battle is " + Phase;
            return Refused(GameResult.NoBattle, $"{what} of card {cardId} {why}");
        }
        var found = (enemyTurn ? Field.Enemies : Field.Ours).FirstOrDefault(u => u.CardId == cardId);
        if (found == null)
        {
            var side = enemyTurn ? "the enemy's side, which the client plays now" : "the player's side";
            return Refused(GameResult.NotYourCard, $"{what} of card {cardId}, which is no living card of {side}");
        }
        if (found != _acting) return Refused(GameResult.CardRoundIsOver, $"{what} of card {cardId}, whose turn it is not (card {_acting?.CardId} is on turn)");
        unit = found;
        return GameResult.Ok;
    }

    /// <summary>
    /// The next of our cards to act. In a co-op battle the other members' cards, which their own players fight in
    /// their own battles, end their turns at once: only the role's own cards are given one.
    /// </summary>
    private BattleUnit? NextOfOurs() => BattleField.NextToAct(Script.battleType == TeamStageModule.BattleType ? Field.Ours.Where(u => u.Card.playerId == Player.guid) : Field.Ours);

    private void GiveTurn(BattleUnit unit)
    {
        _acting = unit;
        unit.NewTurn();
        _turnEnds = _hall.Clock.NowMs + (long)(Script.roundSeconds * 1000);
        _turnTimer?.Dispose();
        var turn = ++_turn;
        // where turns have a limit it is a rule of the battle: our card's turn ends when it passes
        if (Script.TurnsHaveLimit && !unit.EnemySide)
            _turnTimer = _hall.Clock.After(TimeSpan.FromSeconds(Script.roundSeconds), () => _hall.TurnTimeUp(this, turn));
    }

    /// <summary>Our card's turn passed its end time: it ends as the player's own end-turn would; a later turn's call does nothing.</summary>
    internal void TurnTimeUp(int turn)
    {
        if (turn != _turn || Phase != BattlePhase.OurTurn || _acting is not { EnemySide: false } card) return;
        Log($"the turn of card {card.CardId} passed its end time; it is ended");
        RoundOver(new CardRoundEndArgs { groupId = OurGroup, cardId = card.CardId, playerId = Player.guid });
    }

    private SwitchGroupPush Switch(int group) => new()
    {
        offensiveGroupId = group,
        offensiveCardId = _acting!.CardId,
        currRound = Round,
        roundEndTime = _turnEnds,
        ourarmyCards = Field.Ours.Select(u => u.Card).ToList(),
        enemyCards = Field.Enemies.Select(u => u.Card).ToList(),
    };

    private void End(bool win, string why, int surrenderGroup = 0)
    {
        Phase = BattlePhase.Over;
        Won = win;
        _timer?.Dispose();
        _tauntTimer?.Dispose();
        _turnTimer?.Dispose();
        var winner = win ? OurGroup : EnemyGroup;
        if (Script.battleType == IArenaReferee.ArenaType && _hall.Arena is { } arena)
        {
            Push(BattleCommand.PushBattleEnd, arena.Ended(this, win));
        }
        else if (Script.battleType == GiantWorldBoss.BattleType && _hall.WorldBossEnded is { } bossEnded)
        {
            Push(BattleCommand.PushBattleEndBoss, bossEnded(this, win));
        }
        else if (Script.battleType == GuildBoss.BattleType && _hall.UnionBossEnded is { } unionBossEnded)
        {
            Push(BattleCommand.PushBattleEndBoss, unionBossEnded(this));
        }
        else if (Script.battleType == BattleScript.FriendPkType)
        {
            // a duel between players gives nothing: its end names the winner for the client's dialog
            Push(BattleCommand.PushBattleEndFriendPk, new FriendPkBattleEndPush { winnerGroup = winner, surrenderGroup = surrenderGroup, battleType = Script.battleType });
        }
        else
        {
            // a battle against a player is no story level: its level's reward row is not its own
            var reward = win ? Script.rewardId ?? (Script.AgainstPlayer ? null : Field.Content.CopyMain(Script.levelId)?.Int("rewardId")) ?? 0 : 0;
            var exp = reward == 0 ? 0 : Field.Content.Reward(reward)?.Int("cardExp") ?? 0;
            // giants are no cards: a giant copy's win gives no card experience
            var giants = Script.battleType == ActivityStageModule.BattleType && _hall.ActivityGiantLevel?.Invoke(Script.levelId) == true;
            var cards = win && !giants ? Field.AllOurs.Where(u => !u.Removed).Select(u => new AddCardExpRecord { cardId = u.CardId, exp = exp }).ToList() : [];
            Spoils = win ? _hall.WorkSpoils(Player, Field.Content, reward, cards) : null;
            Push(BattleCommand.PushBattleEndNormal, new NormalBattleEndPush
            {
                winnerGroup = winner,
                battleType = Script.battleType,
                myReward = new BattleRewardRecord { rewardId = reward, items = Spoils?.Items ?? [] },
                cardList = cards,
                teamCount = Script.battleType == TeamStageModule.BattleType ? _hall.TeamCopyEnded?.Invoke(Player, win) ?? 0 : 0,
                captainId = Script.CaptainId,
            });
        }
        if (Script.battleType == TrainingCampModule.BattleType) _hall.CampEnded?.Invoke(this, win);
        Log((win ? "won" : "lost") + ": " + why);
        _recording.Add((5, JsonSerializer.Serialize(new { winnerGroup = winner, isDraw = false }, LocalGameServer.JsonOptions)));
        _hall.Recorded(this);
    }

    private void Schedule(TimeSpan delay, EnemyStep step)
    {
        _next = step;
        _timer?.Dispose();
        var generation = ++_generation;
        _timer = _hall.Clock.After(delay * _hall.Pace, () => _hall.StepDue(this, generation));
    }

    private void Push(BattleCommand command, object record)
    {
        var json = JsonSerializer.Serialize(record, LocalGameServer.JsonOptions);
        _outbox.Add(((int)command, json));
        switch (command)
        {
            case BattleCommand.PushInitBattle:
                // a replay plays as a friend battle, which starts without a battle-start request
                var replayed = JsonSerializer.Deserialize<BattleInitPush>(json, LocalGameServer.JsonOptions)!;
                replayed.battleType = FriendPkBattle;
                _recording.Add((0, JsonSerializer.Serialize(replayed, LocalGameServer.JsonOptions)));
                break;
            case BattleCommand.PushCardMove:
                _recording.Add((1, json));
                break;
            case BattleCommand.PushAttack:
                _recording.Add((2, json));
                break;
            case BattleCommand.PushRoundInfo:
                _recording.Add((3, json));
                break;
            case BattleCommand.PushBigRoundStart when !_resending:
                _recording.Add((4, json));
                break;
            case BattleCommand.PushChangeWaveDataComparison when !_resending:
                _recording.Add((WaveCheckKind, json));
                break;
            case BattleCommand.PushChangeWave when !_resending:
                _recording.Add((WaveKind, json));
                break;
        }
    }

    /// <summary>
    /// One card a story battle's plots changed: a card of the battle takes its reported cell, facing and values
    /// within its maxima; a card the client made (a plot's summon) joins its side when its monster has a row and its
    /// cell is free. Anything else is refused and logged, and the battle keeps its own.
    /// </summary>
    private void TakeReported(BattleCardRecord c, bool enemySide)
    {
        var cell = new BattleCell(c.x, c.y);
        var side = enemySide ? Field.Waves.Take(Field.WavesIn).SelectMany(w => w) : Field.AllOurs;
        if (side.FirstOrDefault(u => u.CardId == c.cardId && !u.Removed) is { } known)
        {
            var holder = Field.On(cell);
            if (!Field.Terrain.Contains(cell) || Field.Terrain.IsBarrier(cell) || (holder != null && holder != known))
            {
                Log($"the battle start puts card {c.cardId} on ({c.x},{c.y}), which is no free cell; it stays where it is");
            }
            else
            {
                known.Cell = cell;
            }
            var card = known.Card;
            card.d = c.d;
            card.hp = Math.Clamp(c.hp, 0, card.maxHp);
            card.mp = Math.Clamp(c.mp, 0, card.maxMp);
            card.sp = Math.Clamp(c.sp, 0, card.maxSp);
            card.rage = Math.Max(0, c.rage);
            Log($"the battle start moves card {c.cardId} to ({card.x},{card.y}) facing {card.d} with {card.hp} HP");
            return;
        }
        if (c.hp <= 0 && c.cardId > PlotCardIdBase)
        {
            Log($"the battle start reports the plot's card {c.cardId} without HP; it dies on the client and is not added");
            return;
        }
        if (c.cardId <= PlotCardIdBase || Field.Content.Unit(1, c.baseCardId) is not { } row)
        {
            Log($"the battle start reports card {c.cardId} (monster {c.baseCardId}), which is neither in the battle nor a plot's card of a known monster; refused");
            return;
        }
        if (!Field.Terrain.Contains(cell) || Field.Terrain.IsBarrier(cell) || Field.On(cell) != null)
        {
            Log($"the battle start puts the plot's card {c.cardId} on ({c.x},{c.y}), which is no free cell; refused");
            return;
        }
        var reported = new BattleScriptCard
        {
            monster = c.baseCardId,
            cardId = c.cardId,
            x = c.x,
            y = c.y,
            d = c.d,
            alias = c.alias,
            level = c.level > 0 ? c.level : null,
            hp = c.maxHp > 0 ? c.hp : null,
            maxHp = c.maxHp > 0 ? c.maxHp : null,
            mp = c.mp,
            maxMp = c.maxMp > 0 ? c.maxMp : null,
            rage = c.rage,
        };
        var unit = Make(reported, row, enemySide ? EnemyGroup : OurGroup, c.cardId, enemySide, Field.Content);
        Field.Join(unit, enemySide);
        Log($"the battle start adds the plot's card {c.cardId} (monster {c.baseCardId}) on ({c.x},{c.y}) to {(enemySide ? "the enemy" : "our side")}");
    }

    private int Refused(int code, string why)
    {
        LastRefusal = why;
        Log("refused (" + code + ") " + why);
        return code;
    }

    private void Log(string line) => Console.Error.WriteLine($"game server: battle {Script.Name} of player {Player.guid}: {line}");

    private BattleUnit Make(BattleScriptCard c, BattleUnitRow row, int group, long cardId, bool enemySide, BattleContent content)
    {
        var level = c.level ?? Math.Max(1, row.Level);
        var maxHp = c.maxHp ?? BattleUnit.StartHp(row, level);
        var maxMp = c.maxMp ?? row.Mp + ((level - 1) * row.MpTalent);
        var atk = c.atk ?? row.Patk + ((level - 1) * row.PatkTalent);
        var matk = c.matk ?? row.Matk + ((level - 1) * row.MatkTalent);
        var speed = c.speed ?? row.Speed;
        var movement = c.movement ?? row.Movement;
        var card = new BattleCardRecord
        {
            playerName = enemySide ? (Script.AgainstPlayer ? Script.enemy.name : string.Empty) : c.lenderName ?? Player.name,
            playerId = enemySide ? 0 : c.lender ?? Player.guid,
            groupId = group,
            cardId = cardId,
            baseCardId = row.Id,
            configSource = row.ConfigSource,
            level = level,
            maxHp = maxHp,
            maxMp = maxMp,
            maxSp = c.maxSp ?? row.Sp,
            hp = Math.Clamp(c.hp ?? maxHp, 1, maxHp),
            mp = Math.Clamp(c.mp ?? maxMp, 0, maxMp),
            sp = c.sp ?? c.maxSp ?? row.Sp,
            rage = c.rage ?? 0,
            jump = c.jump ?? row.Jump,
            fight = c.fight ?? row.Fighting(level, (int)Math.Min(maxHp, int.MaxValue), maxMp, atk, matk, movement, speed),
            speed = speed,
            movement = movement,
            atk = atk,
            matk = matk,
            pdef = c.pdef ?? row.Pdef,
            mdef = c.mdef ?? row.Mdef,
            x = c.x,
            y = c.y,
            d = c.d,
            alias = c.alias ?? string.Empty,
            isBoss = c.isBoss ?? row.IsBoss,
        };
        var unit = new BattleUnit(card, row, enemySide);
        for (var i = 0; i < BattleUnitRow.SkillColumns.Length; i++)
        {
            var slot = unit.Slot(BattleUnitRow.SlotTypes[i])!;
            var given = c.skills?.GetValueOrDefault(BattleUnitRow.SkillColumns[i]);
            slot.id = given?.id ?? row.Skills[i];
            slot.level = slot.id == 0 ? 0 : Math.Max(1, given?.level ?? 1);
        }
        foreach (var buff in c.buffs ?? []) unit.AddBuff(buff, content);
        return unit;
    }
}
