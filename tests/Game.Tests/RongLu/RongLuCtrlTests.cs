/*
 * Follows a field through its states, from loading and editing to a timed run, its time-out and
 * closing. Every test gets a fresh FieldScene, drives the field through SetStatus or event bus
 * messages, steps the host frame by frame, and then reads the field or the messages the scene's
 * bus recorder heard. Play is the shared way into a run. Tests that count messages clear the
 * recorder first, since setting up sends messages too.
 */
using Engine.Logging;
using Game.Tests.DDD;
using TavrixFrameworkV3;

namespace Game.Tests.RongLu;

public class RongLuCtrlTests : WorldDataTestBase
{
    private readonly FieldScene _scene;

    public RongLuCtrlTests()
    {
        _scene = Own(new FieldScene(Host));
    }

    /// <summary>
    /// The follow-up given to Load starts the run once loading is over, so the host has to be
    /// stepped until the status arrives; setting Running straight away would skip the load.
    /// </summary>
    private void Play()
    {
        _scene.Field.SetStatus(RongLuStatus.Load, () => _scene.Field.SetStatus(RongLuStatus.Running, null));
        Assert.True(Host.RunUntil(() => _scene.Field.status == RongLuStatus.Running, 10));
    }

    /// <summary>
    /// Sends on the default topic with the payload in the first object slot, as the field's
    /// listeners expect it. Without a payload that slot is null.
    /// </summary>
    private void Send(Evts evt, object? payload = null)
    {
        var bus = EventBus.instance!;
        var m = bus.GetNewMsg(evt);
        m.dataObj_0 = payload;
        bus.broadcast(m, EventBus.DefaultTopic);
    }

    [Fact]
    public void Init_takes_the_id_from_the_name_collects_the_modules_and_hides_the_field()
    {
        Assert.Equal("Diamonds", _scene.Field.id);
        // Init leaves the field inactive; it is the change to Load that shows it.
        Assert.False(_scene.Field.SceneObject.ActiveSelf);
        Assert.Equal(5, _scene.Field.rongLuObjBases.Length);
        Assert.All(_scene.Field.rongLuObjBases, m => Assert.Same(_scene.Field, m.mRongLuCtrl));
        Assert.True(_scene.Field.HasModel("FK_JiaSu"));
        Assert.False(_scene.Field.HasModel("FK_AOE"));
    }

    [Fact]
    public void Load_lasts_two_frames_then_editing_and_a_play_goes_on_to_running()
    {
        _scene.Field.SetStatus(RongLuStatus.Load, null);
        Assert.True(_scene.Field.SceneObject.ActiveSelf);
        Host.Frame();
        Assert.Equal(RongLuStatus.Load, _scene.Field.status);
        Host.Frame();
        Assert.Equal(RongLuStatus.Editing, _scene.Field.status);

        Play();
        // The log names Editing as the state left behind, so even a play passes through editing
        // before the follow-up sets Running.
        Assert.Contains("[RongLuCtrl]RongLuStatus RongLu_Diamonds:Editing>Running", LinesOf(LogType.Log));
    }

    /// <summary>
    /// Frame one of the first load has passed when the second begins. Its null follow-up replaces
    /// the first one, so six frames later the field is still in editing and no run has started.
    /// </summary>
    [Fact]
    public void A_second_load_drops_the_follow_up_of_the_first()
    {
        _scene.Field.SetStatus(RongLuStatus.Load, () => _scene.Field.SetStatus(RongLuStatus.Running, null));
        Host.Frame();
        _scene.Field.SetStatus(RongLuStatus.Load, null);
        Host.Frames(6);
        Assert.Equal(RongLuStatus.Editing, _scene.Field.status);
    }

