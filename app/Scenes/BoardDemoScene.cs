using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Game;
using TavrixFrameworkV3;

namespace App.Scenes;

/// <summary>
/// The sea-map board on its own: a full 10 x 10 board of fish and special blocks on the sea, cascading from
/// its generation, with the board's wave. Laid out in world units on the 1080 x 1920 reference.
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

        var sea = new SceneObject("Sea").AddComponent<SpriteRenderer>();
        sea.Sprite = res.LoadSprite("T/Bg/Sea");
        sea.SortingOrder = -100;
        if (sea.Sprite != null)
        {
            var k = MathF.Max(10.8f / sea.Sprite.Size.X, 19.2f / sea.Sprite.Size.Y);
            sea.Transform.LocalScale = new Vector3(k, k, 1);
        }

        var title = new SceneObject("Title").AddComponent<TextLabel>();
        title.Transform.Position = new Vector3(0, 7.2f, 0);
        title.Text = "海图";
        title.FontSize = 120;
        title.Color = Color.Hex("#FFF3C4");
        title.OutlineColor = Color.Hex("#0B3D7A");
        title.SortingOrder = 50;

        var root = new SceneObject("GameMgr");
        root.AddComponent<WarTimer>();
        root.AddComponent<EventBus>();
        var contaner = root.AddComponent<UnitContaner>();
        BlockTemplate.Register();

        var looker = cameraObject.AddComponent<CameraMapLooker>();
        looker.SetBounds(new Vector2(-4, -6), new Vector2(4, 6));
        new SceneObject("InputMgr").AddComponent<InputMgr>();

        var board = new SceneObject("BlockGrid").AddComponent<BlockGrid>();
        board.Transform.Position = new Vector3(0.5f, -0.5f, 0);
        board.mergeCamera = camera;
        var pools = new[] { new PoolCfg { name = BlockGrid.DefaultBlockPrefab, size = 100, path = BlockTemplate.Path } };
        contaner.StartRoutine(contaner.Init(pools, () =>
        {
            board.Play(new Board.DemoBlockGenerator());
            board.SetMode(BlockGridInputMode.Click);
            board.OnGridWaveStart();
        }, null));
    }
}
