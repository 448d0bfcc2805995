namespace Zomu.Client.Core.Net;

/// <summary>The names of the client's scenes.</summary>
public static class SceneRule
{
    public const string Logo = "Logo";
    public const string Start = "Start";
    public const string Login = "Login";
    public const string Main = "Main";
    public const string Battle = "Battle";
    public const string StageEdit = "DIYStage";
}
