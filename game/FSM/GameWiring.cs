using Engine.Audio;
using Engine.Hosting;
using Engine.Resources;
using Engine.Storage;

namespace Game;

/// <summary>
/// What the game puts on its host besides the engine's modules, the same for the app and the tests: the
/// preference store and the resource loader over the assets folder with the drawn sprites and synthesized
/// sounds. The app passes the player's file and its assets folder; a test its memory store and the assets
/// copied beside it.
/// </summary>
public static class GameWiring
{
    /// <summary>The loader over <paramref name="assetsRoot"/> that serves <paramref name="art"/>'s sprites and synthesized clips.</summary>
    public static FileResourceLoader Resources(string assetsRoot, Engine.Art.ProceduralArt art) =>
        AddGameSources(new FileResourceLoader(assetsRoot), art);

    /// <summary>The game's names for its sounds beside the engine's words: gold coins ("jinbi"), the field's
    /// atoms and bubbles popping, the fish splashing.</summary>
    public static readonly SynthWords SoundWords = SynthWords.Plain.With(
        ("jinbi", SynthSound.Coin), ("bubble", SynthSound.Pop), ("atom", SynthSound.Pop), ("fish", SynthSound.Splash));

    /// <summary>Adds <paramref name="art"/>'s sprites and the synthesized clips to <paramref name="loader"/>.</summary>
    public static FileResourceLoader AddGameSources(FileResourceLoader loader, Engine.Art.ProceduralArt art) =>
        loader.AddSpriteProvider(art).AddClipProvider(new SynthClipProvider(SoundWords));

    /// <summary>Installs <paramref name="store"/> on <paramref name="host"/> and serves <paramref name="resources"/>.</summary>
    public static void Install(Host host, IPreferenceStore store, IResourceLoader resources)
    {
        Preferences.Install(host, store);
        ResourceHub.Loader = resources;
    }
}
