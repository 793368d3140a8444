using System.Runtime.InteropServices;

namespace Engine.Graphics.Hosting;

/// <summary>
/// Silences what native libraries write straight to the process's standard error for the length of one call
/// (the sound libraries print dozens of lines when there is no sound card). Our own log decides what to say.
/// Does nothing where the C library cannot be reached.
/// </summary>
internal static partial class NativeStderr
{
    private const int StderrFd = 2;
    private const int WriteOnly = 1;

    /// <summary>Runs <paramref name="action"/> with standard error pointed at /dev/null.</summary>
    public static T Quiet<T>(Func<T> action)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD() && !OperatingSystem.IsMacOS()) return action();
        int saved = -1;
        try
        {
            saved = Dup(StderrFd);
            int devnull = Open("/dev/null", WriteOnly);
            if (saved < 0 || devnull < 0)
            {
                if (devnull >= 0) Close(devnull);
                return action();
            }
            Dup2(devnull, StderrFd);
            Close(devnull);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return action();
        }
        try
        {
            return action();
        }
        finally
        {
            Dup2(saved, StderrFd);
            Close(saved);
        }
    }

    [LibraryImport("libc", EntryPoint = "dup")]
    private static partial int Dup(int fd);

    [LibraryImport("libc", EntryPoint = "dup2")]
    private static partial int Dup2(int fd, int fd2);

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int fd);
}
