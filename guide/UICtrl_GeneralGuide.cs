using System.Collections;
using Engine.Scene;
using Engine.UI;
using TavrixFrameworkV3;

namespace Guide;

/// <summary>
/// The tour overlay: shown on <see cref="Evts.ShowGuide"/>, refreshed on every <see cref="Evts.ExecuteGuide"/>
/// (a talk box or a picture window, and the mask with or without a hole), hidden on <see cref="Evts.EndGuide"/>.
/// </summary>
public partial class UICtrl_GeneralGuide : UIIniter
{
    public new const string TAG = "UICtrl_GeneralGuide";

    public TavrixGuide? tavrixGuide;
    public List<GuideTalk> guideTalks = new();
    public List<GuideImg> guideImgs = new();
    /// <summary>Shown exactly while the sub-step cuts no hole (it carries the tap-to-go-on control).</summary>
    public SceneObject? mask;
    public IGuideUI? currGuide;
    public readonly List<RectTransform> targetUIs = new();

    public override bool IsMyEvt(Evts evt) => evt is Evts.ShowGuide or Evts.ExecuteGuide or Evts.EndGuide;

    public override void OnEvt(BusMsg msg)
    {
        switch (msg.name)
        {
            case Evts.ShowGuide: Show(true); break;
            case Evts.ExecuteGuide: RefreshUI(msg.dataObj_0 as RefreshUIData); break;
            case Evts.EndGuide:
                // The next tour must not find this tour's last hole.
                tavrixGuide?.CleanTarget();
                Show(false);
                break;
        }
    }

    public override void Show(bool isShow) => base.Show(isShow);

    /// <summary>Asks the manager for the next sub-step; bound to the overlay's tap-to-go-on control.</summary>
    public void RefreshGuide()
    {
        var bus = EventBus.instance;
        bus?.broadcast(bus.GetNewMsg(Evts.ToNextGuide), EventBus.DefaultTopic);
    }

    public void RefreshUI(RefreshUIData? step)
    {
        if (step?.data == null) return;
        var d = step.data;
        if (!SceneObject.ActiveSelf) Show(true);
        if (d.IsImg())
        {
            ShowTalk(-1);
            ShowImg(d.imgWinType);
            mask?.SetActive(false);
            // The window covers the screen: a hole left from an earlier step would ring a button under it.
            tavrixGuide?.CleanTarget();
        }
        else if (d.talk.Count == 0)
        {
            ShowTalk(-1);
            ShowImg(-1);
            SetTalkMask(step);
        }
        else
        {
            var text = TryLocalizationTalk(step);
            step.uiTalkContent = text;
            if (!string.IsNullOrEmpty(text))
            {
                ShowTalk(d.talkType);
                ShowImg(-1);
                SetTalkMask(step);
            }
            else
            {
                LogUtils.Log(TAG, d.Des + " 第" + step.talkIndex + "条对话内为容空或本地化内容为空");
                ShowTalk(d.talk.Count == 1 ? -1 : d.talkType);
                ShowImg(-1);
                SetTalkMask(step);
                if (step.talkIndex < d.talk.Count - 1)
                {
                    RefreshGuide();
                    return;
                }
            }
        }
        currGuide?.RefreshUI(step);
    }

    private static string? TryLocalizationTalk(RefreshUIData step)
    {
        var d = step.data!;
        if (step.talkIndex < 0 || step.talkIndex >= d.talk.Count) return null;
        var line = d.talk[step.talkIndex];
        if (!step.useLocalization) return line;
        return LocalizationManager.Current.GetValue(line, null!);
    }

    private void ShowTalk(int index) => Pick(guideTalks, index);

    private void ShowImg(int index) => Pick(guideImgs, index);

    // Activates exactly the view at the index in its list (none for -1); the one shown becomes the current view.
    private void Pick<T>(List<T> views, int index) where T : Component, IGuideUI
    {
        for (var i = 0; i < views.Count; i++)
        {
            var on = i == index;
            views[i].SceneObject.SetActive(on);
            if (on) currGuide = views[i];
        }
    }

    private void SetTalkMask(RefreshUIData step)
    {
        var d = step.data!;
        var n = d.talk.Count;
        var hole = n == 0 || (step.talkIndex == n - 1 && HasArea(d));
        if (hole) SetTarget(d);
        else tavrixGuide?.SetTarget(null);
        mask?.SetActive(!hole);
    }

    private static bool HasArea(StepData d) => d.Is3DTarget() ? d.guideTarget3DArea != null : d.guideTargetArea != null || d.isDynamicTarget;

    private void SetTarget(StepData d)
    {
        if (tavrixGuide == null) return;
        if (d.Is3DTarget()) tavrixGuide.SetTarget3D(d.guideTarget3DArea, d.guideResponseTarget3D);
        else if (d.IsStaticUI()) tavrixGuide.SetTarget(d.guideTargetArea);
        else if (d.IsDynamicUI())
        {
            targetUIs.Clear();
            StartRoutine(SetDynamicTarget(d));
        }
    }

    private IEnumerator SetDynamicTarget(StepData d)
    {
        yield return null;
        if (d.parent == null) yield break;
        for (var i = 0; i < d.parent.ChildCount; i++)
            if (d.parent.GetChild(i) is RectTransform rt && rt.SceneObject.ActiveSelf) targetUIs.Add(rt);
        if (d.targetIndex >= 0 && d.targetIndex < targetUIs.Count) tavrixGuide?.SetTarget(targetUIs[d.targetIndex]);
    }
}
