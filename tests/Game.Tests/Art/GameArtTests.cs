/*
 * Checks the picture provider GameArt: which paths give a sprite, when its pixels are painted, and
 * what is cached. Most tests make a provider of their own with CreateDefault, ask it for sprites
 * by path and compare texture pixels. Painting is lazy: reading Pixels paints a texture, and
 * IsPainted tells whether that has happened, so the tests on painting have to check IsPainted
 * before they read any pixels.
 */
using Engine.Art;
using Engine.Rendering;

namespace Game.Tests.Art;

public class GameArtTests
{
    [Theory]
    [InlineData("T/Suits/0")]
    [InlineData("T/Suits/3")]
    [InlineData("T/Ship/Ship_1_5")]
    [InlineData("T/Chest/Gold")]
    [InlineData("T/Item/Gold")]
    [InlineData("T/Item/ShangHaiBaoShi_Lv2")]
    [InlineData("T/Item/fk_aoe")]
    [InlineData("T/FishType/Eye/Eye_9")]
    [InlineData("T/Button/Green")]
    [InlineData("T/Bg/Sea")]
    [InlineData("T/QualityBG/1")]
    [InlineData("T/ModelBG/ModelOff")]
    [InlineData("T/EiqType/Attack")]
    [InlineData("T/Portrait/You")]
    [InlineData("T/Portrait/SheZhang")]
    [InlineData("T/Lock/Padlock")]
    public void SamePathGivesTheSamePixelsFromAFreshProvider(string path)
    {
        // Two providers are needed because one provider caches its sprites and would be compared
        // with itself.
        var a = GameArt.CreateDefault().GetSprite(path);
        var b = GameArt.CreateDefault().GetSprite(path);
        Assert.NotNull(a);
        Assert.Equal(a!.Texture.Pixels, b!.Texture.Pixels);
        Assert.Equal(path, a.Name);
        // A picture, not an empty or filled box: opaque in the middle, transparent in a corner (backdrops fill all).
        var t = a.Texture;
        Assert.True(t.GetPixel(t.Width / 2, t.Height / 2).A > 0.5f, "centre is empty");
        if (!path.StartsWith("T/Bg/")) Assert.Equal(0f, t.GetPixel(0, 0).A);
    }

    [Fact]
    public void DifferentPathsGiveDifferentPictures()
    {
        var art = GameArt.CreateDefault();
        string[] paths = { "T/Suits/0", "T/Suits/1", "T/Suits/2", "T/Suits/3" };
        // Starting j at i + 1 compares each pair once and no picture with itself.
        for (int i = 0; i < paths.Length; i++)
            for (int j = i + 1; j < paths.Length; j++)
                Assert.NotEqual(art.GetSprite(paths[i])!.Texture.Pixels, art.GetSprite(paths[j])!.Texture.Pixels);
        Assert.NotEqual(art.GetSprite("T/Ship/Ship_0_1")!.Texture.Pixels, art.GetSprite("T/Ship/Ship_0_2")!.Texture.Pixels);
    }

    [Fact]
    public void EveryCrewKindHasAPortraitOfItsOwn()
    {
        var art = GameArt.CreateDefault();
        // The kinds come from the enum, so a new PeopleType value without a portrait of its own
        // fails here with no change to the test.
        var kinds = Enum.GetValues<PeopleType>();
        for (int i = 0; i < kinds.Length; i++)
            for (int j = i + 1; j < kinds.Length; j++)
                Assert.NotEqual(art.GetSprite(PortraitArt.PathOf(kinds[i]))!.Texture.Pixels, art.GetSprite(PortraitArt.PathOf(kinds[j]))!.Texture.Pixels);
    }

    [Fact]
    public void ASheetPaintsNoneOfItsPicturesUntilOneIsDrawn()
    {
        var sheet = GameArt.CreateDefault().GetSprites("T/FishType/Fish1");
        Assert.All(sheet, s => Assert.False(s.Texture.IsPainted));
        // Reading Pixels is what paints the picture; its neighbour at index 5 must stay unpainted.
        Assert.NotEmpty(sheet[4].Texture.Pixels);
        Assert.True(sheet[4].Texture.IsPainted);
        Assert.False(sheet[5].Texture.IsPainted);
    }

