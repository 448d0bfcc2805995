namespace Zomu.Platform.Timing;

/// <summary>The host's source of real time. The host reads <see cref="Now"/> once per tick, after <see cref="BeginFrame"/>.</summary>
public interface IClock
{
    /// <summary>Seconds since the clock began.</summary>
    double Now { get; }

    /// <summary>Called at the start of every tick; a stepped clock advances here.</summary>
    void BeginFrame();
}
