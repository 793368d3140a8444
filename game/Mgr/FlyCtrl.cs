using Engine.Scene;
using TavrixFrameworkV3;

namespace Game;

/// <summary>Switches the ship between its flying and landed looks by the world's flight steps, announcing each change.</summary>
public sealed class FlyCtrl : Component
{
    public SceneObject? flyView;
    public SceneObject? landView;
    public FlyState flyState = FlyState.None;

    protected override void Update()
    {
        var app = ApplicaitonSerivce.Instance;
        if (app == null || string.IsNullOrEmpty(app.slotId)) return;
        SetFlyState(app.GetItemCount(ItemID.Power) <= 0 ? FlyState.Land : FlyState.Fly);
    }

    public void SetFlyState(FlyState state)
    {
        if (state == flyState) return;
        MsgHelperFunc.Ship_LandOrFly(state);
        flyState = state;
        flyView?.SetActive(state == FlyState.Fly);
        landView?.SetActive(state != FlyState.Fly);
    }
}
