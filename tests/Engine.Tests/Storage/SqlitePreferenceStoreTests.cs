/*
 * Checks a preference store kept in an SQLite file: changes are visible at once but reach the file
 * only through Save, which writes all of them or none. Tests usually write with one store, dispose
 * it and open a second on the same path, since only a reopened store shows what the file really
 * holds. FailingStore and RefusingStore override the store's hooks to fail during a save or while
 * opening. Other tests damage the file's bytes directly; they first move SQLite's write-ahead log
 * into the main file, so that the bytes they change are the complete database.
 */
using System.Text;
using Engine.Storage;
using Microsoft.Data.Sqlite;

namespace Engine.Tests.Storage;

public sealed class SqlitePreferenceStoreTests : IDisposable
{
    /// <summary>
    /// Only the path is made here. The store's constructor creates the folder, so a test that
    /// writes the file itself must create it first.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "prefs-" + Guid.NewGuid().ToString("N"));
    private string DbPath => Path.Combine(_dir, "prefs.db");

    public void Dispose()
    {
        if (Directory.Exists(_dir)) Directory.Delete(_dir, true);
    }

    /// <summary>
    /// Throws from the hook that runs after a row is written but before the commit, so a save can
    /// be broken off at a chosen row.
    /// </summary>
    private sealed class FailingStore : SqlitePreferenceStore
    {
        public FailingStore(string path) : base(path) { }
        /// <summary>
        /// Zero-based index of the row to fail at; -1 matches no row, so saves go through.
        /// </summary>
        public int FailAtRow = -1;
        /// <summary>
        /// Holds the count of the latest save and is not cleared between saves: the next save's
        /// first row sets it back to 1.
        /// </summary>
        public int RowsWritten;
        protected override void OnRowWritten(int index)
        {
            RowsWritten = index + 1;
            if (index == FailAtRow) throw new IOException("disk full");
        }
    }

    [Fact]
    public void SetIsVisibleAtOnceButDurableOnlyAfterSave()
    {
        // Disposed without Save, so both values are lost; the next block relies on Dispose not
        // saving by itself.
        using (var s = new SqlitePreferenceStore(DbPath))
        {
            s.SetString("name", "小鱼");
            s.SetInt("gold", 42);
            Assert.Equal("小鱼", s.GetString("name"));
            Assert.Equal(42, s.GetInt("gold"));
        }
        using (var s = new SqlitePreferenceStore(DbPath))
        {
            Assert.False(s.HasKey("name"));
            Assert.False(s.HasKey("gold"));
            s.SetString("name", "小鱼");
            s.SetInt("gold", 42);
            // The lowest int shows that negative numbers survive the round trip through the file
            // at the very edge of the range.
            s.SetInt("neg", int.MinValue);
            s.Save();
        }
        using (var s = new SqlitePreferenceStore(DbPath))
        {
            Assert.Equal("小鱼", s.GetString("name"));
            Assert.Equal(42, s.GetInt("gold"));
            Assert.Equal(int.MinValue, s.GetInt("neg"));
            // Opening and reading must not count as a change.
            Assert.False(s.HasPendingChanges);
        }
    }

    [Fact]
    public void ValuesKeepTheirKind()
    {
        using var s = new SqlitePreferenceStore(DbPath);
        s.SetString("text", "12");
        s.SetInt("number", 7);
        s.Save();
        using var reopened = new SqlitePreferenceStore(DbPath);
        // A number stored as text is not an integer, and the other way round.
        Assert.Equal(-1, reopened.GetInt("text", -1));
        Assert.Equal("none", reopened.GetString("number", "none"));
        Assert.Equal(5, reopened.GetInt("missing", 5));
    }

