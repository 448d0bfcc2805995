namespace Zomu.LocalServers.Game;

/// <summary>The guild module's commands this server answers and the pushes it sends; the start-up batch's others are answered empty.</summary>
public enum UnionCommand
{
    CreateUnion = 1,
    GetUnionInfo = 2,
    GetUnionList = 4,
    GetApplyList = 5,
    AcceptApply = 6,
    ApplyUnion = 7,
    SearchUnion = 8,
    ExitUnion = 9,
    SetNotice = 10,
    SetIcon = 11,
    SetCondition = 12,
    KickMember = 13,
    SetPosition = 14,
    Negotiable = 15,
    GetEventList = 22,
    AddUnionLevel = 23,
    BattleBoss = 37,
    SetStrongholdTeam = 41,
    AttackStronghold = 45,
    PushApply = 10001,
    PushRefuse = 10002,
    PushKicked = 10003,
    PushUnionInfo = 10004,
    PushEvent = 10006,
    PushAdd = 10007,
    PushLeave = 10008,
    PushNewPosition = 10009,
}
