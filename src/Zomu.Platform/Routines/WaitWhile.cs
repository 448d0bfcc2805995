/*
 * Holds a wait while the caller's delegate returns true; the first false ends it.
 */
namespace Zomu.Platform.Routines;

public sealed class WaitWhile : WaitInstruction
{
    private readonly Func<bool> _condition;

    public WaitWhile(Func<bool> condition) => _condition = condition ?? throw new ArgumentNullException(nameof(condition));

    public override bool keepWaiting => _condition();
}
