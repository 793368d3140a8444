namespace Engine.Storage;

/// <summary>
/// Which of a database file and its two journal files ("-wal", "-shm") existed before an opening, so that a
/// failed opening removes what it made itself and nothing else.
/// </summary>
internal readonly struct JournalFiles
{
    private static readonly string[] Suffixes = { "", "-wal", "-shm" };
    private readonly string _file;
    private readonly bool[] _existed;

    private JournalFiles(string file, bool[] existed)
    {
        _file = file;
        _existed = existed;
    }

    public static JournalFiles Snapshot(string file)
    {
        var existed = new bool[Suffixes.Length];
        for (int i = 0; i < Suffixes.Length; i++) existed[i] = File.Exists(file + Suffixes[i]);
        return new JournalFiles(file, existed);
    }

    // A file made by this opening holds nothing of the player's: it goes with its journals. Beside a file that
    // was there, only journal files this opening made and left empty go.
    public void RemoveWhatWasMade()
    {
        bool newFile = !_existed[0];
        for (int i = Suffixes.Length - 1; i >= 0; i--)
        {
            string path = _file + Suffixes[i];
            if (_existed[i] || !File.Exists(path)) continue;
            if (!newFile && new FileInfo(path).Length > 0) continue;
            try { File.Delete(path); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        }
    }
}