    /// <summary>
    /// The base is 30 s, a first time level brings it to 33, and level 2 with a bonus of 4 gives 36
    /// + 4 = 40. Both values are set before Play, ahead of the run whose length they decide.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 30)]
    [InlineData(2, 4, 40)]
    [InlineData(1, 0, 33)]
    public void The_run_length_adds_the_time_upgrade_and_the_bonus(int timeLv, int bonus, int expected)
    {
        _scene.Fishing.AddEditorRes(ItemID.Update_TimeLv, timeLv);
        _scene.Plus.AttribPlusTotle!.ZeLkTimeLenPlus = bonus;
        Play();
        Assert.Equal(expected, _scene.Field.ttl);
    }

    [Fact]
    public void Every_running_frame_counts_down_and_the_frame_past_the_end_times_out_instead()
    {
        Play();
        // Shortening the run after it has begun keeps the test to about 60 frames of 1/60 s.
        _scene.Field.ttl = 1;
        _scene.Bus.All.Clear();
        Host.Frames(59, 1.0 / 60);
        var counters = _scene.Heard(Evts.RongLuTimeCounter);
        Assert.Equal(59, counters.Count);
        Assert.Equal(1f - 59f / 60f, (float)counters[^1].Data[0]!, 3);
        // Of these two frames, one still sends the 60th counter and the other goes past the end,
        // sending the time-out in place of a counter.
        Host.Frames(2, 1.0 / 60);
        Assert.Equal(RongLuStatus.Timeout, _scene.Field.status);
        var timeout = Assert.Single(_scene.Heard(Evts.RongLuTimeOut));
        // Slot 2 carries the ring result and slot 3 the gold, here null and 0 because none came in
        // during the run.
        Assert.Null(timeout.Data[2]);
        Assert.Equal(0, timeout.Data[3]);
        Assert.Equal(60, _scene.Heard(Evts.RongLuTimeCounter).Count);
        // Once timed out, further frames send no counter.
        Host.Frames(5);
        Assert.Equal(60, _scene.Heard(Evts.RongLuTimeCounter).Count);
    }

    /// <summary>
    /// 30 frames of 1/60 s are 0.5 s of real time, multiplied by the scale: 0, 0.5 or 1.5 s. At
    /// scale 0 the run stands still but stays Running.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.0)]
    [InlineData(1f, 0.5)]
    [InlineData(3f, 1.5)]
    public void The_timer_runs_on_scaled_time(float scale, double elapsed)
    {
        Play();
        Host.Clock.TimeScale = scale;
        Host.Frames(30, 1.0 / 60);
        Assert.Equal((float)elapsed, _scene.Field.elapsedTime, 3);
        Assert.Equal(RongLuStatus.Running, _scene.Field.status);
    }

    [Fact]
    public void The_warning_goes_out_in_every_frame_of_the_last_seconds_band_only()
    {
        Play();
        // Leaves 6.5 s on the clock. The 150 frames take 2.5 s and end at 4 s, so the band is
        // entered and left again within the test.
        _scene.Field.elapsedTime = 30 - 6.5f;
        _scene.Bus.All.Clear();
        Host.Frames(150, 1.0 / 60);
        var warns = _scene.Heard(Evts.LastXSecond);
        Assert.All(warns, w => Assert.Equal(5, w.Data[0]));
        // Between 6 and 5 seconds left: 60 frames of 1/60 s.
        Assert.InRange(warns.Count, 59, 61);
    }

    [Fact]
    public void Adding_time_is_capped_at_the_run_length_and_refused_outside_a_run()
    {
        _scene.Field.AddTime2RongLu(5);
        Assert.Contains("[RongLuCtrl]Cannot add time when status is Editing", LinesOf(LogType.Warning));

        Play();
        _scene.Field.elapsedTime = 25;
        _scene.Bus.All.Clear();
        _scene.Field.AddTime2RongLu(30);
        // Time is added by lowering the elapsed time: 25 - 30 would be negative, so it stops at 0
        // and the full 30 s are left. The new value goes out at once, without waiting for a frame.
        Assert.Equal(0, _scene.Field.elapsedTime);
        Assert.Equal(30, _scene.Field.leftTime);
        Assert.Equal(30f, (float)Assert.Single(_scene.Heard(Evts.RongLuTimeCounter)).Data[0]!);

        _scene.Field.AddTime2RongLu(0);
        Assert.Contains("[RongLuCtrl]Invalid addTime: 0", LinesOf(LogType.Warning));
        _scene.Field.elapsedTime = 10;
        Send(Evts.RongluAddTime, 4);
        // The message takes the same way as the direct call: 10 - 4 = 6.
        Assert.Equal(6, _scene.Field.elapsedTime);

        // Only a run with nothing to fill up can reach the cap's refusal.
        _scene.Field.ttl = 0;
        _scene.Field.elapsedTime = 0;
        _scene.Field.AddTime2RongLu(5);
        Assert.Contains("[RongLuCtrl]Cannot add more time, reached maximum limit", LinesOf(LogType.Warning));
    }

