namespace Zomu.Client.Config.Framework;

/// <summary>Held by table cells as its integer value (MapCfg (battle win condition)).</summary>
public enum EWinCondition
{
    KillAll = 0,
    KillSpecific = 1,
    ProtectAthanasy = 2,
    ReachPoint = 3,
    WeHaveALive = 4,
    WeReachPoint = 5,
    EnemyReachPoint = 6,
    KillArbEnemy = 7,
    Defense = 8,
    KillHpLow = 9,
    KillDesEnemy = 10,
}
