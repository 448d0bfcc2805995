using System.Numerics;

namespace Zomu.Client.Battle.Rules;

/// <summary>
/// The model of one card or monster on the battle map. It wraps the server's record, the one store of the
/// actor's live numbers (cell, facing, resources, speed, turn flags, skills, buff ids), and adds what the
/// client needs to offer only legal actions: base stats from the actor's row, stats with buffs, the nine
/// skill slots with their tests of whether each can be used now, the turn flags and the camp. The server
/// decides every outcome; nothing here resolves one.
/// </summary>
public abstract class BattleActorInfo
{
    /// <summary>The record the actor mirrors; writes through the model change it for every holder.</summary>
    public BattleCardRecord battleCardVo;

    /// <summary>The buff ids of the last record received.</summary>
    public List<int>? BuffList;

    /// <summary>The buffs on the actor now, by buff id.</summary>
    public Dictionary<int, BuffInfo> buffDic;

    public bool isDeath;

    private bool _idleEnd;
    private bool _isCanMerge;
    private EActorAction _actorAction;
    private SkillInfo? _attackSkill;
    private SkillInfo? _activeSkill;
    private SkillInfo? _superSkill;
    private SkillInfo? _mergeSkill;
    private SkillInfo? _activeSpiritSkill;
    private SkillInfo? _activeSpiritSkill2;
    private SkillInfo? _activeSpiritSkill3;
    private SkillInfo? _passiveSpiritSkill;
    private SkillInfo? _passiveSpiritSkill2;

    protected BattleActorInfo(BattleCardRecord mVo)
    {
        ArgumentNullException.ThrowIfNull(mVo);
        buffDic = new Dictionary<int, BuffInfo>();
        battleCardVo = mVo;
        BuffList = mVo.buffList;
        UpdateBuffList();
    }

    /// <summary>The actor's row, whichever table it comes from; none when the row is missing.</summary>
    protected abstract ICardCfg? row { get; }

    public BattleCardRecord cardVo => battleCardVo;

    // ---- record mirroring and buffs

    /// <summary>Takes a fresh record from the server and makes the buffs match its ids.</summary>
    public void UpdateCardInfoVo(BattleCardRecord mVo)
    {
        battleCardVo = mVo;
        BuffList = mVo.buffList;
        UpdateBuffList();
    }

    public void UpdateBuffList() => SkillBuffMgr.instance.CheckBuffFxGo(actor, battleCardVo.buffList);

    /// <summary>Adds the buffs the record lists, quietly: the battle's start applies our starting buffs.</summary>
    public void AddBuff()
    {
        if (BuffList == null) return;
        foreach (var id in BuffList) SkillBuffMgr.instance.AddBuff(actor, id, true);
    }

    public List<int> GetBuffList() => buffDic.Keys.ToList();

    /// <summary>The record, with the buffs the actor carries now.</summary>
    public BattleCardRecord GetBattleCardVo()
    {
        battleCardVo.buffList = GetBuffList();
        return battleCardVo;
    }

    /// <summary>Whether any buff on the actor carries the restriction.</summary>
    public bool IsRestriction(EBuffRestriction res) => buffDic.Values.Any(b => b.IsRestriction(res));

    /// <summary>The buffs the HUD shows as beneficial: those with an icon.</summary>
    public List<BuffInfo> GetBeneficialBuffList() => buffDic.Values.Where(b => b.cfg is { stateType: EBuffStateType.Beneficial, icon.Length: > 0 }).ToList();

    public List<BuffInfo> GetHarmfulBuffList() => buffDic.Values.Where(b => b.cfg is { stateType: EBuffStateType.Harmful, icon.Length: > 0 }).ToList();

    /// <summary>The part of <paramref name="damage"/> the actor's shields absorb, each shield in turn up to what it can still take.</summary>
    public int DamageAbsorb(int damage)
    {
        var left = damage;
        var total = 0;
        foreach (var buff in buffDic.Values)
        {
            if (left == 0) break;
            var taken = Math.Min(buff.canDamageAbsorb, left);
            buff.damageAbsorb += taken;
            total += taken;
            left -= taken;
        }
        return total;
    }

