namespace Zomu.LocalServers.Game;

/// <summary>The stats and skills of a card row or a monster row, the starting point of a battle card.</summary>
public sealed class BattleUnitRow
{
    /// <summary>The nine skill columns, in the record's slot order.</summary>
    public static readonly string[] SkillColumns =
        ["attackSkill", "activeSkill", "mergeSkill", "superSkill", "activeSpiritSkill", "activeSpiritSkill2", "activeSpiritSkill3", "passiveSpiritSkill", "passiveSpiritSkill2"];

    /// <summary>The slot kind of each skill column, in the same order.</summary>
    public static readonly int[] SlotTypes = [1, 2, 3, 4, 5, 6, 9, 7, 8];

    public int Id { get; init; }

    /// <summary>0 for a card row, 1 for a monster row.</summary>
    public int ConfigSource { get; init; }

    public string Name { get; init; } = string.Empty;

    /// <summary>The monster's level; card rows have none and take the battle's.</summary>
    public int Level { get; init; }

    public int Quality { get; init; }

    public int Hp { get; init; }

    public int Mp { get; init; }

    public int Sp { get; init; }

    public int Patk { get; init; }

    public int Matk { get; init; }

    public int Pdef { get; init; }

    public int Mdef { get; init; }

    public int Movement { get; init; }

    public double Jump { get; init; }

    public int Speed { get; init; }

    public int Critical { get; init; }

    public int ResistCritical { get; init; }

    public int Hit { get; init; }

    public int Eva { get; init; }

    /// <summary>The most rage the unit holds.</summary>
    public int MaxRage { get; init; }

    public int Element { get; init; }

    public bool IsBoss { get; init; }

    /// <summary>Per level above the first, for card rows; monster rows give their values whole.</summary>
    public int HpTalent { get; init; }

    public int MpTalent { get; init; }

    public int PatkTalent { get; init; }

    public int MatkTalent { get; init; }

    /// <summary>The skill id of each slot, in <see cref="SkillColumns"/> order.</summary>
    public IReadOnlyList<int> Skills { get; init; } = [];

    /// <summary>Combat power, by the client's formula for a row (integer arithmetic, divisions truncated).</summary>
    public long Fighting(int level, int hp, int mp, int patk, int matk, int movement, int speed) =>
        (Quality * 400) + (level * 40) + StatsPower(hp, mp, patk, matk, movement, speed, Eva, Pdef, Mdef, Critical, ResistCritical);

    /// <summary>The part of the combat power the stats give, by the same formula.</summary>
    public static long StatsPower(long hp, long mp, long patk, long matk, long movement, long speed, long eva, long pdef, long mdef, long critical, long resistCritical) =>
        (hp / 3) + patk + matk + (mp * 5) + (movement * 150) + (speed * 30) + (eva / 2) + ((pdef + mdef + critical + resistCritical) / 4);
}
