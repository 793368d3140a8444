using Engine.Scene;

namespace TavrixFrameworkV3;

/// <summary>
/// Owns every pooled unit and effect of the running game: builds the pools from the pool table, hands
/// out and takes back copies, keeps registries that only grow, and updates every registered unit each
/// frame and each game-clock second.
/// </summary>
public partial class UnitContaner : Component
{
    public const string TAG = "UnitContaner";

    public readonly Dictionary<string, ObjectPool> pools = new();
    public PoolCfg[]? cfgs;
    public static UnitContaner? instance;
    public float lastOnUpdatePerSecondRunTime;
    public readonly Dictionary<UnitForce, List<IUnitBase>> allUnitsByForce = new();
    public readonly Dictionary<UnitForce, List<IUnitBase>> liveUnitsByForce = new();
    public readonly List<IUnitBase> allUnit = new();
    // By reference: every contact of the field looks its objects up here, and the default comparer asks the
    // object's Equals on top of its hash.
    public readonly Dictionary<SceneObject, IUnitBase> allUnitDict = new(ReferenceEqualityComparer.Instance);
    public readonly Dictionary<long, IUnitBase> allUnitIdDict = new();
    public readonly List<Fx> allFx = new();
    public readonly Dictionary<int, Fx> allFxDict = new();

    static UnitContaner() => Engine.Statics.Register(() => instance = null);

    public UnitContaner()
    {
        instance = this;
        for (var f = UnitForce.G1; f <= UnitForce.G4; f++) allUnitsByForce[f] = new List<IUnitBase>();
        // Every force gets a live list, so a spawn under N or Box is filed like any other.
        for (var f = UnitForce.G1; f <= UnitForce.Box; f++) liveUnitsByForce[f] = new List<IUnitBase>();
    }

    /// <summary>The per-frame step: recycle or update every unit, recycle finished effects, then the per-second run.</summary>
    protected override void Update()
    {
        // By index against the current length: units spawned by an update are updated in the same frame.
        for (var i = 0; i < allUnit.Count; i++)
        {
            var u = allUnit[i];
            if (u.currFSMStatus == UnitFsmEnumStatus.Dead && u.canDestroy)
            {
                u.Try2Reset();
                ReturnObj(u);
            }
            else
            {
                u.OnUpdate();
            }
        }
        for (var i = 0; i < allFx.Count; i++)
        {
            var fx = allFx[i];
            if (fx.IsDone()) ReturnObj(fx);
        }
        var t = WarTimer.Now();
        if (t - lastOnUpdatePerSecondRunTime > 1.0f)
        {
            lastOnUpdatePerSecondRunTime = t;
            OnUpdatePerSecond();
        }
    }

    public void OnUpdatePerSecond()
    {
        for (var i = 0; i < allUnit.Count; i++) allUnit[i].OnUpdatePerSecond();
    }
}
