namespace Zomu.Platform.Raylib;

/// <summary>A font file on this machine and the characters it covers.</summary>
public sealed record FontFile(string Family, string Path, CodepointRanges Coverage);
