/*
 * Checks SoundMgr's one-shot groups, mixer volumes and music stack, then the volume settings kept
 * in the preferences. SoundMgrTests plays into a silent device that records what it is given, and
 * serves its music from a dictionary through the resource loader. The constructor fills in groups,
 * mixer and music source before it calls Init. One-shots are checked after a Host.Frame, music
 * calls right away.
 */
using System.Numerics;
using Engine.Audio;
using Engine.Hosting;
using Engine.Resources;
using Engine.Scene;
using Engine.Storage;
using Engine.Testing;
using TavrixFrameworkV3;

namespace Framework.Tests.Framework.Sound;

public class SoundMgrTests : EngineTest
{
    private readonly SilentAudioDevice _device = new();
    private readonly SoundMgr _mgr;
    private readonly AudioClip _clip = new("pop", new float[2205]);
    /// <summary>
    /// The stack test seeks to 7.5 s, so the music has to be longer than that.
    /// </summary>
    private readonly Dictionary<string, AudioClip> _music = new()
    {
        ["Music/A"] = new AudioClip("A", new float[22050 * 20]),
        ["Music/B"] = new AudioClip("B", new float[22050 * 20]),
    };

    public SoundMgrTests() : base(NoModules)
    {
        AudioHub.Device = _device;
        var loader = new FileResourceLoader(Path.GetTempPath());
        // An unknown path such as Music/None gives null, which the last music test relies on.
        loader.AddProvider(p => _music.TryGetValue(p, out var c) ? c : null);
        ResourceHub.Loader = loader;
        var host = new SceneObject("sound");
        _mgr = host.AddComponent<SoundMgr>();
        _mgr.soundGroups.Add(new SoundMgr.SoundGroup("UI", 3));
        var mixer = new AudioMixer();
        // SoundMgr reaches the mixer through exposed names; MusicVolume, for one, is stored under
        // "Music".
        mixer.Expose("All", mixer.Master);
        mixer.Expose("Music", mixer.AddGroup("Music"));
        mixer.Expose("Sound", mixer.AddGroup("Sound"));
        _mgr.mAMSettings = mixer;
        _mgr.musicAudioSource = new SceneObject("music").AddComponent<AudioSource>();
        var ear = new SceneObject("ear").AddComponent<AudioListener>();
        _mgr.Init(ear, null);
    }

    /// <summary>
    /// Counts by clip name over the device's whole history, so the total keeps growing from frame
    /// to frame.
    /// </summary>
    private int OneShots() => _device.Plays.Count(p => p.Clip == "pop");

    [Fact]
    public void A_group_plays_at_most_its_size_per_frame_first_come_first_served()
    {
        for (int i = 0; i < 5; i++) _mgr.PlaySound("UI", _clip, null, 0.5f);
        Host.Frame();
        Assert.Equal(3, OneShots());
        for (int i = 0; i < 3; i++) _mgr.PlaySound("UI", _clip, null, 0.5f);
        Host.Frame();
        // 6 means three more plays: the group's limit of 3 starts afresh with the new frame.
        Assert.Equal(6, OneShots());
    }

    [Fact]
    public void Muted_silent_and_unknown_group_one_shots()
    {
        _mgr.PlaySound("UI", _clip, null, 0f);
        _mgr.mute = true;
        _mgr.PlaySound("UI", _clip, null, 1f);
        // Mute is lifted before the frame runs, so a request made while muted must be dropped and
        // not held back until sound returns.
        _mgr.mute = false;
        Host.Frame();
        Assert.Equal(0, OneShots());
        var e = Assert.Throws<Exception>(() => _mgr.PlaySound("Nope", _clip, null));
        Assert.Equal("找不到groupName=Nope", e.Message);
    }

    /// <summary>
    /// The listener isn't moved, and the expected values fit 1 - distance / 2000, held at 0 or
    /// above: 500 gives 0.75, and 2500 would give -0.25.
    /// </summary>
    [Theory]
    [InlineData(500f, 0.75f)]
    [InlineData(2500f, 0f)]
    public void A_one_shot_without_volume_fades_with_its_distance(float distance, float volume)
    {
        var src = new SceneObject("src");
        src.Transform.Position = new Vector3(distance, 0, 0);
        _mgr.PlaySound("UI", _clip, src);
        Host.Frame();
        // Last throws if nothing matches, so even the one-shot that faded to 0 must reach the
        // device, unlike one requested with volume 0.
        Assert.Equal(volume, _device.Plays.Last(p => p.Clip == "pop").Volume, 3);
    }

