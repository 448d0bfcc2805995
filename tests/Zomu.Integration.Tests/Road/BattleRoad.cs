using System.Numerics;
using Zomu.Client.Battle.Rules;
using Zomu.Client.Battle.Session;
using Zomu.Client.Cards;
using Zomu.Client.Config.Framework;
using Zomu.Client.Core.Time;
using Zomu.Client.Core.Util;
using Zomu.Client.Core.Events;
using Zomu.Client.Session;
using Zomu.Client.UI;
using Zomu.Client.UI.Framework;
using Zomu.Platform.Timing;
using Zomu.LocalServers.Game;
using Zomu.Platform.Diagnostics;
using Zomu.Platform.Objects;
using Zomu.Platform.UI;

namespace Zomu.Integration.Tests.Road;

/// <summary>
/// A new visitor's road into the first story battle over loopback, the stand-in's battle clock stepped with the
/// client's: every frame the client ticks, the stand-in's clock moves on by the same time. The timeline records, at
/// the client's time, the screens, the loading bar, the battle's events, the battle frames the client sends and
/// the moments actors appear; a player plays our side when asked to.
/// </summary>
internal sealed class BattleRoad : IDisposable
{
    /// <summary>Starts at the wall clock unless a start is given, so the server time the stand-in's heartbeat answers from it is about today's.</summary>
    public readonly ManualBattleClock Clock;
    public readonly RoadHarness Road;
    public readonly MessageRecorder Events;
    public readonly BattlePlayer Player = new();
    private readonly Dictionary<long, bool> _shown = new();
    private long _clockMs;
    private int _checkedPushes;

    /// <summary>With <paramref name="scriptName"/>, that script of <paramref name="scriptsFolder"/> replaces the first battle entered.</summary>
    public BattleRoad(double pace = 1, Zomu.LocalServers.ServerSeed? seed = null, string? scriptsFolder = null, string? scriptName = null, bool guides = false, string? playersFile = null,
        DateTimeOffset? clockStart = null)
    {
        Clock = new ManualBattleClock((clockStart ?? DateTimeOffset.UtcNow).ToUnixTimeMilliseconds());
        Road = new RoadHarness(playersFile, seed: seed, battles: new BattleOptions
        {
            Clock = Clock,
            Pace = pace,
            ScriptsFolder = scriptsFolder ?? BattleOptions.DefaultScriptsFolder,
            ScriptName = scriptName,
        });
        Road.Client.Guides = guides;
        Road.ToLoginScene();
        Events = new MessageRecorder().Timed(() => Now)
            .Watch(EMessage.Battle_Move_Finish, EMessage.Battle_Actor_Action_End)
            .WatchArgument(EMessage.Battle_Battleing, EMessage.Battle_Add_Damage, EMessage.Battle_UI_Action_ShowOrHide, EMessage.Battle_Play_Plot);
        EngineLog.AddListener(OnLine);
        Road.Client.AfterTick = AfterTick;
    }

    /// <summary>The client's time, seconds.</summary>
    public double Now => Road.Client.Host.Time.unscaledTime;

    /// <summary>The battle frames the client sent, with their time and body.</summary>
    public List<(double time, int command, string body)> Sent { get; } = new();

    /// <summary>The replies of the battle module the client took, with their time and body.</summary>
    public List<(double time, int command, string body)> Replies { get; } = new();

    /// <summary>The battle pushes the client took, with their time and body.</summary>
    public List<(double time, int command, string body)> Pushes { get; } = new();

    /// <summary>Cards an attack push named whose model, right after the push, did not hold the push's HP (or lived on at 0).</summary>
    public List<string> AttackMismatches { get; } = new();

    /// <summary>Attack pushes whose every card the client took as the push said.</summary>
    public int AttacksApplied { get; private set; }

    public BattleMapInfo Map => BattleDataMgr.mapInfo ?? throw new Xunit.Sdk.XunitException("no battle runs");

    /// <summary>
    /// Role creation as a new visitor, then the road into the first story battle until its map is up; the client
    /// connects to <paramref name="port"/> (a relay's) when one is given.
    /// </summary>
    public void EnterFirstBattle(int? port = null)
    {
        RoadHarness.Choose(port ?? Road.Servers.Game.Port);
        SettingData.setting.loginPattern = LoginPattern.Visitor;
        GameConnect.ConnectToServer();
        Road.RunUntil(() => Road.Opened(EPanelID.CreateRole), "the role creation screen");
        Assert.True(UICreateRoleUtil.Confirm(2, "Vera", "head_2"));
        Road.RunUntil(() => BattleDataMgr.mapInfo != null, "the first battle's init push");
    }

