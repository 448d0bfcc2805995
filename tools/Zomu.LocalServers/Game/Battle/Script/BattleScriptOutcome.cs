namespace Zomu.LocalServers.Game;

/// <summary>
/// An outcome a script fixes: when <see cref="attacker"/> hits <see cref="target"/> (an alias, "ours", "enemy"
/// or "*") with <see cref="skill"/> (0 for any), the hit takes <see cref="dhp"/> and is a critical or evaded hit
/// as written. The first rule that matches a hit decides it; a hit no rule matches is drawn.
/// </summary>
public sealed class BattleScriptOutcome
{
    public string attacker = "*";
    public string target = "*";
    public int skill;
    public long dhp;
    public bool crit;
    public bool eva;
}
