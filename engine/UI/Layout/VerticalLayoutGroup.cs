namespace Engine.UI.Layout;

/// <summary>Stacks the children from top to bottom.</summary>
public class VerticalLayoutGroup : HorizontalOrVerticalLayoutGroup
{
    protected override bool IsVertical => true;
}
