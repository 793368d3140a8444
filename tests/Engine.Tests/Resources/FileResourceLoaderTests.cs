using Engine.Resources;
using Engine.Scene;

namespace Engine.Tests.Resources;

public sealed class FileResourceLoaderTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "res-" + Guid.NewGuid().ToString("N"));
    private readonly string _assets;

    public FileResourceLoaderTests()
    {
        _assets = Path.Combine(_dir, "assets");
        Directory.CreateDirectory(Path.Combine(_assets, "Cfg"));
        Directory.CreateDirectory(Path.Combine(_assets, "Language"));
        File.WriteAllText(Path.Combine(_assets, "Cfg", "shipCfg.csv"), "id,name\n1,小船\n");
        File.WriteAllText(Path.Combine(_assets, "Cfg", "poolObjs.json"), "[]");
        File.WriteAllText(Path.Combine(_assets, "Language", "CsvPaths.txt"), "zh.csv");
        File.WriteAllText(Path.Combine(_dir, "secret.txt"), "outside");
        Engine.Statics.ResetAll();
    }

    public void Dispose()
    {
        Engine.Statics.ResetAll();
        Directory.Delete(_dir, true);
    }

    [Theory]
    [InlineData("Cfg/shipCfg", "id,name\n1,小船\n")]
    [InlineData("Cfg/poolObjs", "[]")]
    [InlineData("Cfg/shipCfg.csv", "id,name\n1,小船\n")]
    [InlineData("Cfg\\poolObjs", "[]")]
    [InlineData("Cfg/missing", null)]
    public void LoadsTextByPath(string path, string? expected)
    {
        var loader = new FileResourceLoader(_assets);
        Assert.Equal(expected, loader.LoadText(path));
    }

    [Theory]
    [InlineData("../secret.txt")]
    [InlineData("../secret")]
    [InlineData("Cfg/../../secret")]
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
        Assert.Throws<UnsafePathException>(() => loader.Load<string>(path));
    }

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
        File.CreateSymbolicLink(Path.Combine(_assets, "Cfg", "leak.txt"), Path.Combine(_dir, "secret.txt"));
        Directory.CreateSymbolicLink(Path.Combine(_assets, "Outside"), _dir);
        var loader = new FileResourceLoader(_assets);
        Assert.Throws<UnsafePathException>(() => loader.LoadText("Cfg/leak"));
        Assert.Throws<UnsafePathException>(() => loader.ReadDataText("Outside/secret.txt"));
    }

    [Fact]
    public void ReadsTheDataFolderWithOneLeadingSlash()
    {
        var loader = new FileResourceLoader(_assets);
        Assert.Equal("zh.csv", loader.ReadDataText("/Language/CsvPaths.txt"));
        Assert.Null(loader.ReadDataText("/Language/none.txt"));
        Assert.Equal(Path.Combine(_assets, "Language", "CsvPaths.txt"), loader.DataFolder.GetPath("/Language/CsvPaths.txt"));
    }

    private sealed class Clip { public string Path = ""; }

    [Fact]
    public void AssetsComeFromTheirProviderAndTemplatesFromTheRegistry()
    {
        var loader = new FileResourceLoader(_assets);
        loader.AddProvider(p => p.StartsWith("S/", StringComparison.Ordinal) ? new Clip { Path = p } : null);
        Assert.Equal("S/click", loader.Load<Clip>("S/click")!.Path);
        Assert.Null(loader.Load<Clip>("T/fish"));
        Assert.Null(loader.Load<SceneObject>("T/fish"));

        Templates.Register("Prefabs/Fish", parent => new SceneObject("Fish", parent));
        var parent = new SceneObject("Root");
        var fish = loader.InstantiateTemplate("Prefabs/Fish", parent.Transform);
        Assert.Same(parent.Transform, fish!.Transform.Parent);
        Assert.Null(loader.InstantiateTemplate("Prefabs/None"));
    }
}
