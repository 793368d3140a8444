using System.Numerics;
using Engine.Scene;
using Engine.UI;
using Engine.UI.Style;
using TavrixFrameworkV3;

namespace Game;

/// <summary>
/// A red-dot badge: each frame (driven by the panel updater) its dot ("imgDot") shows whether
/// <see cref="targetUI"/> wants the player's attention, but only while the main menu or a sea map is up
/// (<see cref="RadPointCtrlEnable"/>) and a save is loaded.
/// </summary>
public class UICtrl_RadPointCtrl : UIIniter, IOnUpdateable
{
    /// <summary>Switched on by the main-menu and sea-map states, off when they are left.</summary>
    public static bool RadPointCtrlEnable;

    public UIIniter? targetUI;
    /// <summary>The dot; the component's own object when none is set.</summary>
    public SceneObject? imgDot;

    static UICtrl_RadPointCtrl() => Engine.Statics.Register(static () => RadPointCtrlEnable = false);

    public override bool IsMyEvt(Evts evt) => false;

    public override void OnEvt(BusMsg msg) { }

    public void OnUpdate()
    {
        var show = RadPointCtrlEnable && PlayerData.curr != null && targetUI != null && targetUI.Need2RadPoint();
        var obj = imgDot ?? SceneObject;
        if (obj.ActiveSelf != show) obj.SetActive(show);
    }

    public void OnUpdatePerSecond() { }

    /// <summary>A badge in the upper right corner of <paramref name="parent"/> that follows <paramref name="target"/>.</summary>
    public static UICtrl_RadPointCtrl Build(Transform parent, UIIniter? target, float diameter = 44)
    {
        var host = UiKit.Node("RadPoint", parent, new Vector2(diameter, diameter));
        host.AnchorMin = host.AnchorMax = Vector2.One;
        host.AnchoredPosition = new Vector2(-diameter * 0.2f, -diameter * 0.2f);
        var dot = UiKit.Badge("imgDot", host, "", diameter);
        var drt = (RectTransform)dot.Transform;
        drt.AnchorMin = drt.AnchorMax = new Vector2(0.5f, 0.5f);
        drt.AnchoredPosition = Vector2.Zero;
        dot.SceneObject.SetActive(false);
        var c = host.SceneObject.AddComponent<UICtrl_RadPointCtrl>();
        c.targetUI = target;
        c.imgDot = dot.SceneObject;
        return c;
    }
}