    /// <summary>
    /// The sum of a stat column over the buffs on the actor, added in double precision. A buff whose id has no
    /// row counts as 0 on its own (logged once per id), so one broken id does not take every other buff's bonus
    /// away; a column the rows lack counts as 0.
    /// </summary>
    public float GetStateValue(string filedName)
    {
        double sum = 0;
        foreach (var buff in buffDic.Values)
        {
            if (buff.cfg is { } cfg) sum += cfg.GetValue(filedName);
            else SkillBuffMgr.instance.ReportMissingRow(buff.buffId);
        }
        return (float)sum;
    }

    /// <summary>The element bonus against a target's element: the buffs' bonus for the actor's own element plus the restraint between the two.</summary>
    public float GetEmelentAddition(EElementType targetElementType)
    {
        var own = ElementType();
        float sum = 0;
        foreach (var buff in buffDic.Values) sum += buff.GetEmelentAddition((int)own);
        return sum + MapAttributeMgr.instance.GetElementAttition(own, targetElementType);
    }

    // ---- the base values: the row, or for some values of a card the record

    public virtual int BasePdef() => row?.Pdef() ?? 0;

    public virtual int BaseMdef() => row?.Mdef() ?? 0;

    public virtual int BasePatk() => row?.Patk() ?? 0;

    public virtual int BaseMatk() => row?.Matk() ?? 0;

    public virtual int BaseCritical() => row?.Critical() ?? 0;

    public virtual int BaseResistCritical() => row?.ResistCritical() ?? 0;

    /// <summary>The rage maximum: the record carries none, the row's rate is it.</summary>
    public virtual int BaseMaxRage() => row?.Rate() ?? 0;

    public virtual int BaseEva() => row?.Eva() ?? 0;

    public virtual int BaseHit() => row?.Hit() ?? 0;

    public abstract float BaseJump();

    public virtual int BaseSpeed() => battleCardVo.speed;

    public abstract int BaseMovement();

    public abstract float Fighting();

    public abstract EActorType BaseActorType();

    public virtual EElementType ElementType() => (EElementType)(row?.Element() ?? 0);

    public virtual int Element() => row?.Element2() ?? 0;

    public abstract ECareerType Career();

    /// <summary>A player controls the actor.</summary>
    public abstract bool IsSource();

    public abstract bool IsBoss();

    public virtual string Model() => row?.Model() ?? string.Empty;

    public virtual string Name() => row?.name ?? string.Empty;

    /// <summary>The row's name key, unlocalised: the actor's identity in bond lists.</summary>
    public virtual string BaseName() => row?.baseName ?? string.Empty;

    public virtual int Quality() => row?.Quality() ?? 0;

    public virtual string Icon() => row?.Icon() ?? string.Empty;

    public virtual string HalfBody() => row?.HalfBody() ?? string.Empty;

    public virtual string Fetters1() => row?.Fetters1() ?? string.Empty;

    public virtual string Fetters2() => row?.Fetters2() ?? string.Empty;

    /// <summary>Ids of the actor's AI plans.</summary>
    public virtual IReadOnlyList<int> Ai() => row?.AI() ?? Array.Empty<int>();

    public abstract string? DiyIcon();

    public abstract string? DiyHalfBody();

    // ---- identity and position

    public int x
    {
        get => battleCardVo.x;
        set => battleCardVo.x = value;
    }

    public int y
    {
        get => battleCardVo.y;
        set => battleCardVo.y = value;
    }

    public EDirection d
    {
        get => (EDirection)battleCardVo.d;
        set => battleCardVo.d = (int)value;
    }

    public Vector2 vector2 => new(battleCardVo.x, battleCardVo.y);

    public bool Vector2Equals(int x, int y) => battleCardVo.x == x && battleCardVo.y == y;

    public long cardId => battleCardVo.cardId;

    public int baseCardId => battleCardVo.baseCardId;

    public int groupId => battleCardVo.groupId;

