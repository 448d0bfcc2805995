namespace Zomu.Client.Battle.Session;

/// <summary>
/// One card in battle as the server sends it: owner, side, cell, resources, stats, skills and buffs. Its
/// actor model mirrors it; (<see cref="groupId"/>, <see cref="cardId"/>) names the card everywhere.
/// </summary>
public class BattleCardRecord
{
    public string? playerName;

    /// <summary>The owner; in team copy several players own cards of one side.</summary>
    public long playerId;

    public int groupId;

    /// <summary>The card's id within the battle.</summary>
    public long cardId;

    /// <summary>The key of a card row for a player card, of a monster row for a monster.</summary>
    public int baseCardId;

    public EConfigSource configSource;
    public int level;
    public long maxHp;
    public int maxMp;
    public int maxSp;
    public long hp;
    public int mp;
    public int rage;
    public int sp;

    /// <summary>The height difference between cells the card can climb.</summary>
    public double jump;

    public long fight;
    public int speed;
    public int movement;
    public int atk;
    public int matk;
    public int pdef;
    public int mdef;

    /// <summary>Cell column and row, both from 1.</summary>
    public int x;

    public int y;

    /// <summary>Facing in quarter turns (<see cref="EDirection"/>).</summary>
    public int d;

    /// <summary>The card's name in plots.</summary>
    public string? alias;

    public bool isBoss;

    /// <summary>The card has finished its turn.</summary>
    public bool isMoved;

    /// <summary><see cref="ESkillType"/> values of the skills used this turn.</summary>
    public List<int> usedSkills = new();

    public SkillSlotRecord attackSkill = new();
    public SkillSlotRecord activeSkill = new();
    public SkillSlotRecord mergeSkill = new();
    public SkillSlotRecord superSkill = new();
    public SkillSlotRecord activeSpiritSkill = new();
    public SkillSlotRecord activeSpiritSkill2 = new();
    public SkillSlotRecord activeSpiritSkill3 = new();
    public SkillSlotRecord passiveSpiritSkill = new();
    public SkillSlotRecord passiveSpiritSkill2 = new();

    /// <summary>Buff ids on the card; absent until the server names some.</summary>
    public List<int>? buffList;

    public bool IsReadSur;

    /// <summary>
    /// A monster made by the client (plot actors, the protected card), with the skills of its monster row at
    /// level 1. Its source, HP and stats are filled when its actor is created. A monster id without a row
    /// makes no record: the caller gets the error.
    /// </summary>
    public static BattleCardRecord CreateBattleCardVo(long mCardId, int baseCardId, int mX, int mY, int mD, string mAlias)
    {
        var row = MonsterCfgHelper.instance.GetCfg(baseCardId)
            ?? throw new KeyNotFoundException("no monster row " + baseCardId.ToString(System.Globalization.CultureInfo.InvariantCulture) + " for a battle card");
        return new BattleCardRecord
        {
            // a plot's card belongs to no player; the server's record still carries a name
            playerName = string.Empty,
            cardId = mCardId,
            baseCardId = baseCardId,
            x = mX,
            y = mY,
            d = mD,
            alias = mAlias,
            IsReadSur = false,
            attackSkill = new SkillSlotRecord(row.attackSkill, 1),
            activeSkill = new SkillSlotRecord(row.activeSkill, 1),
            mergeSkill = new SkillSlotRecord(row.mergeSkill, 1),
            superSkill = new SkillSlotRecord(row.superSkill, 1),
            activeSpiritSkill = new SkillSlotRecord(row.activeSpiritSkill, 1),
            activeSpiritSkill2 = new SkillSlotRecord(row.activeSpiritSkill2, 1),
            activeSpiritSkill3 = new SkillSlotRecord(row.activeSpiritSkill3, 1),
            passiveSpiritSkill = new SkillSlotRecord(row.passiveSpiritSkill, 1),
            passiveSpiritSkill2 = new SkillSlotRecord(row.passiveSpiritSkill2, 1),
        };
    }

    /// <summary>A player's card, not a monster.</summary>
    public bool IsCard() => configSource == EConfigSource.Card;

    /// <summary>The card's row in the table its source names; none for a missing key.</summary>
    public ICardCfg? CardCfg() => IsCard() ? CardCfgHelper.instance.GetCfg(baseCardId) : MonsterCfgHelper.instance.GetCfg(baseCardId);
}
