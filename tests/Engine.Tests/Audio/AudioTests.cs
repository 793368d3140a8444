/*
 * Checks the audio layer against a SilentAudioDevice, which plays nothing audible but keeps a
 * time, volume and playing state for each voice, so results can be read back as numbers. The
 * constructor puts that device into AudioHub and adds an AudioSystem to the PreDraw phase; the
 * source tests then run host frames and look at the source or at the device's voices. The decibel
 * and synthesizer tests call AudioMixer and SynthClipProvider directly and need no frames.
 */
using Engine.Audio;
using Engine.Scene;
using Engine.Tests.Hosting;

namespace Engine.Tests.Audio;

public class AudioTests : HostTestBase
{
    private readonly SilentAudioDevice _device = new();

    public AudioTests()
    {
        AudioHub.Device = _device;
        Host.Loop.Add(Engine.Hosting.FramePhase.PreDraw, new AudioSystem());
    }

    /// <summary>
    /// At 1000 samples per second the length reads straight off the sample count: 0.5 seconds gives
    /// 500 samples, all of them zero.
    /// </summary>
    private static AudioClip Clip(string name, float seconds) => new(name, new float[(int)(seconds * 1000)], 1000);

    [Fact]
    public void SilentDeviceNeverThrowsAndStillKeepsTime()
    {
        Assert.False(_device.IsAvailable);
        // A null clip yields voice 0. The calls below use voice 42, which was never handed out,
        // and ticks of negative and NaN length; all must pass without an exception.
        Assert.Equal(0, _device.Play(null!, 1, 1, false));
        _device.Stop(42); _device.SetPaused(42, true); _device.Seek(42, 3); _device.SetVoice(42, 1, 1);
        _device.Tick(-1); _device.Tick(float.NaN);
        Assert.Equal(0f, _device.GetTime(42));
        Assert.False(_device.IsPlaying(42));

        int once = _device.Play(Clip("once", 0.5f), 1, 1, false);
        int loop = _device.Play(Clip("loop", 0.5f), 1, 1, true, 0.1f);
        int fast = _device.Play(Clip("fast", 0.5f), 1, 2, false);
        // After 0.3 s the loop that began at 0.1 stands at 0.4, while the fast voice has covered
        // 0.3 * 2 = 0.6 s of its 0.5 s clip and is over. The second tick takes the loop to 0.7,
        // which wraps to 0.2.
        _device.Tick(0.3f);
        Assert.Equal(0.4f, _device.GetTime(loop), 3);
        Assert.False(_device.IsPlaying(fast)); // twice the pitch, twice the speed
        _device.Tick(0.3f);
        Assert.False(_device.IsPlaying(once));
        Assert.True(_device.IsPlaying(loop));
        Assert.Equal(0.2f, _device.GetTime(loop), 3); // wrapped past the end
        // Ended voices stay in this record, and the null clip from the start left no entry in it.
        Assert.Equal(new[] { "once", "loop", "fast" }, _device.Plays.ConvertAll(p => p.Clip));
    }

    [Fact]
    public void SourceVolumeFollowsItsMixerGroupsEveryFrame()
    {
        var mixer = new AudioMixer();
        var music = mixer.AddGroup("Music");
        mixer.Expose("All", mixer.Master);
        mixer.Expose("Music", music);
        var source = new SceneObject("music").AddComponent<AudioSource>();
        source.OutputAudioMixerGroup = music;
        source.Clip = Clip("tune", 10);
        source.Loop = true;
        source.Volume = 0.5f;
        source.Play();
        // Voices count up from 1 and this is the first play on the device, so the number of plays
        // is also the voice's handle.
        int voice = _device.Plays.Count;
        Assert.Equal(0.5f, _device.GetVolume(voice), 4);

        // About -6.02 dB is a gain of 0.5. With the master at -80 dB the product is 0; with the
        // master back at 0 dB it is 0.5 (source) * 0.5 (group) = 0.25.
        Assert.True(mixer.SetFloat("Music", -6.0206f));
        Assert.True(mixer.SetFloat("All", -80));
        // The mixer change reaches the playing voice when a frame runs, so each check follows one.
        Host.Frame();
        Assert.Equal(0f, _device.GetVolume(voice));
        mixer.SetFloat("All", 0);
        Host.Frame();
        Assert.Equal(0.25f, _device.GetVolume(voice), 3);

        // An unexposed name is refused by both calls, and the out value is then 0.
        Assert.False(mixer.SetFloat("Missing", 0));
        Assert.False(mixer.GetFloat("Missing", out float missing));
        Assert.Equal(0f, missing);
        // Levels are capped on the way in: 300 is read back as 20 dB.
        mixer.SetFloat("Music", 300);
        Assert.True(mixer.GetFloat("Music", out float clamped));
        Assert.Equal(20f, clamped);
    }

