/*
 * Pins down how the event bus delivers messages: order, topics, filtering, listeners that come and
 * go during delivery, exceptions, and numeric messages from Android. The constructor puts one bus
 * on a scene object, Add registers a named TestListener, and Send takes a message from the bus and
 * broadcasts it; both helpers use the default topic when none is given. Deliveries land in a
 * shared journal as "name:event", which the tests compare with an expected sequence. xUnit builds
 * a new instance for each test, so bus and journal start afresh.
 */
using Engine.Logging;
using Engine.Scene;
using Engine.Testing;
using TavrixFrameworkV3;

namespace Framework.Tests.Infrastructure.Msg;

public class EventBusTests : EngineTest
{
    private readonly EventBus _bus;
    /// <summary>
    /// One list for all the listeners, because it is the order across listeners that matters; a
    /// list per listener would lose it.
    /// </summary>
    private readonly List<string> _journal = new();

    public EventBusTests() => _bus = new SceneObject("Bus").AddComponent<EventBus>();

    private TestListener Add(string name, string? topic = null)
    {
        var l = new TestListener(name, _journal);
        _bus.AddEvtListener(l, topic ?? EventBus.DefaultTopic);
        return l;
    }

    private void Send(Evts e, string? topic = null) => _bus.broadcast(_bus.GetNewMsg(e), topic ?? EventBus.DefaultTopic);

    [Fact]
    public void Bus_has_exactly_the_two_topics_and_a_live_instance()
    {
        Assert.Same(_bus, EventBus.instance);
        // Sorted so that the check does not rest on key order. Ordinal comparison puts upper case
        // first, hence "GlobalTopic" before "default".
        Assert.Equal(new[] { "GlobalTopic", "default" }, _bus.map4Listner.Keys.OrderBy(k => k, StringComparer.Ordinal));
        Assert.Equal("default", EventBus.DefaultTopic);
        Assert.Equal("GlobalTopic", EventBus.GlobalTopic);

        SceneObject.DestroyImmediate(_bus.SceneObject);
        Assert.Null(EventBus.instance);
    }

    [Fact]
    public void Delivery_follows_registration_order_and_a_double_add_delivers_once()
    {
        var a = Add("a");
        Add("b");
        // The listener a already holds the first place, so this second add must neither duplicate
        // it nor move it behind b.
        _bus.AddEvtListener(a, EventBus.DefaultTopic);
        Send(Evts.GameWin);
        Assert.Equal(new[] { "a:GameWin", "b:GameWin" }, _journal);
    }

    [Fact]
    public void A_listener_on_both_topics_hears_only_the_topic_broadcast_on()
    {
        var a = Add("a");
        _bus.AddEvtListener(a, EventBus.GlobalTopic);
        Send(Evts.LoginOK, EventBus.GlobalTopic);
        Assert.Equal(new[] { "a:LoginOK" }, _journal);

        // Despite the method's name, only the topic passed in is left: the GameWin sent on the
        // default topic below still reaches a.
        _bus.RemoveEvtListenerAtAllTopic(a, EventBus.GlobalTopic);
        Send(Evts.LoginOK, EventBus.GlobalTopic);
        Send(Evts.GameWin);
        Assert.Equal(new[] { "a:LoginOK", "a:GameWin" }, _journal);
    }

    [Fact]
    public void IsMyEvt_filters_before_Enable_is_asked()
    {
        var picky = Add("picky");
        picky.Accepts = e => e == Evts.FishDead;
        var off = Add("off");
        off.Enabled = false;

        Send(Evts.GameWin);
        Send(Evts.FishDead);

        Assert.Equal(new[] { "picky:FishDead" }, _journal);
        // The filter of picky turns GameWin away, so Enable is asked once, for FishDead. The
        // filter of off lets both through, so Enable is asked twice, and its false keeps both out
        // of the journal.
        Assert.Equal(1, picky.EnableCalls);
        Assert.Equal(2, off.EnableCalls);
    }

    [Fact]
    public void Self_removal_during_delivery_makes_the_next_listener_miss_that_message()
    {
        var first = Add("first");
        Add("second");
        Add("third");
        first.OnMessage = _ => _bus.RemoveEvtListenerAtAllTopic(first, EventBus.DefaultTopic);

        Send(Evts.GameWin);
        Send(Evts.GameLose);

        // The result is that of walking a plain list by position: first leaves place 0, second
        // slides into it, and delivery goes on at place 1 with third. GameLose then reaches both
        // remaining listeners.
        Assert.Equal(new[] { "first:GameWin", "third:GameWin", "second:GameLose", "third:GameLose" }, _journal);
    }

    [Fact]
    public void A_listener_added_during_delivery_gets_the_same_message_at_the_end()
    {
        var a = Add("a");
        Add("b");
        a.OnMessage = _ =>
        {
            // TestListener writes its journal entry before it calls OnMessage, so the count is
            // already 1 when a handles its first message.
            if (_journal.Count == 1) _bus.AddEvtListener(new TestListener("late", _journal), EventBus.DefaultTopic);
        };
        Send(Evts.GameWin);
        Assert.Equal(new[] { "a:GameWin", "b:GameWin", "late:GameWin" }, _journal);
    }

