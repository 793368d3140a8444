using Engine.Audio;
using Engine.Rendering;
using Engine.Scene;
using Engine.Tweens;

namespace TavrixFrameworkV3;

/// <summary>
/// The base of every panel: bus membership ("default", kept while hidden once it has been shown), wiring by
/// <see cref="Init"/>, showing and hiding with visibility announcements, a queue of deferred actions run by the
/// next frame, and opening and closing by "UI://" addresses.
/// </summary>
public abstract partial class UIIniter : ISpriteAtlasAble, Initable, IURIable
{
    public static string TAG = "UIIniter";

    /// <summary>Actions run once by the panel's next frame while it is active.</summary>
    public readonly List<Action<UIIniter>> Acts = new();
    /// <summary>Click sound of the buttons below, given by <see cref="UIMgr"/> before <see cref="Init"/>.</summary>
    public AudioClip? btnClip;
    public bool clearEvtListenerOnFsmChange = true;
    /// <summary>The panel hides itself at its start step.</summary>
    public bool hideOnInit;
    /// <summary>The first camera on the panel's object or above it, taken at the start step.</summary>
    public Camera? uiCamera;
    /// <summary>A root panel announces <see cref="Evts.UI_Showed"/> each time it is enabled.</summary>
    public bool isRoot;
    /// <summary>The visibility last announced; empty until the first <see cref="Show"/>.</summary>
    public bool? lastShow;
    public RedDotCtrl[]? RedDotList;
    /// <summary>Runs once at the next <see cref="OnClick_Close"/>, then is cleared.</summary>
    public Action? OnClickCloseAction;

    protected override void OnEnable()
    {
        base.OnEnable();
        if (LocalizationManager.Instance != null) LocalizationManager.Instance.SetLanguage();
        SetMute(GameProperty.isMusicMute, null, null);
        SetFontByLang();
        AtlasSet();
        if (isRoot)
        {
            var bus = EventBus.instance;
            bus?.broadcast(bus.GetNewMsg(Evts.UI_Showed, SceneObject.Name), EventBus.DefaultTopic);
        }
    }

    // Hidden panels stay on the bus: panels that show themselves on a message rely on it.
    protected override void OnDisable()
    {
        KillTweensBelow(Transform);
    }

    private static void KillTweensBelow(Transform t)
    {
        Tweens.Kill(t);
        for (var i = 0; i < t.ChildCount; i++) KillTweensBelow(t.GetChild(i));
    }

    protected override void Start()
    {
        Actioni4DText();
        if (hideOnInit) Show(false);
        uiCamera = GetComponentInParent<Camera>();
    }

    protected override void Update()
    {
        if (Acts.Count == 0 || !SceneObject.ActiveInHierarchy) return;
        // Actions queued while the queue runs wait for the next frame.
        var n = Acts.Count;
        for (var i = 0; i < n; i++)
        {
            try
            {
                Acts[i](this);
            }
            catch (Exception e)
            {
                LogUtils.LogError(TAG, string.Format("Error occurred while invoking action: {0}", e));
            }
        }
        Acts.RemoveRange(0, n);
    }

    /// <summary>Queues an action for the panel's next frame while it is active.</summary>
    public void AddAct(Action<UIIniter> act) => Acts.Add(act);

    /// <summary>Whether the panel wants a red dot; panels override it.</summary>
    public virtual bool Need2RadPoint() => false;

    /// <summary>The red-dot badges below the panel, inactive ones included, collected on first call.</summary>
    public RedDotCtrl[] GetRedDots() => RedDotList ??= GetComponentsInChildren<RedDotCtrl>(true).ToArray();

    /// <summary>
    /// Wires the panel (idempotent): joins "default" without enabling delivery, sets up canvas cameras, gives
    /// every button below its click sound, hands its atlas to the panels below and wires them, applies the atlas.
    /// </summary>
    public virtual void Init()
    {
        EventBus.instance?.AddEvtListener(this, EventBus.DefaultTopic);  // a panel enabled before the bus exists does not join
        var cams = GetComponentsInChildren<CanvasCamera>(true);
        for (var i = 0; i < cams.Count; i++) cams[i].Init();
        var buttons = GetComponentsInChildren<Engine.UI.Button>(true);
        for (var i = 0; i < buttons.Count; i++)
        {
            var snd = Utils.Try2AddComponent<SoundSrcBtn>(buttons[i].SceneObject);
            if (snd.Clip != null) continue;
            snd.Clip = btnClip;
            snd.Volume = 1f;
        }
        var panels = GetComponentsInChildren<UIIniter>(true);
        for (var i = 0; i < panels.Count; i++)
        {
            var p = panels[i];
            if (p == this || p.SceneObject == SceneObject) continue;
            p.mSpriteAtlas = mSpriteAtlas;
            // The panel between wires it: its Init reaches every panel below it.
            if (!HasPanelAbove(p, Transform, false)) p.Init();
        }
        AtlasSet();
    }

    /// <summary>
    /// Whether an object above <paramref name="p"/>'s own and below <paramref name="top"/> holds a panel
    /// (<paramref name="top"/>'s own object counted when <paramref name="countTop"/>).
    /// </summary>
    internal static bool HasPanelAbove(UIIniter p, Transform top, bool countTop)
    {
        if (p.Transform == top) return false;
        for (var t = p.Transform.Parent; t != null; t = t.Parent)
        {
            if (t == top) return countTop && t.SceneObject.GetComponent<UIIniter>() != null;
            if (t.SceneObject.GetComponent<UIIniter>() != null) return true;
        }
        return false;
    }

    /// <summary>Broadcasts <see cref="Evts.MsgStr_Jump2Back"/>; bound to a back control.</summary>
    public void BackToLastUI()
    {
        var bus = EventBus.instance;
        bus?.broadcast(bus.GetNewMsg(Evts.MsgStr_Jump2Back), EventBus.DefaultTopic);
    }
}
