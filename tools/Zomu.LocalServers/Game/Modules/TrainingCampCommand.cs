namespace Zomu.LocalServers.Game;

/// <summary>The training camp module's commands this server answers.</summary>
public enum TrainingCampCommand
{
    GetTrainInfo = 1,
    SetBattleCards = 2,
}
