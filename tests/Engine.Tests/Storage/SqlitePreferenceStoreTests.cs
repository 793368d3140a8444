using Engine.Storage;

namespace Engine.Tests.Storage;

public sealed class SqlitePreferenceStoreTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "prefs-" + Guid.NewGuid().ToString("N"));
    private string DbPath => Path.Combine(_dir, "prefs.db");

    public void Dispose()
    {
        if (Directory.Exists(_dir)) Directory.Delete(_dir, true);
    }

    private sealed class FailingStore : SqlitePreferenceStore
    {
        public FailingStore(string path) : base(path) { }
        public int FailAtRow = -1;
        protected override void OnRowWritten(int index)
        {
            if (index == FailAtRow) throw new IOException("disk full");
        }
    }

    [Fact]
    public void SetIsVisibleAtOnceButDurableOnlyAfterSave()
    {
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
            s.SetInt("neg", int.MinValue);
            s.Save();
        }
        using (var s = new SqlitePreferenceStore(DbPath))
        {
            Assert.Equal("小鱼", s.GetString("name"));
            Assert.Equal(42, s.GetInt("gold"));
            Assert.Equal(int.MinValue, s.GetInt("neg"));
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
            Assert.True(s.HasKey("a"));
            s.DeleteKey("a");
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
            s.FailAtRow = 1; // the first row is already written inside the transaction
            var e = Assert.Throws<IOException>(s.Save);
            Assert.Contains("disk full", e.Message);
            Assert.True(s.HasPendingChanges);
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
            s.FailAtRow = -1;
            s.Save();
        }
        using (var s = new SqlitePreferenceStore(DbPath))
            Assert.Equal("new-a", s.GetString("a"));
    }

    [Fact]
    public void ADamagedFileIsReportedAndLeftAlone()
    {
        Directory.CreateDirectory(_dir);
        var junk = new byte[4096];
        new Random(1).NextBytes(junk);
        File.WriteAllBytes(DbPath, junk);

        var e = Assert.Throws<IOException>(() => new SqlitePreferenceStore(DbPath));
        Assert.Contains(DbPath, e.Message);
        Assert.Equal(junk, File.ReadAllBytes(DbPath));
    }
}
