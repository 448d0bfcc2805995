namespace Zomu.LocalServers.Game;

/// <summary>The battle pass module's commands and pushes.</summary>
public enum BattlePassCommand
{
    GetInfo = 1,
    RewardOne = 2,
    RewardAll = 3,
    TaskChange = 10001,
    ProgressChange = 10002,
}
