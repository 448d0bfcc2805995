using System.Globalization;
using System.Numerics;

namespace Zomu.Client.Battle.Session;

/// <summary>
/// One battle, built from its init push: an actor model per card of our side and of every enemy wave, copies of
/// the first wave's records that later changes are measured against, the side of each card, the enemy waves
/// in play, the turn data of later replies and pushes, the boss's maximum HP and the grid queries of the map.
/// </summary>
public sealed class BattleMapInfo
{
    public readonly BattleInitPush initVo;

    /// <summary>Our first-wave records as the init push sent them; never changed afterwards.</summary>
    public readonly List<BattleCardRecord> initOurList = new();

    /// <summary>The enemy's first-wave records as the init push sent them.</summary>
    public readonly List<BattleCardRecord> initEnemyList = new();

    /// <summary>The weather effect now shown.</summary>
    public GameObject? weatherEffectGo;

    /// <summary>The boss's maximum HP in boss battles; 0 otherwise.</summary>
    public long BossHp;

    private readonly List<List<BattleActorInfo>> _enemyWaveList = new();
    private List<BattleActorInfo> _roleList = new();
    private List<BattleActorInfo> _enemyList = new();
    private List<List<Vector2>>? _appendNode;

    public BattleMapInfo(BattleInitPush mInitVo)
    {
        initVo = mInitVo;
        var type = (int)mInitVo.battleType;
        if (mInitVo.ourarmy is { cardSVos: [{ } ours, ..] })
        {
            foreach (var card in ours.cardSVos) _roleList.Add(BattleTypeUtil.CreateActorInfo(type, card));
            initOurList = Util.Clone<List<BattleCardRecord>>(ours.cardSVos);
        }
        var waves = mInitVo.enemy?.cardSVos ?? new List<BattleWaveCardRecord>();
        foreach (var wave in waves) _enemyWaveList.Add(wave.cardSVos.ConvertAll(card => BattleTypeUtil.CreateActorInfo(type, card)));
        if (waves.Count > 0) initEnemyList = Util.Clone<List<BattleCardRecord>>(waves[0].cardSVos);
        SwitchWave(mInitVo.currWave, null, true);
        BattleTauntMgr.instance.Init();
        BattleDataMgr.curRound = mInitVo.currRound;
        if (_enemyList.Find(e => e.battleCardVo.isBoss) is { } boss)
        {
            long? max = battleType == EBattleType.WORLD_BOSS
                ? WorldBossCfgHelper.instance.GetOneCfg(boss.baseCardId)?.needHonor
                : GuildBossCfgHelper.instance.GetOneCfg(boss.baseCardId)?.needHonor;
            if (max is { } hp) BossHp = hp;
        }
    }

    public EBattleType battleType => initVo.battleType;

    public int levelId => initVo.levelId;

    public bool reconnection => initVo.reconnection;

    public int offensiveGroupId => initVo.offensiveGroupId;

    public long offensiveCardId => initVo.offensiveCardId;

    public long currEndTime => initVo.roundEndTime;

    /// <summary>This battle's turns end at their end time.</summary>
    public bool turnsHaveLimit => TurnsHaveLimit(battleType);

    /// <summary>
    /// The battle types whose turns the server ends at their end time: those against another player, and the team
    /// copy whose members wait on each other. Every other turn lasts as long as its player takes.
    /// </summary>
    public static bool TurnsHaveLimit(EBattleType type) =>
        type is EBattleType.JJC or EBattleType.FriendPk or EBattleType.RANK_ARENA or EBattleType.TeamCopy;

    public long DuiZhangId => initVo.captainId;

    public long PlayerId => initVo.playerId;

    /// <summary>Our side's models.</summary>
    public List<BattleActorInfo> roleList
    {
        get => _roleList;
        set => _roleList = value;
    }

    /// <summary>The enemy models now in play: the current wave's and those the wave pushes added.</summary>
    public List<BattleActorInfo> enemyList
    {
        get => _enemyList;
        set => _enemyList = value;
    }

    public MapCfg? mapCfg => MapCfgHelper.instance.GetCfg(initVo.battleSceneId);

    public WeatherCfg? weatherCfg => WeatherCfgHelper.instance.GetCfg(initVo.weatherId);

