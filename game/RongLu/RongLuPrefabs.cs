using Engine.Physics;
using Engine.Rendering;
using Engine.Resources;
using Engine.Scene;
using TavrixFrameworkV3;

namespace Game;

/// <summary>
/// The templates of the fishing field's pooled pieces, registered under the paths of the pool table: the
/// placeable modules (and, as they are added, the atom, the fish and the chests).
/// </summary>
public static partial class RongLuPrefabs
{
    public const string ModulePathPrefix = "Prefabs/RongLu/";
    public const string ModuleSpritePrefix = "T/Model/";
    public const float ModuleRadius = 0.45f;

    /// <summary>Module ids whose atoms bounce off them; every other module is a booster they pass through.</summary>
    private static readonly string[] Obstacles = { "FK_FanTan" };

    public static void Register()
    {
        foreach (var id in new[] { "FK_JiaQiang", "FK_FanTan", "FK_JiaSu", "FK_DingXiang", "FK_ChongNeng", "FK_AOE" })
        {
            var moduleId = id;
            Templates.Register(ModulePathPrefix + moduleId, p => BuildModule(moduleId, p));
        }
        RegisterPieces();
    }

    /// <summary>The field pieces beside the modules; each later piece adds its own here.</summary>
    static partial void RegisterPieces();

    public static SceneObject BuildModule(string id, Transform? parent)
    {
        var o = new SceneObject(id, parent);
        var obstacle = Array.IndexOf(Obstacles, id) >= 0;
        IRongLuObjBase module = obstacle ? o.AddComponent<FanTanCtrl>() : o.AddComponent<JiaSuCtrl>();
        AddUnitParts(o);
        var coll = o.AddComponent<CircleCollider2D>();
        coll.Radius = ModuleRadius;
        coll.IsTrigger = !obstacle;
        var view = new SceneObject("view", o.Transform);
        var sr = view.AddComponent<SpriteRenderer>();
        sr.Sprite = LoadSprite(ModuleSpritePrefix + id);
        sr.SortingOrder = 5;
        module.modelView = view;
        if (module is JiaSuCtrl booster) BoosterSetup.Apply(booster, id);
        return o;
    }

    /// <summary>The three parts every unit carries; a field piece switches them off at set-up.</summary>
    public static void AddUnitParts(SceneObject o)
    {
        o.AddComponent<Killable>();
        o.AddComponent<DamageOnHit>();
        o.AddComponent<Bufferable>();
    }

    public static Sprite? LoadSprite(string path) => ResourceHub.HasLoader ? ResourceHub.Loader.LoadSprite(path) : null;
}
