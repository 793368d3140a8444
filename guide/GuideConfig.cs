using Engine.Scene;

namespace Guide;

/// <summary>The tours of the scene.</summary>
public class GuideConfig : Component
{
    /// <summary>Whether talk lines are text keys to look up.</summary>
    public bool useLocalization;
    public List<GuideData> guideDatas = new();
}
