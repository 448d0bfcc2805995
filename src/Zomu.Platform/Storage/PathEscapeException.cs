namespace Zomu.Platform.Storage;

/// <summary>A relative path that would lead out of the folder it was meant to stay in.</summary>
public sealed class PathEscapeException : IOException
{
    public PathEscapeException(string root, string relativePath)
        : base($"path '{relativePath}' leads outside '{root}'")
    {
        Root = root;
        RelativePath = relativePath;
    }

    public string Root { get; }

    public string RelativePath { get; }
}
