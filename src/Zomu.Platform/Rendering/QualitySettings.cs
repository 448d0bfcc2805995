namespace Zomu.Platform.Rendering;

/// <summary>
/// The engine's quality presets and frame pacing. The levels are positions in our own list of presets (0 the
/// plainest, 4 the richest); the window backend paces its frames to <see cref="TargetFrameRate"/>, which headless runs,
/// paced by their own clock, ignore.
/// </summary>
public static class QualitySettings
{
    /// <summary>The presets' names, by level.</summary>
    public static readonly string[] Names = ["Fastest", "Fast", "Simple", "Good", "Beautiful"];

    public static int Level { get; private set; } = 2;

    /// <summary>Whether the last change asked for the expensive changes too (shadows and effects rebuilt).</summary>
    public static bool ExpensiveChangesApplied { get; private set; }

    /// <summary>Frames a second the window aims at.</summary>
    public static int TargetFrameRate { get; set; } = 60;

    /// <summary>
    /// The window runs its frames uncapped until the game's first screen shows: the start-up's requests are each
    /// polled once a frame, so a cap of 30 would leave them idle through many frames.
    /// </summary>
    public static bool UncappedUntilFirstScreen { get; set; }

    public static void SetQualityLevel(int level, bool applyExpensiveChanges)
    {
        Level = Math.Clamp(level, 0, Names.Length - 1);
        ExpensiveChangesApplied = applyExpensiveChanges;
    }

    public static void Reset()
    {
        Level = 2;
        ExpensiveChangesApplied = false;
        TargetFrameRate = 60;
        UncappedUntilFirstScreen = false;
    }
}
