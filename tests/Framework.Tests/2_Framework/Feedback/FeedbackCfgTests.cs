/*
 * Tests a component that turns bus messages into feedback as its rows tell it: sounds, vibration,
 * camera shake, floating numbers and pooled effects. The constructor sets up a recording sound
 * manager, a fake device and a bus listener that accepts the camera shake and HUD messages. A test
 * builds the component with Owner, broadcasts with Send, then reads the recorders, the listener or
 * the container's effect list. Owner has to come before Send, because the component needs one
 * frame to start.
 */
using System.Numerics;
using Engine.Audio;
using Engine.Scene;
using Framework.Tests.Framework.AI;
using Framework.Tests.Infrastructure.Msg;
using TavrixFrameworkV3;

namespace Framework.Tests.Framework.Feedback;

public class FeedbackCfgTests : UnitTestBase
{
    /// <summary>
    /// A is the trigger in the rows below, and B the end message where a row has one.
    /// </summary>
    private const Evts A = Evts.MsgStr_UnitHit;
    private const Evts B = Evts.MsgStr_UnitDead;

    private readonly RecordingSoundMgr _sound;
    private readonly FakeHardware _device = new();
    private readonly TestListener _ui;
    /// <summary>
    /// The names carry the index, so a recorded clip name shows which list entry was picked.
    /// </summary>
    private static readonly AudioClip[] Clips = { Clip("c0"), Clip("c1"), Clip("c2") };

    public FeedbackCfgTests()
    {
        LoadDefaultPools();
        _sound = new SceneObject("Sound").AddComponent<RecordingSoundMgr>();
        _sound.Init(null, null);
        // The component under test is never handed the recorders; creating the sound manager above
        // and setting the current device here is all the wiring there is.
        DeviceHardware.Current = _device;
        _ui = new TestListener("ui", Journal) { Accepts = e => e is Evts.CamShake or Evts.UI_ShowHUD };
        Bus.AddEvtListener(_ui, EventBus.DefaultTopic);
    }

    /// <summary>
    /// The sample data doesn't matter, because the recorder keeps the clip's name.
    /// </summary>
    private static AudioClip Clip(string name) => new(name, new float[4]);

    private FeedbackCfg Owner(params FeedbackCfgItem[] rows)
    {
        var o = new SceneObject("owner");
        var fb = o.AddComponent<FeedbackCfg>();
        fb.cfg = rows;
        Host.Frame(); // start: the container is picked up
        return fb;
    }

    /// <summary>
    /// Builds one message from the bus and sends it on the default topic. The from argument decides
    /// whether a component feels addressed, a null value stays null, and a missing position becomes
    /// (1, 2, 0).
    /// </summary>
    private void Send(Evts evt, object? from, object? value = null, Vector3? pos = null, Transform? follow = null)
    {
        var m = Bus.GetNewMsg(evt);
        m.feedback_from = from;
        m.feedback_value = value;
        m.feedback_pos = pos ?? new Vector3(1, 2, 0);
        m.feedback_transform = follow;
        Bus.broadcast(m, EventBus.DefaultTopic);
    }

    [Theory]
    [InlineData(FeedbackAction.Sound, 0, "c0")]
    [InlineData(FeedbackAction.SoundListLoop, 7, "c1")] // 7 mod 3
    [InlineData(FeedbackAction.SoundList, 7, "c2")]     // capped at the last clip
    [InlineData(FeedbackAction.SoundList, 1, "c1")]
    public void Sound_rows_play_their_clip_on_the_trigger_and_on_the_end_message(FeedbackAction action, int value, string clip)
    {
        var fb = Owner(new FeedbackCfgItem
        {
            evt = A, endEvt = B, action = action, mAudioClip = Clips[0], mListAudioClip = Clips, volume = 0.5f, groupName = "SFX",
        });
        Send(A, fb.SceneObject, value);
        Send(B, fb.SceneObject, value);
        // One row gives two plays, because the end message runs a sound row again with the same
        // value, group, source and volume.
        Assert.Equal(2, _sound.Played.Count);
        Assert.All(_sound.Played, p => Assert.Equal(("SFX", clip, fb.SceneObject, 0.5f), p));
    }