    [Fact]
    public void Nested_broadcasts_are_delivered_depth_first()
    {
        var a = Add("a");
        Add("b");
        // The name check ends the recursion: a hears FishDead too, and without the check it would
        // broadcast again without end.
        a.OnMessage = m => { if (m.name == Evts.GameWin) Send(Evts.FishDead); };
        Send(Evts.GameWin);
        // The inner broadcast runs to its end inside a's handler, so b hears FishDead before the
        // GameWin that was sent first.
        Assert.Equal(new[] { "a:GameWin", "a:FishDead", "b:FishDead", "b:GameWin" }, _journal);
    }

    [Fact]
    public void An_exception_in_one_listener_is_logged_and_delivery_goes_on()
    {
        ExpectLoggedExceptions();
        var bad = Add("bad");
        Add("good");
        bad.OnMessage = _ => throw new InvalidOperationException("listener broke");

        Send(Evts.GameWin);

        Assert.Equal(new[] { "bad:GameWin", "good:GameWin" }, _journal);
        Assert.Equal(new[] { "InvalidOperationException: listener broke" }, Logs.Of(LogType.Exception));
    }

    [Fact]
    public void Exceptions_from_IsMyEvt_end_the_broadcast_in_the_sender()
    {
        Add("bad").Accepts = _ => throw new InvalidOperationException("filter broke");
        Add("never");
        // Unlike a throw from OnMessage, one from the filter is not caught per listener. It leaves
        // broadcast and reaches the caller, so the listener registered after it hears nothing.
        Assert.Throws<InvalidOperationException>(() => Send(Evts.GameWin));
        Assert.Empty(_journal);
    }

    [Fact]
    public void Error_texts_of_the_listener_operations()
    {
        var l = new TestListener("x", _journal);
        // Assert.Throws demands the exact type, so these three must be plain Exceptions; the
        // KeyNotFoundException that the other operations give for an unknown topic would not pass
        // here.
        Assert.Equal("topic not exist:other", Assert.Throws<Exception>(() => _bus.AddEvtListener(l, "other")).Message);
        Assert.Equal("evtHandle is null", Assert.Throws<Exception>(() => _bus.AddEvtListener(null!, EventBus.DefaultTopic)).Message);
        Assert.Equal("evtHandle is null", Assert.Throws<Exception>(() => _bus.RemoveEvtListenerAtAllTopic(null!, EventBus.DefaultTopic)).Message);
        Assert.Throws<KeyNotFoundException>(() => Send(Evts.GameWin, "other"));
        Assert.Throws<KeyNotFoundException>(() => _bus.RemoveEvtListenerAtAllTopic(l, "other"));
        Assert.Throws<KeyNotFoundException>(() => _bus.Clear("other"));
        Assert.Empty(_bus.map4Listner[EventBus.DefaultTopic]);
        // Here l is in no topic, since its only add was refused. Removing it must do nothing, and
        // a throw would fail the test.
        _bus.RemoveEvtListenerAtAllTopic(l, EventBus.DefaultTopic);
    }

    [Fact]
    public void Clear_empties_one_topic()
    {
        Add("a");
        Add("g", EventBus.GlobalTopic);
        _bus.Clear(EventBus.DefaultTopic);
        Send(Evts.GameWin);
        Send(Evts.LoginOK, EventBus.GlobalTopic);
        Assert.Equal(new[] { "g:LoginOK" }, _journal);
    }

    [Fact]
    public void Android_message_is_a_trimmed_decimal_number_broadcast_on_default()
    {
        Utils.DevelopmentMode = true;
        Add("a");
        _bus.OnAndroidMsg(" 22051 ");
        Assert.Equal(new[] { "a:Grid_Return2Idle" }, _journal);
        // The trailing space shows that the logged text is not trimmed at its end, while the
        // number is still read as 22051.
        Assert.Contains("From Android Msg: 22051 ", Logs.Of(LogType.Log));

        Assert.Throws<FormatException>(() => _bus.OnAndroidMsg("abc"));
        // Still the one entry from before: text that does not parse throws before anything is
        // broadcast.
        Assert.Single(_journal);
    }

    /// <summary>
    /// Both texts are valid integers, but no Evts member has either number. The bus then logs one
    /// error and sends nothing, rather than throwing as it does for "abc".
    /// </summary>
    [Theory]
    [InlineData("123456789")]
    [InlineData("-1")]
    public void Android_message_of_an_unknown_number_is_refused(string cmd)
    {
        Add("a");
        _bus.OnAndroidMsg(cmd);
        Assert.Empty(_journal);
        Assert.Single(Logs.Of(LogType.Error));
    }

    [Fact]
    public void Android_message_line_is_written_only_in_development_mode()
    {
        Add("a");
        // Relies on development mode being off at the start of the test. The message is delivered
        // all the same; only the log line is missing.
        _bus.OnAndroidMsg("22051");
        Assert.Equal(new[] { "a:Grid_Return2Idle" }, _journal);
        Assert.Empty(Logs.Of(LogType.Log));
    }
}
