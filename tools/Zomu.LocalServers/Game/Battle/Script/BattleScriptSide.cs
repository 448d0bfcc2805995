namespace Zomu.LocalServers.Game;

/// <summary>The name and portrait of the enemy side.</summary>
public sealed class BattleScriptSide
{
    public string name = string.Empty;
    public string icon = string.Empty;
}
