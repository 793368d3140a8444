using Engine.Scene;

namespace TavrixFrameworkV3;

/// <summary>The feedback marker of interface objects; it does nothing.</summary>
public class FeedbackCfg4UI : Component
{
}