    /// <summary>The owning player.</summary>
    public long CardPlayerId => battleCardVo.playerId;

    public int level => battleCardVo.level;

    public string? alias => battleCardVo.alias;

    public EConfigSource configSource => battleCardVo.configSource;

    public bool isCardSource => configSource == EConfigSource.Card;

    public bool isMonsterSource => configSource == EConfigSource.Monster;

    /// <summary>A large boss stands on the 3×3 block around its cell.</summary>
    public bool isLargeBoss => battleCardVo.isBoss;

    /// <summary>Attack as the server sent it, without buffs.</summary>
    public int Atk => battleCardVo.atk;

    public int Matk => battleCardVo.matk;

    /// <summary>The name of the side the actor fights for.</summary>
    public string PlayerName => BattleDataMgr.mapInfo?.GetBattleGroupSVo(groupId)?.name ?? string.Empty;

    public string CardName => battleCardVo.CardCfg()?.name ?? string.Empty;

    /// <summary>The logged-in player owns the card.</summary>
    public bool IsMyCardBool => PlayerData.playerVo is { } player && battleCardVo.playerId == player.guid;

    /// <summary>
    /// The side the battle puts the actor on; an actor the battle does not list counts by its type: a monster
    /// as an enemy, anything else as ours.
    /// </summary>
    public EActorCamp camp
    {
        get
        {
            var listed = BattleDataMgr.mapInfo?.GetCamp(this) ?? EActorCamp.None;
            if (listed != EActorCamp.None) return listed;
            return BaseActorType() == EActorType.Monster ? EActorCamp.Enemy : EActorCamp.Our;
        }
    }

    public bool isOur => camp == EActorCamp.Our;

    public bool isEnemy => camp == EActorCamp.Enemy;

    /// <summary>The node state of the actor's cell, with the actors stamped.</summary>
    public AStarState gridInfo => BattleNodeUtil.instance.GetNodeState(battleCardVo.x, battleCardVo.y);

    /// <summary>The altitude of the actor's cell.</summary>
    public float altitude => gridInfo.altitude;

    /// <summary>The scene actor standing on the actor's cell, or none.</summary>
    public BattleActor? actor => BattleActorMgr.instance.GetPositionTarget(battleCardVo.x, battleCardVo.y);

    /// <summary>
    /// The cells of a large boss: the eight around its cell, then its own, from where it stands now. Cells
    /// off the map are left out.
    /// </summary>
    public List<Vector2> GetGridRound9()
    {
        var map = BattleDataMgr.mapInfo;
        var onGrid = map != null && map.width > 0;
        var cells = new List<Vector2>(9);
        foreach (var (dx, dy) in Round9)
        {
            var (cx, cy) = (battleCardVo.x + dx, battleCardVo.y + dy);
            var inside = onGrid ? map!.IsValidCoord(cx, cy) : cx >= 1 && cy >= 1;
            if (inside) cells.Add(new Vector2(cx, cy));
        }
        return cells;
    }

    private static readonly (int dx, int dy)[] Round9 = [(0, 1), (1, 0), (1, 1), (0, -1), (-1, 0), (-1, -1), (-1, 1), (1, -1), (0, 0)];

    // ---- resources: the record holds them; writes are clamped, never refused

    public long hp
    {
        get => battleCardVo.hp;
        set => battleCardVo.hp = Math.Max(0, Math.Min(value, battleCardVo.maxHp));
    }

    /// <summary>Lowering it leaves the HP as they are until their next write.</summary>
    public long maxHp
    {
        get => battleCardVo.maxHp;
        set => battleCardVo.maxHp = value;
    }

    public float hpRatio => Ratio(hp, maxHp);

    public int mp
    {
        get => Clamp(battleCardVo.mp, battleCardVo.maxMp);
        set => battleCardVo.mp = Clamp(value, battleCardVo.maxMp);
    }

    public int maxMp
    {
        get => battleCardVo.maxMp;
        set => battleCardVo.maxMp = value;
    }

    public float mpRatio => Ratio(mp, maxMp);

