namespace Guide;

/// <summary>A view of the overlay that shows sub-steps: a talk box or a picture window.</summary>
public interface IGuideUI
{
    void RefreshUI(RefreshUIData data);
}
