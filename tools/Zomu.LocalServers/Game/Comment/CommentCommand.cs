namespace Zomu.LocalServers.Game;

/// <summary>The comment module's commands.</summary>
public enum CommentCommand
{
    GetEvaluateInfo = 1,
    EvaluateCard = 2,
    LikeEvaluate = 3,
}
