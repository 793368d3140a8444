using System.Numerics;
using App.Scenes.Board;
using Engine.Rendering;
using Engine.Scene;
using Game;
using TavrixFrameworkV3;

namespace App.Scenes;

/// <summary>
/// The sea-map board of a world of its own: the level layout on the first run, the saved board after, the
/// ship moved by tapping beside it, the camera dragged with the pointer, and an autosave at every rest.
/// </summary>
public sealed class BoardDemoScene : AppScene
{
    public const string SceneName = "board-demo";

    public override string Name => SceneName;

    public override void Build(SceneContext context)
    {
        var res = context.Resources;
        var cameraObject = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        cameraObject.Transform.Position = new Vector3(0, 0, -10);
        var camera = cameraObject.AddComponent<Camera>();
        camera.BackgroundColor = Color.Hex("#0A4B8F");
        var looker = cameraObject.AddComponent<CameraMapLooker>();
        looker.SetBounds(new Vector2(-4, -6), new Vector2(4, 6));

        var sea = new SceneObject("Sea", cameraObject.Transform).AddComponent<SpriteRenderer>();
        sea.Transform.LocalPosition = new Vector3(0, 0, 10);
        sea.Sprite = res.LoadSprite("T/Bg/Sea");
        sea.SortingOrder = -100;
        if (sea.Sprite != null)
        {
            var k = MathF.Max(10.8f / sea.Sprite.Size.X, 19.2f / sea.Sprite.Size.Y) * 1.6f;
            sea.Transform.LocalScale = new Vector3(k, k, 1);
        }

        var root = new SceneObject("GameMgr");
        root.AddComponent<WarTimer>();
        root.AddComponent<EventBus>();
        root.AddComponent<GameMgr>();
        var contaner = root.AddComponent<UnitContaner>();
        var saver = root.AddComponent<DemoSaver>();

        var mgr = SeaMapBoard.Build(null);
        mgr.grid!.Transform.Position = new Vector3(0.5f, 0.5f, 0);
        mgr.grid.mergeCamera = camera;
        new SceneObject("InputMgr").AddComponent<InputMgr>();

        // The world opens once the scene's objects are awake (the game manager publishes itself then).
        var pools = new[] { new PoolCfg { name = BlockGrid.DefaultBlockPrefab, size = 110, path = BlockTemplate.Path } };
        contaner.StartRoutine(contaner.Init(pools, () =>
        {
            DemoWorld.Open(mgr).Inject(mgr);
            SeaMapBoard.StartWorldBoard(mgr, GameConfig.curr?.initGrid);
            saver.global = mgr.mGlobalSerivce;
        }, null));
    }
}
