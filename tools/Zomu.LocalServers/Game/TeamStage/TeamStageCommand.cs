namespace Zomu.LocalServers.Game;

/// <summary>The co-op copy module's commands this server answers, and its pushes from 10001.</summary>
public enum TeamStageCommand
{
    CreateTeam = 1,
    JoinTeam = 2,
    ExitTeam = 3,
    Ready = 4,
    ChangeCard = 5,
    CancelReady = 6,
    Fight = 7,
    Invitation = 8,
    Kick = 10,
    BuyCoupon = 11,
    GetTeamJuan = 12,
    PushJoin = 10001,
    PushExit = 10002,
    PushDestroy = 10003,
    PushMemberInfo = 10004,
    PushStartFight = 10005,
    PushTeamChat = 10006,
    PushKicked = 10007,
}
