/*
 * Pins down the order and the limits of EventStream: a fire calls the handlers, then the
 * after-fire action, and only then stores the value as Last. Closing is one more round, with the
 * last value and the closing flag set, followed by the on-close action. Both kinds of round pass
 * the same loop guard, which refuses nesting beyond the stream's limit. The constructor points the
 * static GameDebug sinks at lists, because refusals and handler failures are logged, not thrown,
 * and Dispose resets the sinks.
 */
using Zomu.Client.Core.Events;
using Zomu.Client.Core.Log;
using Zomu.Client.Core.Util;
using Zomu.Client.Core.Util.Fp;
using Zomu.Client.Tests.Support;
using Zomu.Platform.Objects;

namespace Zomu.Client.Tests.Core.Events;

/// <summary>
/// xUnit runs classes of one collection one after another, which keeps others in this collection
/// from writing to the same static log sinks meanwhile.
/// </summary>
[Collection("EngineLog")]
public sealed class EventStreamTests : IDisposable
{
    private readonly List<string> _errors = [];
    private readonly List<string> _warnings = [];
    private readonly List<Exception> _exceptions = [];

    public EventStreamTests()
    {
        GameDebug.logerror = _errors.Add;
        GameDebug.logwarning = _warnings.Add;
        GameDebug.logexception = _exceptions.Add;
    }

    public void Dispose() => GameDebug.ResetSinks();

    private static IEventStreamPair<string> Stream(int looping = 1, Action? afterFire = null, Action? onClose = null) =>
        EventStream.Create<string>(looping, afterFire, onClose);

    /// <summary>
    /// With a limit of one the outermost fire passes and a nested one is refused, so anything lower
    /// would leave no fire to deliver.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 1)]
    [InlineData(-5, 1)]
    [InlineData(2, 2)]
    [InlineData(3, 3)]
    public void The_looping_limit_is_at_least_one(int asked, int limit) =>
        Assert.Equal(limit, ((EventStream<string>)Stream(asked)).MaxLoopingCount);

    [Fact]
    public void A_fire_reaches_every_handler_in_order_then_after_fire_and_only_then_becomes_the_last_value()
    {
        var seen = new List<string>();
        EventStream<string>? stream = null;
        // The after-fire lambda uses the variable before Create has returned, so it is declared as
        // null first and assigned here; the lambda runs only on a fire.
        stream = (EventStream<string>)Stream(afterFire: () => seen.Add("after, last " + stream!.Last));
        stream.Subscribe((v, closing) => seen.Add("1:" + v + closing));
        stream.Subscribe((v, _) => seen.Add("2:" + v + ", last " + stream.Last));
        stream.Fire("a");
        stream.Fire("b");
        // During the first fire Last is still null and prints as nothing; during the second it is
        // still "a", even in the after-fire action.
        Assert.Equal(["1:aFalse", "2:a, last ", "after, last ", "1:bFalse", "2:b, last a", "after, last a"], seen);
        Assert.Equal("b", stream.Last);
    }

    [Fact]
    public void A_handler_firing_its_own_stream_is_refused_and_the_outer_value_still_reaches_everyone()
    {
        var stream = (EventStream<string>)Stream();
        var seen = new List<string>();
        stream.Subscribe((v, _) =>
        {
            seen.Add("1:" + v);
            if (v == "outer") stream.Fire("inner");
        });
        stream.Subscribe((v, _) => seen.Add("2:" + v));
        stream.Fire("outer");
        Assert.Equal(["1:outer", "2:outer"], seen);
        Assert.Equal("outer", stream.Last);
        // The count is that of fires already under way: the outer one makes it 1, which meets the
        // limit of 1.
        Assert.Contains(_errors, e => e.StartsWith("fire looping detected!", StringComparison.Ordinal) && e.Contains("fireCounting=1,MaxLoopingCount=1", StringComparison.Ordinal));
    }