    [Fact]
    public void DeletesWaitForSaveToo()
    {
        using (var s = new SqlitePreferenceStore(DbPath))
        {
            s.SetString("a", "1");
            s.SetString("b", "2");
            s.SetString("c", "3");
            s.Save();
            s.DeleteKey("a");
            Assert.False(s.HasKey("a"));
        }
        using (var s = new SqlitePreferenceStore(DbPath))
        {
            // The first store deleted "a" without saving, so the key is back.
            Assert.True(s.HasKey("a"));
            s.DeleteKey("a");
            // Order matters: DeleteAll covers the saved "b" and "c", and the "c" set after it
            // survives. On saving, the deletion must therefore be applied before the new value.
            s.DeleteAll();
            s.SetString("c", "new");
            Assert.False(s.HasKey("b"));
            s.Save();
        }
        using (var s = new SqlitePreferenceStore(DbPath))
        {
            Assert.False(s.HasKey("a"));
            Assert.False(s.HasKey("b"));
            Assert.Equal("new", s.GetString("c"));
        }
    }

    [Fact]
    public void FailedSaveLeavesThePreviousStateAndKeepsThePendingChanges()
    {
        using (var s = new FailingStore(DbPath))
        {
            s.SetString("a", "old-a");
            s.SetString("b", "old-b");
            s.Save();

            s.SetString("a", "new-a");
            s.SetString("b", "new-b");
            // Rows count from 0, so this fails at the second of two rows. The first must be rolled
            // back with it, or the file would mix new and old values.
            s.FailAtRow = 1; // the first row is already written inside the transaction
            var e = Assert.Throws<IOException>(s.Save);
            Assert.Contains("disk full", e.Message);
            Assert.True(s.HasPendingChanges);
            // After the failure the store still answers with the pending value, while the file, as
            // the next block shows, holds the old one.
            Assert.Equal("new-a", s.GetString("a"));
        }
        using (var s = new FailingStore(DbPath))
        {
            Assert.Equal("old-a", s.GetString("a"));
            Assert.Equal("old-b", s.GetString("b"));
        }
        using (var s = new FailingStore(DbPath))
        {
            // The kept changes go through on the next save that works.
            s.SetString("a", "new-a");
            s.FailAtRow = 0;
            Assert.Throws<IOException>(s.Save);
            // Nothing is set again before this retry: the change kept from the failed save is what
            // gets written.
            s.FailAtRow = -1;
            s.Save();
        }
        using (var s = new SqlitePreferenceStore(DbPath))
            Assert.Equal("new-a", s.GetString("a"));
    }

    /// <summary>
    /// The second save has three rows: "data" and "prev" as rows 0 and 1, then "check" as row 2,
    /// whose text comes from a callback. The callback runs only once the other rows are written, so
    /// its text can depend on them.
    /// </summary>
    [Theory]
    [InlineData(-1)] // the save works
    [InlineData(0)] // fails before the last text is asked for
    [InlineData(2)] // fails on writing the last text
    public void TheLastTextIsAskedForAfterTheOtherRowsAndCommittedWithThemOrNotAtAll(int failAtRow)
    {
        using (var s = new FailingStore(DbPath))
        {
            s.SetString("data", "old");
            s.SetString("check", "old-check");
            s.Save();
            // Each of these characters takes three bytes in UTF-8, so this value is 90,000 bytes
            // long.
            s.SetUtf8("data", Encoding.UTF8.GetBytes(new string('鲸', 30_000)));
            s.SetString("prev", "old");
            s.SetString("check", "stale-check"); // replaced by the last text, never written
            s.FailAtRow = failAtRow;
            int rowsBeforeAsked = -1;
            void Save() => s.Save("check", () =>
            {
                rowsBeforeAsked = s.RowsWritten;
                return "new-check";
            });
            if (failAtRow < 0) Save();
            else
            {
                Assert.Throws<IOException>(Save);
                Assert.True(s.HasPendingChanges);
                // Failing at row 0 means the callback never ran, so the earlier text is still
                // pending. Failing at row 2 comes after it ran, and its result has replaced that
                // text.
                Assert.Equal(failAtRow == 0 ? "stale-check" : "new-check", s.GetString("check"));
            }
            // Stays -1 if the callback was never reached; otherwise it is 2, for "data" and
            // "prev". A written "stale-check" would have made it 3.
            Assert.Equal(failAtRow == 0 ? -1 : 2, rowsBeforeAsked);
        }
        using (var s = new SqlitePreferenceStore(DbPath))
        {
            bool saved = failAtRow < 0;
            Assert.Equal(saved ? new string('鲸', 30_000) : "old", s.GetString("data"));
            Assert.Equal(saved ? "new-check" : "old-check", s.GetString("check"));
            // "prev" was first set for the second save, so its presence shows whether that save
            // was committed.
            Assert.Equal(saved, s.HasKey("prev"));
        }
    }

