using System.Numerics;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scene;
using Game;
using TavrixFrameworkV3;

namespace App.Scenes.Board;

/// <summary>
/// The sea map of a world of its own, normal or HardCore: the endless sea, the board (its layout on the first
/// run, its save after), the places around it, the world's clouds, the camera following the ship and dragged
/// by the pointer, and an autosave at every rest and on quit.
/// </summary>
public static class SeaMapDemo
{
    private static readonly (MapObjType Type, string Label, float X, float Y)[] Places =
    {
        (MapObjType.Dock, "船坞", -3.5f, -8.6f), (MapObjType.Factory, "工坊", 0.5f, -8.6f), (MapObjType.Collection, "图鉴", 4.5f, -8.6f),
        (MapObjType.TreasureCollection, "宝藏图鉴", -3.5f, -11.6f), (MapObjType.Vetrani, "异世界", 0.5f, -11.6f), (MapObjType.TreasureEntrance, "宝藏之海", 4.5f, -11.6f),
    };

    public static void Build(SceneContext context, bool hardCore)
    {
        var res = context.Resources;
        var cameraObject = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        cameraObject.Transform.Position = new Vector3(0, 0, -10);
        var camera = cameraObject.AddComponent<Camera>();
        camera.BackgroundColor = Color.Hex("#1E7FD0");
        // Wide enough for the whole board while the camera follows a ship near its edge.
        camera.OrthographicSize = 11f;
        var looker = cameraObject.AddComponent<CameraMapLooker>();
        looker.SetBounds(new Vector2(-3, -9), new Vector2(4, 4));

        var tile = new SceneObject("SeaTile").AddComponent<SpriteRenderer>();
        tile.Sprite = res.LoadSprite("T/SeaTile/Sea");
        tile.SortingOrder = -100;
        tile.Transform.LocalScale = new Vector3(4, 4, 1);
        var sea = new SceneObject("LoopBG").AddComponent<LoopBGMgr>();
        sea.spriteRendererTile = tile;
        sea.targetCamera = camera;

        var root = new SceneObject("GameMgr");
        root.AddComponent<WarTimer>();
        root.AddComponent<EventBus>();
        root.AddComponent<GameMgr>();
        var contaner = root.AddComponent<UnitContaner>();
        var saver = root.AddComponent<DemoSaver>();

        var mgr = SeaMapBoard.Build(null);
        mgr.grid!.Transform.Position = new Vector3(0.5f, 0.5f, 0);
        mgr.grid.mergeCamera = camera;
        var click = new SceneObject("MapObjClick").AddComponent<MapObjClick>();
        click.targetCamera = camera;
        foreach (var p in Places) Place(res.LoadSprite("T/MapObj/" + p.Type), p.Type, p.Label, new Vector3(p.X, p.Y, 0));
        new SceneObject("InputMgr").AddComponent<InputMgr>();

        // The world opens once the scene's objects are awake (the game manager publishes itself then).
        var pools = new[] { new PoolCfg { name = BlockGrid.DefaultBlockPrefab, size = 110, path = BlockTemplate.Path } };
        contaner.StartRoutine(contaner.Init(pools, () =>
        {
            DemoWorld.Open(mgr, hardCore).Inject(mgr);
            var layout = hardCore ? GameConfig.curr?.initHCGrid : GameConfig.curr?.initGrid;
            SeaMapBoard.StartWorldBoard(mgr, layout, hardCore);
            mgr.mCloudMgr!.PlaceWorkerClouds(mgr.mAplicaitonSerivce, null);
            click.Show(hardCore ? GameMode.HardCore : GameMode.Normal);
            // As on a sea-map entry: the camera looks at the ship.
            var ship = mgr.mPlayerShipMgr!.GetPlayerBlock(mgr.grid);
            if (ship != null) MsgHelperFunc.Broadcast_LookTarget(ship.Transform);
            saver.global = mgr.mGlobalSerivce;
        }, null));
    }

    private static void Place(Sprite? sprite, MapObjType type, string label, Vector3 at)
    {
        var o = new SceneObject("MapObj_" + type);
        o.Transform.Position = at;
        o.AddComponent<MapObj>().type = type;
        o.AddComponent<BoxCollider2D>().Size = new Vector2(2f, 2f);
        var r = o.AddComponent<SpriteRenderer>();
        r.Sprite = sprite;
        r.SortingOrder = 10;
        if (sprite != null) o.Transform.LocalScale = new Vector3(2f / sprite.Size.X, 2f / sprite.Size.Y, 1);
        var text = new SceneObject("Label").AddComponent<TextLabel>();
        text.Transform.Position = at + new Vector3(0, -1.05f, 0);
        text.Text = label;
        text.FontSize = 34;
        text.Color = Color.White;
        text.OutlineColor = Color.Hex("#0B3D7A");
        text.SortingOrder = 11;
    }
}
