/*
 * Checks that DelegateExtension runs the handlers of a multicast delegate one by one with failures
 * sent to a callback, and that it can run a delegate once or adapt it to another signature.
 */
using Zomu.Client.Core.Util;

namespace Zomu.Client.Tests.Core.Util;

public sealed class DelegateExtensionTests
{
    [Fact]
    public void Each_handler_of_a_list_runs_though_one_fails()
    {
        var ran = new List<int>();
        var errors = new List<Exception>();
        Action list = () => ran.Add(1);
        list += () => throw new InvalidOperationException("second");
        list += () => ran.Add(3);
        DelegateExtension.RunSubDelegates(list, errors.Add);
        Assert.Equal(new[] { 1, 3 }, ran);
        Assert.Equal("second", Assert.Single(errors).Message);

        // A null list runs nothing and reports nothing, so the error count stays at the one from
        // above.
        DelegateExtension.RunSubDelegates(null, errors.Add);
        Assert.Single(errors);
    }

    [Fact]
    public void Arguments_pass_by_position_and_a_handler_that_does_not_fit_counts_as_failed()
    {
        var seen = new List<string>();
        var errors = 0;
        Action<int, string> fits = (n, s) => seen.Add(s + n);
        DelegateExtension.RunSubDelegates(fits, _ => errors++, 4, "x");
        // One string cannot fill two parameters, so the handler never runs and the mismatch goes
        // to the callback, not to the caller.
        DelegateExtension.RunSubDelegates(fits, _ => errors++, "wrong");
        Assert.Equal(new[] { "x4" }, seen);
        Assert.Equal(1, errors);
    }

    [Fact]
    public void Do_once_runs_and_answers_nothing_to_store_back()
    {
        var ran = 0;
        Action? field = () => ran++;
        field = DelegateExtension.DoOnceNull(field);
        // The first call's null answer was stored in the field, so this call has nothing to run
        // and the counter stays at 1.
        field = DelegateExtension.DoOnceNull(field);
        Assert.Null(field);
        Assert.Equal(1, ran);
        DelegateExtension.CastDelegate<int>(() => ran++)(7);
        Assert.Null(DelegateExtension.Cast2Fun(() => ran++)());
        Assert.Equal(3, ran);
    }
}
