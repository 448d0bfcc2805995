using System.Globalization;
using System.Numerics;

namespace Zomu.Client.Config;

/// <summary>A skill: slot, targeting, ranges on the grid, costs, damage factors, buffs and evolution.</summary>
public class SkillCfg : ICfg
{
    public int id;
    public string _name = string.Empty;

    /// <summary>Language key of the line the unit speaks with the skill.</summary>
    public string _text = string.Empty;

    public string sound = string.Empty;

    /// <summary>Language key of the description; {0} takes the attack factor, {1} the flat addition per level.</summary>
    public string _description = string.Empty;

    public EUseCondition useCondition;

    /// <summary>The slot the skill fills.</summary>
    public ESkillType type;

    /// <summary>Attack statistic of the damage: 0 physical, 1 magic, 2 the mean of both.</summary>
    public int attackType;

    /// <summary>0: using the skill ends the unit's action.</summary>
    public int dont_end_action;

    /// <summary>0 (not 1) lets the skill be used after the unit moved this turn.</summary>
    public int can_use_after_move;

    /// <summary>0: the skill can be answered by a counterattack.</summary>
    public int cant_counterattack;

    /// <summary>Cells the skill can aim at, relative to the caster: x,y pairs joined by '|'.</summary>
    public string distance = string.Empty;

    /// <summary>Cells hit around the aimed cell, written for a unit facing up.</summary>
    public string range = string.Empty;

    public int aoe;
    public int hitCorrect;
    public int costMp;
    public int costRage;
    public int costSp;
    public ETargetType target;

    /// <summary>Height difference the skill's area tolerates.</summary>
    public float skilljump;

    public int mpDamage;
    public int rageDamage;
    public int spDamage;
    public float maxHpRate;
    public int atkPlus;
    public int atkPlusTalent;
    public float atkFactor;
    public float spread;

    /// <summary>Buff the skill applies, with its chance as a fraction.</summary>
    public int statePlus;

    public float prob;
    public int statePlus2;
    public float prob2;
    public string stateMinus = string.Empty;
    public string icon = string.Empty;

    /// <summary>The playback timeline.</summary>
    public int fx;

    public ESkillUpgradeType upgradeType;

    /// <summary>The skill this one evolves into.</summary>
    public int evolve;

    /// <summary>Item and count the evolution consumes; none when the cell is empty.</summary>
    public ItemData? evolveConsume;

    /// <summary>The row every skill falls back to when its own playback is missing.</summary>
    public const int FallbackEffectId = 9999;

    private List<Vector2>? _attackRangeList;
    private List<Vector2>? _explodeRangeList;
    private bool _distanceFaultTold;
    private bool _rangeFaultTold;

    public string name => Language.text(_name);

    public string speak => Language.text(_text);

    public string description => Language.text(_description, Math.Abs(atkFactor), Math.Abs(atkPlusTalent));

    public EUseCondition skillReleaseType => useCondition;

    public int harmType => attackType;

    public bool isPamg => attackType == 0;

    public bool isMamg => attackType == 1;

    public bool isCamg => attackType == 2;

    public bool isDamageSkill => type is ESkillType.Attack or ESkillType.Active or ESkillType.Merge or ESkillType.Super;

    public ETargetType targetType => target;

    /// <summary>The player taps one unit.</summary>
    public bool isNeedSelectTarget => target is ETargetType.EnemySingle or ETargetType.OurSingle;

    /// <summary>The player aims at a cell and the area around it is hit.</summary>
    public bool isNeedSelectGrid => target is ETargetType.EnemySeveral or ETargetType.OurSeveral or ETargetType.OurAndEnemy;

    /// <summary>The client picks the aim itself.</summary>
    public bool isNotNeedSelect => target is ETargetType.Self or ETargetType.OurAll or ETargetType.EnemyAll
        or ETargetType.AllRandom or ETargetType.EnemyRandomOne or ETargetType.OurRandomOne;

    public bool targetIsEnemy => BattleAttackTargetUtil.GetTargetIsEnemy(target);

    public bool endAction => dont_end_action == 0;

    public bool canUseAfterMove => can_use_after_move == 0;

    public bool canCounterattack => cant_counterattack == 0;

    public bool isAoe => aoe == 1;

    public IReadOnlyList<Vector2> attackRangeList => _attackRangeList ??= Offsets(distance, nameof(distance));

    public IReadOnlyList<Vector2> explodeRangeList => _explodeRangeList ??= Offsets(range, nameof(range));

