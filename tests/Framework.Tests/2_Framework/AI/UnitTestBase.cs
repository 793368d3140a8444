using System.Numerics;
using Engine.Hosting;
using Engine.Physics;
using Engine.Scene;
using Engine.Testing;
using Framework.Tests.Infrastructure.Msg;
using TavrixFrameworkV3;

namespace Framework.Tests.Framework.AI;

public sealed class TestUnit : IUnit { }

public sealed class OtherUnit : IUnit { }

/// <summary>A unit part that counts its updates.</summary>
public sealed class Ticker : Component, IOnUpdateable
{
    public int Frames;
    public int Seconds;
    public void OnUpdate() => Frames++;
    public void OnUpdatePerSecond() => Seconds++;
}

/// <summary>
/// A headless host with the game clock, the bus and the unit container on one object, templates registered
/// in code and a recorder of the bus's unit messages.
/// </summary>
public abstract class UnitTestBase : EngineTest
{
    protected const string FishPath = "Prefabs/Test/Fish";
    protected const string OtherPath = "Prefabs/Test/Other";
    protected const string FxPath = "Prefabs/Test/Spark";

    protected readonly WarTimer Clock;
    protected readonly EventBus Bus;
    protected readonly UnitContaner Contaner;
    protected readonly List<string> Journal = new();
    private protected readonly TestListener Heard;

    protected UnitTestBase()
    {
        var root = new SceneObject("GameMgr");
        Clock = root.AddComponent<WarTimer>();
        Bus = root.AddComponent<EventBus>();
        Contaner = root.AddComponent<UnitContaner>();
        Heard = new TestListener("heard", Journal)
        {
            Accepts = e => e is Evts.MsgStr_UnitDead or Evts.MsgStr_UnitHit,
        };
        Bus.AddEvtListener(Heard, EventBus.DefaultTopic);
        Templates.Register(FishPath, p => BuildUnit<TestUnit>("Fish", p, 10));
        Templates.Register(OtherPath, p => BuildUnit<OtherUnit>("Other", p, 5));
        Templates.Register(FxPath, BuildFx);
    }

    /// <summary>
    /// A unit root with its three parts, a collider and a ticker, a model child, an active child "fin" and an
    /// inactive child "hidden", each child with a ticker.
    /// </summary>
    protected static SceneObject BuildUnit<T>(string name, Transform? parent, int maxHp) where T : IUnit, new()
    {
        var o = new SceneObject(name, parent);
        var unit = o.AddComponent<T>();
        o.AddComponent<Killable>().attrib = new KillableAttribVo { maxHp = maxHp, hpUpperSercond = 1 };
        o.AddComponent<DamageOnHit>();
        o.AddComponent<Bufferable>();
        var rb = o.AddComponent<Rigidbody2D>();
        rb.GravityScale = 0f;
        o.AddComponent<CircleCollider2D>().Radius = 0.5f;
        unit.model = new SceneObject("model", o.Transform);
        var hidden = new SceneObject("hidden", o.Transform);
        hidden.AddComponent<Ticker>();
        hidden.SetActive(false);
        new SceneObject("fin", o.Transform).AddComponent<Ticker>();
        o.AddComponent<Ticker>();
        return o;
    }

    private static SceneObject BuildFx(Transform? parent)
    {
        var o = new SceneObject("Spark", parent) { Layer = 7 };
        o.AddComponent<Fx>();
        new SceneObject("glow", o.Transform) { Layer = 7 };
        return o;
    }

    /// <summary>Builds the pools of an inline pool table and runs frames until the loading routine is done.</summary>
    protected void LoadPools(string json, Action<PoolCfg>? beforeInit = null)
    {
        var cfgs = GameJson.Deserialize<PoolCfg[]>(json)!;
        var done = false;
        Contaner.StartRoutine(Contaner.Init(cfgs, () => done = true, beforeInit));
        Assert.True(Host.RunUntil(() => done, 50));
    }

    protected void LoadDefaultPools(int fishSize = 2) => LoadPools(
        "[{\"name\":\"Fish\",\"size\":" + fishSize + ",\"path\":\"" + FishPath + "\"}," +
        "{\"name\":\"Other\",\"size\":1,\"path\":\"" + OtherPath + "\"}," +
        "{\"name\":\"Spark\",\"size\":1,\"path\":\"" + FxPath + "\"}]");

    protected TestUnit SpawnFish(UnitForce force = UnitForce.G1, float x = 0, float y = 0) =>
        (TestUnit)Contaner.GetNewUnit("Fish", force, null, new Vector3(x, y, 0));

    protected List<BusMsg> HeardOf(Evts evt) => Heard.Received.FindAll(m => m.name == evt);
}