    public int sp
    {
        get => Clamp(battleCardVo.sp, battleCardVo.maxSp);
        set => battleCardVo.sp = Clamp(value, battleCardVo.maxSp);
    }

    public int maxSp
    {
        get => battleCardVo.maxSp;
        set => battleCardVo.maxSp = value;
    }

    public float spRatio => Ratio(sp, maxSp);

    public int rage
    {
        get => Clamp(battleCardVo.rage, BaseMaxRage());
        set => battleCardVo.rage = Clamp(value, BaseMaxRage());
    }

    public int maxRage => BaseMaxRage();

    public float rageRatio => Ratio(rage, BaseMaxRage());

    /// <summary>The card waited: it acts later in the turn order.</summary>
    public void AddApeed() => battleCardVo.speed -= WorldRule.Max_CardSpeed_Difference;

    /// <summary>A full recovery: no buffs, full HP and MP, no rage (SP untouched), each change told to the HUD.</summary>
    public void ResetInfo()
    {
        SkillBuffMgr.instance.RemoveAllBuff(this);
        hp = maxHp;
        mp = maxMp;
        rage = 0;
        var scene = actor;
        MessageCenter.PostMessage(EMessage.Battle_Change_Hp, scene);
        MessageCenter.PostMessage(EMessage.Battle_Change_Mp, scene);
        MessageCenter.PostMessage(EMessage.Battle_Change_Rage, scene);
        MessageCenter.PostMessage(EMessage.Battle_Change_Sp, scene);
    }

    // ---- stats with buffs, summed again on every read

    public int patk => (int)((1f + GetStateValue("patkRate")) * BasePatk()) + (int)GetStateValue("patk");

    public int matk => (int)((1f + GetStateValue("matkRate")) * BaseMatk()) + (int)GetStateValue("matk");

    public int pdef => BasePdef() + (int)GetStateValue("pdef");

    public int mdef => BaseMdef() + (int)GetStateValue("mdef");

    public int critical => BaseCritical() + (int)GetStateValue("critical");

    public int resistCritical => BaseResistCritical() + (int)GetStateValue("resistCritical");

    public int eva => BaseEva() + (int)GetStateValue("eva");

    public int hit => BaseHit() + (int)GetStateValue("hit");

    public int movement => BaseMovement() + (int)GetStateValue("movement");

    /// <summary>The buffs' climb is cut to whole steps before it is added to the fractional base.</summary>
    public float jump => BaseJump() + (int)GetStateValue("jump");

    public float pDmgRemission => GetStateValue("pDamageReduction");

    public float mDmgRemission => GetStateValue("mDamageReduction");

    // ---- skill slots: a handle is made once from the record's slot and kept for the actor's life

    public SkillInfo AttackSkill() => _attackSkill ??= Handle(battleCardVo.attackSkill);

    public SkillInfo ActiveSkill() => _activeSkill ??= Handle(battleCardVo.activeSkill);

    public SkillInfo SuperSkill() => _superSkill ??= Handle(battleCardVo.superSkill);

    public SkillInfo MergeSkill() => _mergeSkill ??= Handle(battleCardVo.mergeSkill);

    public SkillInfo ActiveSpiritSkill1() => _activeSpiritSkill ??= Handle(battleCardVo.activeSpiritSkill);

    public SkillInfo ActiveSpiritSkill2() => _activeSpiritSkill2 ??= Handle(battleCardVo.activeSpiritSkill2);

    public SkillInfo ActiveSpiritSkill3() => _activeSpiritSkill3 ??= Handle(battleCardVo.activeSpiritSkill3);

    public SkillInfo PassiveSpiritSkill1() => _passiveSpiritSkill ??= Handle(battleCardVo.passiveSpiritSkill);

    public SkillInfo PassiveSpiritSkill2() => _passiveSpiritSkill2 ??= Handle(battleCardVo.passiveSpiritSkill2);

    public SkillInfo attackSkill => AttackSkill();

    public SkillInfo activeSkill => ActiveSkill();

    public SkillInfo mergeSkill => MergeSkill();

