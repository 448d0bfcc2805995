namespace Zomu.Client.Pve;

/// <summary>Commands of the mining module; ids from 10001 on are the server's pushes.</summary>
public enum EMiningCmd
{
    GET_MINING_INFO = 1,
    MINING = 2,
    CANCEL_MINIG = 3,
    BUY_MINING_BOMB = 4,
    RESET_MINING = 5,
    ATTACK_BOSS = 6,
    SWEEP_MINING = 7,
    GET_SWEEP_REWARD = 8,
    GET_MINING_REWARD = 9,
    BUY_MINING_POWER = 10,
    BUY_MINING_SWEEP = 11,
    EXPLODE_BOSS = 12,
    MINING_SPEEDUP = 13,
    PUSH_KILLED_BOSS = 10001,
}