    [Fact]
    public void With_a_limit_of_three_two_nested_fires_are_delivered_with_warnings_and_a_third_is_refused()
    {
        var stream = (EventStream<string>)Stream(3);
        var seen = new List<string>();
        stream.Subscribe((v, _) =>
        {
            seen.Add(v);
            // The value grows by one character per level: "a", "ax" and "axx" are delivered. The
            // last then tries "axxx" with three fires under way, which meets the limit.
            if (v.Length < 4) stream.Fire(v + "x");
        });
        stream.Fire("a");
        Assert.Equal(["a", "ax", "axx"], seen);
        Assert.Equal(2, _warnings.Count(w => w.StartsWith("fire might be looping!", StringComparison.Ordinal)));
        Assert.Single(_errors, e => e.Contains("fireCounting=3,MaxLoopingCount=3", StringComparison.Ordinal));
        // the outermost fire ends last, so its value stays
        Assert.Equal("a", stream.Last);
    }

    [Fact]
    public void Subscribing_and_firing_inside_a_handler_hands_the_new_handler_the_previous_value()
    {
        var stream = Stream();
        stream.Fire("old");
        var given = new List<string>();
        stream.Subscribe((v, _) =>
        {
            // While "new" is being delivered, Last is still "old", so that is what the added
            // handler receives at once. It is not among the handlers of the running fire and so
            // does not get "new".
            if (v == "new") stream.SubscribeAndFire((w, closing) => given.Add(w + closing));
        });
        stream.Fire("new");
        Assert.Equal(["oldFalse"], given);
        // handlers added during a fire take effect from the next one
        stream.Fire("next");
        Assert.Equal(["oldFalse", "nextFalse"], given);
    }

    [Fact]
    public void A_handler_removed_during_a_fire_still_gets_that_fire()
    {
        var stream = Stream();
        var seen = new List<string>();
        Action? second = null;
        // The first handler removes the second before its turn. It is still called, because a fire
        // keeps to the handlers it started with, and it is gone by "b".
        stream.Subscribe((v, _) => second?.Invoke());
        second = stream.Subscribe((v, _) => seen.Add(v));
        stream.Fire("a");
        stream.Fire("b");
        Assert.Equal(["a"], seen);
    }

    [Fact]
    public void Firing_the_last_value_again_needs_one_and_hold_sets_it_silently()
    {
        var stream = Stream();
        var seen = new List<string>();
        stream.Subscribe((v, _) => seen.Add(v));
        // Without an argument Fire repeats the last value, and with none stored it does nothing.
        stream.Fire();
        Assert.Empty(seen);
        stream.Hold("held");
        Assert.Empty(seen);
        stream.Fire();
        Assert.Equal(["held"], seen);
    }

    [Fact]
    public void Closing_gives_each_handler_the_last_value_once_with_the_flag_then_runs_on_close_and_refuses_more()
    {
        var seen = new List<string>();
        var stream = (EventStream<string>)Stream(onClose: () => seen.Add("closed"));
        stream.Subscribe((v, closing) => seen.Add("1:" + v + closing));
        stream.Subscribe((v, closing) => seen.Add("2:" + v + closing));
        stream.Fire("v");
        // Drops the two entries of the normal fire, so only those made by closing are compared.
        seen.Clear();
        stream.Dispose();
        stream.Dispose();
        Assert.Equal(["1:vTrue", "2:vTrue", "closed"], seen);
        Assert.False(stream.isOpen());
        Assert.Equal(EventStream.ClosedMessage, Assert.Throws<InvalidOperationException>(() => stream.Subscribe((_, _) => { })).Message);
        Assert.Throws<InvalidOperationException>(() => stream.Hold("x"));
        Assert.Throws<InvalidOperationException>(() => stream.Merge(Stream()));
        // A closed stream calls no handler but, unlike Subscribe, Hold and Merge, does not throw.
        // It still stores the value as Last.
        stream.Fire("x");
        Assert.Equal(3, seen.Count);
        Assert.Equal("x", stream.Last);
    }

    [Fact]
    public void Closing_a_stream_that_never_had_a_value_calls_no_handler_but_runs_on_close()
    {
        var seen = new List<string>();
        var stream = Stream(onClose: () => seen.Add("closed"));
        stream.Subscribe((v, closing) => seen.Add(v + closing));
        // The closing round needs a last value to pass on; without one the handler is skipped.
        stream.Dispose();
        Assert.Equal(["closed"], seen);
    }

