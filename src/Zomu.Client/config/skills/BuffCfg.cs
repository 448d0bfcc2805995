using System.Globalization;
using System.Numerics;

namespace Zomu.Client.Config;

/// <summary>A buff, or the effect of a terrain on the units standing on it.</summary>
public class BuffCfg : ICfg
{
    public int id;
    public string _name = string.Empty;
    public string _description = string.Empty;
    public float maxHpRate;
    public int maxHp;
    public int revertHp;
    public float curHpRate;
    public int addHp;
    public float addHpRate;
    public float maxMpRate;
    public int maxMp;
    public float revertMpRate;
    public int revertMp;
    public int addMp;
    public float addMpRate;
    public int maxSp;
    public float maxSpRate;
    public int revertSp;
    public int addSp;
    public int revertRage;
    public float addRa;

    /// <summary>Attack = base x (1 + sum of the rates) + sum of the flat values, over a unit's buffs.</summary>
    public float patkRate;

    public int patk;
    public float matkRate;
    public int matk;
    public float suckBloodRate;
    public int hit;
    public int eva;
    public int critical;
    public int resistCritical;
    public int pdef;
    public int mdef;
    public float movement;
    public float jump;

    /// <summary>Damage the buff absorbs before it is used up.</summary>
    public int damageAbsorb;

    public float pDamageReduction;
    public float mDamageReduction;

    /// <summary>Restriction numbers joined by '|'.</summary>
    public string restriction = string.Empty;

    /// <summary>0: takes effect before the attack.</summary>
    public int takeEffect;

    /// <summary>The buff ends when its step counter reaches this.</summary>
    public int holdRound;

    public EBuffRelease releaseCondition;
    public string fx = string.Empty;

    /// <summary>Buffs without an icon are not listed on the unit.</summary>
    public string icon = string.Empty;

    public EBuffStateType stateType;
    public int buffType;

    /// <summary>Element,change pairs joined by '|': the change of attack, as a fraction, for units of that element.</summary>
    public string changAttribute = string.Empty;

    public int postBuffId;
    public string term = string.Empty;
    public int triggerRule;
    public int isOverlying;

    private List<Vector2>? _elementAddition;

    public string name => Language.text(_name);

    public string description => Language.text(_description);

    public bool isAtkBefore => takeEffect == 0;

    /// <summary>The element,change pairs, read once.</summary>
    public IReadOnlyList<Vector2> GetElementAddition() => _elementAddition ??= StringUtil.StringToVector2(changAttribute, '|', ',');

    /// <summary>
    /// A numeric column by its name, as the battle rules sum a column over a unit's buffs; whole-number
    /// columns come as the same number. A name that is no numeric column gives 0.
    /// </summary>
    public float GetValue(string column) => column switch
    {
        "maxHpRate" => maxHpRate,
        "maxHp" => maxHp,
        "revertHp" => revertHp,
        "curHpRate" => curHpRate,
        "addHp" => addHp,
        "addHpRate" => addHpRate,
        "maxMpRate" => maxMpRate,
        "maxMp" => maxMp,
        "revertMpRate" => revertMpRate,
        "revertMp" => revertMp,
        "addMp" => addMp,
        "addMpRate" => addMpRate,
        "maxSp" => maxSp,
        "maxSpRate" => maxSpRate,
        "revertSp" => revertSp,
        "addSp" => addSp,
        "revertRage" => revertRage,
        "addRa" => addRa,
        "patkRate" => patkRate,
        "patk" => patk,
        "matkRate" => matkRate,
        "matk" => matk,
        "suckBloodRate" => suckBloodRate,
        "hit" => hit,
        "eva" => eva,
        "critical" => critical,
        "resistCritical" => resistCritical,
        "pdef" => pdef,
        "mdef" => mdef,
        "movement" => movement,
        "jump" => jump,
        "damageAbsorb" => damageAbsorb,
        "pDamageReduction" => pDamageReduction,
        "mDamageReduction" => mDamageReduction,
        "takeEffect" => takeEffect,
        "holdRound" => holdRound,
        "buffType" => buffType,
        "postBuffId" => postBuffId,
        "triggerRule" => triggerRule,
        "isOverlying" => isOverlying,
        _ => 0f,
    };

    public string GetKey() => id.ToString(CultureInfo.InvariantCulture);

    public void Init()
    {
    }

    public void AutoParse(string[] cells)
    {
        id = TableToType.ToInt(cells[0]);
        _name = cells[1];
        _description = cells[2];
        maxHpRate = TableToType.ToFloat(cells[3]);
        maxHp = TableToType.ToInt(cells[4]);
        revertHp = TableToType.ToInt(cells[5]);
        curHpRate = TableToType.ToFloat(cells[6]);
        addHp = TableToType.ToInt(cells[7]);
        addHpRate = TableToType.ToFloat(cells[8]);
        maxMpRate = TableToType.ToFloat(cells[9]);
        maxMp = TableToType.ToInt(cells[10]);
        revertMpRate = TableToType.ToFloat(cells[11]);
        revertMp = TableToType.ToInt(cells[12]);
        addMp = TableToType.ToInt(cells[13]);
        addMpRate = TableToType.ToFloat(cells[14]);
        maxSp = TableToType.ToInt(cells[15]);
        maxSpRate = TableToType.ToFloat(cells[16]);
        revertSp = TableToType.ToInt(cells[17]);
        addSp = TableToType.ToInt(cells[18]);
        revertRage = TableToType.ToInt(cells[19]);
        addRa = TableToType.ToFloat(cells[20]);
        patkRate = TableToType.ToFloat(cells[21]);
        patk = TableToType.ToInt(cells[22]);
        matkRate = TableToType.ToFloat(cells[23]);
        matk = TableToType.ToInt(cells[24]);
        suckBloodRate = TableToType.ToFloat(cells[25]);
        hit = TableToType.ToInt(cells[26]);
        eva = TableToType.ToInt(cells[27]);
        critical = TableToType.ToInt(cells[28]);
        resistCritical = TableToType.ToInt(cells[29]);
        pdef = TableToType.ToInt(cells[30]);
        mdef = TableToType.ToInt(cells[31]);
        movement = TableToType.ToFloat(cells[32]);
        jump = TableToType.ToFloat(cells[33]);
        damageAbsorb = TableToType.ToInt(cells[34]);
        pDamageReduction = TableToType.ToFloat(cells[35]);
        mDamageReduction = TableToType.ToFloat(cells[36]);
        restriction = cells[37];
        takeEffect = TableToType.ToInt(cells[38]);
        holdRound = TableToType.ToInt(cells[39]);
        releaseCondition = TableToType.ToEnum<EBuffRelease>(cells[40]);
        fx = cells[41];
        icon = cells[42];
        stateType = TableToType.ToEnum<EBuffStateType>(cells[43]);
        buffType = TableToType.ToInt(cells[44]);
        changAttribute = cells[45];
        postBuffId = TableToType.ToInt(cells[46]);
        term = cells[47];
        triggerRule = TableToType.ToInt(cells[48]);
        isOverlying = TableToType.ToInt(cells[49]);
    }
}
