namespace Zomu.LocalServers.Game;

/// <summary>Where a battle stands.</summary>
public enum BattlePhase
{
    /// <summary>The init push is out; the client plays its opening until it sends the battle start.</summary>
    Opening,

    OurTurn,
    EnemyTurn,

    /// <summary>A new wave was pushed; the client shows it until it sends the battle start again.</summary>
    WaveChange,

    Over,
}