    [Fact]
    public void Closing_from_inside_a_handler_closes_but_its_closing_call_is_refused_by_the_loop_guard()
    {
        var seen = new List<string>();
        var stream = Stream(onClose: () => seen.Add("closed"));
        stream.Subscribe((v, closing) =>
        {
            seen.Add(v + closing);
            if (v == "v") stream.Dispose();
        });
        // This first fire stores a last value. Without it the closing round would be skipped
        // anyway, and the loop guard would have nothing to refuse.
        stream.Fire("u");
        stream.Fire("v");
        Assert.Equal(["uFalse", "vFalse", "closed"], seen);
        Assert.False(stream.isOpen());
        Assert.Single(_errors, e => e.StartsWith("fire looping detected!", StringComparison.Ordinal));
    }

    [Fact]
    public void A_handler_subscribed_twice_runs_twice_and_each_removal_takes_one_occurrence()
    {
        var stream = Stream();
        var runs = 0;
        Action<string, bool> handler = (_, _) => runs++;
        var first = stream.Subscribe(handler)!;
        stream.Subscribe(handler);
        stream.Fire("a");
        Assert.Equal(2, runs);
        first();
        stream.Fire("b");
        Assert.Equal(3, runs);
        // A removal looks for the handler, not for its own subscription. The first call took one
        // of the two entries, this one takes the other, and the next finds none.
        first();
        first();
        stream.Fire("c");
        Assert.Equal(3, runs);
    }

    [Fact]
    public void A_failing_handler_or_after_fire_is_logged_and_stops_nothing()
    {
        var seen = new List<string>();
        var stream = (EventStream<string>)Stream(afterFire: () => throw new InvalidOperationException("after"));
        stream.Subscribe((_, _) => throw new InvalidOperationException("first"));
        stream.Subscribe((v, _) => seen.Add(v));
        stream.Fire("a");
        Assert.Equal(["a"], seen);
        // Handler exceptions go to the log in the order they occur, so the second handler and the
        // after-fire action still run.
        Assert.Equal(["first", "after"], _exceptions.Select(e => e.Message));
        Assert.Equal("a", stream.Last);
        // A null handler is refused with a logged error and no removal action, not with an
        // exception.
        Assert.Null(stream.Subscribe(null));
        Assert.Single(_errors, e => e.StartsWith("Illegal Argument: onFire() is null.", StringComparison.Ordinal));
    }

    [Fact]
    public void A_merge_carries_both_streams_and_closes_only_when_both_have_closed()
    {
        var a = Stream();
        var b = Stream();
        var merged = a.Merge(b);
        var seen = new List<string>();
        merged.Subscribe((v, closing) => seen.Add(v + closing));
        a.Fire("1");
        b.Fire("2");
        Assert.Equal(["1False", "2False"], seen);
        // Closing makes this source call its handlers again with "1" and the closing flag. The
        // merged stream must ignore that call, or "1" would appear twice.
        a.Dispose();
        Assert.True(merged.isOpen());
        b.Dispose();
        Assert.False(merged.isOpen());
        // the closing calls of the sources are no values; the merged stream's own closing gives its last once
        Assert.Equal(["1False", "2False", "2True"], seen);
    }

    [Fact]
    public void A_merge_that_closes_unsubscribes_from_both_sources()
    {
        var a = Stream();
        var b = Stream();
        var merged = (EventStream<string>)a.Merge(b);
        merged.Dispose();
        a.Fire("after");
        b.Fire("after");
        // Even a closed stream stores a value fired into it, so a null Last shows that the sources
        // no longer reach the merged one.
        Assert.Null(merged.Last);
    }

    [Fact]
    public void A_scene_objects_destroy_stream_tells_each_subscriber_once_when_the_object_goes()
    {
        using var scene = new SceneHost();
        var go = new GameObject("Owner");
        var stream = go.GetDestObs();
        // Asking again gives the same stream, so separate callers all subscribe to one stream per
        // object.
        Assert.Same(stream, go.GetDestObs());
        var heard = new List<(Dummy Value, bool Closing)>();
        stream.Subscribe((v, closing) => heard.Add((v, closing)));
        stream.Subscribe((v, closing) => heard.Add((v, closing)));
        scene.Tick();
        Assert.Empty(heard);
        EngineObject.Destroy(go);
        // The destruction is carried out on a tick, so the handlers are checked only after this
        // one.
        scene.Tick();
        // The handlers get a value although they saw no fire before, so this stream holds
        // Dummy.Unit by the time it closes; one without a value would have called nobody.
        Assert.Equal([(Dummy.Unit, true), (Dummy.Unit, true)], heard);
        Assert.False(stream.isOpen());
    }
}
