namespace Zomu.App;

/// <summary>One line of an input script, parsed.</summary>
public sealed class InputScriptStep
{
    public enum Kind
    {
        WaitPanel,
        WaitObject,
        WaitLog,
        WaitFrames,
        WaitSeconds,
        Click,
        TapCell,
        TapActor,
        PressCell,
        ReleaseCell,
        Press,
        Move,
        Release,
        Wheel,
        Key,
        KeyDown,
        KeyUp,
        Type,
        Every,
        Shot,
        Quit,
    }

    /// <summary>How long a wait step waits when its line names no time-out.</summary>
    public const double DefaultTimeout = 30;

    public required Kind What { get; init; }

    /// <summary>The line's number in its file, counted from 1.</summary>
    public required int Line { get; init; }

    /// <summary>The line as written, without the optional mark.</summary>
    public required string Source { get; init; }

    /// <summary>Marked with "?": a failure is logged and the script goes on.</summary>
    public bool Optional { get; init; }

    /// <summary>The panel name, object path, log text, typed text or shot name.</summary>
    public string Text { get; init; } = "";

    /// <summary>Frames, seconds, wheel notches, or the interval of an "every".</summary>
    public double Number { get; init; }

    /// <summary>How long an "every" repeats.</summary>
    public double Duration { get; init; }

    public float X { get; init; }

    public float Y { get; init; }

    public Zomu.Platform.Controls.KeyCode Key { get; init; }

    public double Timeout { get; init; } = DefaultTimeout;

    /// <summary>The step an "every" repeats.</summary>
    public InputScriptStep? Inner { get; init; }

    /// <summary>Steps that feed input and are over at once; only these may repeat.</summary>
    public bool IsInstant => What is Kind.Click or Kind.TapCell or Kind.TapActor or Kind.PressCell or Kind.ReleaseCell or Kind.Press or Kind.Move or Kind.Release or Kind.Wheel or Kind.Key or Kind.KeyDown or Kind.KeyUp or Kind.Type;

    public override string ToString() => "line " + Line + " (" + Source + ")";
}
