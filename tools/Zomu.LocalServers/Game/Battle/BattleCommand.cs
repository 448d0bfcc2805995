namespace Zomu.LocalServers.Game;

/// <summary>The Battle module's commands: requests from 1, pushes from 10001.</summary>
public enum BattleCommand
{
    CardMove = 1,
    UseSkill = 2,
    CardRoundOver = 3,
    SendExpression = 4,
    Surrender = 5,
    EnterBattleScene = 6,
    StartBattle = 7,
    ReplayBattle = 8,
    PassLevel = 9,

    /// <summary>A card of ours that has not acted this round waits: it drops back in the turn order.</summary>
    NextBtn = 10,

    /// <summary>Sent by the client's guard against a sped-up clock; nothing answers it.</summary>
    OutGame = 11,

    PushInitBattle = 10001,
    PushCardMove = 10002,
    PushAttack = 10003,
    PushRoundInfo = 10004,
    PushBigRoundStart = 10005,
    /// <summary>The end of an arena battle, with the arena's counts after it.</summary>
    PushBattleEnd = 10006,
    PushIsAuto = 10007,
    PushTaunt = 10008,
    PushBattleEndNormal = 10009,
    PushChangeWave = 10010,

    /// <summary>The end of a world-boss battle: the damage dealt, the last hitter and the damage rewards.</summary>
    PushBattleEndBoss = 10011,
    PushBattleEndFriendPk = 10012,

    /// <summary>The card states a new wave is shown with.</summary>
    PushChangeWaveDataComparison = 10014,

    /// <summary>The boss's HP after a hit on it.</summary>
    PushBossHp = 10015,
}