    /// <summary>The level played: a story level in a story battle, else a branch level.</summary>
    public IStageCfg? copyCfg => battleType == EBattleType.Main
        ? StageMainCfgHelper.instance.GetBaseCfg(levelId)
        : StageBranchCfgHelper.instance.GetBaseCfg(levelId);

    /// <summary>The map's cells; none when the map has no row or its passability cannot be read.</summary>
    public MapPassageCfg? passageCfg => mapCfg is { } map ? MapPassageCfgHelper.instance.GetCfg(map.dynamicMap) : null;

    public int width => passageCfg?.width ?? 0;

    public int height => passageCfg?.height ?? 0;

    /// <summary>
    /// Why the tables cannot play this push, or none when they can: the sides must be there, the map and every
    /// card must have their rows.
    /// </summary>
    public static string? Refusal(BattleInitPush? push)
    {
        if (push == null) return "no push";
        if (push.ourarmy == null || push.enemy == null) return "a side is missing (battle type " + (int)push.battleType + ", level " + push.levelId + ")";
        if (push.mapCfg() is not { } map) return "map " + push.battleSceneId + " has no row";
        if (MapPassageCfgHelper.instance.GetCfg(map.dynamicMap) is not { } passage) return "map " + map.id + "'s passability \"" + map.dynamicMap + "\" cannot be read";
        var range = map.GetMapRange();
        if (range[0] != passage.width || range[1] != passage.height)
        {
            return string.Format(CultureInfo.InvariantCulture, "map {0} is {1} by its range \"{2}\" but its passability \"{3}\" is {4} × {5}",
                map.id, string.Join(" × ", range), map.mapRange, map.dynamicMap, passage.width, passage.height);
        }
        foreach (var side in new[] { push.ourarmy, push.enemy })
        {
            if (side.cardSVos == null) return "group " + side.groupId + " has no wave list";
            for (var w = 0; w < side.cardSVos.Count; w++)
            {
                if (side.cardSVos[w]?.cardSVos is not { } cards) return "group " + side.groupId + " wave " + (w + 1) + " has no card list";
                foreach (var card in cards)
                {
                    if (card == null) return "group " + side.groupId + " wave " + (w + 1) + " holds an empty card";
                    if (card.CardCfg() == null)
                    {
                        return string.Format(CultureInfo.InvariantCulture, "card {0} of group {1} names {2} row {3}, which does not exist",
                            card.cardId, card.groupId, card.IsCard() ? "card" : "monster", card.baseCardId);
                    }
                    if (MissingSkill(card) is { } skill)
                    {
                        return string.Format(CultureInfo.InvariantCulture, "card {0} of group {1} has skill {2}, which has no skill row",
                            card.cardId, card.groupId, skill);
                    }
                }
            }
        }
        return null;
    }

    /// <summary>The first skill of the card (0 for an empty slot) that the skill table lacks.</summary>
    private static int? MissingSkill(BattleCardRecord card)
    {
        foreach (var slot in new[] { card.attackSkill, card.activeSkill, card.mergeSkill, card.superSkill, card.activeSpiritSkill,
                     card.activeSpiritSkill2, card.activeSpiritSkill3, card.passiveSpiritSkill, card.passiveSpiritSkill2 })
        {
            if (slot is { id: not 0 } && SkillCfgHelper.instance.GetCfg(slot.id) == null) return slot.id;
        }
        return null;
    }

    public BattleInitPush GetInitPushVo() => initVo;

    public int GetOurGroupId() => initVo.ourarmy?.groupId ?? 0;

    public int GetEnemyGroupId() => initVo.enemy?.groupId ?? 0;

    public List<BattleCardRecord> GetRoleCardList() => initOurList;

    public List<BattleCardRecord> GetEnemyCardList() => initEnemyList;

    /// <summary>The side of <paramref name="groupId"/>: ours for our group id, the enemy's for any other.</summary>
    public BattleGroupRecord? GetBattleGroupSVo(int groupId) => groupId == GetOurGroupId() ? initVo.ourarmy : initVo.enemy;

    /// <summary>The other side.</summary>
    public BattleGroupRecord? GetOrderBattleGroupSVo(int groupId) => groupId == GetOurGroupId() ? initVo.enemy : initVo.ourarmy;

