namespace Zomu.ContentBuild;

/// <summary>A content source that cannot be packed; the message names the file.</summary>
public sealed class ContentBuildException : Exception
{
    public ContentBuildException(string message)
        : base(message)
    {
    }

    public ContentBuildException(string message, Exception inner)
        : base(message, inner)
    {
    }
}
