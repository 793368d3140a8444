namespace Engine.Audio;

/// <summary>The kinds of effect <see cref="ClipSynth"/> makes.</summary>
public enum SynthSound { Coin, Rise, Fall, Pop, Hit, Splash, Click }

/// <summary>
/// The words in a sound path that choose its effect: of the kinds whose words the path holds, the first in
/// <see cref="SynthSound"/> order wins. The engine knows plain English words; a game adds its own names
/// for its sounds (<see cref="With"/>).
/// </summary>
public sealed class SynthWords
{
    private readonly (string Word, SynthSound Sound)[] _words;

    private SynthWords((string, SynthSound)[] words) => _words = words;

    /// <summary>The engine's words: coin, win, fail, pop, hit, splash, click and their kin.</summary>
    public static SynthWords Plain { get; } = new(new (string, SynthSound)[]
    {
        ("coin", SynthSound.Coin), ("gold", SynthSound.Coin), ("money", SynthSound.Coin),
        ("win", SynthSound.Rise), ("success", SynthSound.Rise), ("levelup", SynthSound.Rise), ("reward", SynthSound.Rise),
        ("complete", SynthSound.Rise), ("victory", SynthSound.Rise),
        ("fail", SynthSound.Fall), ("lose", SynthSound.Fall), ("defeat", SynthSound.Fall), ("error", SynthSound.Fall), ("wrong", SynthSound.Fall),
        ("pop", SynthSound.Pop), ("merge", SynthSound.Pop),
        ("hit", SynthSound.Hit), ("shoot", SynthSound.Hit), ("fire", SynthSound.Hit), ("boom", SynthSound.Hit), ("bomb", SynthSound.Hit), ("explode", SynthSound.Hit),
        ("splash", SynthSound.Splash), ("water", SynthSound.Splash), ("wave", SynthSound.Splash),
        ("click", SynthSound.Click), ("btn", SynthSound.Click), ("button", SynthSound.Click), ("ui", SynthSound.Click), ("tap", SynthSound.Click),
    });

    /// <summary>These words and <paramref name="more"/>.</summary>
    public SynthWords With(params (string Word, SynthSound Sound)[] more) => new([.. _words, .. more]);

    /// <summary>The effect of lower-case <paramref name="path"/>, or null when no word is in it.</summary>
    public SynthSound? Find(string path)
    {
        var best = -1;
        for (int i = 0; i < _words.Length; i++)
        {
            if (!path.Contains(_words[i].Word, StringComparison.Ordinal)) continue;
            if (best < 0 || _words[i].Sound < _words[best].Sound) best = i;
        }
        return best < 0 ? null : _words[best].Sound;
    }
}
