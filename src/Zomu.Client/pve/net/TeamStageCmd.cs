namespace Zomu.Client.Pve;

/// <summary>Commands of the team copy module: requests from 1, the server's pushes from 10001.</summary>
public enum TeamStageCmd
{
    CREATE_TEAM = 1,
    JOIN_TEAM = 2,
    EXIT_TEAM = 3,
    READY = 4,
    CHANGE_CARD = 5,
    CANCEL_READY = 6,
    FIGHT = 7,
    INVITATION = 8,

    /// <summary>Room chat; nothing of ours sends it.</summary>
    CHAT = 9,
    KICK = 10,

    /// <summary>Entry tickets for diamonds, a fixed number per purchase.</summary>
    BUY_FUBEN_COUPON = 11,

    /// <summary>The role's team-copy runs of the day; the feature's entry.</summary>
    GET_Team_Juan = 12,
    PUSH_JOIN = 10001,
    PUSH_EXIT = 10002,
    PUSH_DESTOY = 10003,
    PUSH_MEMBERINFO = 10004,
    PUSH_START_FIGHT = 10005,
    PUSH_TEAM_CHAT = 10006,
    PUSH_TICKED = 10007,
}
