/*
 * Moves a field forward each frame, choosing the work by its stage: editing frames go to the
 * editing touch handler, running frames advance the clock and then the run's touch handler, and
 * other stages drop the shared drag selection. The clock works on ttl and elapsedTime, which Run
 * sets when a run starts, and ends the run through SetStatus. Bonus time winds elapsedTime back
 * and leaves ttl alone, and both paths publish leftTime through SendTimeCounter.
 */
using TavrixFrameworkV3;

namespace Game;

public partial class RongLuCtrl
{
    protected override void Update()
    {
        if (PlayerData.curr == null) return;
        switch (status)
        {
            case RongLuStatus.Editing:
                OnEditingTouchUpdate();
                break;
            case RongLuStatus.Running:
                // The timer may end the run; the drag then waits for the next running frame.
                if (TimerUpdate()) OnRunTouchUpdate();
                break;
            default:
                selectedObj = null;
                break;
        }
    }

    /// <summary>One frame of the run timer; false when this frame ended the run.</summary>
    private bool TimerUpdate()
    {
        var e = elapsedTime + Clock.DeltaTime;
        elapsedTime = e;
        // The comparison is strict, so a frame landing exactly on ttl still runs with leftTime 0.
        // The frame that ends the run returns before leftTime is updated or a counter is sent.
        if (e > ttl)
        {
            SetStatus(RongLuStatus.Timeout, null);
            return false;
        }
        leftTime = ttl - e;
        SendTimeCounter();
        var whole = (int)leftTime;
        if (whole == GameCfgVo.WarnningTime) MsgHelperFunc.Broadcast_LastXSecond(whole);
        return true;
    }

    public void AddTime2RongLu(int addTime)
    {
        if (status != RongLuStatus.Running)
        {
            LogUtils.LogWarning(TAG, string.Format("Cannot add time when status is {0}", status));
            return;
        }
        if (addTime <= 0)
        {
            LogUtils.LogWarning(TAG, string.Format("Invalid addTime: {0}", addTime));
            return;
        }
        var left = ttl - elapsedTime;
        if (left + addTime > 2 * ttl)
        {
            addTime = (int)(2 * ttl - left);
            if (addTime < 1)
            {
                LogUtils.LogWarning(TAG, "Cannot add more time, reached maximum limit");
                return;
            }
        }
        // With ttl 30, elapsedTime 12 and addTime 5, elapsedTime becomes 7 and leftTime 23. The
        // floor at 0 keeps leftTime from exceeding ttl.
        elapsedTime = Math.Max(0, elapsedTime - addTime);
        leftTime = ttl - elapsedTime;
        SendTimeCounter();
        LogUtils.Log(TAG, string.Format("Added {0} seconds, remaining time: {1}", addTime, leftTime));
    }

    private void SendTimeCounter()
    {
        var bus = EventBus.instance;
        if (bus == null) return;
        var msg = bus.GetNewMsg(Evts.RongLuTimeCounter);
        msg.dataObj_0 = leftTime;
        bus.broadcast(msg, EventBus.DefaultTopic);
    }
}
