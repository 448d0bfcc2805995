/*
 * Checks the static MessageCenter, where handlers of zero, one or two arguments are added under an
 * EMessage id and a post calls those whose parameters fit. The test handlers write a line into
 * _calls or StaticCalls, or keep the value they hear, and the asserts compare that record with the
 * expected calls. Other cases pin down handlers that come or go during a post, that throw, or
 * whose object is destroyed. The handler table outlives a test, so Dispose clears both ids used
 * here.
 */
using System.Numerics;
using Zomu.Client.Core.Events;
using Zomu.Client.Tests.Support;
using Zomu.Platform.Objects;

namespace Zomu.Client.Tests.Core.Events;

/// <summary>
/// xUnit runs the classes of one collection one after another, which matters because the bus and
/// the log are static state shared with other test classes.
/// </summary>
[Collection("EngineLog")]
public class MessageCenterTests : IDisposable
{
    // ids no other code of the test run posts
    private const EMessage Id = EMessage.UI_Refresh_CardUpMinType;
    /// <summary>
    /// A second id, so a test can show what a post of one id does to the handlers of another.
    /// </summary>
    private const EMessage Other = EMessage.UI_Refresh_ScheduleTask;

    private readonly List<string> _calls = new();

    /// <summary>
    /// A plain object that plays dead: setting Destroyed changes nothing but the text of ToString,
    /// so its handler being dropped rests on that text being "null".
    /// </summary>
    private sealed class Destroyable
    {
        public bool Destroyed;
        public readonly List<string> Calls = new();

        public void OnEvent() => Calls.Add("dead-or-alive");

        public override string ToString() => Destroyed ? "null" : "Destroyable";
    }

    /// <summary>
    /// Static because StaticHandler has no instance to reach. xUnit makes a new test object per
    /// test, which renews _calls but not this list, so Dispose must empty it.
    /// </summary>
    private static readonly List<string> StaticCalls = new();

    private static void StaticHandler(int x) => StaticCalls.Add("static " + x);

    /// <summary>
    /// Runs after each test, even a failed one. A handler left in the table would be called by the
    /// next test's posts and would write into the old instance.
    /// </summary>
    public void Dispose()
    {
        ClearIds();
        StaticCalls.Clear();
    }

    private static void ClearIds()
    {
        MessageCenter.ClearId(Id);
        MessageCenter.ClearId(Other);
    }

    private void Zero() => _calls.Add("0");

    private void One(int a) => _calls.Add("1:" + a);

    private void Two(int a, string b) => _calls.Add("2:" + a + b);

    /// <summary>
    /// Each of the three posts fits exactly one of the three handlers, so a handler with too many
    /// or too few parameters is passed over without an error.
    /// </summary>
    [Fact]
    public void A_post_reaches_only_handlers_whose_shape_fits_in_registration_order()
    {
        MessageCenter.AddMessage<int, string>(Id, Two);
        MessageCenter.AddMessage<int>(Id, One);
        MessageCenter.AddMessage(Id, Zero);
        MessageCenter.PostMessage(Id, 3);
        MessageCenter.PostMessage(Id, 4, "x");
        MessageCenter.PostMessage(Id);
        Assert.Equal(new[] { "1:3", "2:4x", "0" }, _calls);
    }

    [Fact]
    public void Posting_an_id_without_handlers_does_nothing()
    {
        MessageCenter.PostMessage(Other, 1);
        Assert.False(MessageCenter.HasList(Other));
    }

    /// <summary>
    /// Delegates are equal when target and method are equal, so a newly built
    /// Handler&lt;int&gt;(One) counts as the one already added. That lets callers remove a method
    /// without keeping the delegate.
    /// </summary>
    [Fact]
    public void The_same_handler_added_twice_runs_once_and_a_fresh_delegate_removes_it()
    {
        MessageCenter.AddMessage<int>(Id, One);
        MessageCenter.AddMessage<int>(Id, new Handler<int>(One));
        MessageCenter.PostMessage(Id, 1);
        Assert.Equal(new[] { "1:1" }, _calls);
        MessageCenter.RemoveMessage<int>(Id, new Handler<int>(One));
        MessageCenter.PostMessage(Id, 2);
        Assert.Single(_calls);
    }

    [Fact]
    public void Removing_the_last_handler_takes_the_id_out_and_a_later_add_makes_a_new_list()
    {
        MessageCenter.AddMessage<int>(Id, One);
        MessageCenter.RemoveMessage<int>(Id, One);
        Assert.False(MessageCenter.HasList(Id));
        MessageCenter.AddMessage<int>(Id, One);
        MessageCenter.PostMessage(Id, 5);
        Assert.Equal(new[] { "1:5" }, _calls);
    }

