using System.Numerics;
using Engine.Audio;
using Engine.Scene;
using TavrixFrameworkV3;

namespace Framework.Tests.Framework.Feedback;

/// <summary>A sound manager that records its one-shots instead of queueing them.</summary>
public sealed class RecordingSoundMgr : SoundMgr
{
    public readonly List<(string Group, string Clip, SceneObject? Src, float Volume)> Played = new();

    public override void PlaySound(string groupName, AudioClip clip, SceneObject? srcObj, float volume = -1f) =>
        Played.Add((groupName, clip.Name, srcObj, volume));
}

/// <summary>Device facts set by the test; counts vibrations.</summary>
public sealed class FakeHardware : IDeviceHardware
{
    public int Memory = 8192;
    public HDRDisplaySupportFlags Hdr = HDRDisplaySupportFlags.None;
    public int Vibrations;

    public int SystemMemorySize => Memory;
    public HDRDisplaySupportFlags HdrDisplaySupport => Hdr;
    public bool SupportsInstancing => false;
    public void Vibrate() => Vibrations++;
}

/// <summary>A floating-number template that records what it was asked to show.</summary>
public sealed class RecordingNumber : FloatingNumber
{
    public readonly List<(Vector3 Pos, object Content)> Shown = new();
    public int Prewarmed;

    public override void Prewarm() => Prewarmed++;
    public override void Spawn(Vector3 position, string text) => Shown.Add((position, text));
    public override void Spawn(Vector3 position, int number) => Shown.Add((position, number));
}

/// <summary>A combo player that records the counts it was given.</summary>
public sealed class RecordingCombo : ComboSoundManager
{
    public readonly List<int> Counts = new();

    public override void PlayJumpSound(int comboCount) => Counts.Add(comboCount);
}
