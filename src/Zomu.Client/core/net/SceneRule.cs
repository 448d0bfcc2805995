namespace Zomu.Client.Core.Net;

/// <summary>The names of the client's scenes.</summary>
public static class SceneRule
{
    /// <summary>The first scene: the expansion file's check, which goes on to "Logo".</summary>
    public const string Obb = "Obb";
    public const string Logo = "Logo";
    public const string Start = "Start";
    public const string Login = "Login";
    public const string Main = "Main";
    public const string Battle = "Battle";
    public const string StageEdit = "DIYStage";
}