    /// <summary>
    /// Only the order tells the two cases apart: had the old place been kept, the result would be
    /// "1:1" before "other:1".
    /// </summary>
    [Fact]
    public void Re_adding_after_removal_puts_the_handler_at_the_end()
    {
        Handler<int> other = a => _calls.Add("other:" + a);
        MessageCenter.AddMessage<int>(Id, One);
        MessageCenter.AddMessage(Id, other);
        MessageCenter.RemoveMessage<int>(Id, One);
        MessageCenter.AddMessage<int>(Id, One);
        MessageCenter.PostMessage(Id, 1);
        Assert.Equal(new[] { "other:1", "1:1" }, _calls);
    }

    /// <summary>
    /// The post of Other has no handlers of its own, yet it sweeps the dead handler out of Id's
    /// list. The single entry in target.Calls comes from the post made while the object was alive.
    /// </summary>
    [Fact]
    public void A_handler_on_a_destroyed_object_is_dropped_at_the_next_post_of_any_id()
    {
        var target = new Destroyable();
        MessageCenter.AddMessage(Id, target.OnEvent);
        MessageCenter.PostMessage(Id);
        target.Destroyed = true;
        MessageCenter.PostMessage(Other);
        Assert.Equal(0, MessageCenter.HandlerCount(Id));
        Assert.True(MessageCenter.HasList(Id)); // purged lists stay in the table
        MessageCenter.PostMessage(Id);
        Assert.Single(target.Calls);
    }

    [Fact]
    public void A_static_handler_is_called_like_any_other()
    {
        MessageCenter.AddMessage<int>(Id, StaticHandler);
        // A static method's delegate has a null Target. This post of another id triggers the sweep
        // for dead objects, which must not take that null for a destroyed one.
        MessageCenter.PostMessage(Other);
        MessageCenter.PostMessage(Id, 8);
        Assert.Equal(new[] { "static 8" }, StaticCalls);
    }

    /// <summary>
    /// The second post runs adder again, but its repeated add of Zero is a duplicate and changes
    /// nothing, so Zero is heard once: "adder", "adder", "0".
    /// </summary>
    [Fact]
    public void A_handler_added_during_a_post_first_runs_on_the_next_post()
    {
        Handler adder = () =>
        {
            _calls.Add("adder");
            MessageCenter.AddMessage(Id, Zero);
        };
        MessageCenter.AddMessage(Id, adder);
        MessageCenter.PostMessage(Id);
        Assert.Equal(new[] { "adder" }, _calls);
        MessageCenter.PostMessage(Id);
        Assert.Equal(new[] { "adder", "adder", "0" }, _calls);
        MessageCenter.RemoveMessage(Id, adder);
    }

    /// <summary>
    /// Self leaves the list while it runs, and removesNext takes out Zero before its turn. The call
    /// of last shows that neither removal shifts the walk past a handler that is still registered.
    /// </summary>
    [Fact]
    public void Handlers_removed_during_a_post_are_not_called_and_none_still_registered_is_skipped()
    {
        // Declared before the lambda is assigned because the lambda names its own variable. The
        // captured variable is filled in by the time a post runs it.
        Handler self = null!;
        Handler removesNext = null!;
        self = () =>
        {
            _calls.Add("self");
            MessageCenter.RemoveMessage(Id, self);
        };
        removesNext = () =>
        {
            _calls.Add("removesNext");
            MessageCenter.RemoveMessage(Id, Zero);
        };
        Handler last = () => _calls.Add("last");
        MessageCenter.AddMessage(Id, self);
        MessageCenter.AddMessage(Id, removesNext);
        MessageCenter.AddMessage(Id, Zero);
        MessageCenter.AddMessage(Id, last);
        MessageCenter.PostMessage(Id);
        Assert.Equal(new[] { "self", "removesNext", "last" }, _calls);
        MessageCenter.RemoveMessage(Id, removesNext);
        MessageCenter.RemoveMessage(Id, last);
    }

    [Fact]
    public void A_failing_handler_is_logged_with_its_stack_and_the_post_goes_on()
    {
        using var log = new LogCapture();
        Handler<int> fails = _ => throw new InvalidOperationException("handler broke");
        MessageCenter.AddMessage(Id, fails);
        MessageCenter.AddMessage<int>(Id, One);
        MessageCenter.PostMessage(Id, 1);
        Assert.Equal(new[] { "1:1" }, _calls);
        var file = log.File();
        Assert.Contains("handler broke", file);
        // The stack frame of a lambda carries the name of the method around it, so finding this
        // test's name shows that the stack was written and not just the message.
        Assert.Contains(nameof(A_failing_handler_is_logged_with_its_stack_and_the_post_goes_on), file);
        MessageCenter.RemoveMessage(Id, fails);
    }