    [Fact]
    public void SourceResumesWhereItStoppedAndStopsWhenDisabled()
    {
        var source = new SceneObject("music").AddComponent<AudioSource>();
        source.Clip = Clip("tune", 10);
        source.Loop = true;
        source.Play();
        // 30 frames of 0.1 s bring the source to about 3 s.
        Host.Frames(30, 0.1f);
        float at = source.Time;
        Assert.Equal(3f, at, 1);
        source.Stop();
        Assert.False(source.IsPlaying);
        // The position is set while the source is stopped, and Play must start from it instead of
        // from 0.
        source.Time = at;
        source.Play();
        Assert.Equal(at, source.Time, 3);

        source.Pause();
        // These ten frames would move the source on by a second if the pause did not hold.
        Host.Frames(10, 0.1f);
        Assert.Equal(at, source.Time, 3);
        source.UnPause();

        // A one-shot gets a voice of its own beside the looping clip. No frame runs before the
        // count, so the 0.05 s pop cannot have ended yet.
        source.PlayOneShot(Clip("pop", 0.05f), 0.5f);
        Assert.Equal(2, _device.VoiceCount);
        // Deactivating the object ends both voices at once, without waiting for a frame.
        source.SceneObject.SetActive(false);
        Assert.Equal(0, _device.VoiceCount);
    }

    [Fact]
    public void ListenerPauseHoldsEverySource()
    {
        var source = new SceneObject("s").AddComponent<AudioSource>();
        source.Clip = Clip("tune", 10);
        source.Play();
        AudioListener.Pause = true;
        Host.Frames(5, 0.1f);
        Assert.Equal(0f, source.Time, 3);
        AudioListener.Pause = false;
        Host.Frames(5, 0.1f);
        Assert.True(source.Time > 0.3f);
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-80f, 0f)]
    [InlineData(-120f, 0f)]
    [InlineData(-20f, 0.1f)]
    public void DecibelsMapToGain(float db, float gain)
    {
        Assert.Equal(gain, AudioMixer.DbToGain(db), 4);
        // Gain 0 has no way back, since -80 and -120 dB both map to it, so only positive gains
        // make the round trip.
        if (gain > 0) Assert.Equal(db, AudioMixer.GainToDb(gain), 3);
    }

    [Theory]
    [InlineData("S/Coin")]
    [InlineData("S/UI/Click")]
    [InlineData("S/Merge_Pop")]
    [InlineData("S/Win")]
    [InlineData("S/Something")]
    [InlineData("Music/Main")]
    public void SynthesizedClipsAreTheSameForTheSamePathAndStayInRange(string path)
    {
        // Two separate providers are used, so equal samples come from the synthesis itself and not
        // from a shared cache entry.
        var a = new SynthClipProvider().GetClip(path)!;
        var b = new SynthClipProvider().GetClip(path)!;
        Assert.Equal(a.Samples, b.Samples);
        Assert.Equal(path, a.Name);
        Assert.InRange(a.Length, path.StartsWith("Music/") ? 10f : 0.03f, path.StartsWith("Music/") ? 40f : 1.5f);
        float peak = 0;
        foreach (var s in a.Samples) peak = MathF.Max(peak, MathF.Abs(s));
        // The lower bound rules out a silent clip, the upper one samples beyond full scale.
        Assert.InRange(peak, 0.05f, 1f);
        var wav = a.ToWav();
        // A 44-byte WAV header followed by two bytes per sample.
        Assert.Equal(44 + a.Samples.Length * 2, wav.Length);
    }

    [Fact]
    public void ClipProviderAnswersSoundPathsOnlyAndCaches()
    {
        var p = new SynthClipProvider();
        Assert.Null(p.GetClip("T/Suits/0"));
        Assert.Null(p.GetClip(""));
        Assert.Same(p.GetClip("S/Coin"), p.GetClip("S/Coin"));
        Assert.NotEqual(p.GetClip("Music/A")!.Samples, p.GetClip("Music/B")!.Samples);
    }
}
