/*
 * Checks AniNumber, which counts a label's number towards a target frame by frame and plays a
 * sound on arrival. The constructor builds the label, the number and its sound source, with a
 * SoundMgr that counts plays instead of making them.
 */
using System.Numerics;
using Engine.Audio;
using Engine.Scene;
using Engine.Testing;
using Engine.UI;
using Engine.UI.Style;
using TavrixFrameworkV3;

namespace Framework.Tests.Framework.UI;

public class AniNumberTests : EngineTest
{
    public sealed class CountingSound : SoundMgr
    {
        public int Played;
        public override void PlaySound(string groupName, AudioClip clip, SceneObject? srcObj, float volume = -1f) => Played++;
    }

    private readonly AniNumber _num;
    private readonly Label _label;
    private readonly CountingSound _sound;

    public AniNumberTests()
    {
        _sound = new SceneObject("Sound").AddComponent<CountingSound>();
        _sound.Init(null, null);
        _label = UiKit.Label("txtCount", UiKit.Canvas().RectTransform, "0");
        _num = _label.SceneObject.AddComponent<AniNumber>();
        var src = _label.SceneObject.AddComponent<SoundSrc>();
        src.groupName = "UI";
        src.Clip = new AudioClip("tick", new float[4]);
        src.playImm = false;
        _num.mSoundSrc = src;
        // The number takes its start value from the label during this frame, so it must run before
        // a test sets a target.
        Host.Frame();
    }

    [Fact]
    public void Counting_at_half_speed_steps_down_the_gap_then_jumps_to_the_target_with_its_sound()
    {
        _num.speed = 0.5f;
        // The timeout must not run out within the six frames, or it would cause the jump in place
        // of the count.
        _num.timeout = 10f;
        _num.SetTargetValue(10, false);
        var shown = new List<string>();
        for (var i = 0; i < 6; i++)
        {
            Host.Frame();
            shown.Add(_label.Text);
        }
        // Each frame covers half the gap and the text drops the fraction: 0 goes to 5, then 7.5
        // shows as 7. Halving alone would never reach 10, so the last step jumps.
        Assert.Equal(new[] { "5", "7", "8", "9", "10", "10" }, shown);
        Assert.Equal(1, _sound.Played);
    }

    [Fact]
    public void The_timeout_shows_the_target_whatever_the_count_reached_and_an_immediate_value_shows_at_once()
    {
        // At speed 0 the count can't move, so only the timeout can finish it: 0.2 s is too early,
        // 0.6 s is past 0.5.
        _num.speed = 0f;
        _num.timeout = 0.5f;
        _num.format = "N0";
        _num.SetTargetValue(12345.7f, false);
        Host.Frame(0.2);
        Assert.False(_num.done);
        Host.Frame(0.4);
        Assert.True(_num.done);
        // N0 alone would round 12345.7 to 12,346, so the fraction is cut before formatting. It is
        // cut towards zero, as -3.9 gives -3 and not -4.
        Assert.Equal("12,345", _label.Text);
        _num.SetTargetValue(-3.9f, true);
        Assert.Equal("-3", _label.Text);
    }

    [Fact]
    public void The_start_value_is_read_from_the_label()
    {
        var l = UiKit.Label("txtGold", UiKit.Canvas().RectTransform, "250");
        var n = l.SceneObject.AddComponent<AniNumber>();
        Host.Frame();
        // The target starts equal to the current value, so nothing counts until a target is set.
        Assert.Equal((250, 250f), (n.valueCurr, n.tagetValue));
    }
}
