/*
 * Checks UIEventMgr, a static registry that maps members of any enum to handlers taking the member
 * and one argument. Register returns an action that unregisters, and Raise runs the handlers and
 * tells by its result whether the raise was accepted. Handlers write into _log, so the asserts see
 * both which ran and in what order. The registry is shared by the process, so the constructor and
 * Dispose clear it around each test.
 */
using Zomu.Client.Core.Events;
using Zomu.Client.Core.Net;
using Zomu.Client.Core.Tasks;

namespace Zomu.Client.Tests.Core.Events;

[Collection("EngineLog")]
public sealed class UIEventMgrTests : IDisposable
{
    public enum Kind
    {
        A,
        B,
        C,
    }

    /// <summary>
    /// Two names for the value 1, the case in which members cannot be told apart as keys.
    /// </summary>
    public enum Twins
    {
        One = 1,
        Uno = 1,
    }

    private readonly List<string> _log = new();

    public UIEventMgrTests()
    {
        UIEventMgr.Clear();
        UIThreadEventMgr.ResetForTests();
    }

    public void Dispose() => UIEventMgr.Clear();

    /// <summary>
    /// Makes a handler that logs name, member and argument, such as "h:A:x". A null argument adds
    /// nothing, which leaves "fresh:A:".
    /// </summary>
    private Action<Kind, object?> Note(string name) => (typ, arg) => _log.Add(name + ":" + typ + ":" + arg);

    /// <summary>
    /// Raising B while it has no handlers must not mark it as already run in A's chain. If it did,
    /// the second raise of B would be skipped and "B" would be missing.
    /// </summary>
    [Fact]
    public void RaisingAMemberWithoutHandlersIsTrueAndLeavesNoTrace()
    {
        Assert.True(UIEventMgr.Raise(Kind.C, null));
        UIEventMgr.Register(Kind.A, (_, _) =>
        {
            _log.Add("A");
            Assert.True(UIEventMgr.Raise(Kind.B, null));
            UIEventMgr.Register(Kind.B, (_, _) => _log.Add("B"));
            UIEventMgr.Raise(Kind.B, null);
        });
        UIEventMgr.Raise(Kind.A, null);
        Assert.Equal(new[] { "A", "B" }, _log);
    }

    /// <summary>
    /// Raises made inside a handler belong to the outer raise's chain. Here A raises B, B's raise
    /// of A is ignored as A has run, and the second raise of C is ignored too, which also keeps A
    /// and B from calling each other without end.
    /// </summary>
    [Fact]
    public void OneChainRunsEachMemberOnce()
    {
        UIEventMgr.Register(Kind.A, (_, _) =>
        {
            _log.Add("A");
            UIEventMgr.Raise(Kind.B, null);
        });
        UIEventMgr.Register(Kind.B, (_, _) =>
        {
            _log.Add("B");
            UIEventMgr.Raise(Kind.A, null);
            UIEventMgr.Raise(Kind.C, null);
            UIEventMgr.Raise(Kind.C, null);
        });
        UIEventMgr.Register(Kind.C, (_, _) => _log.Add("C"));
        Assert.True(UIEventMgr.Raise(Kind.A, null));
        Assert.Equal(new[] { "A", "B", "C" }, _log);

        // a new chain starts clean
        _log.Clear();
        UIEventMgr.Raise(Kind.C, null);
        Assert.Equal(new[] { "C" }, _log);
    }

    /// <summary>
    /// The action returned for Kind.A also takes the handler out of Kind.B, because it goes by the
    /// handler and not by the member it was registered under.
    /// </summary>
    [Fact]
    public void UnregisterRemovesTheHandlerFromEveryMember()
    {
        var handler = Note("h");
        var unregister = UIEventMgr.Register(Kind.A, handler);
        UIEventMgr.Register(Kind.B, handler);
        unregister();
        UIEventMgr.Raise(Kind.A, 1);
        UIEventMgr.Raise(Kind.B, 2);
        Assert.Empty(_log);
    }

    [Fact]
    public void HandlerRegisteredTwiceRunsTwiceAndOneUnregisterRemovesOne()
    {
        var handler = Note("h");
        var first = UIEventMgr.Register(Kind.A, handler);
        UIEventMgr.Register(Kind.A, handler);
        UIEventMgr.Raise(Kind.A, "x");
        Assert.Equal(new[] { "h:A:x", "h:A:x" }, _log);
        first();
        _log.Clear();
        UIEventMgr.Raise(Kind.A, "y");
        Assert.Equal(new[] { "h:A:y" }, _log);
    }

    [Fact]
    public void FailingHandlerDoesNotStopTheNext()
    {
        UIEventMgr.Register(Kind.A, (_, _) => throw new InvalidOperationException("handler boom"));
        UIEventMgr.Register(Kind.A, Note("next"));
        Assert.True(UIEventMgr.Raise(Kind.A, 5));
        Assert.Equal(new[] { "next:A:5" }, _log);
    }

    [Fact]
    public void DestroyEventRunsItsHandlersThenEmptiesTheRegistry()
    {
        UIEventMgr.Register(EngineRule.GameMainEvent.OnDestroy, (typ, _) => _log.Add(typ.ToString()));
        UIEventMgr.Register(Kind.A, Note("a"));
        UIEventMgr.Raise(EngineRule.GameMainEvent.OnDestroy, null);
        Assert.Equal(new[] { "OnDestroy" }, _log);

        UIEventMgr.Raise(Kind.A, null);
        UIEventMgr.Raise(EngineRule.GameMainEvent.OnDestroy, null);
        Assert.Equal(new[] { "OnDestroy" }, _log);

        UIEventMgr.Register(Kind.A, Note("fresh"));
        UIEventMgr.Raise(Kind.A, null);
        Assert.Equal("fresh:A:", _log[^1]);
    }

    [Fact]
    public void RaisingOffTheUIThreadIsRefused()
    {
        UIEventMgr.Register(Kind.A, Note("h"));
        // Starts as true so that the false checked below can come only from Raise.
        var result = true;
        var worker = new Thread(() => result = UIEventMgr.Raise(Kind.A, null));
        worker.Start();
        // The time limit turns a hung worker into a failure, and the join makes result safe to
        // read here.
        Assert.True(worker.Join(TimeSpan.FromSeconds(10)));
        Assert.False(result);
        Assert.Empty(_log);
    }

    [Fact]
    public void MembersOfEqualValueCannotGetAManager() =>
        Assert.Throws<ArgumentException>(() => UIEventMgr.Register(Twins.One, (_, _) => { }));

    /// <summary>
    /// The cast to an enum is not checked by the language, so 7 gets as far as Raise. It throws
    /// there, unlike a real member without handlers, which returns true.
    /// </summary>
    [Fact]
    public void ValueThatIsNoMemberFailsWithoutRunningAnything()
    {
        UIEventMgr.Register(Kind.A, Note("h"));
        Assert.Throws<KeyNotFoundException>(() => UIEventMgr.Raise((Kind)7, null));
        Assert.Empty(_log);
    }
}
