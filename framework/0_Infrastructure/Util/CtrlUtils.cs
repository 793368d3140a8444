using Engine.Input;

namespace TavrixFrameworkV3;

/// <summary>Raw pointer tests of this frame's input.</summary>
public static class CtrlUtils
{
    public static bool HasTouch() => HasTouchOnly() || HasMouseOnly();

    public static bool HasMouseOnly() => GameInput.Current.GetMouseButton(0) || GameInput.Current.MouseWheel != 0f;

    public static bool HasTouchOnly() => GameInput.Current.TouchCount > 0;

    /// <summary>False without a UI toolkit; otherwise whether the pointer is over the UI.</summary>
    public static bool IsClickUI() => GameInput.PointerOverUi != null && GameInput.IsPointerOverUi();
}
