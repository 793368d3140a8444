/*
 * Starts a tour on StartGuide and moves it on with each ToNextGuide event. StartGuide checks the
 * stored record, sets the position and sends ShowGuide; ToNextGuide then finds the next sub-step
 * and passes it to SendGuideMsg, which resolves and arms the target before sending ExecuteGuide.
 * The tap responses on targets send ToNextGuide back over the bus, which closes the loop. The
 * position is the pair currStepIndex and currSubIndex, valid while currGuidedata is set. After the
 * last step EndGuide clears the running flag and sends EndGuide.
 */
using System.Collections;
using System.Globalization;
using Engine.Storage;
using TavrixFrameworkV3;

namespace Guide;

/// <summary>
/// Runs each tour at most once per installation (the key is stored under itself in the preference store),
/// walks its steps and their lines or pictures on <see cref="Evts.ToNextGuide"/>, and drives the overlay with
/// <see cref="Evts.ShowGuide"/>, <see cref="Evts.ExecuteGuide"/> and <see cref="Evts.EndGuide"/>.
/// </summary>
public class TavrixGuideMgr : IEvtComponent
{
    public const string TAG = "TavrixGuideMgr";

    public GuideConfig? guideConfig;
    public List<GuideData>? guideDatas;
    public GuideData? currGuidedata;
    public int currStepIndex = -1;
    /// <summary>
    /// Line or picture last shown within the step; -1 means the step has shown nothing yet.
    /// </summary>
    public int currSubIndex = -1;
    public bool isGuideing;
    public string currGuideKey = "";

    protected override void Awake()
    {
        LogUtils.Log(TAG, "GuideMgr Init");
        guideConfig = SceneObject.World.FindFirst<GuideConfig>(true);
        // The same list the config holds, not a copy. Without a config it is null and StartGuide
        // gives up quietly.
        guideDatas = guideConfig?.guideDatas;
    }

    public override bool IsMyEvt(Evts evt) => evt is Evts.ToNextGuide or Evts.StartGuide;

    public override void OnEvt(BusMsg msg)
    {
        if (msg.name == Evts.ToNextGuide) ToNextGuide();
        else if (msg.name == Evts.StartGuide && msg.dataStr != null) StartRoutine(StartGuide(msg.dataStr));
    }

    public IEnumerator StartGuide(string Key)
    {
        // The checks below run two frames after the request, so they judge the state at that time
        // and not when the event arrived.
        yield return null;
        yield return null;
        if (guideDatas == null) yield break;
        var store = Preferences.Store;
        var record = store.GetString(Key, "");
        LogUtils.Log(TAG, "Key:" + Key + "   record:" + record);
        // A tour refused because another is running leaves no record, so it can still be started
        // later.
        if (!string.IsNullOrEmpty(record) || isGuideing)
        {
            LogUtils.Log(TAG, Key + "引导开启失败,isGuideing状态：" + (isGuideing ? "True" : "False"));
            yield break;
        }
        LogUtils.Log(TAG, "StartGuide");
        // Recorded before the first line shows, so a tour left midway counts as seen and does not
        // start again.
        store.SetString(Key, Key);
        isGuideing = true;
        currGuideKey = Key;
        // An unknown key gives null, and ToNextGuide below then goes straight to EndGuide.
        currGuidedata = guideDatas.Find(d => d.Key == Key);
        currStepIndex = 0;
        currSubIndex = -1;
        var bus = EventBus.instance;
        bus?.broadcast(bus.GetNewMsg(Evts.ShowGuide), EventBus.DefaultTopic);
        ToNextGuide();
    }

