/*
 * Runs a timer loop that raises sea events for as long as isRunning holds. Starting raises one
 * event at once, then the Timer routine draws a wait, publishes its end in nextEventTime, sleeps
 * and raises the next. Timed and manual events take the same path: subscribers of OnEventTriggered
 * hear first, then Handle reacts, opening a panel for a cloud worker. Stopping, which destruction
 * also does, ends the loop.
 */
using System.Collections;
using Engine.Logging;
using Engine.Randomness;
using Engine.Scene;
using TavrixFrameworkV3;

namespace Game;

/// <summary>A timer of sea events: one at once when started, then one after every random wait of game time.</summary>
public sealed class EventMgr : Component
{
    public float minEventInterval = 30f;
    public float maxEventInterval = 120f;
    public float nextEventTime;
    public bool isRunning;
    private Routine? _timer;

    /// <summary>
    /// Static, so subscribers are shared by all instances and outlive each one; a listener has to
    /// unsubscribe itself or stay referenced until the registered reset sets this to null.
    /// </summary>
    public static event Action<ZelkEventType>? OnEventTriggered;

    static EventMgr() => Engine.Statics.Register(() => OnEventTriggered = null);

    public void StartEventSystem()
    {
        // A second start would run a second loop and overwrite _timer, leaving the first loop with
        // no handle to stop it.
        if (isRunning) return;
        isRunning = true;
        TriggerRandomEvent();
        _timer = StartRoutine(Timer());
        LogUtils.Log(nameof(EventMgr), "事件系统已启动");
    }

    public void StopEventSystem()
    {
        if (!isRunning) return;
        isRunning = false;
        if (_timer != null) StopRoutine(_timer);
        _timer = null;
        LogUtils.Log(nameof(EventMgr), "事件系统已停止");
    }

    protected override void OnDestroy() => StopEventSystem();

    private IEnumerator Timer()
    {
        while (isRunning)
        {
            var wait = GameRandom.RangeF(minEventInterval, maxEventInterval);
            nextEventTime = (float)Clock.Time + wait;
            LogUtils.Log(nameof(EventMgr), string.Format("下一个事件将在 {0:F1} 秒后触发", wait));
            yield return new WaitSeconds(wait);
            if (isRunning) TriggerRandomEvent();
        }
    }

    /// <summary>
    /// Only the moment is random: the type is a constant, so timed events are CloudWorker ones.
    /// </summary>
    private void TriggerRandomEvent()
    {
        const ZelkEventType e = ZelkEventType.CloudWorker;
        LogUtils.Log(nameof(EventMgr), "触发事件: " + e);
        OnEventTriggered?.Invoke(e);
        Handle(e);
    }

    public void TriggerEvent(ZelkEventType eventType)
    {
        LogUtils.Log(nameof(EventMgr), "手动触发事件: " + eventType);
        OnEventTriggered?.Invoke(eventType);
        Handle(eventType);
    }

    private static void Handle(ZelkEventType e)
    {
        switch (e)
        {
            case ZelkEventType.CloudWorker:
                LogUtils.Log(nameof(EventMgr), "处理云工人招聘事件 - 待实现");
                MsgHelperFunc.OpenUI("Dig_BuyCloud");
                break;
            case ZelkEventType.TowerCard:
                LogUtils.Log(nameof(EventMgr), "处理塔罗牌事件 - 待实现");
                break;
            default:
                LogStream.Warning("未处理的事件类型: " + e);
                break;
        }
    }

    /// <summary>
    /// Returns -1 when stopped, and never less than 0 while running: with nextEventTime 95 at clock
    /// 100 the result is 0, not -5.
    /// </summary>
    public float GetTimeToNextEvent() => isRunning ? MathF.Max(0f, nextEventTime - (float)Clock.Time) : -1f;

    /// <summary>
    /// The wait already under way keeps its length; the new range counts from the next draw in
    /// Timer.
    /// </summary>
    public void SetEventInterval(float min, float max)
    {
        minEventInterval = min;
        maxEventInterval = max;
        LogUtils.Log(nameof(EventMgr), string.Format("事件间隔已设置为 {0}-{1} 秒", min, max));
    }
}