    /// <summary>The camp of a model by which list holds it (the object itself); none when neither does.</summary>
    public EActorCamp GetCamp(BattleActorInfo actorInfo)
    {
        // asked every frame by the HUD: a loop, where a predicate would allocate its closure each time
        if (Holds(_roleList, actorInfo)) return EActorCamp.Our;
        return Holds(_enemyList, actorInfo) ? EActorCamp.Enemy : EActorCamp.None;
    }

    private static bool Holds(List<BattleActorInfo> list, BattleActorInfo actorInfo)
    {
        foreach (var a in list)
        {
            if (ReferenceEquals(a, actorInfo)) return true;
        }
        return false;
    }

    /// <summary>The first model of ours, then of the enemy's, with both ids; none when neither list has one.</summary>
    public BattleActorInfo? GetActorInfo(int groupId, long cardId) =>
        _roleList.Find(a => a.groupId == groupId && a.cardId == cardId) ?? _enemyList.Find(a => a.groupId == groupId && a.cardId == cardId);

    public void DeleteActorInfo(int groupId, long cardId)
    {
        _roleList.RemoveAll(a => a.groupId == groupId && a.cardId == cardId);
        _enemyList.RemoveAll(a => a.groupId == groupId && a.cardId == cardId);
    }

    /// <summary>Our card that waited drops back in the turn order; only our side can wait.</summary>
    public void AddCardSpeed(int groupId, long cardId) => _roleList.Find(a => a.groupId == groupId && a.cardId == cardId)?.AddApeed();

    /// <summary>The start of the battle proper: who acts first, the turn timer, our starting buffs, the round.</summary>
    public void RequestStartBattle(StartBattleReply sVo)
    {
        initVo.offensiveGroupId = sVo.offensiveGroupId;
        initVo.offensiveCardId = sVo.offensiveCardId;
        initVo.roundEndTime = sVo.roundEndTime;
        if (battleType == EBattleType.TeamCopy) MessageCenter.PostMessage(EMessage.Hide_ReadyFight, false);
        MessageCenter.PostMessage(EMessage.Battle_JJC_time, sVo.roundEndTime);
        foreach (var actor in BattleActorMgr.instance.roleList) actor.actorInfo?.AddBuff();
        if (sVo.currRound == BattleDataMgr.curRound) return;
        // a wave begins a new round with no side switch to bring fresh records: every card's turn opens here
        foreach (var model in _roleList.Concat(_enemyList).ToList())
        {
            model.SetActorState(false);
            model.curAction = EActorAction.None;
        }
        BattleDataMgr.curRound = sVo.currRound;
    }

    /// <summary>A side switch: the turn data, the turn timer, and at a new round every card's turn reopened.</summary>
    public void ResetRoundInfo(SwitchGroupPush switchSellGroup)
    {
        initVo.offensiveGroupId = switchSellGroup.offensiveGroupId;
        initVo.offensiveCardId = switchSellGroup.offensiveCardId;
        initVo.roundEndTime = switchSellGroup.roundEndTime;
        initVo.captainId = switchSellGroup.captainId;
        if (battleType != EBattleType.TeamCopy) MessageCenter.PostMessage(EMessage.Battle_JJC_time, switchSellGroup.roundEndTime);
        if (switchSellGroup.currRound == BattleDataMgr.curRound) return;
        foreach (var model in _roleList.Concat(_enemyList).ToList())
        {
            model.idleEnd = false;
            model.curAction = EActorAction.None;
        }
        BattleDataMgr.curRound = switchSellGroup.currRound;
    }

    public void InitcaptainId(long captainId)
    {
        initVo.captainId = captainId;
        OutLog.BattleLog("team copy host", captainId, TimerUtils.GetNowTimer());
    }

