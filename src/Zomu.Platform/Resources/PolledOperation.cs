namespace Zomu.Platform.Resources;

/// <summary>
/// Work that finishes off the main thread but is seen to finish only when the host polls it, once per
/// frame on the main thread; so game code never observes a result appearing in the middle of a frame.
/// </summary>
public abstract class PolledOperation
{
    /// <summary>Set by <see cref="Poll"/> on the frame the work is seen to have ended.</summary>
    public bool isDone { get; private set; }

    /// <summary>From 0 to 1; 1 once done. Updated by <see cref="Poll"/>.</summary>
    public float progress { get; private set; }

    /// <summary>Observes the work; call once per frame from the main thread. Does nothing once done.</summary>
    public void Poll()
    {
        if (isDone) return;
        if (TryComplete())
        {
            isDone = true;
            progress = 1f;
        }
        else
        {
            progress = Math.Clamp(CurrentProgress(), 0f, 0.999f);
        }
    }

    /// <summary>On the main thread: take the result if the work has ended, and say whether it has.</summary>
    protected abstract bool TryComplete();

    /// <summary>The work's progress while it runs (read from the main thread).</summary>
    protected virtual float CurrentProgress() => 0f;
}
