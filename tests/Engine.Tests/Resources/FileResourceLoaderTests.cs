/*
 * Checks how the file loader turns resource paths into text, sprites, clips and template objects,
 * and which paths it refuses. Each test works on a small assets folder written to a temporary
 * directory, with one readable file placed just outside it. Text comes from disk, sprites and
 * clips from providers asked in the order they were added, and templates from a registry. The
 * tests keep two failures apart: a missing resource gives null, while a path that leaves the
 * folder throws.
 */
using Engine.Audio;
using Engine.Rendering;
using Engine.Resources;
using Engine.Scene;

namespace Engine.Tests.Resources;

public sealed class FileResourceLoaderTests : Engine.Testing.EngineTest
{
    /// <summary>
    /// A new GUID per test instance keeps the folders of different tests and runs from mixing.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "res-" + Guid.NewGuid().ToString("N"));
    private readonly string _assets;

    public FileResourceLoaderTests() : base(NoModules)
    {
        _assets = Path.Combine(_dir, "assets");
        Directory.CreateDirectory(Path.Combine(_assets, "Cfg"));
        Directory.CreateDirectory(Path.Combine(_assets, "Language"));
        File.WriteAllText(Path.Combine(_assets, "Cfg", "shipCfg.csv"), "id,name\n1,小船\n");
        File.WriteAllText(Path.Combine(_assets, "Cfg", "poolObjs.json"), "[]");
        File.WriteAllText(Path.Combine(_assets, "Language", "CsvPaths.txt"), "zh.csv");
        // This file really exists beside the assets folder, so a path that got out would return
        // its text and could not pass for a missing file.
        File.WriteAllText(Path.Combine(_dir, "secret.txt"), "outside");
    }

    /// <summary>
    /// Deletes the whole temporary tree, assets and outside file alike, before the base class
    /// cleans up.
    /// </summary>
    public override void Dispose()
    {
        Directory.Delete(_dir, true);
        base.Dispose();
    }

    /// <summary>
    /// A name without an extension finds the csv or json file, a full name works as it is, and a
    /// backslash counts as a separator. The two dots in a..b are part of a name and not a step up,
    /// so that path is merely missing.
    /// </summary>
    [Theory]
    [InlineData("Cfg/shipCfg", "id,name\n1,小船\n")]
    [InlineData("Cfg/poolObjs", "[]")]
    [InlineData("Cfg/shipCfg.csv", "id,name\n1,小船\n")]
    [InlineData("Cfg\\poolObjs", "[]")]
    [InlineData("Cfg/missing", null)]
    [InlineData("Cfg/a..b", null)]
    [InlineData("./Cfg/poolObjs", "[]")]
    public void LoadsTextByPath(string path, string? expected)
    {
        var loader = new FileResourceLoader(_assets);
        Assert.Equal(expected, loader.LoadText(path));
        Assert.Equal(expected != null, loader.HasText(path));
    }

    /// <summary>
    /// The check goes by the form of the path and not only by where it ends: Cfg/.. would resolve
    /// to the assets folder itself and is refused all the same.
    /// </summary>
    [Theory]
    [InlineData("../secret.txt")]
    [InlineData("../secret")]
    [InlineData("Cfg/../../secret")]
    [InlineData("Cfg/..")]
    [InlineData("..\\secret")]
    [InlineData("/etc/passwd")]
    [InlineData("C:/Windows/win.ini")]
    [InlineData("Cfg/\0shipCfg")]
    [InlineData("")]
    public void RefusesPathsThatLeaveTheAssetsFolder(string path)
    {
        var loader = new FileResourceLoader(_assets);
        var e = Assert.Throws<UnsafePathException>(() => loader.LoadText(path));
        Assert.Contains("refused", e.Message);
        // Asking whether a text exists must refuse too; a plain true or false would already tell
        // about files outside.
        Assert.Throws<UnsafePathException>(() => loader.Load<string>(path));
        Assert.Throws<UnsafePathException>(() => loader.HasText(path));
    }

    /// <summary>
    /// The data folder accepts one leading slash, so these rows test what is left after it: a step
    /// up behind the slash, or a second slash.
    /// </summary>
    [Theory]
    [InlineData("/../secret.txt")]
    [InlineData("Language/../../secret.txt")]
    [InlineData("//etc/passwd")]
    [InlineData("C:\\secret.txt")]
    public void DataFolderRefusesPathsThatLeaveIt(string path)
    {
        var loader = new FileResourceLoader(_assets);
        Assert.Throws<UnsafePathException>(() => loader.ReadDataText(path));
    }

    [Fact]
    public void RefusesALinkThatPointsOutside()
    {
        // The link's own path is an ordinary one inside the assets; only its target lies outside,
        // so checking the path text alone would miss it. Creating links can need extra rights on
        // Windows.
        File.CreateSymbolicLink(Path.Combine(_assets, "Cfg", "leak.txt"), Path.Combine(_dir, "secret.txt"));
        Directory.CreateSymbolicLink(Path.Combine(_assets, "Outside"), _dir);
        var loader = new FileResourceLoader(_assets);
        Assert.Throws<UnsafePathException>(() => loader.LoadText("Cfg/leak"));
        Assert.Throws<UnsafePathException>(() => loader.HasText("Cfg/leak"));
        Assert.Throws<UnsafePathException>(() => loader.ReadDataText("Outside/secret.txt"));
    }

