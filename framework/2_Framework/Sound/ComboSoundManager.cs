using Engine.Audio;
using Engine.Scene;

namespace TavrixFrameworkV3;

/// <summary>Plays its own sound at a pitch that climbs with a combo count, one octave every five combos.</summary>
public class ComboSoundManager : Component
{
    public AudioSource? audioSource;
    public AudioMixerGroup? amg;
    public float[] notePitches = { 1f, 1.122f, 1.26f, 1.334f, 1.498f };

    protected override void Start()
    {
        audioSource = GetComponent<AudioSource>();
        if (audioSource != null) audioSource.OutputAudioMixerGroup = amg;
    }

    public virtual void PlayJumpSound(int comboCount)
    {
        var n = notePitches.Length;
        var pitch = notePitches[Math.Min(comboCount % n, n - 1)] * MathF.Pow(2f, comboCount / n);
        var source = audioSource ?? GetComponent<AudioSource>();
        if (source == null) return;
        source.Pitch = pitch;
        source.Play();
    }
}
