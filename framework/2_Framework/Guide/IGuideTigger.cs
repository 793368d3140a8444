using Engine.Scene;

namespace TavrixFrameworkV3;

/// <summary>A scene component carrying hint steps.</summary>
public class IGuideTigger : Component
{
    public GuideStepVo[] step = Array.Empty<GuideStepVo>();
}
