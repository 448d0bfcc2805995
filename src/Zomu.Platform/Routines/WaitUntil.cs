/*
 * Holds a wait while the caller's delegate returns false, calling it again on every read.
 */
namespace Zomu.Platform.Routines;

public sealed class WaitUntil : WaitInstruction
{
    private readonly Func<bool> _condition;

    public WaitUntil(Func<bool> condition) => _condition = condition ?? throw new ArgumentNullException(nameof(condition));

    public override bool keepWaiting => !_condition();
}
