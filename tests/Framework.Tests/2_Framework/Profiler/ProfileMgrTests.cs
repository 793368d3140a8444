/*
 * Checks how ProfileMgr turns measured frame rates and system memory into tiers, and how two
 * hiding components act on those tiers. The constructor puts fake hardware in place before a test
 * calls Start, because the manager's memory tier and HDR flags come from it. Tests then push
 * frames through Host and read the average and the tiers. The tiers are static on ProfileMgr, so
 * some tests set them directly and create no manager.
 */
using Engine.Hosting;
using Engine.Scene;
using Engine.Testing;
using Framework.Tests.Framework.Feedback;
using TavrixFrameworkV3;

namespace Framework.Tests.Framework.Profiler;

public class ProfileMgrTests : EngineTest
{

    public ProfileMgrTests() : base(NoModules)
    {
        // 3000 MB lies between 2049 and 3072, so a started manager has to report LowMemory.
        DeviceHardware.Current = new FakeHardware { Memory = 3000, Hdr = HDRDisplaySupportFlags.Supported };
    }

    private ProfileMgr Start()
    {
        var mgr = new SceneObject("T_FsmMgr").AddComponent<ProfileMgr>();
        Assert.Same(mgr, ProfileMgr.instance);
        return mgr;
    }

    /// <summary>
    /// With a target of 60 the limits are 48 and 30. A limit belongs to the tier above it, so 47
    /// and 29 are the first values to drop.
    /// </summary>
    [Theory]
    [InlineData(60, ProfileStatus.HighFPS)]
    [InlineData(48, ProfileStatus.HighFPS)]
    [InlineData(47, ProfileStatus.MidFPS)]
    [InlineData(30, ProfileStatus.MidFPS)]
    [InlineData(29, ProfileStatus.LowFPS)]
    public void The_tier_limits_are_half_and_four_fifths_of_the_target_rate(int average, ProfileStatus tier)
    {
        ProfileMgr.SetProfileStatus(average);
        Assert.Equal(tier, ProfileMgr.mProfileStatus);
    }

    /// <summary>
    /// Here a limit belongs to the tier below it: 3072 is still LowMemory and 3073 is MidMemory.
    /// </summary>
    [Theory]
    [InlineData(2048, MemoryStatus.MinimumMemory)]
    [InlineData(2049, MemoryStatus.LowMemory)]
    [InlineData(3072, MemoryStatus.LowMemory)]
    [InlineData(3073, MemoryStatus.MidMemory)]
    [InlineData(6144, MemoryStatus.MidMemory)]
    [InlineData(6145, MemoryStatus.HighMemory)]
    public void The_memory_tier_follows_system_memory(int mb, MemoryStatus tier)
    {
        ProfileMgr.SetMemoryLv(mb);
        Assert.Equal(tier, ProfileMgr.mMemoryStatus);
    }

    [Fact]
    public void Starting_fills_the_log_with_60_and_fixes_the_memory_tier_and_HDR_flags()
    {
        var mgr = Start();
        Host.Frame(1.0 / 64);
        Assert.Equal(179, Array.FindAll(mgr.fpsLog, f => f == 60).Length);
        Assert.Equal(64, mgr.fpsLog[^1]);
        Assert.Equal(60f, mgr.avgFps); // (179 * 60 + 64) / 180, remainder dropped
        Assert.Equal(MemoryStatus.LowMemory, ProfileMgr.mMemoryStatus);
        Assert.Equal(HDRDisplaySupportFlags.Supported, ProfileMgr.mHDRDisplaySupportFlags);
        Assert.Contains("MemoryStatus:LowMemory HDRDisplaySupportFlags:Supported", Logs.Lines.ConvertAll(l => l.Message));
    }