    [Fact]
    public void ADamagedFileIsReportedAndLeftAlone()
    {
        Directory.CreateDirectory(_dir);
        // The fixed seed makes the same 4,096 bytes on every run. Unlike a damaged database, from
        // which rows can be carried over, this file must stay in place unchanged and opening must
        // fail.
        var junk = new byte[4096];
        new Random(1).NextBytes(junk);
        File.WriteAllBytes(DbPath, junk);

        var e = Assert.Throws<IOException>(() => new SqlitePreferenceStore(DbPath));
        Assert.Contains(DbPath, e.Message);
        Assert.Equal(junk, File.ReadAllBytes(DbPath));
    }

    /// <summary>
    /// Applies the same random steps to the store and to a simple in-memory model and compares them
    /// after each step. The fixed seed makes a failure repeatable, and the message names its step
    /// and key.
    /// </summary>
    [Fact]
    public void TextsGivenAsUtf8AndSharedCopiesBehaveLikePlainTextsThroughARunOfChanges()
    {
        // The store recycles the buffers of UTF-8 texts: no recycled buffer may change a text still held.
        var model = new MemoryPreferenceStore();
        var random = new Random(11);
        string[] keys = { "save", "save_Prev", "other" };
        using (var s = new SqlitePreferenceStore(DbPath))
        {
            for (int step = 0; step < 400; step++)
            {
                string key = keys[random.Next(keys.Length)], other = keys[random.Next(keys.Length)];
                // About one text in eight is empty. The others repeat one character up to 7,999
                // times and end with the step number, so texts from different steps differ and a
                // mixed-up buffer is noticed.
                string text = random.Next(8) == 0 ? "" : new string("鱼a\"𝄞z"[random.Next(4)], random.Next(1, 8000)) + step;
                switch (random.Next(6))
                {
                    case 0: case 1:
                        s.SetUtf8(key, Encoding.UTF8.GetBytes(text));
                        ((IPreferenceStore)model).SetUtf8(key, Encoding.UTF8.GetBytes(text));
                        break;
                    // Copies from key to other. Both are drawn from three names, so about one copy
                    // in three is a text copied onto itself.
                    case 2: s.CopyText(key, other); ((IPreferenceStore)model).CopyText(key, other); break;
                    case 3: s.SetString(key, text); model.SetString(key, text); break;
                    case 4: s.DeleteKey(key); model.DeleteKey(key); break;
                    default: s.Save(); model.Save(); break;
                }
                // Compared through the bytes: reading a text as a string would keep that string and hide a
                // buffer changed under it.
                foreach (var k in keys)
                {
                    Assert.Equal(model.HasKey(k), s.HasKey(k));
                    if (model.HasKey(k)) Assert.True(s.TextEquals(k, Encoding.UTF8.GetBytes(model.GetString(k))), $"step {step}, key {k}");
                }
            }
            s.Save();
            model.Save();
        }
        using var reopened = new SqlitePreferenceStore(DbPath);
        // The fallback "-" keeps a missing key apart from a key holding the empty text.
        foreach (var k in keys) Assert.Equal(model.GetString(k, "-"), reopened.GetString(k, "-"));
    }

