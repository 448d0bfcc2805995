namespace Zomu.Client.Guild;

/// <summary>The war hub's tabs, by index of their "Btn_" child.</summary>
public enum GuildWarTabType
{
    AttackTarget = 0,
    AllStrongHold = 1,
    OutStrongHold = 2,
    StrongHoldWelfare = 3,
    DefenseTeam = 4,
}