    [Fact]
    public void Random_sounds_draw_from_their_list_and_rows_fire_in_order()
    {
        var fb = Owner(
            new FeedbackCfgItem { evt = A, action = FeedbackAction.SoundRanList, mRanAudioClip = Clips },
            new FeedbackCfgItem { evt = A, action = FeedbackAction.Sound, mAudioClip = Clip("last") });
        Send(A, fb.SceneObject);
        Assert.Equal(2, _sound.Played.Count);
        // The draw may give c0, c1 or c2, so the prefix is as much as can be checked; "last" in
        // second place shows the row order.
        Assert.StartsWith("c", _sound.Played[0].Clip);
        Assert.Equal("last", _sound.Played[1].Clip);
        // The row sets no groupName, so the sound goes to the "Feedback" group.
        Assert.Equal("Feedback", _sound.Played[0].Group);
    }

    [Theory]
    [InlineData(FeedbackAction.SoundRanList)]
    [InlineData(FeedbackAction.SoundListLoop)]
    [InlineData(FeedbackAction.SoundList)]
    public void An_empty_clip_list_counts_as_unset_and_the_next_row_still_plays(FeedbackAction action)
    {
        // An empty list would otherwise divide by zero or index -1 and cut the message short.
        var fb = Owner(
            new FeedbackCfgItem { evt = A, action = action, mRanAudioClip = [], mListAudioClip = [] },
            new FeedbackCfgItem { evt = A, action = FeedbackAction.Sound, mAudioClip = Clip("after") });
        Send(A, fb.SceneObject, 4);
        // Single also shows that the row with the empty list played nothing itself.
        Assert.Equal("after", Assert.Single(_sound.Played).Clip);
    }

    [Fact]
    public void A_combo_row_hands_the_message_value_to_its_combo_player()
    {
        var combo = new SceneObject("combo").AddComponent<RecordingCombo>();
        var fb = Owner(new FeedbackCfgItem { evt = A, action = FeedbackAction.SoundComboMgr, comboSoundMgr = combo });
        Send(A, fb.SceneObject, 6);
        Assert.Equal(new[] { 6 }, combo.Counts);
        // The combo row plays through its own component, so the sound manager must stay untouched.
        Assert.Empty(_sound.Played);
    }

    [Fact]
    public void Only_messages_about_its_own_object_or_unit_count_and_nothing_plays_at_the_lowest_tier()
    {
        var fb = Owner(
            new FeedbackCfgItem { evt = A, action = FeedbackAction.Sound, mAudioClip = Clips[0] },
            new FeedbackCfgItem { evt = A, action = FeedbackAction.Vibration });
        // None of these four messages may count: a foreign object, no object, another unit, and
        // the right object with an event that no row lists.
        Send(A, new SceneObject("stranger"));
        Send(A, null);
        Send(A, SpawnFish());      // a unit, but not this component's
        Send(Evts.BlockDead, fb.SceneObject); // not listed
        Assert.Empty(_sound.Played);
        Assert.Equal(0, _device.Vibrations);

        // The same message that is silent at LowFPS gives one sound and one vibration at MidFPS,
        // so the tier is what holds it back and not the rows or the sender.
        ProfileMgr.mProfileStatus = ProfileStatus.LowFPS;
        Send(A, fb.SceneObject);
        Assert.Empty(_sound.Played);
        Assert.Equal(0, _device.Vibrations);

        ProfileMgr.mProfileStatus = ProfileStatus.MidFPS;
        Send(A, fb.SceneObject);
        Assert.Single(_sound.Played);
        Assert.Equal(1, _device.Vibrations);
    }

