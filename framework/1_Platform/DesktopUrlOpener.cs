using System.Diagnostics;

namespace TavrixFrameworkV3;

/// <summary>
/// Hands a web address to the desktop's browser: the address is one argument of the system's opener
/// (never a command line), and on Windows the shell receives it as a URI.
/// </summary>
public sealed class DesktopUrlOpener : IUrlOpener
{
    public void Open(Uri address)
    {
        try
        {
            ProcessStartInfo psi;
            if (OperatingSystem.IsWindows())
            {
                psi = new ProcessStartInfo(address.AbsoluteUri) { UseShellExecute = true };
            }
            else
            {
                psi = new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false };
                psi.ArgumentList.Add(address.AbsoluteUri);
            }
            using var p = Process.Start(psi);
        }
        catch (Exception e)
        {
            LogUtils.LogError(nameof(DesktopUrlOpener), "cannot open the browser: " + e.Message);
        }
    }
}
