using System.Runtime.InteropServices;

namespace Engine.Graphics.Hosting;

/// <summary>
/// Checks that a window can be opened before the window library tries: with DISPLAY naming a display that is
/// not running, the library would crash the process instead of failing. The probe's connection stays open for
/// the life of the process: an X server with no client left resets itself, and a window opened during that
/// reset fails.
/// </summary>
public static partial class DisplayProbe
{
    private static nint _connection;
    /// <summary>Why no window can be opened ("DISPLAY is not set", ...), or null when one can.</summary>
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        string? display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
            return string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")) ? "DISPLAY is not set" : null;
        if (_connection != 0) return null;
        try
        {
            nint handle = XOpenDisplay(0);
            if (handle == 0) return $"the display \"{display}\" that DISPLAY names cannot be opened (is its X server running?)";
            _connection = handle;
            return null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return "the X11 library (libX11) is not installed";
        }
    }

    [LibraryImport("libX11.so.6")]
    private static partial nint XOpenDisplay(nint name);
}
