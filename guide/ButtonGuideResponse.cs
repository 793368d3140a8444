using Engine.Scene;
using Engine.UI;
using TavrixFrameworkV3;

namespace Guide;

/// <summary>On a tour's target button: its press advances the tour by one sub-step, once, then this goes.</summary>
public class ButtonGuideResponse : Component
{
    public const string TAG = "ButtonGuideResponse";

    public Button? _button;
    private Action? _respond;

    /// <summary>Set once pressed; the component is on its way out.</summary>
    public bool Spent { get; private set; }

    protected override void Start()
    {
        _button = GetComponent<Button>();
        if (_button == null)
        {
            LogUtils.LogError(TAG, "ButtonGuideResponse: 挂载的对象上没有 Button 组件！");
            return;
        }
        _button.OnClick.AddListener(_respond ??= GuidResponse);
    }

    public void GuidResponse()
    {
        if (Spent) return;
        LogUtils.Log(TAG, "引导中的目标按键已响应");
        // Spent before the tour moves on, so the next line of the same step can arm the button again.
        Spent = true;
        if (_button != null && _respond != null) _button.OnClick.RemoveListener(_respond);
        SceneObject.Destroy(this);
        var bus = EventBus.instance;
        bus?.broadcast(bus.GetNewMsg(Evts.ToNextGuide), EventBus.DefaultTopic);
    }

    protected override void OnDestroy()
    {
        if (_button != null && _respond != null) _button.OnClick.RemoveListener(_respond);
    }
}
