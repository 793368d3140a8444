using Engine.UI;
using TavrixFrameworkV3;

namespace Game;

/// <summary>A row of the action list: shows the action's name.</summary>
public class ActionItem : ListItem<UIVo_Action>
{
    public Label? actionName;

    public override void SetData(UIVo_Action d)
    {
        model = d;
        if (actionName != null) actionName.Text = d.ActionName;
    }
}
