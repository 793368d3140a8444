namespace TavrixFrameworkV3;

/// <summary>The hint steps a trigger sends with <see cref="Evts.GuideStep"/>.</summary>
public class GuideVo
{
    public List<GuideStepVo> talk = new();
}