    /// <summary>
    /// A seeded role signs in and enters a story level it has passed with the level's own cards, or with the first
    /// <paramref name="cards"/> of its own, as the team screen's confirm would, until the battle's map is up.
    /// </summary>
    public void EnterStoryLevel(string user, string password, int levelId, int cards = 0)
    {
        Road.Connect(user, password);
        Road.RunUntil(() => Road.Opened(EPanelID.MainCity), "the main city");
        Zomu.Client.Pve.UIStageRequest.EnterCopy(levelId, EBattleType.Main);
        Road.RunUntil(() => !UIWaiting.isShowing, "the level entered");
        BattleRequest.EnterBattleScene((int)EBattleType.Main, UICardDataMgr.instance.cardAllList.Select(c => c.cardId).Take(cards).ToList());
        Road.RunUntil(() => BattleDataMgr.mapInfo != null, "the level's init push");
    }

    /// <summary>Ticks until <paramref name="done"/> holds; a time-out says where the battle stood and what happened last.</summary>
    /// <summary>
    /// Moves the client's real time and the server's clock on together, a second a frame so the heartbeat keeps up,
    /// until the server's clock reaches <paramref name="serverTime"/>. A request waiting for its answer holds the clock
    /// to its usual frames: on a busy machine the answer comes many frames later, and the wait's time-out, counted on
    /// this clock, would take it for a lost connection.
    /// </summary>
    public void RunClockTo(long serverTime)
    {
        while (TimerManager.serviceTime < serverTime)
        {
            if (!Zomu.Client.UI.UIWaiting.isShowing) ((HeadlessClock)Road.Client.Host.Clock).Advance(1);
            Road.Client.RunFrames(1);
        }
    }

    public void RunUntil(Func<bool> done, string what, double seconds = 60)
    {
        try
        {
            Road.RunUntil(done, what, seconds);
        }
        catch (Xunit.Sdk.XunitException e)
        {
            var card = BattleDataMgr.curActorInfo;
            var state = $"card on turn {card?.cardId} in {card?.curAction} (ended {card?.idleEnd}, moved {card?.moveEnd}), busy {BattleDataMgr.actorActive}, "
                + $"range in work {BattleMoveUtil.isGetMove}, waiting {UIWaiting.isShowing}, side switch waiting {BattleRoundMgr.instance.switchSellGroup}, "
                + $"battle proper {BattleDataMgr.IsBattleing}";
            var last = string.Join("\n", Events.Timeline.TakeLast(40).Select(t => t.time.ToString("0.000", System.Globalization.CultureInfo.InvariantCulture) + " " + t.what));
            throw new Xunit.Sdk.XunitException(e.Message + "\n" + state + "\n" + last);
        }
    }

    /// <summary>The stand-in's role of this client.</summary>
    public GamePlayer Role => Road.Servers.Game.Connections.Select(c => Road.World.PlayerOf(c)).First(p => p != null)!;

    public void Dispose()
    {
        EngineLog.RemoveListener(OnLine);
        Road.Client.AfterTick = null;
        Events.Dispose();
        Road.Dispose();
    }

    private void AfterTick()
    {
        var target = (long)Math.Round(Now * 1000);
        if (target > _clockMs)
        {
            Clock.Advance(TimeSpan.FromMilliseconds(target - _clockMs));
            _clockMs = target;
        }
        NoteAppearances();
        CheckAttacks();
        Player.Step(Road);
    }

    /// <summary>Once its playback is over, every card an attack push names holds its last HP there, or is gone from the map at 0.</summary>
    private void CheckAttacks()
    {
        // a push plays over many frames; it is checked once no actor is busy any more
        if (BattleDataMgr.actorActive) return;
        for (; _checkedPushes < Pushes.Count; _checkedPushes++)
        {
            var (_, command, body) = Pushes[_checkedPushes];
            if (command != (int)EBattleCmd.PUSH_ATTACK) continue;
            var ok = true;
            // a push spoiled on its way (a fault test's relay) holds nothing to check
            if (ReadAttack(body) is not { } push) continue;
            // a card struck again by the second strike, or striking back, ends at its last record of the push
            var last = new Dictionary<(int group, long card), long>();
            var records = push["attackSVolist"]!.AsArray().SelectMany(strike => strike!["defenDamageVos"]!.AsArray())
                .Concat(push["secondDfDamageVos"]?.AsArray() ?? []).Concat(push["counterDfDamageVos"]?.AsArray() ?? []);
            foreach (var target in records) last[((int)target!["groupId"]!, (long)target["cardId"]!)] = (long)target["hp"]!;
            foreach (var ((group, card), hp) in last)
            {
                var actor = BattleActorMgr.instance.GetActor(group, card);
                var fine = hp == 0 ? actor == null : actor?.actorInfo?.hp == hp;
                if (fine) continue;
                ok = false;
                AttackMismatches.Add($"card {card}: pushed {hp}, holds {actor?.actorInfo?.hp}");
            }
            if (ok) AttacksApplied++;
        }
    }

