using Engine;
using Engine.Art;

namespace Game;

/// <summary>
/// The game's pictures drawn in code, served to the resource loader as a sprite provider: suits, fish by
/// level, ships, chests, gems, coins, buttons, items, backdrops and the panel tiles. Other parts of the game
/// add their own families to the provider with <see cref="ProceduralArt.Register(string, ArtFamily)"/>.
/// </summary>
public static class GameArt
{
    /// <summary>A provider holding every built-in family.</summary>
    public static ProceduralArt CreateDefault()
    {
        var art = new ProceduralArt();
        RegisterAll(art);
        return art;
    }

    /// <summary>Registers the built-in families with <paramref name="art"/>.</summary>
    public static void RegisterAll(ProceduralArt art)
    {
        art.Register("T/Suits/", ArtFamily.From(SuitArt.PaintPath));
        art.Register("T/FishType/", new FishArt());
        art.Register("T/Ship/", ArtFamily.From(ShipArt.PaintPath));
        art.Register("T/Chest/", ArtFamily.From(n => ChestArt.Paint("T/Chest/" + n, n)));
        art.Register("T/Gem/", ArtFamily.From(n => GemArt.Paint("T/Gem/" + n, MathUtil.StableHash(n))));
        art.Register("T/Coin/", ArtFamily.From(n => CoinArt.Paint("T/Coin/" + n)));
        art.Register("T/Button/", ArtFamily.From(ButtonArt.PaintPath));
        art.Register("T/Item/", ArtFamily.From(ItemArt.PaintPath));
        art.Register(TalentArt.Prefix, ArtFamily.From(TalentArt.PaintPath));
        art.Register("T/Bg/", ArtFamily.From(BackdropArt.PaintPath));
        art.Register("T/QualityBG/", ArtFamily.From(PanelArt.PaintQuality));
        art.Register("T/ModelBG/", ArtFamily.From(PanelArt.PaintModel));
        art.Register("T/EiqType/", ArtFamily.From(PanelArt.PaintSlot));
        art.Register("T/Model/", ArtFamily.From(ModuleArt.PaintPath));
        art.Register("T/TreasureLoot/", new LootArt());
        art.Register("T/Treasure/", ArtFamily.From(TreasureArt.PaintPath));
        art.Register("T/Search/", ArtFamily.From(SearchArt.PaintPath));
        art.Register(LockArt.Prefix, ArtFamily.From(LockArt.PaintPath));
        art.Register(PortraitArt.Prefix, ArtFamily.From(PortraitArt.PaintPath));
        art.Register(MoreGameArt.Prefix, ArtFamily.From(MoreGameArt.PaintPath));
        FieldArt.RegisterAll(art);
        BlockArt.Register(art);
        SeaMapArt.Register(art);
    }
}
