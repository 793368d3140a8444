using Engine.Scene;

namespace TavrixFrameworkV3;

/// <summary>
/// Sounds, vibrations, effects, camera shakes and floating numbers declared per message number, played when
/// a bus message names this component's unit (or, outside units, its own object) as its source. Silent at
/// the lowest performance tier.
/// </summary>
public partial class FeedbackCfg : IEvtComponent, ITeamForce
{
    public FeedbackCfgItem[]? cfg;
    public UnitContaner? unitContaner;
    public IUnitBase? unit;
    /// <summary>The accepted message numbers, built on the bus's first question.</summary>
    public HashSet<Evts>? regedEvt;
    /// <summary>The running looped effects by their end message.</summary>
    public readonly Dictionary<Evts, Fx> loopFx = new();
    public UnitForce force;

    public void Init(IUnitBase unit)
    {
        this.unit = unit;
        unitContaner = UnitContaner.instance;
        if (cfg == null) return;
        var layer = unit.SceneObject.Layer;
        for (var i = 0; i < cfg.Length; i++)
            if (cfg[i].FeedbackRes != null) cfg[i].FeedbackRes!.Layer = layer;
    }

    protected override void Start() => unitContaner = UnitContaner.instance;

    public void SetForce(UnitForce force) => this.force = force;

    public override bool IsMyEvt(Evts evt)
    {
        if (regedEvt == null)
        {
            regedEvt = new HashSet<Evts>();
            if (cfg != null)
                for (var i = 0; i < cfg.Length; i++)
                {
                    regedEvt.Add(cfg[i].evt);
                    regedEvt.Add(cfg[i].endEvt);
                }
        }
        return regedEvt.Contains(evt);
    }

    public override void OnEvt(BusMsg msg)
    {
        if (!Assert(msg)) return;
        for (var i = 0; i < cfg!.Length; i++)
        {
            var row = cfg[i];
            if (row.evt == msg.name || row.endEvt == msg.name) Play(row, msg);
        }
    }

    /// <summary>Whether the message is about this component's unit or object and feedback is on at all.</summary>
    public bool Assert(BusMsg msg)
    {
        if (ProfileMgr.mProfileStatus == ProfileStatus.LowFPS) return false;
        if (unitContaner == null || cfg == null || cfg.Length == 0) return false;
        return msg.feedback_from switch
        {
            null => false,
            IUnitBase u => unit != null && ReferenceEquals(u, unit),
            SceneObject o => ReferenceEquals(o, SceneObject),
            _ => false,
        };
    }

    public void DeadFxLoop(Evts endEvt)
    {
        if (!loopFx.Remove(endEvt, out var fx)) return;
        fx.Dead();
    }
}
