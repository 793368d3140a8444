using System.Numerics;
using App.Scenes.FieldDemo;
using Engine.Injection;
using Engine.Rendering;
using Engine.Scene;
using Engine.Storage;
using Game;
using TavrixFrameworkV3;

namespace App.Scenes;

/// <summary>
/// A fishing field on its own: the Diamonds field in editing, with a module tray below it. Tap a module of
/// the tray to place it, drag it about, drag it past the border to give it back. Nothing here touches the
/// player's save: the scene runs on a save of its own in memory.
/// </summary>
public sealed class FieldDemoScene : AppScene
{
    public const string SceneName = "field-demo";

    private static readonly Type[] DomainTypes =
    {
        typeof(GameSlotDomain), typeof(ItemInfoDomain), typeof(UpdateDomain), typeof(EiqDomain), typeof(MyShipDomain),
        typeof(ShipCapacityDomain), typeof(GoodsDomain), typeof(ModelDomain), typeof(FishingDataDomain),
        typeof(TreasureDomain), typeof(TreasureLootDomain),
    };

    public override string Name => SceneName;

    public override void Build(SceneContext context)
    {
        Preferences.Store = new MemoryPreferenceStore();
        GameConfig.LoadByRes();
        PlayerData.Load("field-demo");
        OnceService.Instance = OnceService.LoadData();

        var cameraObject = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        cameraObject.Transform.Position = new Vector3(0, 0, -10);
        var camera = cameraObject.AddComponent<Camera>();
        camera.BackgroundColor = Color.Hex("#0A2E6B");
        var back = new SceneObject("Backdrop").AddComponent<SpriteRenderer>();
        back.Sprite = context.Resources.LoadSprite("T/Bg/Sea");
        back.SortingOrder = -100;
        if (back.Sprite != null) back.Transform.LocalScale = new Vector3(10.8f / back.Sprite.Size.X, 19.2f / back.Sprite.Size.Y, 1);

        var root = new SceneObject("GameMgr");
        root.AddComponent<WarTimer>();
        root.AddComponent<EventBus>();
        root.AddComponent<GameMgr>();
        var contaner = root.AddComponent<UnitContaner>();

        RongLuPrefabs.Register();
        var group = RongLuGroupBuilder.Build(null, camera);
        var groupObj = group.SceneObject;
        var services = new Container();
        services.BindInstance(group);
        foreach (var t in DomainTypes) services.BindSingle(t, t);
        services.BindSingle<FishingService>().BindSingle<ModelService>().BindSingle<PlusService>()
            .BindSingle<ShipCapacityService>().BindSingle<TreasureSevice>();
        foreach (var t in DomainTypes) services.Resolve(t);
        IDomain.InitAll();
        IDomain.SetSlotAndInit("demo");
        var fishing = services.Resolve<FishingService>();
        var plus = services.Resolve<PlusService>();
        plus.RefreshPlusInfo();
        // The demo ship sails with a few gems: a quicker launcher and atoms that last three hits.
        plus.AttribPlusTotle!.ShootFrequencyPlus = 0.55f;
        plus.AttribPlusTotle.damageCount = 2;
        plus.AttribPlusTotle.damage_All = 1;
        services.Resolve<TreasureSevice>();
        fishing.InitData(12);

        services.InjectHierarchy(groupObj);
        group.Init();
        group.SetCurr("demo", Suits.Diamonds, 1);
        var field = group.GetCurrRongLu()!;

        field.GetComponentInChildren<ShipCtrl>()!.SetModel(new ShipInfoVo { suits = Suits.Diamonds, lv = 3, Heart = 12 });
        new SceneObject("DemoRun").AddComponent<FieldDemoRun>().Setup(group);
        var shop = new SceneObject("ModuleTray").AddComponent<FieldDemoShop>();
        shop.Setup(services.Resolve<ModelService>(), fishing, field, context.Resources);
        var pools = GameJson.Deserialize<PoolCfg[]>(GameConfig.curr!.poolObjs)!;
        contaner.StartRoutine(contaner.Init(Array.FindAll(pools, p => Templates.Has(PoolCfg.StripPath(p.path))),
            group.EditorMode, null));
    }
}
