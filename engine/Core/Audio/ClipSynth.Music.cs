namespace Engine.Audio;

public static partial class ClipSynth
{
    // Chord roots (semitones above the key) of a four-bar loop: I - vi - IV - V.
    private static readonly int[] Progression = { 0, 9, 5, 7 };

    /// <summary>A gentle four-bar loop (twice over) in a key and tempo picked by the path: bass, pad and a
    /// pentatonic melody. The length is a whole number of beats, so looping is seamless.</summary>
    private static float[] Music(uint seed)
    {
        var rng = new SynthRandom(seed);
        int key = 55 + (int)(seed % 7);
        float beat = Beat(seed);
        var s = new float[MusicSamples(seed)];

        for (int bar = 0; bar < Bars; bar++)
        {
            int root = key + Progression[bar % Progression.Length];
            float barStart = bar * BeatsPerBar * beat;
            // Bass on beats 1 and 3, pad held for the bar.
            AddNote(s, Note(root - 12), barStart, beat * 1.8f, 0.16f, 0.01f, 0.6f, 1);
            AddNote(s, Note(root - 12), barStart + 2 * beat, beat * 1.8f, 0.13f, 0.01f, 0.6f, 1);
            foreach (int third in new[] { 0, bar % 4 == 1 ? 3 : 4, 7 })
                AddNote(s, Note(root + third), barStart, beat * BeatsPerBar, 0.035f, 0.25f, 3f, 0);
            // Melody: eighth notes, some rests, steps within the key's pentatonic scale.
            int degree = (int)(rng.Next() * 5);
            for (int e = 0; e < BeatsPerBar * 2; e++)
            {
                if (rng.Next() < 0.3f) continue;
                degree = Math.Clamp(degree + (int)(rng.Next() * 5) - 2, 0, Pentatonic.Length - 1);
                float start = barStart + e * beat / 2;
                AddNote(s, Note(key + 12 + Pentatonic[degree]), start, beat * 0.45f, 0.11f, 0.008f, 0.22f, 2);
            }
        }
        // Soft limiter keeps the sum in range without clicks.
        for (int i = 0; i < s.Length; i++) s[i] = MathF.Tanh(s[i] * 1.2f) * 0.8f;
        return s;
    }

    private const int BeatsPerBar = 4, Bars = 8;

    private static float Beat(uint seed) => 60f / (84 + (seed >> 3) % 28);

    /// <summary>The number of samples of the tune of <paramref name="seed"/>, known without making it.</summary>
    private static int MusicSamples(uint seed) => (int)(Beat(seed) * BeatsPerBar * Bars * SampleRate);

    /// <summary>Adds one note; timbre 0 = soft sine pad, 1 = round bass, 2 = bell-like lead.
    /// Notes running past the end wrap to the start so the loop stays seamless.</summary>
    private static void AddNote(float[] s, float freq, float start, float length, float gain, float attack, float decay, int timbre)
    {
        int from = (int)(start * SampleRate), count = (int)(length * SampleRate);
        for (int i = 0; i < count; i++)
        {
            float t = i / (float)SampleRate;
            float env = (t < attack ? t / attack : MathF.Exp(-(t - attack) / decay)) * MathF.Min(1f, (count - i) / 400f);
            float w = 2 * MathF.PI * freq * t;
            float v = timbre switch
            {
                1 => MathF.Sin(w) + 0.3f * MathF.Sin(2 * w),
                2 => MathF.Sin(w) + 0.35f * MathF.Sin(2 * w) * MathF.Exp(-t * 12f) + 0.1f * MathF.Sin(3 * w),
                _ => MathF.Sin(w) + 0.15f * MathF.Sin(2 * w + 0.5f),
            };
            s[(from + i) % s.Length] += gain * env * v;
        }
    }
}