    public SkillInfo superSkill => SuperSkill();

    public SkillInfo activeSpiritSkill1 => ActiveSpiritSkill1();

    public SkillInfo activeSpiritSkill2 => ActiveSpiritSkill2();

    public SkillInfo activeSpiritSkill3 => ActiveSpiritSkill3();

    public SkillInfo passiveSpiritSkill1 => PassiveSpiritSkill1();

    public SkillInfo passiveSpiritSkill2 => PassiveSpiritSkill2();

    /// <summary>The slot of skill type 1 to 9; none for any other number, so moving and no action name no slot.</summary>
    public SkillInfo? GetSkill(int type) => type switch
    {
        (int)ESkillType.Attack => attackSkill,
        (int)ESkillType.Active => activeSkill,
        (int)ESkillType.Merge => mergeSkill,
        (int)ESkillType.Super => superSkill,
        (int)ESkillType.ActiveSpirit1 => activeSpiritSkill1,
        (int)ESkillType.ActiveSpirit2 => activeSpiritSkill2,
        (int)ESkillType.PassiveSpirit => passiveSpiritSkill1,
        (int)ESkillType.PassiveSpirit2 => passiveSpiritSkill2,
        (int)ESkillType.ActiveSpirit3 => activeSpiritSkill3,
        _ => null,
    };

    public SkillInfo? GetSkill(ESkillType type) => GetSkill((int)type);

    public SkillInfo? GetSkill(EActorAction action) => GetSkill((int)action);

    /// <summary>The slot of types 1 to 8 when it can be used now; none otherwise.</summary>
    public SkillInfo? GetSkillAndUse(ESkillType type)
    {
        var usable = type switch
        {
            ESkillType.Attack => !attackSkillEnd,
            ESkillType.Active => !activeSkillEnd,
            ESkillType.Merge => meetMerge,
            ESkillType.Super => !superSkillEnd,
            ESkillType.ActiveSpirit1 => !activeSpiritSkill1End,
            ESkillType.ActiveSpirit2 => !activeSpiritSkill2End,
            ESkillType.PassiveSpirit => !passiveSpiritSkill1End,
            ESkillType.PassiveSpirit2 => !passiveSpiritSkill2End,
            _ => false,
        };
        return usable ? GetSkill(type) : null;
    }

    /// <summary>The skill's costs in MP, rage and SP are all covered now.</summary>
    public bool IsEnoughEnergy(SkillInfo? skillInfo)
    {
        if (skillInfo?.cfgSkill is not { } cfg) return false;
        return mp >= cfg.costMp && rage >= cfg.costRage && sp >= cfg.costSp;
    }

    public bool attackSkillEnd => ActiveSlotEnd(attackSkill, ESkillType.Attack, EBuffRestriction.NoAttackSkill);

    public bool activeSkillEnd => ActiveSlotEnd(activeSkill, ESkillType.Active, EBuffRestriction.NoActiveSkill);

    public bool superSkillEnd => ActiveSlotEnd(superSkill, ESkillType.Super, EBuffRestriction.NoSuperSkill);

    public bool activeSpiritSkill1End => ActiveSlotEnd(activeSpiritSkill1, ESkillType.ActiveSpirit1, EBuffRestriction.NoActiveSpiritSkill);

    public bool activeSpiritSkill2End => ActiveSlotEnd(activeSpiritSkill2, ESkillType.ActiveSpirit2, EBuffRestriction.NoActiveSpiritSkill);

    public bool activeSpiritSkill3End => ActiveSlotEnd(activeSpiritSkill3, ESkillType.ActiveSpirit3, EBuffRestriction.NoActiveSpiritSkill);

    /// <summary>A passive slot has no used mark and no restriction.</summary>
    public bool passiveSpiritSkill1End => PassiveSlotEnd(passiveSpiritSkill1);

    public bool passiveSpiritSkill2End => PassiveSlotEnd(passiveSpiritSkill2);

    /// <summary>The merge slot holds a skill with both rows and its costs are covered; the partner is not asked.</summary>
    public bool meetMerge => mergeSkill is { cfgSkill: not null, cfgEffect: not null } && IsEnoughEnergy(mergeSkill);

