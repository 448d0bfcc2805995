namespace Zomu.LocalServers.Game;

/// <summary>The training camp module's commands this server answers, and its push.</summary>
public enum TrainingCampCommand
{
    GetTrainInfo = 1,
    SetBattleCards = 2,
    Battle = 3,
    OpenBox = 4,
    ResetTrain = 5,
    UseItem = 6,
    Sweep = 7,
    OpenBoxAll = 8,
    PushPass = 10001,
}
