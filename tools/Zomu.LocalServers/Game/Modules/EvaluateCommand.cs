namespace Zomu.LocalServers.Game;

/// <summary>The comment module's commands.</summary>
public enum EvaluateCommand
{
    GetEvaluateInfo = 1,
    EvaluateCard = 2,
    LikeEvaluate = 3,
}
