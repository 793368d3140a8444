using System.Numerics;
using Engine.Physics;
using Engine.Rendering;
using Engine.Resources;
using Engine.Scene;

namespace Game;

/// <summary>
/// The block template of the board's pool: a unit with a cell-sized collider, a float, and below its model one
/// card face per block type (tile, picture, and for fish the level).
/// </summary>
public static class BlockTemplate
{
    public const string Path = "Prefabs/Block/CBlock2";
    /// <summary>How much of a cell a block's picture may take.</summary>
    private const float PictureFit = 0.78f;

    // What each face shows is the same in every copy of the pool: worked out once, not per copy.
    private static readonly FaceLayout[] Faces = Array.ConvertAll(Enum.GetValues<CBlock2Type>(), FaceLayout.Of);

    /// <summary>Registers the template under <see cref="Path"/>, the path of the block pool.</summary>
    public static void Register() => Templates.Register(Path, Build);

    public static SceneObject Build(Transform? parent)
    {
        var root = new SceneObject(BlockGrid.DefaultBlockPrefab, parent);
        var block = root.AddComponent<CBlock2>();
        root.AddComponent<BoxCollider2D>().Size = Vector2.One;
        var model = new SceneObject("model", root.Transform);
        block.model = model;
        // The face is drawn as one picture that bobs with the model (a software GL pays for each of its layers).
        model.AddComponent<GroupRenderer>();
        root.AddComponent<BlockAnimCtrl>().target = model;
        var faces = new CardTypeGroup[Faces.Length];
        for (var i = 0; i < Faces.Length; i++) faces[i] = BuildFace(Faces[i], model.Transform);
        block.cardTypes = faces;
        return root;
    }

    /// <summary>The card type whose fish a face shows; <see cref="CardType.Other"/> for the special blocks.</summary>
    public static CardType CardTypeOf(CBlock2Type type) => type switch
    {
        CBlock2Type.Fish_Diamonds => CardType.Diamonds,
        CBlock2Type.Fish_Clubs => CardType.Clubs,
        CBlock2Type.Fish_Hearts => CardType.Hearts,
        CBlock2Type.Fish_Spades => CardType.Spades,
        _ => CardType.Other,
    };

    private static CardTypeGroup BuildFace(FaceLayout face, Transform model)
    {
        var type = face.Type;
        var obj = new SceneObject(face.Name, model);
        var group = obj.AddComponent<CardTypeGroup>();
        group.blockType = type;
        group.cardType = CardTypeOf(type);
        AddSprite(obj.Transform, "tile", face.TilePath, 0, 1f);
        var pic = AddSprite(obj.Transform, "pic", face.PicturePath, 1, 0f);
        group.fImg_type = pic;
        if (face.SuitPath != null)
        {
            pic.Transform.LocalPosition = new Vector3(0.04f, 0.02f, 0);
            var suit = AddSprite(obj.Transform, "suit", face.SuitPath, 2, 0.24f);
            suit.Transform.LocalPosition = new Vector3(-0.3f, 0.3f, 0);
            var lv = new SceneObject("lv", obj.Transform).AddComponent<TextLabel>();
            lv.Transform.LocalPosition = new Vector3(0.27f, -0.3f, 0);
            lv.FontSize = 30f;
            lv.Color = Color.White;
            lv.OutlineColor = Color.Hex("#1B2B4A");
            lv.SortingOrder = 3;
            lv.Grouped = true;
            group.fTxt_lv = lv;
        }
        obj.SetActive(false);
        return group;
    }

    // A face's object name and pictures; fish faces (the first four types) also show their suit and level.
    private sealed record FaceLayout(CBlock2Type Type, string Name, string TilePath, string PicturePath, string? SuitPath)
    {
        public static FaceLayout Of(CBlock2Type type)
        {
            var isFish = (int)type < 4;
            return new FaceLayout(type, "Face_" + type, BlockTemplate.TilePath(type),
                isFish ? "T/FishType/" + ResImgLoadHelper.FishSheet(CardTypeOf(type)) : BlockTemplate.PicturePath(type),
                isFish ? "T/Suits/" + (int)type : null);
        }
    }

    private static string TilePath(CBlock2Type type) => type switch
    {
        _ when (int)type < 4 => BlockArt.Prefix + "Tile_" + (int)type,
        CBlock2Type.PlayerShip => BlockArt.Prefix + "Tile_Ship",
        CBlock2Type.Eye or CBlock2Type.Boom => BlockArt.Prefix + "Tile_Danger",
        _ => BlockArt.Prefix + "Tile_Special",
    };

    private static string PicturePath(CBlock2Type type) => type switch
    {
        CBlock2Type.Loot => "T/Chest/GoldLoot",
        CBlock2Type.Eye => "T/FishType/Eye/Eye_1",
        CBlock2Type.PlayerShip => "T/Ship/Ship_4_3",
        _ => BlockArt.Prefix + type,
    };

    // A sprite child; a fit of 0 scales the picture to fill PictureFit of the cell, any other fit is its
    // largest side in world units. A sheet gives its first sprite.
    private static SpriteRenderer AddSprite(Transform parent, string name, string path, int order, float fit)
    {
        var r = new SceneObject(name, parent).AddComponent<SpriteRenderer>();
        r.SortingOrder = order;
        r.Grouped = true;
        var sprite = ResourceHub.HasLoader ? FirstOf(ResourceHub.Loader.LoadSprites(path)) : null;
        r.Sprite = sprite;
        var target = fit > 0 ? fit : PictureFit;
        if (sprite != null && (fit == 0 || fit != 1f))
        {
            var size = MathF.Max(sprite.Size.X, sprite.Size.Y);
            if (size > 0) r.Transform.LocalScale = new Vector3(target / size, target / size, 1);
        }
        return r;
    }

    private static Sprite? FirstOf(IReadOnlyList<Sprite> all) => all.Count > 0 ? all[0] : null;
}
