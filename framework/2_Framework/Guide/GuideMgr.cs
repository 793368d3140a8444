/*
 * Turns a guide message into visible objects: OnEvt unpacks the GuideVo, ProcessGuideStep walks
 * its steps in order, and ShowTrigger shows the objects of each.
 */
using Engine.Scene;

namespace TavrixFrameworkV3;

/// <summary>Shows the objects of every hint step that arrives with <see cref="Evts.GuideStep"/>: tap-here hints by their own once-only show.</summary>
public class GuideMgr : IEvtComponent
{
    public override bool IsMyEvt(Evts evt) => evt == Evts.GuideStep;

    public override void OnEvt(BusMsg msg)
    {
        // A message carrying anything but a GuideVo is ignored.
        if (msg.dataObj is GuideVo vo) ProcessGuideStep(vo);
    }

    public void ProcessGuideStep(GuideVo vo)
    {
        for (var i = 0; i < vo.talk.Count; i++)
            if (vo.talk[i] != null) ShowTrigger(vo.talk[i].toShow);
    }

    public void ShowTrigger(SceneObject?[]? objs)
    {
        if (objs == null) return;
        for (var i = 0; i < objs.Length; i++)
        {
            var o = objs[i];
            if (o == null || o.IsDestroyed) continue;
            // A hint must go through Show, which counts its single run; activating it directly
            // would bring it back on every message.
            var tap = o.GetComponent<TapHere>();
            if (tap != null) tap.Show();
            else o.SetActive(true);
        }
    }

    public void ShowDialog(string text) { }

    public void ShowUI(string uri) { }

    public void WaitForUserInput(GuideStepVo step) { }

    public void ShowTrigger(Transform t) { }
}
