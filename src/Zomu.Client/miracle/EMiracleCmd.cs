namespace Zomu.Client.Pve;

/// <summary>Commands of the miracle module.</summary>
public enum EMiracleCmd
{
    GET_MIRACLE_INFO = 1,
    SERCH_BOSS = 2,
    KILL_BOSS = 3,
    BUY_COUNT = 4,
    REMOVE_CD = 5,
    GET_HURT_LIST = 6,
    PUSH_STATUS = 10001,

    /// <summary>Sent by the server; the client has no use for it.</summary>
    PUSH_FRIST_KILL = 10002,
}