    /// <summary>
    /// The value is limited to 0 to 80 and stored as value - 80: 100 becomes 80 and so 0 dB, while
    /// 50 becomes -30 dB. Reading adds the 80 back.
    /// </summary>
    [Theory]
    [InlineData(100f, 0f, 80f)]
    [InlineData(-10f, -80f, 0f)]
    [InlineData(50f, -30f, 50f)]
    public void Volumes_map_the_0_to_80_scale_to_decibels(float set, float db, float read)
    {
        _mgr.MusicVolume = set;
        Assert.True(_mgr.mAMSettings!.GetFloat("Music", out var stored));
        Assert.Equal(db, stored, 3);
        Assert.Equal(read, _mgr.MusicVolume, 3);
    }

    [Fact]
    public void The_music_stack_resumes_the_previous_music_where_it_stopped()
    {
        _mgr.PlayMusicByStack("Music/A", 0.6f, false);
        _mgr.musicAudioSource!.Time = 7.5f;
        // The position is read back, so the later comparison uses what the source really holds and
        // not the 7.5 that was asked for.
        float at = _mgr.musicAudioSource.Time;
        Assert.Equal(7.5f, at, 2);
        _mgr.PlayMusicByStack("Music/B", 0.6f, false);
        Assert.Equal("Music/B", _mgr.currMusic);
        _mgr.PlayMusicByStack("Music/B", 0.9f, false);
        // The stack holds interrupted music, not the current one. B replaced A, so A is the one
        // entry, and asking for B again adds nothing.
        Assert.Single(_mgr.musicPlayStack);
        _mgr.StopMusicByStack();
        Assert.Equal("Music/A", _mgr.currMusic);
        Assert.Equal(at, _mgr.musicAudioSource.Time, 2);
        // With the stack empty, stopping leaves no current music and takes the clip off the
        // source.
        _mgr.StopMusicByStack();
        Assert.Null(_mgr.currMusic);
        Assert.Null(_mgr.musicAudioSource.Clip);
    }

    [Fact]
    public void The_current_music_again_with_restart_starts_from_zero_without_pushing()
    {
        _mgr.PlayMusicByStack("Music/A", 0.6f, false);
        _mgr.musicAudioSource!.Time = 3f;
        _mgr.PlayMusicByStack("Music/A", 0.6f, true);
        Assert.Empty(_mgr.musicPlayStack);
        Assert.Equal(0f, _mgr.musicAudioSource!.Time, 2);
        // A path without a clip must leave the running music and its name as they were.
        _mgr.PlayMusicByStack("Music/None", 0.6f, false);
        Assert.Equal("Music/A", _mgr.currMusic);
    }
}

public class SettingDataServiceTests : EngineTest
{
    private readonly MemoryPreferenceStore _store = new();

    /// <summary>
    /// The store has to be in place before a service is created, because the tests read cfg
    /// straight from a new one.
    /// </summary>
    public SettingDataServiceTests() => Preferences.Store = _store;

    [Theory]
    [InlineData(null)]
    [InlineData("{not json")]
    public void Without_a_readable_record_all_three_volumes_are_80(string? stored)
    {
        if (stored != null) _store.SetString(SettingDataService.PrefKey, stored);
        var cfg = new SettingDataService().cfg;
        Assert.Equal((80f, 80f, 80f), (cfg.musicVolume, cfg.soundVolume, cfg.allVolume));
    }

    [Fact]
    public void Saving_writes_the_three_keys_in_order_with_a_decimal_point_and_makes_them_durable()
    {
        var s = new SettingDataService();
        s.cfg.soundVolume = 42.5f;
        s.SaveCfg();
        // The text is compared exactly, so whole numbers must keep their decimal: 80.0, not 80.
        Assert.Equal("{\"musicVolume\":80.0,\"soundVolume\":42.5,\"allVolume\":80.0}", _store.Durable[SettingDataService.PrefKey]);
        Assert.Equal(42.5f, new SettingDataService().cfg.soundVolume);
    }
}
