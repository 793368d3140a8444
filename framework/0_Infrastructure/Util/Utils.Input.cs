using Engine.Input;
using Engine.Logging;
using Engine.Rendering;

namespace TavrixFrameworkV3;

public static partial class Utils
{
    /// <summary>True when the pointer, or the first touch's finger, is over a UI element.</summary>
    public static bool TouchOnUI()
    {
        if (GameInput.IsPointerOverUi()) return true;
        var input = GameInput.Current;
        return input.TouchCount > 0 && GameInput.IsPointerOverUi(input.GetTouch(0).FingerId);
    }

    /// <summary>A tablet-like screen: height over width below 1.5. Writes the ratio to the log in every build.</summary>
    public static bool isPad()
    {
        var aspect = (float)Screen.Height / Screen.Width;
        LogStream.Info("aspect:" + aspect.ToString(System.Globalization.CultureInfo.InvariantCulture));
        return aspect < 1.5f;
    }

    /// <summary>Writes to the system clipboard; the windowed host sets it, elsewhere copying does nothing.</summary>
    public static Action<string>? ClipboardWriter { get; set; }

    public static void CopyToClipboard(string text) => ClipboardWriter?.Invoke(text);
}
