/*
 * Holds the full battle state of one card as plain public fields, without logic or checks of its
 * own. Unlike the nullable numbers of BattleScriptCard, each number here has a value, so whoever
 * fills the record must settle what a script left out.
 */
namespace Zomu.LocalServers.Game;

/// <summary>One card in battle as the client reads it; the keys and their order are the client's.</summary>
public sealed class BattleCardRecord
{
    public string playerName = string.Empty;
    public long playerId;
    public int groupId;
    public long cardId;
    public int baseCardId;

    /// <summary>0: <see cref="baseCardId"/> is a card row; 1: a monster row.</summary>
    public int configSource;

    public int level;
    public long maxHp;
    public int maxMp;
    public int maxSp;
    /// <summary>
    /// 64-bit like maxHp, whereas DamageRecord carries the HP after a hit as an int.
    /// </summary>
    public long hp;
    public int mp;
    public int rage;
    public int sp;
    public double jump;
    public long fight;
    public int speed;
    public int movement;
    public int atk;
    public int matk;
    public int pdef;
    public int mdef;
    public int x;
    public int y;
    /// <summary>
    /// Facing from 0 to 3, as in BattleScriptCard.
    /// </summary>
    public int d;
    public string alias = string.Empty;
    public bool isBoss;
    public bool isMoved;
    public List<int> usedSkills = new();
    /// <summary>
    /// Each of the nine slots starts with its own record, so an unfilled slot is not null.
    /// </summary>
    public SkillSlotRecord attackSkill = new();
    public SkillSlotRecord activeSkill = new();
    public SkillSlotRecord mergeSkill = new();
    public SkillSlotRecord superSkill = new();
    public SkillSlotRecord activeSpiritSkill = new();
    public SkillSlotRecord activeSpiritSkill2 = new();
    public SkillSlotRecord activeSpiritSkill3 = new();
    public SkillSlotRecord passiveSpiritSkill = new();
    public SkillSlotRecord passiveSpiritSkill2 = new();
    public List<int> buffList = new();
    public bool IsReadSur;
}
