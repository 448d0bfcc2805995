/*
 * Numbers the battle module's messages; BattleRequest casts a member to int for GameSocket, so
 * changing a value changes what is sent.
 */
namespace Zomu.Client.Battle.Session;

/// <summary>Commands of the battle module: requests from 1, pushes from 10001.</summary>
public enum EBattleCmd
{
    CARD_MOVE = 1,
    USE_SKILL = 2,
    CARD_ROUND_OVER = 3,
    SEND_EXPRESSION = 4,
    SURRENDER = 5,
    ENTER_BATTLE_SECNE = 6,
    /// <summary>
    /// Can go out again for the same battle: BattleRequest keeps its record for a reconnection.
    /// </summary>
    STARTBATTLE = 7,
    REPLAY_BATTLE = 8,
    /// <summary>
    /// Sent with a null body, like OUT_GAME.
    /// </summary>
    PASS_LEVEL = 9,
    NextBtn = 10,
    OUT_GAME = 11,
    /// <summary>
    /// Carries the success of ENTER_BATTLE_SECNE, whose own reply reports only a failure.
    /// </summary>
    PUSH_INIT_BATTLE = 10001,
    PUSH_CARD_MOVE = 10002,
    PUSH_ATTACK = 10003,
    PUSH_ROUND_INFO = 10004,
    PUSH_BIG_ROUND_START = 10005,
    PUSH_BATTLE_END = 10006,
    PUSH_IS_ATUO = 10007,
    PUSH_TAUNT = 10008,
    PUSH_BATTLE_END_NORMAL = 10009,
    PUSH_CHANGE_WAVE = 10010,
    PUSH_BATTLE_END_BOSS = 10011,
    PUSH_BATTLE_END_FRIENDPK = 10012,
    PUSH_TUISONG_TOUXIANG = 10013,
    PUSH_CHANGEWAVE_DataComparison = 10014,
    PUSH_BossHp = 10015,
    PUSH_DRILL_BATTLE_END = 10016,
}
