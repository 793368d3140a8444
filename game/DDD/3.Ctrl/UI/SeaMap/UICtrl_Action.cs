using Engine.Scene;
using Engine.UI;
using TavrixFrameworkV3;

namespace Game;

/// <summary>An action list no flow opens yet: it lists nothing and its rows do nothing.</summary>
public class UICtrl_Action : UIList<UIVo_Action, ActionItem>
{
    public Image? contextImg;

    public override void Show(bool isShow)
    {
        base.Show(isShow);
        if (isShow) Refresh();
    }

    public void Refresh() => SetData(Array.Empty<UIVo_Action>(), OnClickAction);

    private static void OnClickAction(SceneObject obj, string? id, UIVo_Action? d) { }

    public void ToAction() { }
}
