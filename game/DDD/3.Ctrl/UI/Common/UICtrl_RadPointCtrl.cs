using System.Numerics;
using Engine.Scene;
using Engine.UI;
using Engine.UI.Style;
using TavrixFrameworkV3;

namespace Game;

/// <summary>
/// A red-dot badge: each frame its dot ("imgDot") shows whether <see cref="targetUI"/> wants a red dot,
/// while red dots are switched on (<see cref="RadPointCtrlEnable"/>) and a save is loaded.
/// </summary>
public class UICtrl_RadPointCtrl : Component
{
    /// <summary>Set by the states that show red dots (main menu, sea maps).</summary>
    public static bool RadPointCtrlEnable;

    public UIIniter? targetUI;
    public SceneObject? imgDot;

    static UICtrl_RadPointCtrl() => Engine.Statics.Register(() => RadPointCtrlEnable = false);

    protected override void Update()
    {
        if (imgDot == null) return;
        var show = RadPointCtrlEnable && PlayerData.curr != null && targetUI != null && targetUI.Need2RadPoint();
        if (imgDot.ActiveSelf != show) imgDot.SetActive(show);
    }

    /// <summary>A badge in the upper right corner of <paramref name="parent"/> that follows <paramref name="target"/>.</summary>
    public static UICtrl_RadPointCtrl Build(Transform parent, UIIniter? target, float diameter = 44)
    {
        var host = UiKit.Node("RadPoint", parent, new Vector2(diameter, diameter));
        host.AnchorMin = host.AnchorMax = Vector2.One;
        host.AnchoredPosition = new Vector2(-diameter * 0.2f, -diameter * 0.2f);
        var dot = UiKit.Badge("imgDot", host, "", diameter);
        ((RectTransform)dot.Transform).AnchorMin = ((RectTransform)dot.Transform).AnchorMax = new Vector2(0.5f, 0.5f);
        ((RectTransform)dot.Transform).AnchoredPosition = Vector2.Zero;
        dot.SceneObject.SetActive(false);
        var c = host.SceneObject.AddComponent<UICtrl_RadPointCtrl>();
        c.targetUI = target;
        c.imgDot = dot.SceneObject;
        return c;
    }
}
