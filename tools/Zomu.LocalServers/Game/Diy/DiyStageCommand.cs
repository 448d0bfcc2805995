/*
 * Numbers the requests that DiyStageModule registers handlers for in its constructor; each value
 * is set by hand and 7 is left out, so order carries no meaning.
 */
namespace Zomu.LocalServers.Game;

/// <summary>The user-made stage commands this server answers.</summary>
public enum DiyStageCommand
{
    EditorData = 1,
    List = 2,
    Search = 3,
    Like = 4,
    Submit = 5,
    Verdict = 6,
    DeleteStage = 8,
    Challenge = 9,
    Cleared = 10,
    ChallengeReview = 11,
    SaveCharacter = 12,
    Characters = 13,
    RemoveCharacter = 14,
    MyProject = 15,
    NewStage = 16,
    SaveStage = 17,
    SaveProject = 18,
    Likes = 19,
    TestStage = 20,
    Share = 21,
    AddTrial = 22,
}
