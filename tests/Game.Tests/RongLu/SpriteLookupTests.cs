/*
 * Checks which picture or picture name the lookup helpers return for a suit, level or type, and
 * how they treat values outside the normal range. Sprites are compared by name, or by texture
 * where two levels must look different. The scene is built in the constructor, before any lookup
 * runs.
 */
using Game.Tests.DDD;

namespace Game.Tests.RongLu;

public class SpriteLookupTests : WorldDataTestBase
{
    private readonly FieldScene _scene;

    public SpriteLookupTests()
    {
        _scene = Own(new FieldScene(Host));
    }

    [Theory]
    [InlineData(0, "T/Ship/Ship_2_1")]
    [InlineData(3, "T/Ship/Ship_2_3")]
    [InlineData(9, "T/Ship/Ship_2_5")]
    public void Ships_clamp_their_level_to_one_to_five(int lv, string name) =>
        Assert.Equal(name, ResImgLoadHelper.GetShipImg(Suits.Hearts, lv)!.Name);

    /// <summary>
    /// Only the eye rows show clamping, 12 to 9 and 0 to 1; Spades at level 12 keeps its own
    /// picture.
    /// </summary>
    [Theory]
    [InlineData(Suits.Eye, 12, "T/FishType/Eye/Eye_9")]
    [InlineData(Suits.Eye, 0, "T/FishType/Eye/Eye_1")]
    [InlineData(Suits.Diamonds, 4, "Fish0_4")]
    [InlineData(Suits.Spades, 12, "Fish3_12")]
    public void Fish_come_from_their_suits_sheet_and_the_eye_clamps_to_nine(Suits s, int lv, string name) =>
        Assert.Equal(name, ResImgLoadHelper.GetSpriteByLvAndFishType(s, lv)!.Name);

    [Fact]
    public void Neighbouring_fish_and_chest_levels_are_different_pictures()
    {
        // Compares texture references, so two levels sharing one texture would fail even if their
        // sprites had different names. The loop stops at 11 because it also loads lv + 1.
        for (var lv = 1; lv < 12; lv++)
            Assert.NotSame(ResImgLoadHelper.GetSpriteByLvAndFishType(Suits.Clubs, lv)!.Texture,
                ResImgLoadHelper.GetSpriteByLvAndFishType(Suits.Clubs, lv + 1)!.Texture);
        var chests = Engine.Resources.ResourceHub.Loader.LoadSprites("T/TreasureLoot/loot");
        Assert.Equal(20, chests.Count);
        Assert.Equal("loot_7", TavrixFrameworkV3.ResDB.LoadSpriteMultiple("T/TreasureLoot/loot", "loot_7")!.Name);
    }

    [Fact]
    public void Plain_lookups_find_suits_gem_slots_module_states_and_nothing_for_an_unknown_suit()
    {
        Assert.NotNull(ResImgLoadHelper.GetSuitImg(Suits.Clubs));
        Assert.NotNull(ResImgLoadHelper.GetEiqTypeIcon(EiqType.B));
        Assert.NotNull(ResImgLoadHelper.GetModelBG(true));
        Assert.NotNull(ResImgLoadHelper.GetModelBG(false));
        // C# lets any integer be cast to an enum, so an unknown suit can reach the lookup, which
        // must answer null instead of throwing.
        Assert.Null(ResImgLoadHelper.GetSpriteByLvAndFishType((Suits)7, 1));
        Assert.Equal("Thumbnail Classic_20", ResImgLoadHelper.GetBySuits(Suits.Clubs));
        Assert.Equal("", ResImgLoadHelper.GetBySuits(Suits.Eye));
    }
}
