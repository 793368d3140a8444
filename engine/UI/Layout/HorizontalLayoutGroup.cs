namespace Engine.UI.Layout;

/// <summary>Lines the children up from left to right.</summary>
public class HorizontalLayoutGroup : HorizontalOrVerticalLayoutGroup
{
    protected override bool IsVertical => false;
}