    /// <summary>
    /// The identity is an object compared by reference. Copying shares it and saving keeps it, but
    /// setting the text again gives a new one even for equal bytes, so a different identity does
    /// not prove a different text.
    /// </summary>
    [Fact]
    public void AValueKeepsItsIdentityUntilItIsReplaced()
    {
        using var s = new SqlitePreferenceStore(DbPath);
        s.SetUtf8("a", "深海"u8);
        var first = s.ValueIdentity("a");
        s.CopyText("a", "b");
        s.Save();
        Assert.Same(first, s.ValueIdentity("a"));
        Assert.Same(first, s.ValueIdentity("b"));
        s.SetUtf8("a", "深海"u8);
        Assert.NotSame(first, s.ValueIdentity("a"));
        Assert.Null(s.ValueIdentity("missing"));
    }

    [Fact]
    public void AFileWithADamagedIndexIsKeptAsideAndWhatCanBeReadIsCarriedIntoANewFile()
    {
        using (var s = new SqlitePreferenceStore(DbPath))
        {
            for (int i = 0; i < 100; i++) s.SetString("k" + i.ToString("000"), "v" + i);
            s.SetInt("gold", 7);
            s.Save();
        }
        DamageIndexEntry("k050");
        // quick_check does not compare an index with its table, which the full integrity_check
        // does. The pair shows that the damage lies only between the two.
        Assert.Equal("ok", Pragma(DbPath, "quick_check")); // the damage the quick check cannot see
        Assert.NotEqual("ok", Pragma(DbPath, "integrity_check"));
        var damaged = File.ReadAllBytes(DbPath);

        using (var s = new SqlitePreferenceStore(DbPath))
        {
            Assert.Equal(DbPath + ".damaged", s.DamagedFileKeptAt);
            // The 100 texts and "gold". The damaged key is among them, because its row in the
            // table is still whole.
            Assert.Equal(101, s.EntriesCarried);
            Assert.Equal(damaged, File.ReadAllBytes(DbPath + ".damaged"));
            s.SetString("k050", "after");
            s.Save();
        }
        Assert.Equal("ok", Pragma(DbPath, "integrity_check"));
        using (var s = new SqlitePreferenceStore(DbPath))
        {
            // The replacement file is sound, so opening it again reports no damage and sets
            // nothing aside.
            Assert.Null(s.DamagedFileKeptAt);
            Assert.Equal("after", s.GetString("k050"));
            Assert.Equal("v99", s.GetString("k099"));
            Assert.Equal(7, s.GetInt("gold"));
        }
    }

    /// <summary>
    /// The first four keep only the beginning of the file; the last two keep its length and blank
    /// one page.
    /// </summary>
    public enum Cut { Tail90, Half, Quarter, FirstPages, MiddlePageZeroed, FirstLeafZeroed }

