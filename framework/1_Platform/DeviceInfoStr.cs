/*
 * Start finds the label on the same object and, in development mode, runs OnDebug, which takes the
 * texts from Lines, logs each one and puts the leading ones on the label. The facts come from the
 * record cached by DeviceInfoDB, so running OnDebug again doesn't gather them anew.
 */
using System.Globalization;
using System.Text;
using Engine.Scene;
using Engine.UI;

namespace TavrixFrameworkV3;

/// <summary>Developer display of the device facts: logs them all and shows the first 19 on its label.</summary>
public class DeviceInfoStr : Component
{
    public const string TAG = "DeviceInfoStr";
    /// <summary>
    /// Lines returns 20 entries with the resolution last, so the resolution is logged but doesn't
    /// reach the label.
    /// </summary>
    private const int LabelLines = 19;

    public Label? infoText;

    protected override void Start()
    {
        infoText = GetComponent<Label>();
        if (Utils.isEditor()) OnDebug();
    }

    public void OnDebug()
    {
        // Called outside development mode, this still fills the label, because only LogUtils.Log
        // tests the mode.
        var lines = Lines();
        foreach (var l in lines) LogUtils.Log(TAG, l);
        var sb = new StringBuilder();
        for (int i = 0; i < LabelLines && i < lines.Count; i++) sb.Append(lines[i]).Append('\n');
        if (infoText != null) infoText.Text = sb.ToString();
    }

    /// <summary>One line per fact, the resolution last.</summary>
    public static List<string> Lines()
    {
        var f = DeviceInfoDB.GetInfo();
        // A missing key yields an empty text, so its line stays and the later ones keep their
        // positions.
        string V(string k) => f.TryGetValue(k, out var v) ? v : "";
        // "1920x1080" splits into "1920" and "1080". Without an "x" there is one element, so
        // res[0] exists and the length test below guards res[1].
        var res = V("Resolution").Split('x');
        // The identifier line asks the bridge directly, so it can differ from the id that
        // DeviceInfoDB.GetDeviceID returns.
        return new List<string>
        {
            "Graphics API: " + V("GraphicsAPI"),
            "Active Color Space: " + V("ActiveColorSpace"),
            "Device Model: " + V("DeviceModel"),
            "Device Name: " + V("DeviceName"),
            "Device Type: " + V("DeviceType"),
            "Device Unique Identifier: " + AndroidUtils.Bridge.GetSystemDeviceId(),
            "Operating System: " + V("OperatingSystem"),
            "Operating System Family: " + V("OperatingSystemFamily"),
            "Processor Type: " + V("ProcessorType"),
            "Processor Count: " + V("ProcessorCount"),
            "Processor Frequency: " + V("ProcessorFrequency"),
            "System Memory Size: " + V("SystemMemorySize"),
            "Graphics Memory Size: " + V("GraphicsMemorySize"),
            "Graphics Device Name: " + V("GraphicsDeviceName"),
            "Graphics Device Type: " + V("GraphicsDeviceType"),
            "Graphics Device Vendor: " + V("GraphicsDeviceVendor"),
            "Graphics Device Vendor ID: " + V("GraphicsDeviceVendorID"),
            "Graphics Device ID: " + V("GraphicsDeviceID"),
            "Graphics Device Version: " + V("GraphicsDeviceVersion"),
            string.Format(CultureInfo.InvariantCulture, "Resolution: {0}x{1}", res[0], res.Length > 1 ? res[1] : ""),
        };
    }
}