    private static System.Text.Json.Nodes.JsonNode? ReadAttack(string body)
    {
        try
        {
            return System.Text.Json.Nodes.JsonNode.Parse(body) is { } push && push["attackSVolist"] is System.Text.Json.Nodes.JsonArray ? push : null;
        }
        catch (System.Text.Json.JsonException)
        {
            return null;
        }
    }

    /// <summary>"show N" and "hide N" as the objects of actors change, by card id.</summary>
    private void NoteAppearances()
    {
        if (BattleDataMgr.mapInfo == null) return;
        var actors = BattleActorMgr.instance;
        foreach (var actor in actors.roleList.Concat(actors.enemyList).Concat(actors.roleHideList).Concat(actors.enemyHideList))
        {
            if (actor == null || actor.actorInfo is not { } info) continue;
            var active = actor.gameObject.activeSelf;
            if (_shown.TryGetValue(info.cardId, out var was) && was == active) continue;
            _shown[info.cardId] = active;
            Events.Note((active ? "show " : "hide ") + info.cardId);
        }
    }

    /// <summary>The client's own log of the battle frames it sends and takes (its command log names them).</summary>
    private void OnLine(LogLevel level, string text)
    {
        const string tag = "Zomu";
        if (!text.StartsWith(tag, StringComparison.Ordinal)) return;
        var line = text[tag.Length..].Split('\n')[0];
        var comma = line.IndexOf(',', StringComparison.Ordinal);
        if (comma < 0) return;
        var name = line[..comma];
        var body = line[(comma + 1)..].TrimEnd(',');
        if (name == "round over")
        {
            var json = body[(body.IndexOf(',', StringComparison.Ordinal) + 1)..];
            Record(Sent, (int)EBattleCmd.CARD_ROUND_OVER, json, "send 6/");
            return;
        }
        if (!Enum.TryParse<EBattleCmd>(name, out var cmd) || !body.StartsWith('{')) return;
        if ((int)cmd >= 10001) Record(Pushes, (int)cmd, body, "push ");
        else if (body.StartsWith("{\"result\"", StringComparison.Ordinal) || (cmd == EBattleCmd.STARTBATTLE && body.Contains("offensiveGroupId", StringComparison.Ordinal)))
            Record(Replies, (int)cmd, body, "reply 6/");
        else Record(Sent, (int)cmd, body, "send 6/");
    }

    private void Record(List<(double, int, string)> list, int cmd, string body, string note)
    {
        list.Add((Now, cmd, body));
        Events.Note(note + cmd);
    }
}

/// <summary>
/// Plays our side as a player would: the card on turn strikes an enemy in reach, else walks towards the nearest
/// enemy, and ends its turn with the end-turn button once it has nothing more to do. It acts through the entry
/// points a touch calls, once per state the card is in. Asked to, it first opens a card's turn on its super skill
/// when the super can be paid for and finds a target, and uses a card's own skill on itself once a battle.
/// </summary>
internal sealed class BattlePlayer
{
    /// <summary>Client seconds after which a player taps again when what they did had no effect (a tap lost with the connection).</summary>
    public const double TapAgainAfter = 10;

    private (long card, EActorAction action, bool moved, int used)? _actedIn;
    private double _actedAt;
    private BattleActorInfo? _lastCard;
    private double _clickedAt = -10;
    private bool _superTried;
    private readonly HashSet<long> _healed = new();

    public bool Enabled { get; set; }

    /// <summary>Whether a card's turn opens on its super skill where it can.</summary>
    public bool UseSupers { get; set; }

    /// <summary>Whether each card uses its own skill on itself once.</summary>
    public bool UseSelfSkills { get; set; }

    /// <summary>The skill uses sent, by slot.</summary>
    public List<EActorAction> Skills { get; } = new();

    public int Moves { get; private set; }

    public int Strikes { get; private set; }

    public int TurnsEnded { get; private set; }

    /// <summary>The cell and path of the last move sent.</summary>
    public (Vector2 cell, List<Zomu.Client.Config.Framework.Point2> path)? LastMove { get; private set; }

