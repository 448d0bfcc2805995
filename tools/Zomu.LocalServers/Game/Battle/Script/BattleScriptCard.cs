namespace Zomu.LocalServers.Game;

/// <summary>
/// One card of a script: our side's "start" (the role's start card), a card row or a monster row, with its cell and
/// facing. Every number left out is taken from the row (and the level); the nine skills default to the row's.
/// </summary>
public sealed class BattleScriptCard
{
    /// <summary>"start" for the role's start card.</summary>
    public string? card;

    public long? cardId;

    /// <summary>A card row.</summary>
    public int? baseCardId;

    /// <summary>A monster row.</summary>
    public int? monster;

    public int x;
    public int y;

    /// <summary>Facing: 0 up (towards larger y), 1 right, 2 down, 3 left.</summary>
    public int d;

    public string? alias;
    public int? level;
    public long? hp;
    public long? maxHp;
    public int? mp;
    public int? maxMp;
    public int? sp;
    public int? maxSp;
    public int? rage;
    public int? atk;
    public int? matk;
    public int? pdef;
    public int? mdef;
    public int? speed;
    public int? movement;
    public double? jump;
    public long? fight;
    public bool? isBoss;

    /// <summary>Skill slots by the record's slot names ("attackSkill", ...), each {"id", "level"}.</summary>
    public Dictionary<string, SkillSlotRecord>? skills;

    /// <summary>Buffs the card starts with.</summary>
    public List<int>? buffs;

    /// <summary>A card borrowed from a friend: the friend's player id and name, set by the battle, never by a script.</summary>
    [System.Text.Json.Serialization.JsonIgnore]
    public long? lender;

    [System.Text.Json.Serialization.JsonIgnore]
    public string? lenderName;

    public bool IsStart => card == "start";
}
