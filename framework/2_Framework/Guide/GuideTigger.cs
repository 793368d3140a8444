namespace TavrixFrameworkV3;

/// <summary>
/// Fires its hint steps once per player save (key "GuideStep_" + its object's name) when it becomes enabled.
/// List rows enable it only for the record whose id is <see cref="tiggerId"/>.
/// </summary>
public class GuideTigger : IGuideTigger
{
    public string tiggerId = "";
    private Action? _fire;

    /// <summary>Enables the trigger exactly when <paramref name="tiggerId"/> is its own id; says whether it was.</summary>
    public bool Try2Tigger(string tiggerId)
    {
        var mine = this.tiggerId == tiggerId;
        Enabled = mine;
        return mine;
    }

    protected override void OnEnable()
    {
        var once = OnceService.Instance;
        if (once == null) return;
        once.TryRun("GuideStep_" + SceneObject.Name, _fire ??= Fire, 1);
        once.Save();
    }

    private void Fire()
    {
        var bus = EventBus.instance;
        if (bus == null) return;
        var m = bus.GetNewMsg(Evts.GuideStep, new GuideVo { talk = new List<GuideStepVo>(step) });
        m.dataObj_0 = tiggerId;
        m.dataObj_1 = SceneObject.Name;
        bus.broadcast(m, EventBus.DefaultTopic);
    }
}
