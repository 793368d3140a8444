/*
 * Checks what UiEvent and UiEvent<int> do when a listener, during a call, changes the listeners,
 * throws or raises the event again. Each test starts and ends with the engine's statics reset, so
 * nothing leaks between tests.
 */
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class UiEventTests : IDisposable
{
    public UiEventTests() => Engine.Statics.ResetAll();

    public void Dispose() => Engine.Statics.ResetAll();

    [Fact]
    public void ListenersChangedDuringACallTakeEffectFromTheNextCall()
    {
        // A one-shot listener that removes itself must not make the next listener miss the click.
        var e = new UiEvent();
        var log = new List<string>();
        Action? once = null;
        once = () => { log.Add("once"); e.RemoveListener(once!); e.AddListener(() => log.Add("late")); };
        e.AddListener(once);
        e.AddListener(() => log.Add("next"));
        // The exception must not leave Invoke or stop the listener after it.
        e.AddListener(() => throw new InvalidOperationException("boom"));
        e.AddListener(() => log.Add("after throw"));

        e.Invoke();
        Assert.Equal(new[] { "once", "next", "after throw" }, log);
        log.Clear();
        e.Invoke();
        Assert.Equal(new[] { "next", "after throw", "late" }, log);
    }

    [Fact]
    public void ValueListenersMayRaiseTheSameEventAgain()
    {
        var e = new UiEvent<int>();
        var seen = new List<int>();
        e.AddListener(v => { seen.Add(v); if (v < 3) e.Invoke(v + 1); });
        e.AddListener(v => seen.Add(-v));
        e.Invoke(1);
        // Each nested call finishes before the outer one reaches its second listener: 1, 2 and 3
        // are added going in, then -3, -2 and -1 coming back out.
        Assert.Equal(new[] { 1, 2, 3, -3, -2, -1 }, seen);
    }
}