    [Fact]
    public void PaintingAheadPaintsAPictureAskedForByPathButNoSheet()
    {
        var art = GameArt.CreateDefault();
        // Set before the sprites are asked for, since the request by path is what starts the
        // painting ahead.
        art.PaintAhead = true;
        var ship = art.GetSprite("T/Ship/Ship_1_2")!;
        var sheet = art.GetSprites("T/FishType/Fish3");
        // Waits on IsPainted alone: reading ship.Texture.Pixels here would paint the picture
        // itself and prove nothing about painting ahead.
        Assert.True(SpinWait.SpinUntil(() => ship.Texture.IsPainted, TimeSpan.FromSeconds(30)), "never painted ahead");
        Assert.Equal(GameArt.CreateDefault().GetSprite("T/Ship/Ship_1_2")!.Texture.Pixels, ship.Texture.Pixels);
        Assert.All(sheet, s => Assert.False(s.Texture.IsPainted));
    }

    [Fact]
    public void FishSheetsHoldOneNamedSpritePerLevel()
    {
        var art = GameArt.CreateDefault();
        var sheet = art.GetSprites("T/FishType/Fish2");
        Assert.Equal(FishArt.Levels, sheet.Count);
        // Levels count from 1 and the list from 0, so level 1 is "Fish2_1" at index 0.
        for (int lv = 1; lv <= FishArt.Levels; lv++) Assert.Equal("Fish2_" + lv, sheet[lv - 1].Name);
        Assert.Same(sheet, art.GetSprites("T/FishType/Fish2")); // cached
        // Asked for as a single sprite, a sheet path gives the first level.
        Assert.Same(sheet[0], art.GetSprite("T/FishType/Fish2"));
    }

    [Theory]
    [InlineData("T/Suits/4")]
    [InlineData("T/Ship/Ship_0_6")]
    [InlineData("T/Ship/Ship_0_0")]
    [InlineData("T/FishType/Eye/Eye_10")]
    [InlineData("T/FishType/Fish4")]
    [InlineData("T/Item/2")]
    [InlineData("T/Button/Pink")]
    [InlineData("T/Portrait/Nobody")]
    [InlineData("T/Nothing/Here")]
    [InlineData("S/Click")]
    [InlineData("")]
    public void PathsWithoutAPictureGiveNone(string path)
    {
        var art = GameArt.CreateDefault();
        Assert.Null(art.GetSprite(path));
        // A path without a picture gives null for one sprite but an empty list, not null, for a
        // sheet. Several rows lie just past a range, such as suit 4 or ship level 6.
        Assert.Empty(art.GetSprites(path));
    }

    [Fact]
    public void RegisteredFamiliesAnswerTheirPrefixAndTheLongestPrefixWins()
    {
        var art = GameArt.CreateDefault();
        var names = new List<string>();
        // The family is handed what follows its prefix, so "T/Card/5" arrives as "5".
        art.Register("T/Card/", ArtFamily.From(n => { names.Add(n); return new Sprite(new Texture(2, 2), name: "card " + n); }));
        art.Register("T/Card/Back", ArtFamily.From(n => new Sprite(new Texture(2, 2), name: "back")));
        Assert.Equal("card 5", art.GetSprite("T/Card/5")!.Name);
        Assert.Equal("back", art.GetSprite("T/Card/Back")!.Name);
        art.GetSprite("T/Card/5");
        // "Back" is missing from the list as well, because the longer prefix took that path before
        // this family saw it.
        Assert.Equal(new[] { "5" }, names); // drawn once, then cached
        Assert.True(art.HasFamily("T/Card/7"));
    }

    [Fact]
    public void NineSliceButtonsCarryTheirBorders()
    {
        var button = GameArt.CreateDefault().GetSprite("T/Button/Blue")!;
        Assert.True(button.HasBorder);
        // Twice the X border has to be narrower than the region, or no middle column would be left
        // to stretch.
        Assert.True(button.Border.X * 2 < button.Region.Width);
    }
}