    /// <summary>
    /// A text cannot be passed as an int, so both handlers fail on the first post and record
    /// nothing. They stay registered, as the post of 2 shows.
    /// </summary>
    [Fact]
    public void An_argument_of_the_wrong_type_fails_that_handler_only()
    {
        using var log = new LogCapture();
        MessageCenter.AddMessage<int>(Id, One);
        MessageCenter.AddMessage<int>(Id, StaticHandler);
        MessageCenter.PostMessage(Id, "not a number");
        Assert.Empty(_calls);
        Assert.Empty(StaticCalls);
        MessageCenter.PostMessage(Id, 2);
        Assert.Equal(new[] { "1:2" }, _calls);
    }

    /// <summary>Takes what the camera takes from a walk, on a scene object: the bus checks it is alive at every post.</summary>
    private sealed class Follower : Behaviour
    {
        public Vector3 Last;

        public void Follow(Vector3 at) => Last = at;
    }

    [Fact]
    public void A_value_posted_to_handlers_of_its_type_allocates_nothing_and_a_wider_handler_still_hears_it()
    {
        using var scene = new SceneHost();
        var follower = scene.Root.AddComponent<Follower>();
        Handler<Vector3> follow = follower.Follow;
        MessageCenter.AddMessage(Id, follow);
        MessageCenter.AddMessage<Vector3>(Other, follower.Follow);
        // Posted once before measuring, so that one-time allocations of a first call are not
        // counted.
        MessageCenter.PostMessage(Id, Vector3.One);

        // The counter covers the current thread only, so work on other threads cannot disturb the
        // zero.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++) MessageCenter.PostMessage(Id, new Vector3(i, 0, 0));
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(new Vector3(99, 0, 0), follower.Last);

        // a handler of a wider type, or one the value must be converted for, is called as a post of a list calls it
        object? heard = null;
        Handler<object?> wide = v => heard = v;
        MessageCenter.AddMessage(Id, wide);
        MessageCenter.PostMessage(Id, new Vector3(5, 0, 0));
        Assert.Equal(new Vector3(5, 0, 0), heard);
        // The cast makes the posted argument's static type object, so the Vector3 arrives boxed
        // and must be unboxed for the typed handler.
        MessageCenter.PostMessage(Id, (object)new Vector3(6, 0, 0));
        Assert.Equal(new Vector3(6, 0, 0), follower.Last);

        // once its object is gone the handler is dropped, as a list post drops it
        EngineObject.DestroyImmediate(follower);
        MessageCenter.PostMessage(Id, new Vector3(7, 0, 0));
        Assert.Equal(new Vector3(6, 0, 0), follower.Last);
        // The one handler left is wide; the follower's was taken out.
        Assert.Equal(1, MessageCenter.HandlerCount(Id));
    }

    /// <summary>
    /// The observers are unnamed lambdas, and a lambda written a second time would not equal the
    /// first. The holder has to keep the delegates it registered so that StopListening can take
    /// them out.
    /// </summary>
    [Fact]
    public void Observers_named_once_are_all_heard_while_listening_and_none_after()
    {
        var observers = new MessageObservers()
            .On(Id, () => _calls.Add("plain"))
            .On<int>(Other, n => _calls.Add("one " + n))
            .On<int, string>(Other, (n, s) => _calls.Add("two " + n + s));
        observers.Listen();
        MessageCenter.PostMessage(Id);
        MessageCenter.PostMessage(Other, 3);
        MessageCenter.PostMessage(Other, 4, "x");
        observers.StopListening();
        MessageCenter.PostMessage(Id);
        MessageCenter.PostMessage(Other, 5);
        MessageCenter.PostMessage(Other, 6, "y");
        Assert.Equal(new[] { "plain", "one 3", "two 4x" }, _calls);
    }

    /// <summary>
    /// The numbers are a contract: 454 members cannot fill the range from 1 to 545, so there are
    /// gaps. A member inserted without a number of its own would shift those that count on from it.
    /// </summary>
    [Fact]
    public void Event_ids_keep_their_numbers()
    {
        Assert.Equal(454, Enum.GetValues<EMessage>().Length);
        Assert.Equal(545, (int)EMessage.JJC_Recode_Reward_Refused);
        Assert.Equal((1, 9, 184, 185, 186, 543), ((int)EMessage.Gold_Refresh, (int)EMessage.TrainMoney_Refresh, (int)EMessage.Open_View, (int)EMessage.Hide_View, (int)EMessage.Destroy_View, (int)EMessage.UI_Refresh_CardUpMinType));
    }
}
