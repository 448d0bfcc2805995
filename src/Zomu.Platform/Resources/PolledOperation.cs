using Zomu.Platform.Routines;

namespace Zomu.Platform.Resources;

/// <summary>
/// Work that finishes off the main thread but is seen to finish only when the host polls it, once per
/// frame on the main thread; so game code never observes a result appearing in the middle of a frame.
/// Being an <see cref="AsyncOperation"/>, a routine can yield it to wait for the end.
/// </summary>
public abstract class PolledOperation : AsyncOperation
{
    /// <summary>Observes the work; call once per frame from the main thread. Does nothing once done.</summary>
    public void Poll()
    {
        if (isDone) return;
        if (TryComplete()) Complete();
        else SetProgress(Math.Clamp(CurrentProgress(), 0f, 0.999f));
    }

    /// <summary>On the main thread: take the result if the work has ended, and say whether it has.</summary>
    protected abstract bool TryComplete();

    /// <summary>The work's progress while it runs (read from the main thread).</summary>
    protected virtual float CurrentProgress() => 0f;
}
