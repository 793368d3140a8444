namespace TavrixFrameworkV3;

/// <summary>What a feedback row does when its message arrives.</summary>
public enum FeedbackAction
{
    None = 0,
    Sound = 1,
    Vibration = 2,
    Fx = 3,
    CameraShake = 4,
    FloatingNumber = 5,
    SoundRanList = 101,
    SoundListLoop = 102,
    SoundComboMgr = 103,
    SoundList = 104,
    FxLoop = 301,
}