    /// <summary>The playback of the skill; the fallback row when the skill's own is missing, none when that is missing too.</summary>
    public SkillEffectCfg? cfgEffect
    {
        get
        {
            var effects = SkillEffectCfgHelper.instance;
            var row = effects.GetCfg(fx);
            if (row != null) return row;
            EngineLog.Error("重要请检查：未找到技能效果ID:" + fx.ToString(CultureInfo.InvariantCulture));
            row = effects.GetCfg(FallbackEffectId);
            if (row == null) EngineLog.Error("重要请检查：未找到技能效果ID:" + FallbackEffectId.ToString(CultureInfo.InvariantCulture));
            return row;
        }
    }

    public bool isFly => cfgEffect?.fly == 1;

    /// <summary>The explosion area turned to a facing, read afresh so the caller may keep and change it.</summary>
    public List<Vector2> GetDirectionByExplodeRangeList(EDirection direction)
    {
        var list = Offsets(range, nameof(range));
        for (var i = 0; i < list.Count; i++)
        {
            var (x, y) = (list[i].X, list[i].Y);
            list[i] = direction switch
            {
                EDirection.Right => new Vector2(y, -x),
                EDirection.Down => new Vector2(-x, -y),
                EDirection.Left => new Vector2(-y, x),
                _ => list[i],
            };
        }
        return list;
    }

    /// <summary>
    /// A range cell's offsets. A malformed pair keeps the pairs before it; the row and cell are named in the log
    /// once per cell (the explosion area is read afresh at every aim), so the skill's ranges are only shorter and
    /// the battle goes on.
    /// </summary>
    private List<Vector2> Offsets(string text, string column)
    {
        var list = StringUtil.StringToVector2(text, '|', ',');
        if (text.Length == 0 || list.Count == text.Split('|').Length) return list;
        ref var told = ref column == nameof(distance) ? ref _distanceFaultTold : ref _rangeFaultTold;
        if (!told)
        {
            told = true;
            EngineLog.Error($"SkillCfg表技能{id}的{column}“{text}”有格式错误，只取前{list.Count}格");
        }
        return list;
    }

    public string GetKey() => id.ToString(CultureInfo.InvariantCulture);

    public void Init()
    {
    }

    public void AutoParse(string[] cells)
    {
        id = TableToType.ToInt(cells[0]);
        _name = cells[1];
        _text = cells[2];
        sound = cells[3];
        _description = cells[4];
        useCondition = TableToType.ToEnum<EUseCondition>(cells[5]);
        type = TableToType.ToEnum<ESkillType>(cells[6]);
        attackType = TableToType.ToInt(cells[7]);
        dont_end_action = TableToType.ToInt(cells[8]);
        can_use_after_move = TableToType.ToInt(cells[9]);
        cant_counterattack = TableToType.ToInt(cells[10]);
        distance = cells[11];
        range = cells[12];
        aoe = TableToType.ToInt(cells[13]);
        hitCorrect = TableToType.ToInt(cells[14]);
        costMp = TableToType.ToInt(cells[15]);
        costRage = TableToType.ToInt(cells[16]);
        costSp = TableToType.ToInt(cells[17]);
        target = TableToType.ToEnum<ETargetType>(cells[18]);
        skilljump = TableToType.ToFloat(cells[19]);
        mpDamage = TableToType.ToInt(cells[20]);
        rageDamage = TableToType.ToInt(cells[21]);
        spDamage = TableToType.ToInt(cells[22]);
        maxHpRate = TableToType.ToFloat(cells[23]);
        atkPlus = TableToType.ToInt(cells[24]);
        atkPlusTalent = TableToType.ToInt(cells[25]);
        atkFactor = TableToType.ToFloat(cells[26]);
        spread = TableToType.ToFloat(cells[27]);
        statePlus = TableToType.ToInt(cells[28]);
        prob = TableToType.ToFloat(cells[29]);
        statePlus2 = TableToType.ToInt(cells[30]);
        prob2 = TableToType.ToFloat(cells[31]);
        stateMinus = cells[32];
        icon = cells[33];
        fx = TableToType.ToInt(cells[34]);
        upgradeType = TableToType.ToEnum<ESkillUpgradeType>(cells[35]);
        evolve = TableToType.ToInt(cells[36]);
        evolveConsume = TableToType.ToObject<ItemData>(cells[37]);
    }
}
