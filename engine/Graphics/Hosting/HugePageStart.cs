using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Engine.Graphics.Hosting;

/// <summary>
/// A window's start-up allocates large buffers in the C library's heap: the software GL's textures (two of
/// 16 MB for kept pictures), the window's own buffers, the uploaded pictures. Each 4 KB page of them is a fault
/// of its own; backed by the kernel's huge pages (when it gives them on request, as most systems do) a page of
/// 2 MB is one. The C library asks for them only when told at its own start, so the natively compiled program
/// starts itself again once, the same process with the same arguments, with that setting added to
/// GLIBC_TUNABLES. Nothing happens headless, on the .NET runtime, off Linux, where the kernel gives huge pages
/// to every process or to none, or when the setting is already there.
/// </summary>
public static class HugePageStart
{
    public const string Variable = "GLIBC_TUNABLES", Setting = "glibc.malloc.hugetlb=1";

    private const string ModeFile = "/sys/kernel/mm/transparent_hugepage/enabled";

    /// <summary>Starts the program again with huge pages asked for, when that is worth it; returns when it is not (or the start failed).</summary>
    public static void RestartIfWorthIt(bool headless)
    {
        if (headless || RuntimeFeature.IsDynamicCodeSupported || !OperatingSystem.IsLinux()) return;
        string? mode;
        try { mode = File.ReadAllText(ModeFile); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return; }
        string? before = Environment.GetEnvironmentVariable(Variable);
        if (TunablesFor(before, mode) is not { } tunables) return;
        string[] args = Environment.GetCommandLineArgs();
        if (setenv(Variable, tunables, 1) != 0) return;
        var argv = new nint[args.Length + 1];
        try
        {
            for (int i = 0; i < args.Length; i++) argv[i] = Marshal.StringToCoTaskMemUTF8(args[i]);
            execv("/proc/self/exe", argv); // returns only when the program could not be started again
        }
        finally
        {
            foreach (var p in argv) Marshal.FreeCoTaskMem(p);
        }
        if (before == null) unsetenv(Variable);
        else setenv(Variable, before, 1);
    }

    /// <summary>
    /// The value GLIBC_TUNABLES should have for huge pages, given its value now and the kernel's mode (the text of
    /// its settings file, the chosen mode in brackets); null when starting again would change nothing.
    /// </summary>
    public static string? TunablesFor(string? current, string? kernelMode)
    {
        if (kernelMode == null || !kernelMode.Contains("[madvise]", StringComparison.Ordinal)) return null;
        if (string.IsNullOrEmpty(current)) return Setting;
        foreach (var part in current.Split(':'))
            if (part.StartsWith("glibc.malloc.hugetlb=", StringComparison.Ordinal)) return null;
        return current + ":" + Setting;
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int setenv([MarshalAs(UnmanagedType.LPUTF8Str)] string name, [MarshalAs(UnmanagedType.LPUTF8Str)] string value, int overwrite);

    [DllImport("libc", SetLastError = true)]
    private static extern int unsetenv([MarshalAs(UnmanagedType.LPUTF8Str)] string name);

    [DllImport("libc", SetLastError = true)]
    private static extern int execv([MarshalAs(UnmanagedType.LPUTF8Str)] string path, nint[] argv);
}