    // A file cut short (a copy or a write that stopped) or with pages lost: SQLite refuses it as malformed. It is
    // kept aside as it was, every row still readable starts the new file, and the new file is sound.
    [Theory]
    [InlineData(Cut.Tail90)]
    [InlineData(Cut.Half)]
    [InlineData(Cut.Quarter)]
    [InlineData(Cut.FirstPages)]
    [InlineData(Cut.MiddlePageZeroed)]
    [InlineData(Cut.FirstLeafZeroed)]
    public void AFileSqliteRefusesIsKeptAsideAndTheRowsStillReadableStartTheNewFile(Cut cut)
    {
        // With 300 characters a row, 400 rows take over 120,000 bytes and so spread over many
        // pages. Appending the row number lets a value returned under the wrong key be noticed.
        string value = new('x', 300);
        using (var s = new SqlitePreferenceStore(DbPath))
        {
            for (int i = 0; i < 400; i++) s.SetString("k" + i.ToString("000"), value + i);
            s.Save();
        }
        int pageSize = CheckpointAndPageSize();
        var bytes = File.ReadAllBytes(DbPath);
        int pages = bytes.Length / pageSize;
        bytes = cut switch
        {
            Cut.Tail90 => bytes[..(bytes.Length * 9 / 10)],
            Cut.Half => bytes[..(bytes.Length / 2)],
            Cut.Quarter => bytes[..(bytes.Length / 4)],
            Cut.FirstPages => bytes[..(pageSize * 2)],
            _ => bytes,
        };
        // The index is zero-based while SQLite counts pages from 1: index 3 is page 4, which
        // starts at byte 12,288 when pages are 4,096 bytes.
        if (cut is Cut.MiddlePageZeroed or Cut.FirstLeafZeroed)
            Array.Clear(bytes, (cut == Cut.MiddlePageZeroed ? pages / 2 : 3) * pageSize, pageSize);
        File.WriteAllBytes(DbPath, bytes);

        using (var s = new SqlitePreferenceStore(DbPath))
        {
            Assert.Equal(DbPath + ".damaged", s.DamagedFileKeptAt);
            Assert.Equal(bytes, File.ReadAllBytes(DbPath + ".damaged"));
            int read = 0;
            for (int i = 0; i < 400; i++)
            {
                string key = "k" + i.ToString("000");
                // A lost row is allowed, but a row that is present must be exact, and the count
                // must match what the store says it carried.
                if (!s.HasKey(key)) continue;
                Assert.Equal(value + i, s.GetString(key));
                read++;
            }
            Assert.Equal(read, s.EntriesCarried);
            // Rows beyond a lost page are read still; only a cut end takes the rows it held.
            if (cut is Cut.MiddlePageZeroed or Cut.FirstLeafZeroed) Assert.True(s.HasKey("k399") && read > 380, "read " + read);
            if (cut == Cut.Half) Assert.InRange(read, 150, 210);
        }
        Assert.Equal("ok", Pragma(DbPath, "integrity_check"));
    }

    /// <summary>
    /// Moves the write-ahead log into the main file and turns the log off, so that the file's bytes
    /// alone hold all rows. Without pooling the connection lets go of the file on disposal, and the
    /// test can then rewrite it.
    /// </summary>
    private int CheckpointAndPageSize()
    {
        using var c = new SqliteConnection("Data Source=" + DbPath + ";Pooling=False");
        c.Open();
        Scalar(c, "PRAGMA wal_checkpoint(TRUNCATE);");
        Scalar(c, "PRAGMA journal_mode=DELETE;");
        return Scalar(c, "PRAGMA page_size;");
    }

    /// <summary>Fails once the file is open and its table made, as a full disk or a read-only folder does.</summary>
    private sealed class RefusingStore : SqlitePreferenceStore
    {
        /// <summary>
        /// Static because OnOpened runs inside the base constructor, before a test could set a
        /// field on the instance. Being per thread, it must be set on the thread that constructs
        /// the store.
        /// </summary>
        [ThreadStatic] public static Exception? Refusal;
        public RefusingStore(string path) : base(path) { }
        protected override void OnOpened() => throw Refusal!;
    }

    /// <summary>
    /// Error code 13 goes with the full disk and 8 with the read-only folder. The {0} is filled
    /// with the folder by the test; string.Format leaves the texts without it unchanged.
    /// </summary>
    public static TheoryData<bool, int, string> Refusals => new()
    {
        { false, 13, "cannot be written: the disk is full" },
        { true, 13, "cannot be written: the disk is full" },
        { false, 8, "cannot be written: its folder \"{0}\" is read-only" },
        { true, 8, "cannot be written: its folder \"{0}\" is read-only" },
    };

