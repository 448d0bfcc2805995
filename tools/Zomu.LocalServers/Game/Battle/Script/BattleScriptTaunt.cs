namespace Zomu.LocalServers.Game;

/// <summary>The enemy's one taunt of a script: which expression, and how long after the battle's start.</summary>
public sealed class BattleScriptTaunt
{
    public int expressionId;

    /// <summary>Seconds from the battle's first push, on the battle clock (the pace does not stretch it).</summary>
    public double seconds;
}
