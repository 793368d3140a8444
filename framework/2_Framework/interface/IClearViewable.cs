namespace TavrixFrameworkV3;

/// <summary>Something whose look is cleared when it goes back to its pool and restarted when it comes out.</summary>
public interface IClearViewable
{
    void RestartView();

    void ClearView();
}
