using Engine.Logging;
using Engine.Scene;
using Engine.UI;
using TavrixFrameworkV3;

namespace Game;

/// <summary>
/// Opens the system's on-screen keyboard for the console's input field on the web player only. The desktop
/// has a real keyboard and no web player, so here the component switches itself off when it wakes.
/// </summary>
public class KeyboardInputFieldSetup : Component
{
    /// <summary>True only on the web player platform, which this build never runs on.</summary>
    public static bool IsWebPlayer => false;

    public bool enableRealTimeListening = true;
    private InputField? _inputField;
    private string _lastInputValue = "";

    protected override void Awake()
    {
        if (Utils.isEditor() || !IsWebPlayer)
        {
            Enabled = false;
            return;
        }
        _inputField = GetComponent<InputField>();
        if (_inputField == null)
        {
            LogStream.Error("KeyboardInputFieldSetup: 缺少输入框组件");
            Enabled = false;
        }
    }

    public void OpenKeyboard()
    {
        if (!Enabled || _inputField == null) return;
        _inputField.ActivateInputField();
        LogStream.Info("键盘已打开");
    }

    public void CloseKeyboard()
    {
        if (!Enabled || _inputField == null) return;
        _lastInputValue = _inputField.Text;
        _inputField.DeactivateInputField();
    }
}
