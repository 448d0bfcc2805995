namespace Zomu.LocalServers.Game;

/// <summary>
/// An outcome a script fixes: when <see cref="attacker"/> hits <see cref="target"/> (an alias, "ours", "enemy"
/// or "*") with <see cref="skill"/> (0 for any), the hit takes <see cref="dhp"/> and is a critical or evaded hit
/// as written, with <see cref="bhp"/> further hits of the same blow and <see cref="absorb"/> taken by a shield
/// before the HP loss. A rule with <see cref="heal"/> decides only hits on the attacker's own side, which gain that much HP; the
/// others decide only hostile hits. A rule with
/// <see cref="second"/> has the attacker strike the same target again for that much, 500 ms later on the client; one
/// with <see cref="counter"/> has the target, when it lives, strike back for that much. A rule with <see cref="use"/> N decides only the N-th hit it names in the battle (counted from
/// 1); one without decides every hit it names. The first rule that matches a hit decides it; a hit no rule matches
/// is drawn.
/// </summary>
public sealed class BattleScriptOutcome
{
    public string attacker = "*";
    public string target = "*";
    public int skill;
    public long dhp;
    public bool crit;
    public bool eva;
    public List<long> bhp = new();
    public long absorb;
    public int use;
    public long heal;
    public long? second;
    public long? counter;
}
