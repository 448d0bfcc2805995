namespace Zomu.Platform.Audio;

/// <summary>One start of a sound as the headless mixer saw it.</summary>
public readonly record struct PlayRecord(string clip, bool loop, float volume, double startTime, string source);