    // A start on a full disk or in a read-only folder is named as such and leaves no file of its own behind:
    // a new file goes with its journal files, beside an existing one only what the failed opening made goes.
    [Theory]
    [MemberData(nameof(Refusals))]
    public void AFullDiskOrAReadOnlyFolderAtStartIsNamedAndLeavesNoFileBehind(bool existing, int code, string said)
    {
        if (existing)
            using (var s = new SqlitePreferenceStore(DbPath)) { s.SetString("k", "v"); s.Save(); }
        RefusingStore.Refusal = new SqliteException(code == 13 ? "database or disk is full" : "attempt to write a readonly database", code);

        var e = Assert.Throws<IOException>(() => new RefusingStore(DbPath));

        Assert.Equal($"The preference file \"{DbPath}\" " + string.Format(said, _dir), e.Message);
        // An empty -wal file counts as left behind in both cases, but one with content passes, as
        // it could hold saved data. The -shm file is checked only where no database existed
        // before.
        Assert.False(File.Exists(DbPath + "-wal") && new FileInfo(DbPath + "-wal").Length == 0, "an empty -wal file was left");
        Assert.False(File.Exists(DbPath + "-shm") && !existing, "a -shm file was left");
        if (!existing) Assert.False(File.Exists(DbPath), "the new empty file was left");
        else
            using (var s = new SqlitePreferenceStore(DbPath)) Assert.Equal("v", s.GetString("k"));
    }

    // Changes one character of a key inside the primary-key index only, leaving the table and the page
    // structure intact.
    private void DamageIndexEntry(string key)
    {
        int page, pageSize;
        using (var c = new SqliteConnection("Data Source=" + DbPath + ";Pooling=False"))
        {
            c.Open();
            page = Scalar(c, "SELECT rootpage FROM sqlite_master WHERE type = 'index' AND tbl_name = 'prefs';");
            pageSize = Scalar(c, "PRAGMA page_size;");
            Scalar(c, "PRAGMA wal_checkpoint(TRUNCATE);");
            Scalar(c, "PRAGMA journal_mode=DELETE;");
        }
        var bytes = File.ReadAllBytes(DbPath);
        var needle = Encoding.ASCII.GetBytes(key);
        // Only the index's root page is searched, so the key has to be on it; the 101 short keys
        // of the test fit on one page of 4,096 bytes. Pages count from 1, hence page - 1: page 3
        // would start at byte 8,192.
        int at = bytes.AsSpan((page - 1) * pageSize, pageSize).IndexOf(needle);
        Assert.True(at >= 0, "the key is not on the index page");
        // Overwrites the last character, turning "k050" into "k05X". The length stays the same, so
        // the page layout remains valid while the index disagrees with the table.
        bytes[(page - 1) * pageSize + at + needle.Length - 1] = (byte)'X';
        File.WriteAllBytes(DbPath, bytes);
    }

    private static int Scalar(SqliteConnection c, string sql)
    {
        using var cmd = c.CreateCommand();
        cmd.CommandText = sql;
        var v = cmd.ExecuteScalar();
        // SQLite integers arrive as long. Other results become 0, such as the text that
        // journal_mode returns, which the callers ignore.
        return v is long l ? (int)l : 0;
    }

    private static string Pragma(string path, string pragma)
    {
        // The check runs on a copy, so opening a connection cannot change the file under test or
        // leave journal files beside it. Only the main file is copied, not its write-ahead log.
        string copy = path + ".check";
        File.Copy(path, copy, true);
        try
        {
            using var c = new SqliteConnection("Data Source=" + copy + ";Pooling=False");
            c.Open();
            using var cmd = c.CreateCommand();
            cmd.CommandText = "PRAGMA " + pragma + ";";
            // A sound file yields the single row "ok"; otherwise this is the first problem
            // reported.
            return (string)cmd.ExecuteScalar()!;
        }
        finally
        {
            // The connection is disposed on leaving the try block, before this runs, so the copy
            // is no longer open. File.Delete ignores files that do not exist.
            foreach (var f in new[] { copy, copy + "-wal", copy + "-shm" }) File.Delete(f);
        }
    }
}
