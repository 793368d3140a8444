using System.Numerics;
using Engine.Scene;
using Engine.UI;
using Engine.UI.Style;
using TavrixFrameworkV3;

namespace Game;

/// <summary>The activities button: opens "Panel_GetGActivies" and shows a red dot when any panel of it wants one.</summary>
public class UICtrl_GetG : UIIniter
{
    public const string TargetName = "Panel_GetGActivies";

    /// <summary>The activities panel; found by its name below the panel root when not set.</summary>
    public SceneObject? TargetUI;
    public UIIniter[]? hasPOIArray;

    public override bool IsMyEvt(Evts evt) => false;

    public void btnOpenUI() => MsgHelperFunc.OpenUI(TargetName);

    public override bool Need2RadPoint()
    {
        if (hasPOIArray == null)
        {
            TargetUI ??= FindTarget();
            if (TargetUI == null) return false;
            hasPOIArray = TargetUI.GetComponentsInChildren<UIIniter>(true).ToArray();
        }
        for (var i = 0; i < hasPOIArray.Length; i++)
            if (hasPOIArray[i].Need2RadPoint()) return true;
        return false;
    }

    private SceneObject? FindTarget()
    {
        var t = Transform;
        while (t.Parent != null) t = t.Parent;
        return t.FindDeep(TargetName)?.SceneObject;
    }

    public static UICtrl_GetG Build(Transform parent, string caption = "活动")
    {
        var b = UiKit.Button("btnOpenUI", parent, caption, new Vector2(170, 96), UiPalette.Coral, 40);
        var ctrl = b.SceneObject.AddComponent<UICtrl_GetG>();
        b.OnClick.AddListener(ctrl.btnOpenUI);
        UICtrl_RadPointCtrl.Build(b.Transform, ctrl, 40);
        return ctrl;
    }
}
