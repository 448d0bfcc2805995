namespace Zomu.Client.Core.Util;

/// <summary>Runs its action, guarded, while being constructed; keeps nothing.</summary>
public sealed class StaticDelegateRunner
{
    public StaticDelegateRunner(Action act) => GameUtil.SafeRun(act);
}
