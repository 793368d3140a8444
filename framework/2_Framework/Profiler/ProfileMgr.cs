using Engine.Logging;
using Engine.Scene;
using Engine.Timing;

namespace TavrixFrameworkV3;

/// <summary>
/// Sorts the device into a performance tier by its frame rate over the last 180 frames, and into a memory
/// tier by its system memory. The frame rate is taken from real frame time, so a paused game or the run's
/// fast time never drags the tier down.
/// </summary>
public class ProfileMgr : Component
{
    public const int LogSize = 180;
    private const int DefaultTargetFrameRate = 60;

    public static ProfileMgr? instance;
    public static ProfileStatus mProfileStatus = ProfileStatus.HighFPS;
    public static MemoryStatus mMemoryStatus = MemoryStatus.HighMemory;
    public static HDRDisplaySupportFlags mHDRDisplaySupportFlags = HDRDisplaySupportFlags.None;

    public float avgFps;
    /// <summary>Frames per second of the last 180 frames, oldest first.</summary>
    public int[] fpsLog = new int[LogSize];
    public bool isDebug = true;
    public ProfileStatus DebugProfileStatus = ProfileStatus.HighFPS;
    public MemoryStatus DebugMemoryStatus = MemoryStatus.HighMemory;
    public HDRDisplaySupportFlags DebugHDRDisplaySupportFlags = HDRDisplaySupportFlags.AutomaticTonemapping;
    public bool VolumeOn = true;

    static ProfileMgr() => Engine.Statics.Register(ResetStatics);

    private static void ResetStatics()
    {
        instance = null;
        mProfileStatus = ProfileStatus.HighFPS;
        mMemoryStatus = MemoryStatus.HighMemory;
        mHDRDisplaySupportFlags = HDRDisplaySupportFlags.None;
    }

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override void Start()
    {
        Array.Fill(fpsLog, DefaultTargetFrameRate);
        SetMemoryLv();
        mHDRDisplaySupportFlags = DeviceHardware.Current.HdrDisplaySupport;
        LogStream.Info("MemoryStatus:" + mMemoryStatus + " HDRDisplaySupportFlags:" + mHDRDisplaySupportFlags);
        AutoCfg();
    }

    protected override void Update() => Step(Clock.UnscaledDeltaTime);

    /// <summary>One frame of <paramref name="frameSeconds"/> real seconds into the log, then the tiers.</summary>
    public void Step(float frameSeconds)
    {
        var fps = frameSeconds > 0f ? (int)Math.Clamp(1f / frameSeconds, 0f, 100000f) : 0;
        Array.Copy(fpsLog, 1, fpsLog, 0, LogSize - 1);
        fpsLog[LogSize - 1] = fps;
        long sum = 0;
        for (var i = 0; i < LogSize; i++) sum += fpsLog[i];
        avgFps = (int)(sum / LogSize);
        if (Utils.isEditor() && isDebug)
        {
            mProfileStatus = DebugProfileStatus;
            mMemoryStatus = DebugMemoryStatus;
            return;
        }
        SetProfileStatus(avgFps);
    }

    public static void SetMemoryLv() => SetMemoryLv(DeviceHardware.Current.SystemMemorySize);

    /// <summary>The memory tier for <paramref name="systemMemoryMb"/> megabytes.</summary>
    public static void SetMemoryLv(int systemMemoryMb) =>
        mMemoryStatus = systemMemoryMb <= 2048 ? MemoryStatus.MinimumMemory
            : systemMemoryMb <= 3072 ? MemoryStatus.LowMemory
            : systemMemoryMb <= 6144 ? MemoryStatus.MidMemory
            : MemoryStatus.HighMemory;

    public static void SetProfileStatus(float average)
    {
        var target = Time.Clock.TargetFrameRate > 0 ? Time.Clock.TargetFrameRate : DefaultTargetFrameRate;
        mProfileStatus = average < target * 0.5f ? ProfileStatus.LowFPS
            : average < target * 0.8f ? ProfileStatus.MidFPS
            : ProfileStatus.HighFPS;
    }

    /// <summary>Switches on a draw-call batcher where instanced drawing exists; our renderer has no such switch.</summary>
    public void AutoCfg()
    {
    }

    public void ToggleDynamicBatching(bool enable) { }
}
