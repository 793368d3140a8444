namespace TavrixFrameworkV3;

public abstract partial class IUnitBase
{
    /// <summary>The feedback parts of the unit and its children, found at the unit's first set-up.</summary>
    public FeedbackCfg[] mFeedbackCfg = Array.Empty<FeedbackCfg>();

    /// <summary>The brains of the unit and its children, given the unit at its first set-up.</summary>
    public AIBrain[] brain = Array.Empty<AIBrain>();

    partial void SetFeedbackForce(UnitForce force)
    {
        for (var i = 0; i < mFeedbackCfg.Length; i++) mFeedbackCfg[i].SetForce(force);
    }
}
