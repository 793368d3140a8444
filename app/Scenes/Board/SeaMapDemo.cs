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
    public static void Build(SceneContext context, bool hardCore)
    {
        var cameraObject = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        cameraObject.Transform.Position = new Vector3(0, 0, -10);
        var camera = cameraObject.AddComponent<Camera>();
        camera.BackgroundColor = Color.Hex("#1E7FD0");
        // Wide enough for the whole board while the camera follows a ship near its edge.
        camera.OrthographicSize = 11f;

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
        SeaMapScenery.Build(click.Transform, camera);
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
}
