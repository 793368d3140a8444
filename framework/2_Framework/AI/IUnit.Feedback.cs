/*
 * During InitComponents a unit finds its feedback parts and then its brains, and hands itself to
 * each; SetFeedbackForce later walks the same feedback array.
 */
namespace TavrixFrameworkV3;

public abstract partial class IUnit
{
    partial void InitFeedbacks()
    {
        mFeedbackCfg = SceneObject.GetComponentsInChildren<FeedbackCfg>(true).ToArray();
        for (var i = 0; i < mFeedbackCfg.Length; i++) mFeedbackCfg[i].Init(this);
    }

    partial void InitBrains()
    {
        brain = SceneObject.GetComponentsInChildren<AIBrain>(true).ToArray();
        for (var i = 0; i < brain.Length; i++) brain[i].SetUnit(this);
    }
}
