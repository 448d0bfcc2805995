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

    /// <summary>Sent by the client's guard against a sped-up clock; nothing answers it.</summary>
    OutGame = 11,

    PushInitBattle = 10001,
    PushCardMove = 10002,
    PushAttack = 10003,
    PushRoundInfo = 10004,
    PushBigRoundStart = 10005,
    PushIsAuto = 10007,
    PushTaunt = 10008,
    PushBattleEndNormal = 10009,
    PushChangeWave = 10010,
    PushBattleEndFriendPk = 10012,

    /// <summary>The card states a new wave is shown with.</summary>
    PushChangeWaveDataComparison = 10014,
}
