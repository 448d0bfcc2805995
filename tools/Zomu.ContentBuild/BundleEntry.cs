namespace Zomu.ContentBuild;

/// <summary>One file of a bundle: its entry path inside the archive (lower case, '/' separated) and its bytes.</summary>
public sealed record BundleEntry(string Path, byte[] Data, string SourceFile);
