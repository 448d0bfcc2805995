/*
 * Checks a wrapper that holds one action, which can be run repeatedly, run once and then dropped,
 * or run by disposal. Running once and disposing both use up the action, so a second call finds
 * nothing left to run. The plus and minus operators work on a wrapper variable that may still be
 * null.
 */
using Zomu.Client.Core.Util;

namespace Zomu.Client.Tests.Core.Util;

[Collection("EngineLog")]
public sealed class ActionWrapperTests
{
    [Fact]
    public void Do_runs_the_action_each_time_and_DoOnceNull_only_the_first()
    {
        var runs = 0;
        var wrapper = new ActionWrapper(() => runs++);
        wrapper.Do();
        wrapper.Do();
        Assert.Equal(2, runs);
        wrapper.DoOnceNull();
        wrapper.DoOnceNull();
        Assert.Equal(3, runs);
        Assert.Null(wrapper.act);
    }

    [Fact]
    public void Adding_to_no_wrapper_makes_one_and_subtracting_takes_off_the_last_occurrence()
    {
        var said = new List<string>();
        Action a = () => said.Add("a");
        Action b = () => said.Add("b");
        ActionWrapper? wrapper = null;
        wrapper += a;
        wrapper += b;
        wrapper += a;
        // Delegate subtraction drops the last match, so a, b, a becomes a, b and not b, a.
        wrapper -= a;
        wrapper!.Do();
        Assert.Equal(["a", "b"], said);
        Action? held = wrapper;
        Assert.Same(wrapper.act, held);
        ActionWrapper? none = null;
        Assert.Null(none - a);
    }

    [Fact]
    public void Disposing_runs_a_pending_action_once_and_a_failing_one_is_logged()
    {
        var runs = 0;
        var wrapper = new ActionWrapper(() => runs++);
        wrapper.Dispose();
        wrapper.Dispose();
        Assert.Equal(1, runs);

        // The exception must not leave Dispose; its message is looked for in the log instead.
        using var log = new LogCapture();
        new ActionWrapper(() => throw new InvalidOperationException("late")).Dispose();
        Assert.Contains("late", log.AllText(), StringComparison.Ordinal);
    }
}
