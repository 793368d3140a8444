using Engine.Scene;
using TavrixFrameworkV3;

namespace Game;

/// <summary>
/// A red-dot badge: each frame it shows whether its target panel wants the player's attention, but only while
/// the main menu or a sea map is up and a save is loaded.
/// </summary>
public class UICtrl_RadPointCtrl : UIIniter, IOnUpdateable
{
    /// <summary>Switched on by the main-menu and sea-map states, off when they are left.</summary>
    public static bool RadPointCtrlEnable;

    public UIIniter? targetUI;
    /// <summary>The badge drawn; the component's own object when none is set.</summary>
    public SceneObject? badge;

    static UICtrl_RadPointCtrl() => Engine.Statics.Register(static () => RadPointCtrlEnable = false);

    public override bool IsMyEvt(Evts evt) => false;

    public override void OnEvt(BusMsg msg) { }

    public void OnUpdate()
    {
        var show = RadPointCtrlEnable && PlayerData.curr != null && targetUI != null && targetUI.Need2RadPoint();
        var obj = badge ?? SceneObject;
        if (obj.ActiveSelf != show) obj.SetActive(show);
    }

    public void OnUpdatePerSecond() { }

    /// <summary>A coral dot in the upper right corner of <paramref name="parent"/>, watching <paramref name="target"/>.</summary>
    public static UICtrl_RadPointCtrl Build(Engine.UI.RectTransform parent, UIIniter? target, float diameter = 44)
    {
        var holder = Engine.UI.Style.UiKit.Stretched("RadPoint", parent);
        var dot = Engine.UI.Style.UiKit.Badge("imgRadPoint", holder, "", diameter);
        var ctrl = holder.SceneObject.AddComponent<UICtrl_RadPointCtrl>();
        ctrl.targetUI = target;
        ctrl.badge = dot.SceneObject;
        dot.SceneObject.SetActive(false);
        return ctrl;
    }
}