    [Fact]
    public void Slow_frames_lower_the_tier_at_the_180_frame_average()
    {
        Start();
        // 36 zeros leave 144 * 60 / 180 = 48, still HighFPS. The 37th gives 47.67, cut to 47,
        // which is MidFPS.
        Host.Frames(36, 2.0); // each frame counts 0 frames per second
        Assert.Equal(ProfileStatus.HighFPS, ProfileMgr.mProfileStatus);
        Host.Frame(2.0);
        Assert.Equal(ProfileStatus.MidFPS, ProfileMgr.mProfileStatus);
        // 90 zeros give 90 * 60 / 180 = 30, the lowest MidFPS value. The 91st gives 29.67, cut to
        // 29.
        Host.Frames(53, 2.0);
        Assert.Equal(ProfileStatus.MidFPS, ProfileMgr.mProfileStatus);
        Host.Frame(2.0);
        Assert.Equal(ProfileStatus.LowFPS, ProfileMgr.mProfileStatus);
        Host.Frames(180, 1.0 / 64);
        Assert.Equal(ProfileStatus.HighFPS, ProfileMgr.mProfileStatus);
    }

    [Theory]
    [InlineData(0f)]  // paused
    [InlineData(3f)]  // the run's fast time
    public void The_game_speed_does_not_move_the_tier(float timeScale)
    {
        var mgr = Start();
        Host.Clock.TimeScale = timeScale;
        // 200 frames are more than the 180 log entries, so none of the starting 60s is left to
        // pull the average below 64.
        Host.Frames(200, 1.0 / 64);
        Assert.Equal(64f, mgr.avgFps);
        Assert.Equal(ProfileStatus.HighFPS, ProfileMgr.mProfileStatus);
    }

    [Fact]
    public void In_development_mode_the_tiers_are_the_forced_ones_until_debugging_is_switched_off()
    {
        Utils.DevelopmentMode = true;
        var mgr = Start();
        // The forced tiers differ from what would be measured here (HighFPS and LowMemory), so the
        // asserts can't pass by coincidence.
        mgr.DebugProfileStatus = ProfileStatus.LowFPS;
        mgr.DebugMemoryStatus = MemoryStatus.MidMemory;
        Host.Frame(1.0 / 64);
        Assert.Equal(ProfileStatus.LowFPS, ProfileMgr.mProfileStatus);
        Assert.Equal(MemoryStatus.MidMemory, ProfileMgr.mMemoryStatus);

        mgr.isDebug = false;
        Host.Frame(1.0 / 64);
        Assert.Equal(ProfileStatus.HighFPS, ProfileMgr.mProfileStatus);
    }

    [Theory]
    [InlineData(MemoryStatus.MinimumMemory, false)]
    [InlineData(MemoryStatus.LowMemory, true)]
    [InlineData(MemoryStatus.HighMemory, true)]
    public void Memory_hiding_keeps_its_object_from_the_chosen_tier_up(MemoryStatus device, bool shown)
    {
        // The device tier is set before the component exists. The component keeps its default
        // tier, which these cases place at LowMemory.
        ProfileMgr.mMemoryStatus = device;
        var o = new SceneObject("decor");
        o.AddComponent<HideOnProfilerMemroy>();
        Host.Frame();
        Assert.Equal(shown, o.ActiveSelf);
    }

    [Fact]
    public void Profiler_hiding_shows_its_objects_only_above_its_tier()
    {
        var extra = new SceneObject("extra");
        var hide = new SceneObject("h").AddComponent<HideOnProfiler>();
        hide.HideOnLow = [extra];
        hide.HideProfileStatus = ProfileStatus.MidFPS;
        ProfileMgr.mProfileStatus = ProfileStatus.MidFPS;
        // Chk2Hide is called by hand, without a frame. A tier equal to HideProfileStatus hides,
        // and a higher one shows the object again.
        hide.Chk2Hide();
        Assert.False(extra.ActiveSelf);
        ProfileMgr.mProfileStatus = ProfileStatus.HighFPS;
        hide.Chk2Hide();
        Assert.True(extra.ActiveSelf);
    }
}
