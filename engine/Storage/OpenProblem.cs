using Microsoft.Data.Sqlite;

namespace Engine.Storage;

/// <summary>Says in one sentence why a preference file could not be opened: a full disk, a read-only folder, or what SQLite said.</summary>
internal static class OpenProblem
{
    private const int SqliteReadOnly = 8, SqliteCantOpen = 14, SqliteFull = 13;
    // errno values of the operating system (Linux and macOS agree on these) and their Windows counterparts.
    private const int NoSpace = 28, ReadOnlyFileSystem = 30, WindowsDiskFull = unchecked((int)0x80070070), WindowsHandleDiskFull = unchecked((int)0x80070027);

    public static string Describe(string file, Exception e)
    {
        string folder = Path.GetDirectoryName(file) ?? file;
        var sqlite = Find<SqliteException>(e);
        int code = sqlite?.SqliteErrorCode ?? 0;
        if (code == SqliteFull || HasHResult(e, NoSpace, WindowsDiskFull, WindowsHandleDiskFull))
            return $"The preference file \"{file}\" cannot be written: the disk is full";
        bool readOnly = Find<UnauthorizedAccessException>(e) != null || code == SqliteReadOnly || HasHResult(e, ReadOnlyFileSystem);
        if (readOnly || code == SqliteCantOpen)
        {
            if (!OperatingSystem.IsWindows() && File.Exists(file) && (File.GetUnixFileMode(file) & (UnixFileMode.UserWrite | UnixFileMode.GroupWrite | UnixFileMode.OtherWrite)) == 0)
                return $"The preference file \"{file}\" cannot be written: the file is read-only";
            // SQLite says only "unable to open" when it cannot make its files beside the database: try.
            string existing = NearestFolder(folder);
            if (readOnly || !Writable(existing))
                return $"The preference file \"{file}\" cannot be written: its folder \"{existing}\" is read-only";
        }
        string reason = (sqlite?.Message ?? e.Message).TrimEnd('.');
        return $"The preference file \"{file}\" cannot be opened: {reason}";
    }

    private static string NearestFolder(string folder)
    {
        for (var d = folder; !string.IsNullOrEmpty(d); d = Path.GetDirectoryName(d))
            if (Directory.Exists(d)) return d;
        return folder;
    }

    private static bool Writable(string folder)
    {
        try
        {
            using (File.Create(Path.Combine(folder, ".write-check-" + Guid.NewGuid().ToString("N")), 1, FileOptions.DeleteOnClose)) { }
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private static T? Find<T>(Exception? e) where T : Exception
    {
        for (; e != null; e = e.InnerException)
            if (e is T t) return t;
        return null;
    }

    private static bool HasHResult(Exception? e, params int[] values)
    {
        for (; e != null; e = e.InnerException)
            if (e is IOException && Array.IndexOf(values, e.HResult) >= 0) return true;
        return false;
    }
}
