/*
 * Numbers the guild messages: UIGuildRequest sends each as an int, and UIGuildReception casts a
 * reply's number back to pick its case, so renumbering breaks both.
 */
namespace Zomu.Client.Guild;

/// <summary>Commands of the guild module used so far.</summary>
public enum UIGuildCmd
{
    GET_UNION_INFO = 2,
    GET_UNION_LIST = 4,
    GET_APPLY_LIST = 5,
    EXIT_UNION = 9,
    KICK_MENEBER = 13,
    SET_POSITION = 14,
    NEGOTIABLE = 15,
    REQUEST_LIST = 18,
    GET_EVENT_LIST = 22,
    ADD_UNION_LEVEL = 23,
    BATTLE_BOSS = 37,
    GHYX_SET_STRONGHOLD_TEAM = 41,
    GHYX_ATTACK_STRONGHOLD = 45,
}