    public bool mergeSkillEnd => !meetMerge || IsUseSkill(ESkillType.Merge) || IsRestriction(EBuffRestriction.NoMargeSkill) || MovedRule(mergeSkill);

    /// <summary>The merge skill can be used now and a partner was found.</summary>
    public bool isCanMerge
    {
        get => !mergeSkillEnd && _isCanMerge;
        set => _isCanMerge = value;
    }

    // ---- turn flags

    /// <summary>The turn is over; a dead actor's is over for good.</summary>
    public bool idleEnd
    {
        get => _idleEnd || isDeath;
        set => _idleEnd = value;
    }

    /// <summary>The actor has moved, or cannot move: a buff forbids it or its movement is 0.</summary>
    public bool moveEnd
    {
        get => battleCardVo.isMoved || IsRestriction(EBuffRestriction.NoMove) || movement == 0;
        set => battleCardVo.isMoved = value;
    }

    public EActorAction curAction
    {
        get => _actorAction;
        set
        {
            _actorAction = value;
            MessageCenter.PostMessage(EMessage.Battle_Action_State_Change);
        }
    }

    /// <summary>Opens (false) or closes (true) the whole turn: done, moved, and the used skills forgotten.</summary>
    public void SetActorState(bool boo)
    {
        _idleEnd = boo;
        battleCardVo.isMoved = boo;
        battleCardVo.usedSkills.Clear();
    }

    public void SetIdle()
    {
        _idleEnd = true;
        battleCardVo.isMoved = true;
    }

    public void ResetRound()
    {
        _idleEnd = false;
        curAction = EActorAction.None;
    }

    public void UseSkill(ESkillType skillType)
    {
        if (!battleCardVo.usedSkills.Contains((int)skillType)) battleCardVo.usedSkills.Add((int)skillType);
    }

    /// <summary>A finished action: a move marks the actor moved, a skill joins the used skills.</summary>
    public void UseSkill(EActorAction actorAction)
    {
        if (actorAction == EActorAction.Move) battleCardVo.isMoved = true;
        else UseSkill((ESkillType)actorAction);
    }

    public bool IsUseSkill(ESkillType skillType) => battleCardVo.usedSkills.Contains((int)skillType);

    /// <summary>The record already lists a used skill of attack, active, merge or super whose row ends the action.</summary>
    public bool IsIdle()
    {
        foreach (var type in new[] { ESkillType.Attack, ESkillType.Active, ESkillType.Merge, ESkillType.Super })
        {
            var skill = GetSkill(type)!;
            if (!skill.IsNull && skill.cfgSkill is { endAction: true } && IsUseSkill(type)) return true;
        }
        return false;
    }

    /// <summary>One of the actor's AI plans at random; none without plans or for a plan without its row.</summary>
    public CardAICfg? RandomAi()
    {
        var plans = Ai();
        return plans.Count == 0 ? null : CardAICfgHelper.instance.GetCfg(plans[BattleRandom.Next(plans.Count)]);
    }

    private static SkillInfo Handle(SkillSlotRecord? slot) => slot == null ? new SkillInfo() : new SkillInfo(slot.id, slot.level);

    private bool ActiveSlotEnd(SkillInfo skill, ESkillType type, EBuffRestriction restriction) =>
        IsUseSkill(type) || PassiveSlotEnd(skill) || IsRestriction(restriction);

    private bool PassiveSlotEnd(SkillInfo skill) =>
        skill.cfgSkill == null || skill.cfgEffect == null || !IsEnoughEnergy(skill) || MovedRule(skill);

    /// <summary>A skill whose row forbids use after moving ends once the actor has moved.</summary>
    private bool MovedRule(SkillInfo skill) => skill.cfgSkill is { canUseAfterMove: false } && moveEnd;

    private static int Clamp(int value, int max) => Math.Max(0, Math.Min(value, max));

    private static float Ratio(long value, long max) => max == 0 ? 0f : (float)value / max;
}