    /// <summary>Shows the next line or picture, moving through the steps; ends the tour after the last.</summary>
    public void ToNextGuide()
    {
        // Each call shows one sub-step and returns; the loop only repeats to pass from a finished
        // step to the next. With steps of two lines and one line, the calls show (0,0), (0,1) and
        // (1,0), and the fourth moves the step index to 2 and ends the tour.
        while (true)
        {
            var data = currGuidedata;
            if (data == null || data.steps.Count == 0 || currStepIndex >= data.steps.Count || currStepIndex < 0)
            {
                EndGuide();
                return;
            }
            var step = data.steps[currStepIndex];
            if (step.IsTalk() && step.talk.Count == 0)
            {
                // A talk step without lines still gets one turn, so it can point at a target
                // without words; the next call finds 0 here and moves on.
                if (currSubIndex == -1)
                {
                    currSubIndex = 0;
                    SendGuideMsg(step, 0, UseLocalization);
                    return;
                }
            }
            else if (step.IsTalk() || step.IsImg())
            {
                var n = step.IsImg() ? step.imgs.Count : step.talk.Count;
                // Starts from -1, so the first call shows index 0. A picture step with no pictures
                // fails the test below at once and is skipped.
                currSubIndex++;
                if (currSubIndex < n)
                {
                    SendGuideMsg(step, currSubIndex, UseLocalization);
                    return;
                }
            }
            currStepIndex++;
            currSubIndex = -1;
        }
    }

    private bool UseLocalization => guideConfig != null && guideConfig.useLocalization;

    public void SendGuideMsg(StepData step, int index, bool useLocalization)
    {
        // Must come first, since the arming below uses the references it fills in.
        ResolveNamedTarget(step);
        if (step.Is3DTarget() && step.guideResponseTarget3D != null && step.guideResponseTarget3D.GetComponent<Obj3DGuideResponse>() == null)
            step.guideResponseTarget3D.AddComponent<Obj3DGuideResponse>();
        if (step.IsStaticUI() && step.guideTarget != null && !step.guideTarget.IsDestroyed)
        {
            // A spent response is already on its way out and ignores presses, so the next line on
            // the same button needs a new one. An unspent one is kept, so a single press does not
            // advance twice.
            var armed = step.guideTarget.GetComponent<ButtonGuideResponse>();
            if (armed == null || armed.Spent) step.guideTarget.AddComponent<ButtonGuideResponse>();
        }
        var bus = EventBus.instance;
        if (bus == null) return;
        var m = bus.GetNewMsg(Evts.ExecuteGuide, currStepIndex.ToString(CultureInfo.InvariantCulture));
        m.dataObj_0 = new RefreshUIData { data = step, talkIndex = index, useLocalization = useLocalization };
        m.dataObj_1 = currGuidedata?.Des;
        m.dataObj_2 = step.Des;
        bus.broadcast(m, EventBus.DefaultTopic);
    }

    private void ResolveNamedTarget(StepData step)
    {
        if (string.IsNullOrEmpty(step.targetName)) return;
        if (step.Is3DTarget())
        {
            // A target found earlier is reused while it is still active; otherwise it is looked up
            // again, since the object may have been replaced or hidden since the last line.
            if (step.guideResponseTarget3D != null && !step.guideResponseTarget3D.IsDestroyed && step.guideResponseTarget3D.ActiveInHierarchy) return;
            var world = SceneObject.World.Find(step.targetName);
            step.guideTarget3DArea = world?.Transform;
            step.guideResponseTarget3D = world;
            if (world == null) LogUtils.LogWarning(TAG, "Guide target not found: " + step.targetName);
            return;
        }
        if (!step.IsUITarget() || step.isDynamicTarget) return;
        if (step.guideTargetArea != null && !step.guideTargetArea.SceneObject.IsDestroyed && step.guideTargetArea.SceneObject.ActiveInHierarchy) return;
        var found = SceneObject.World.Find(step.targetName);
        // Null when the found object has no RectTransform, while guideTarget below is still set.
        step.guideTargetArea = found?.Transform as Engine.UI.RectTransform;
        step.guideTarget = found;
        if (found == null) LogUtils.LogWarning(TAG, "Guide target not found: " + step.targetName);
    }

    public void EndGuide()
    {
        isGuideing = false;
        var bus = EventBus.instance;
        bus?.broadcast(bus.GetNewMsg(Evts.EndGuide), EventBus.DefaultTopic);
        // Cleared after the broadcast, yet a tour requested by a listener is not lost: StartGuide
        // waits two frames before it sets this field.
        currGuidedata = null;
    }

    /// <summary>Waits one frame and does nothing else.</summary>
    public IEnumerator toNextGuide()
    {
        yield return null;
    }
}
