namespace Zomu.LocalServers.Game;

/// <summary>A battle's end push as it was sent: its battle command and body.</summary>
public sealed class GameBattleEnd
{
    public int command;
    public string json = string.Empty;
}
