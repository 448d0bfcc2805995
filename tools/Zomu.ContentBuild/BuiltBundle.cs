namespace Zomu.ContentBuild;

/// <summary>A bundle the content build wrote: its file name, size and SHA-256 (lower-case hex).</summary>
public sealed record BuiltBundle(string Name, long Size, string Sha256, int EntryCount);