    /// <summary>
    /// Puts an enemy wave in play. At construction (<paramref name="boo"/> true) the wave replaces the enemies,
    /// and their actors are made with the map's, once the battle scene is up; a wave push adds the listed waves to those in play, lowest first, and ends on the highest. A listed wave
    /// the init push lacks is skipped with a logged error and the others still enter. A push that would bring in
    /// more cards than the map has enemy cells is refused whole with a warning (false): no map holds them, and a
    /// wave listed many thousand times would stall the frame making its models. Anything else is true.
    /// </summary>
    public bool SwitchWave(int wave, List<int>? intList, bool boo)
    {
        if (wave < 1 || _enemyWaveList.Count == 0 || wave > _enemyWaveList.Count) return true;
        if (boo)
        {
            BattleDataMgr.currWave = wave;
            _enemyList = _enemyWaveList[wave - 1];
            return true;
        }
        if (intList == null || intList.Count == 0) return true;
        var cells = EnemyCells();
        var entering = new List<BattleActorInfo>();
        var last = BattleDataMgr.currWave;
        foreach (var w in intList.Order())
        {
            if (w < 1 || w > _enemyWaveList.Count)
            {
                OutLog.LogError("wave push names wave " + w + ", but the battle has " + _enemyWaveList.Count + " enemy waves; it is skipped", Environment.StackTrace);
                continue;
            }
            entering.AddRange(_enemyWaveList[w - 1]);
            last = w;
            if (entering.Count > cells)
            {
                OutLog.LogWarning("wave push lists " + intList.Count + " waves, more cards than the map's " + cells + " enemy cells; it is refused");
                return false;
            }
        }
        BattleDataMgr.currWave = last;
        if (wave > 1) BattleActorUtil.CreateActor(entering, false);
        _enemyList.AddRange(entering);
        return true;
    }

    /// <summary>The map row's enemy deployment cells; a row that lists none is bounded by the map's size.</summary>
    private int EnemyCells()
    {
        var listed = mapCfg?.GetPlayerPointB().Count ?? 0;
        return listed > 0 ? listed : Math.Max(width * height, 1);
    }

    /// <summary>The cell is on the map: both coordinates from 1 up to its width and height.</summary>
    public bool IsValidCoord(int x, int y) => x >= 1 && y >= 1 && x <= width && y <= height;

    /// <summary>The cell's passability; none for a cell off the map or one the table does not hold.</summary>
    public GridInfo? PassNode(int x, int y)
    {
        var passage = passageCfg;
        // a cell past a column's end would otherwise read the next column's first cells
        if (passage == null || x < 1 || y < 1 || x > passage.width || y > passage.height) return null;
        var index = (x - 1) * passage.height + (y - 1);
        return index >= 0 && index < passage.passtable.Count ? passage.passtable[index] : null;
    }

    /// <summary>The cell of a passability index.</summary>
    public Vector2 GetIndexToNode(int index)
    {
        var h = height;
        return h <= 0 ? Vector2.Zero : new Vector2(index / h + 1, index % h + 1);
    }

    /// <summary>
    /// The offsets at walking distance <paramref name="index"/> (|dx| + |dy|), built once per battle; nearest-cell
    /// searches walk them ring by ring. Beyond the last ring the answer is empty.
    /// </summary>
    public IReadOnlyList<Vector2> AppendNode(int index)
    {
        var rings = _appendNode ??= BuildRings();
        if (index < 0) index = 0;
        return index < rings.Count ? rings[index] : new List<Vector2>();
    }

    private List<List<Vector2>> BuildRings()
    {
        OutLog.BattleTimeLog("distance rings begin", TimerUtils.GetNowTimer());
        const int count = BattleRule.NODE_MAX + 1;
        var rings = new List<List<Vector2>>(count);
        for (var k = 0; k < count; k++) rings.Add(new List<Vector2>());
        var seen = new HashSet<(int, int)>();
        var (w, h) = (width, height);
        void Add(int dx, int dy)
        {
            var ring = Math.Abs(dx) + Math.Abs(dy);
            if (Math.Abs(dx) > w || Math.Abs(dy) > h || ring >= count || !seen.Add((dx, dy))) return;
            rings[ring].Add(new Vector2(dx, dy));
        }
        foreach (var (ax, ay) in new[] { (-1, 0), (1, 0), (0, -1), (0, 1) })
        {
            for (var i = 0; i <= BattleRule.NODE_MAX; i++) Add(i * ax, i * ay);
        }
        foreach (var (ax, ay) in new[] { (-1, -1), (-1, 1), (1, -1), (1, 1) })
        {
            for (var i = 0; i <= BattleRule.NODE_MAX; i++)
            {
                for (var j = 0; j <= BattleRule.NODE_MAX; j++) Add(i * ax, j * ay);
            }
        }
        OutLog.BattleTimeLog("distance rings end", TimerUtils.GetNowTimer());
        return rings;
    }
}