    public void Step(RoadHarness road)
    {
        // a new turn: what was done in the card's last one no longer counts
        if (!ReferenceEquals(BattleDataMgr.curActorInfo, _lastCard))
        {
            _lastCard = BattleDataMgr.curActorInfo;
            _actedIn = null;
            _superTried = false;
        }
        if (!Enabled || !BattleDataMgr.IsBattleing || BattleDataMgr.actorActive || BattleMoveUtil.isGetMove) return;
        if (UIWaiting.isShowing || BattleRoundMgr.instance.switchSellGroup) return;
        if (BattleDataMgr.curActorInfo is not { camp: EActorCamp.Our, idleEnd: false } card || BattleDataMgr.curActivityActor == null) return;
        var state = (card.cardId, card.curAction, card.moveEnd, card.battleCardVo.usedSkills.Count);
        var now = road.Client.Host.Time.unscaledTime;
        if (_actedIn == state && now - _actedAt < TapAgainAfter) return;
        _actedAt = now;
        var actions = ActorActionMgr.instance;
        var quads = BattleQuadMgr.instance;
        if (UseSupers && !_superTried && TrySuper(card, actions, quads))
        {
            _actedIn = state;
            return;
        }
        if (UseSelfSkills && !_healed.Contains(card.cardId)
            && card.GetSkillAndUse(ESkillType.Active) is { cfgSkill: { targetType: ETargetType.Self } self } && card.IsEnoughEnergy(card.activeSkill)
            && (!card.moveEnd || self.canUseAfterMove))
        {
            // a skill on the card itself is sent as its button is pressed
            _healed.Add(card.cardId);
            actions.SwitchState(EActorAction.Active);
            Skills.Add(EActorAction.Active);
            _actedIn = state;
            return;
        }
        var reach = quads.attackRangeList.FirstOrDefault(c => card.attackSkill.cfgSkill is { } cfg && BattleAttackTargetUtil.GetPosActor(c, cfg.targetType) != null);
        switch (card.curAction)
        {
            case EActorAction.Active or EActorAction.Super when UseSupers || UseSelfSkills:
                // back from a skill of its own to the walk and the attack
                actions.SwitchState(EActorAction.Move);
                _actedIn = state;
                return;
            case EActorAction.Move when reach != default || quads.moveList.Count > 0:
                if (reach != default && actions.ExecuteAction(EActorAction.Move, reach))
                {
                    Strikes++;
                    _actedIn = state;
                    return;
                }
                var cell = TowardsNearestEnemy(card, quads.moveList);
                var path = BattleMoveUtil.GetStarStateToList(cell, false);
                if (actions.ExecuteAction(EActorAction.Move, cell))
                {
                    Moves++;
                    LastMove = (cell, path);
                    _actedIn = state;
                }
                return;
            case EActorAction.Attack when reach != default:
                if (actions.ExecuteAction(EActorAction.Attack, reach))
                {
                    Strikes++;
                    _actedIn = state;
                }
                return;
            default:
                EndTurn(road);
                return;
        }
    }

    /// <summary>The super aimed at the first cell of its range with a target, as its button and a tap there would.</summary>
    private bool TrySuper(BattleActorInfo card, ActorActionMgr actions, BattleQuadMgr quads)
    {
        _superTried = true;
        if (card.GetSkillAndUse(ESkillType.Super) is not { cfgSkill: { } cfg } super || !card.IsEnoughEnergy(super)) return false;
        if (card.moveEnd && !cfg.canUseAfterMove) return false;
        actions.SwitchState(EActorAction.Super);
        var aim = quads.attackRangeList.FirstOrDefault(c => BattleAttackTargetUtil.SkillCanAttack(card, c, super));
        if (aim != default && actions.ExecuteAction(EActorAction.Super, aim))
        {
            Strikes++;
            Skills.Add(EActorAction.Super);
            return true;
        }
        actions.SwitchState(EActorAction.Move);
        return false;
    }

    /// <summary>The move cell nearest the nearest enemy.</summary>
    private static Vector2 TowardsNearestEnemy(BattleActorInfo card, List<Vector2> cells)
    {
        static float Steps(Vector2 a, Vector2 b) => Math.Abs(a.X - b.X) + Math.Abs(a.Y - b.Y);
        var enemy = BattleActorMgr.instance.enemyList.Where(e => e.actorInfo != null).Select(e => e.actorInfo!.vector2).OrderBy(e => Steps(e, card.vector2)).First();
        return cells.OrderBy(c => Steps(c, enemy)).First();
    }

    /// <summary>A tap of the HUD's end-turn button, through the host's input.</summary>
    private void EndTurn(RoadHarness road)
    {
        var now = road.Client.Host.Time.unscaledTime;
        if (now - _clickedAt < 1) return;
        if (UIManager.Instance?.GetPanel(EPanelID.BattleFiexd) is not { } hud) return;
        var button = hud.gameObject.FindCom(Zomu.Client.Battle.Presentation.UIBattleHudPanel.IdleButtonPath);
        if (button == null || !button.activeInHierarchy || button.GetComponentInParent<UIRoot>() is not { } root) return;
        _clickedAt = now;
        road.Client.Host.Input.Click(root.WorldToScreen(button.transform.position));
        TurnsEnded++;
    }
}
