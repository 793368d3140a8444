using Engine.UI;

namespace TavrixFrameworkV3;

/// <summary>The click sound of the button on its object, played in the sound group "UI".</summary>
public class SoundSrcBtn : SoundSrc
{
    public Button? button;
    private Action? _play;

    public SoundSrcBtn() => groupName = "UI";

    protected override void Start()
    {
        base.Start();
        groupName = "UI";
    }

    protected override void OnEnable()
    {
        button = GetComponent<Button>();
        if (button == null) return;
        _play ??= PlaySound;
        button.OnClick.RemoveListener(_play);
        button.OnClick.AddListener(_play);
    }

    protected override void OnDisable()
    {
        if (button != null && _play != null) button.OnClick.RemoveListener(_play);
    }
}