    // The root's own links are followed once per loader; each file's links below it still count, on every read.
    [Theory]
    [InlineData("Cfg/shipCfg", "id,name\n1,小船\n")]
    [InlineData("Inside/shipCfg", "id,name\n1,小船\n")]
    [InlineData("Cfg/same", "[]")]
    [InlineData("Cfg/up", null)]
    [InlineData("Cfg/leak", null)]
    [InlineData("Outside/secret.txt", null)]
    public void FollowsLinksBelowARootReachedThroughALink(string path, string? expected)
    {
        var linked = Path.Combine(_dir, "linked");
        Directory.CreateSymbolicLink(linked, "assets");
        Directory.CreateSymbolicLink(Path.Combine(_assets, "Inside"), "Cfg");
        File.CreateSymbolicLink(Path.Combine(_assets, "Cfg", "same.json"), "poolObjs.json");
        // A relative target counts from the link's own folder: two steps up from Cfg lead past the
        // assets folder to the outside file.
        File.CreateSymbolicLink(Path.Combine(_assets, "Cfg", "up.txt"), "../../secret.txt");
        File.CreateSymbolicLink(Path.Combine(_assets, "Cfg", "leak.txt"), Path.Combine(_dir, "secret.txt"));
        Directory.CreateSymbolicLink(Path.Combine(_assets, "Outside"), _dir);
        var loader = new FileResourceLoader(linked);
        for (var read = 0; read < 2; read++)
        {
            // Null means refused in this test, unlike in LoadsTextByPath, where it means missing.
            if (expected == null)
            {
                // A path with a dot already names its file in full and goes to the data reader;
                // the others rely on LoadText to find the extension.
                Assert.Throws<UnsafePathException>(() => path.Contains('.') ? loader.ReadDataText(path) : loader.LoadText(path));
                continue;
            }
            Assert.Equal(expected, loader.LoadText(path));
            // The data reader is given full file names, so the extension is added here: .csv for
            // shipCfg, .json for the rest.
            Assert.Equal(expected, loader.ReadDataText(path + (path.EndsWith("shipCfg") ? ".csv" : ".json")));
        }
    }

    [Fact]
    public void ReadsTheDataFolderWithOneLeadingSlash()
    {
        var loader = new FileResourceLoader(_assets);
        Assert.Equal("zh.csv", loader.ReadDataText("/Language/CsvPaths.txt"));
        Assert.Null(loader.ReadDataText("/Language/none.txt"));
        Assert.Equal(Path.Combine(_assets, "Language", "CsvPaths.txt"), loader.DataFolder.GetPath("/Language/CsvPaths.txt"));
    }

    /// <summary>
    /// Answers only for paths under its prefix. The sprite's name joins prefix and path, which
    /// shows the test which provider replied, and Asked keeps the sprite paths that got as far as
    /// this provider.
    /// </summary>
    private sealed class Prefixed : ISpriteProvider, IClipProvider
    {
        private readonly string _prefix;
        public Prefixed(string prefix) => _prefix = prefix;
        public List<string> Asked { get; } = new();
        public Sprite? GetSprite(string path)
        {
            Asked.Add(path);
            return path.StartsWith(_prefix, StringComparison.Ordinal) ? new Sprite(new Texture(1, 1), name: _prefix + "|" + path) : null;
        }
        public AudioClip? GetClip(string path) =>
            path.StartsWith(_prefix, StringComparison.Ordinal) ? new AudioClip(path, new float[1]) : null;
    }

    [Fact]
    public void SpritesAndClipsComeFromTheFirstProviderThatHasThem()
    {
        var loader = new FileResourceLoader(_assets);
        var first = new Prefixed("T/Fish");
        var second = new Prefixed("T/");
        // T/Fish/1 fits both sprite providers, so the one added first must win; T/Ship/1 fits only
        // the second and has to be passed on to it.
        loader.AddSpriteProvider(first).AddSpriteProvider(second).AddClipProvider(new Prefixed("S/"));

        Assert.Equal("T/Fish|T/Fish/1", loader.Load<Sprite>("T/Fish/1")!.Name);
        Assert.Equal("T/|T/Ship/1", ((IResourceLoader)loader).LoadSprite("T/Ship/1")!.Name);
        Assert.Single(loader.LoadSprites("T/Ship/1"));
        Assert.Empty(loader.LoadSprites("X/none"));
        Assert.Equal("S/click", loader.Load<AudioClip>("S/click")!.Name);
        Assert.Null(loader.LoadClip("T/Fish/1"));
        Assert.Throws<UnsafePathException>(() => loader.LoadSprite("T/../../x"));
        // The path must be refused before any provider is asked, since a provider may do its own
        // lookup with it.
        Assert.DoesNotContain("T/../../x", first.Asked);
    }

    [Fact]
    public void TemplatesComeFromTheRegistry()
    {
        var loader = new FileResourceLoader(_assets);
        Templates.Register("Prefabs/Fish", parent => new SceneObject("Fish", parent));
        var parent = new SceneObject("Root");
        var fish = loader.InstantiateTemplate("Prefabs/Fish", parent.Transform);
        Assert.Same(parent.Transform, fish!.Transform.Parent);
        Assert.Null(loader.InstantiateTemplate("Prefabs/None"));
        // A typed load does not reach the template registry; only InstantiateTemplate builds
        // objects from it.
        Assert.Null(loader.Load<SceneObject>("Prefabs/Fish"));
    }
}
