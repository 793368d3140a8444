/*
 * Checks how resource paths are cleaned and how ResDB finds texts and sprites through whichever
 * loader is set in ResourceHub. Small fake loaders and a sprite provider know just one path each,
 * so hits and misses are both certain. The loader and the data folder are static state, set again
 * by the constructor before each test; tests that need sprite sheets then put their own loader in
 * place.
 */
using Engine.Logging;
using Engine.Rendering;
using Engine.Resources;
using Engine.Scene;
using Engine.Testing;
using TavrixFrameworkV3;

namespace Framework.Tests;

public class ResourceTests : EngineTest
{
    private sealed class TextOnly : IResourceLoader
    {
        public string? LoadText(string path) => path == "Cfg/a" ? "text" : null;
    }

    public ResourceTests()
    {
        ResourceHub.Loader = new TextOnly();
        AppDataPathHelper.DataFolder = "/data";
    }

    /// <summary>
    /// Outer spaces and the leading slash go, and so do inner spaces and Chinese characters: "zh
    /// cn" becomes "zhcn". A folder name made only of such characters leaves an empty segment,
    /// hence the double slash.
    /// </summary>
    [Theory]
    [InlineData("  /Language/zh cn.txt ", "/data/Language/zhcn.txt")]
    [InlineData("Language/CsvPaths.txt", "/data/Language/CsvPaths.txt")]
    [InlineData("a/语言/b.txt", "/data/a//b.txt")]
    public void GetDataFilePath_cleans_the_path_and_keeps_it_in_the_data_folder(string relative, string expected)
    {
        Assert.Equal(expected, AppDataPathHelper.GetDataFilePath(relative));
    }

    /// <summary>
    /// Even "a/..", which would resolve to the data folder itself, is refused. The path is not
    /// shortened first and then accepted.
    /// </summary>
    [Theory]
    [InlineData("../prefs.db")]
    [InlineData("/Language/../../etc/passwd")]
    [InlineData("a/..")]
    public void A_path_that_climbs_out_of_the_data_folder_is_refused(string relative)
    {
        Assert.Throws<UnsafePathException>(() => AppDataPathHelper.GetDataFilePath(relative));
    }

    private sealed class Sheets : ISpriteProvider
    {
        private static readonly Texture Tex = new(2, 1);
        /// <summary>
        /// The single lookup gives only "a", while the list below gives "a" and "b". A test that
        /// finds "b" therefore shows that the list was asked for.
        /// </summary>
        public Sprite? GetSprite(string path) => path == "T/sheet" ? new Sprite(Tex, name: "a") : null;
        public IReadOnlyList<Sprite> GetSprites(string path) => path == "T/sheet"
            ? new[] { new Sprite(Tex, name: "a"), new Sprite(Tex, name: "b") }
            : Array.Empty<Sprite>();
    }

    private sealed class SheetLoader : IResourceLoader
    {
        private readonly Sheets _sheets = new();
        public string? LoadText(string path) => null;
        public IReadOnlyList<Sprite> LoadSprites(string path) => _sheets.GetSprites(path);
    }

    [Fact]
    public void LoadSpriteMultiple_picks_the_sprite_of_that_name_from_the_sheet()
    {
        ResourceHub.Loader = new SheetLoader();
        Assert.Equal("b", ResDB.LoadSpriteMultiple("T/sheet", "b")!.Name);
        // A known sheet without that sprite and an unknown sheet both give null, not an exception.
        Assert.Null(ResDB.LoadSpriteMultiple("T/sheet", "c"));
        Assert.Null(ResDB.LoadSpriteMultiple("T/none", "a"));
    }

    [Fact]
    public void LoadSpriteMultiple_sees_every_sprite_of_a_sheet_served_by_the_file_loader()
    {
        // The file loader answers sheets through its sprite providers, not through a typed load of a list.
        ResourceHub.Loader = new FileResourceLoader(Path.GetTempPath()).AddSpriteProvider(new Sheets());
        Assert.Equal("b", ResDB.LoadSpriteMultiple("T/sheet", "b")!.Name);
    }

    [Fact]
    public void In_development_mode_failed_loads_write_their_own_error_lines_without_a_tag()
    {
        Utils.DevelopmentMode = true;
        ResourceHub.Loader = new SheetLoader();
        ResDB.Load<string>("Cfg/none");
        ResDB.LoadSpriteMultiple("T/none", "a");
        ResDB.LoadSpriteMultiple("T/sheet", "c");

        // The whole list of error lines is compared in order, so a second line for one failure, a
        // missing line or a tag in front would fail.
        Assert.Equal(new[]
        {
            "ResDB.Load<T> fail,path:Cfg/none",
            "ResDB.LoadSpriteMultiple fail, sprites not found at path: T/none",
            "ResDB.LoadSpriteMultiple fail, sprite 'c' not found in atlas at path: T/sheet",
        }, Logs.Of(LogType.Error));
    }

    [Fact]
    public void Missing_assets_give_null_and_nothing_is_made()
    {
        Assert.Equal("text", ResDB.Load<string>("Cfg/a"));
        Assert.Null(ResDB.Load<string>("Cfg/none"));
        Assert.Null(ResDB.LoadAndInstantiate<SceneObject>("Prefabs/none"));
        // The loader set by the constructor offers no sprites, so even the sheet path that other
        // tests use gives null here.
        Assert.Null(ResDB.LoadSpriteMultiple("T/sheet", "b"));
        Assert.Equal("/T/itemIcon/7", ResDB.URI2Path(string.Format(ResType.ItemIcon, 7)));
        // The asset name is the last segment of the address, and the bundle name is the part
        // before "://".
        Assert.Equal("7", ResDB.URI2assertBundleAssName("itemicon://Res/T/itemIcon/7"));
        Assert.Equal("itemicon", ResDB.URI2assertBundleName("itemicon://Res/T/itemIcon/7"));
    }
}
