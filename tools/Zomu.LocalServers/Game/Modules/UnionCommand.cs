namespace Zomu.LocalServers.Game;

/// <summary>The guild module's commands this server answers; the start-up batch's others are answered empty.</summary>
public enum UnionCommand
{
    GetUnionInfo = 2,
    GetUnionList = 4,
    ExitUnion = 9,
    BattleBoss = 37,
    SetStrongholdTeam = 41,
    AttackStronghold = 45,
}