    [Fact]
    public void Camera_shake_and_floating_numbers_go_out_on_the_bus()
    {
        var fb = Owner(
            new FeedbackCfgItem { evt = A, action = FeedbackAction.CameraShake },
            new FeedbackCfgItem { evt = A, action = FeedbackAction.FloatingNumber, hudName = "Crit" });
        var follow = new SceneObject("follow").Transform;
        Send(A, fb.SceneObject, 25, new Vector3(3, 4, 0), follow);
        // The rows fire in list order, so the shake arrives before the number.
        Assert.Equal(new[] { Evts.CamShake, Evts.UI_ShowHUD }, _ui.Received.ConvertAll(m => m.name));
        Assert.Null(_ui.Received[0].dataObj);
        // The HUD message is positional: row's hudName, value as text (25 becomes "25"), position,
        // followed transform, then the owner's object. A listener relies on these slots, so their
        // order must not change.
        var hud = _ui.Received[1];
        Assert.Equal("Crit", hud.dataObj_0);
        Assert.Equal("25", hud.dataObj_1);
        Assert.Equal(new Vector3(3, 4, 0), hud.dataObj_2);
        Assert.Same(follow, hud.dataObj_3);
        Assert.Same(fb.SceneObject, hud.dataObj_4);

        _ui.Received.Clear();
        Send(A, fb.SceneObject, null);
        Assert.Equal(new[] { Evts.CamShake }, _ui.Received.ConvertAll(m => m.name)); // no value: no number
    }

    [Fact]
    public void An_effect_row_spawns_from_the_pool_at_the_offset_position_and_an_empty_pool_shows_nothing()
    {
        // The FeedbackRes object is created here and belongs to no pool, so its name "Spark" is
        // what leads to the pooled copy.
        var fb = Owner(new FeedbackCfgItem
        {
            evt = A, action = FeedbackAction.Fx, FeedbackRes = new SceneObject("Spark"), offset = new Vector3(0, 1, 0),
        });
        fb.SetForce(UnitForce.G2);
        Send(A, fb.SceneObject, pos: new Vector3(5, 5, 0));
        var fx = Assert.Single(Contaner.allFx);
        Assert.True(fx.SceneObject.ActiveSelf);
        // The row's offset is added to the message position: (5, 5, 0) + (0, 1, 0) = (5, 6, 0).
        Assert.Equal(new Vector3(5, 6, 0), fx.Transform.Position);

        Send(A, fb.SceneObject); // the pool holds one copy
        Assert.Single(Contaner.allFx);
    }

    [Fact]
    public void A_looped_effect_runs_from_its_trigger_to_its_end_message_and_then_starts_afresh()
    {
        var fb = Owner(new FeedbackCfgItem { evt = A, endEvt = B, action = FeedbackAction.FxLoop, FeedbackRes = new SceneObject("Spark") });
        var follow = new SceneObject("ship").Transform;
        Send(A, fb.SceneObject, follow: follow);
        // Running loops are kept under the row's end event, which is how message B finds the
        // effect it has to stop.
        var fx = fb.loopFx[B];
        Send(A, fb.SceneObject, follow: follow);
        // A second trigger during the loop keeps the running effect and takes no further copy from
        // the pool.
        Assert.Same(fx, fb.loopFx[B]);
        Host.Frame(100);
        Assert.True(fx.SceneObject.ActiveSelf); // kept alive far past its usual time

        Send(B, fb.SceneObject);
        // The entry is gone as soon as the end message is handled, while the object itself is
        // switched off within the next two frames.
        Assert.Empty(fb.loopFx);
        Host.Frame();
        Host.Frame();
        Assert.False(fx.SceneObject.ActiveSelf);
        Send(A, fb.SceneObject, follow: follow);
        Assert.True(fb.loopFx[B].SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_loop_whose_followed_object_went_away_is_forgotten_by_the_next_trigger_and_restarted_by_the_one_after()
    {
        var fb = Owner(new FeedbackCfgItem { evt = A, endEvt = B, action = FeedbackAction.FxLoop, FeedbackRes = new SceneObject("Spark") });
        var follow = new SceneObject("ship");
        Send(A, fb.SceneObject, follow: follow.Transform);
        var fx = fb.loopFx[B];
        // Switching the followed object off counts as its going away: two frames later the effect
        // is dead, yet its entry is still in loopFx.
        follow.SetActive(false);
        Host.Frame();
        Host.Frame();
        Assert.True(fx.IsDead());

        Send(A, fb.SceneObject, follow: follow.Transform);
        // This trigger meets the dead entry, drops it and starts nothing, so one trigger is used
        // up by the cleanup.
        Assert.Empty(fb.loopFx);
        Host.Frame(); // the container takes the ended effect back
        Send(A, fb.SceneObject, follow: follow.Transform);
        Assert.True(fb.loopFx.ContainsKey(B));
    }
}