    /// <summary>
    /// The message itself doesn't change the status; the next frame with moving time does. A paused
    /// game therefore stays Running until its time scale is back above 0.
    /// </summary>
    [Theory]
    [InlineData(Evts.ForceFinish)]
    [InlineData(Evts.RongLuTimeOutImmediatly)]
    public void Finishing_at_once_ends_the_run_at_the_next_frame_where_time_moves(Evts evt)
    {
        Play();
        Send(evt);
        Host.Clock.TimeScale = 0;
        Host.Frame();
        Assert.Equal(RongLuStatus.Running, _scene.Field.status);
        Host.Clock.TimeScale = 1;
        Host.Frame();
        Assert.Equal(RongLuStatus.Timeout, _scene.Field.status);
    }

    /// <summary>
    /// Gold adds up over the run, 3 + 4 = 7, while the ring is held as the object that was sent.
    /// </summary>
    [Fact]
    public void Gold_and_ring_messages_are_handed_out_with_the_time_out()
    {
        Play();
        var ring = new RingResCfgVo { id = "r1" };
        Send(Evts.RingResultChange, ring);
        Send(Evts.GoldGet, 3);
        Send(Evts.GoldGet, 4);
        // Puts the clock at the end of the run, so the next frame times out.
        _scene.Field.elapsedTime = _scene.Field.ttl;
        Host.Frame();
        var t = Assert.Single(_scene.Heard(Evts.RongLuTimeOut));
        Assert.Same(ring, t.Data[2]);
        Assert.Equal(7, t.Data[3]);
        // A payload of another type clears the stored ring instead of leaving the old one or
        // throwing.
        Send(Evts.RingResultChange, "not a ring");
        Assert.Null(_scene.Field.mRingResCfgVo);
    }

    /// <summary>
    /// Eight rounds against a limit of six: the last two activations must leave the tip hidden.
    /// Deactivating the field also switches the tip itself off, so it can't linger into the next
    /// activation.
    /// </summary>
    [Fact]
    public void The_help_tip_shows_on_the_first_six_activations_only()
    {
        var shown = 0;
        for (var i = 0; i < 8; i++)
        {
            _scene.Field.SceneObject.SetActive(true);
            if (_scene.Field.mHelptipes!.ActiveSelf) shown++;
            _scene.Field.SceneObject.SetActive(false);
            Assert.False(_scene.Field.mHelptipes.ActiveSelf);
        }
        Assert.Equal(6, shown);
    }

    [Fact]
    public void Close_refunds_the_placed_modules_and_hides_the_field_two_frames_later()
    {
        _scene.EnterEditing();
        _scene.Buy("FK_AOE");
        // A bought module is unknown to the field until its list is rebuilt, and the refund on
        // closing works from the modules the field knows.
        _scene.Field.InitAllObjs();
        Assert.Equal(5, _scene.Fishing.GetTotleUseHeart());
        _scene.Field.SetStatus(RongLuStatus.Close, null);
        // The refund is booked at once, ahead of the frames that hide the field.
        Assert.Equal(0, _scene.Fishing.GetTotleUseHeart());
        Host.Frames(2);
        Assert.False(_scene.Field.SceneObject.ActiveSelf);
    }
}
