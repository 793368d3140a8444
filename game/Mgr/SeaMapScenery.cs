using System.Numerics;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;

namespace Game;

/// <summary>
/// The sea map's scenery around the board: the endless sea, the places below the board and the camera
/// looker dragged by the pointer. All of it lives below one parent (the map objects' handler), so it
/// shows and hides with the sea map; leaving the sea map puts the camera back at its rest position.
/// </summary>
public static class SeaMapScenery
{
    // The board spans about -5.1 to 5.1 on both axes and fills the width of a portrait screen (camera half
    // height 9.6); the top bar covers about 22 % of the screen and the bottom bar about 20 %, which leaves
    // about 5.4 units clear above the camera's centre and 5.8 below it. The sea-map state and every idle
    // board centre the camera on the ship (cells from -4.6 to 4.6), so the places sit far enough out that no
    // ship position brings them onto the screen: they are found by dragging.

    /// <summary>Where a drag may take the camera: down far enough to show the row below the board whole and
    /// clear of the bottom bar, up far enough to show the row above it clear of the top bar, and a little
    /// sideways (the outer places stay whole).</summary>
    public static readonly Vector2 MinBounds = new(-0.8f, -11.7f);
    public static readonly Vector2 MaxBounds = new(0.8f, 11.7f);

    /// <summary>The places: a row of three below the board and one above it, each a 2 x 2 picture with its
    /// label below, off the screen wherever the camera looks at the ship.</summary>
    public static readonly (MapObjType Type, string Label, float X, float Y)[] Places =
    {
        (MapObjType.Dock, "船坞", -3.6f, -15.3f), (MapObjType.Factory, "工坊", 0f, -15.3f), (MapObjType.Collection, "图鉴", 3.6f, -15.3f),
        (MapObjType.TreasureCollection, "宝藏图鉴", -3.6f, 15.6f), (MapObjType.Vetrani, "异世界", 0f, 15.6f), (MapObjType.TreasureEntrance, "宝藏之海", 3.6f, 15.6f),
    };

    public static CameraMapLooker Build(Transform parent, Camera camera)
    {
        var tile = new SceneObject("SeaTile", parent).AddComponent<SpriteRenderer>();
        tile.Sprite = Image.LoadSprite("T/SeaTile/Sea");
        tile.SortingOrder = -100;
        tile.Transform.LocalScale = new Vector3(4, 4, 1);
        var sea = new SceneObject("LoopBG", parent).AddComponent<LoopBGMgr>();
        sea.spriteRendererTile = tile;
        sea.targetCamera = camera;
        foreach (var p in Places) Place(parent, p.Type, p.Label, new Vector3(p.X, p.Y, 0));

        var lookerObj = new SceneObject("CameraMapLooker", parent);
        var looker = lookerObj.AddComponent<CameraMapLooker>();
        looker.targetCamera = camera;
        looker.SetBounds(MinBounds, MaxBounds);
        var home = lookerObj.AddComponent<SeaMapCameraHome>();
        home.looker = looker;
        home.home = camera.Transform.Position;
        return looker;
    }

    private static void Place(Transform parent, MapObjType type, string label, Vector3 at)
    {
        var sprite = Image.LoadSprite("T/MapObj/" + type);
        var o = new SceneObject("MapObj_" + type, parent);
        o.Transform.Position = at;
        o.AddComponent<MapObj>().type = type;
        o.AddComponent<BoxCollider2D>().Size = new Vector2(2f, 2f);
        var r = o.AddComponent<SpriteRenderer>();
        r.Sprite = sprite;
        r.SortingOrder = 10;
        if (sprite != null) o.Transform.LocalScale = new Vector3(2f / sprite.Size.X, 2f / sprite.Size.Y, 1);
        var text = new SceneObject("Label", parent).AddComponent<TextLabel>();
        text.Transform.Position = at + new Vector3(0, -1.05f, 0);
        text.Text = label;
        text.FontSize = 34;
        text.Color = Color.White;
        text.OutlineColor = Color.Hex("#0B3D7A");
        text.SortingOrder = 11;
    }
}
