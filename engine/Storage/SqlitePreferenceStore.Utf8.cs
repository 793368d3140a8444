using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Engine.Storage;

// Large texts given as UTF-8 are kept as bytes in buffers that are recycled once no key holds them, and are
// bound to SQLite straight from those bytes: saving a large text again and again allocates nothing new.
public partial class SqlitePreferenceStore
{
    private const int KeptBuffers = 4;
    private const string TextUpsert = "INSERT INTO prefs (key, kind, value) VALUES (?1, ?3, ?2) " +
                                      "ON CONFLICT(key) DO UPDATE SET kind = excluded.kind, value = excluded.value;";
    private const string RowDelete = "DELETE FROM prefs WHERE key = ?1;";

    private readonly List<byte[]> _freeBuffers = new();
    private sqlite3_stmt? _textStatement, _deleteStatement;

    /// <summary>Stores the text as the UTF-8 bytes given (made a string only when read with <see cref="GetString"/>).</summary>
    public void SetUtf8(string key, ReadOnlySpan<byte> utf8)
    {
        if (utf8.Length == 0)
        {
            Change(key, "");
            return;
        }
        var buffer = TakeBuffer(utf8.Length);
        utf8.CopyTo(buffer);
        Change(key, new Utf8Text(buffer, utf8.Length));
    }

    /// <summary>Stores the text under <paramref name="from"/> under <paramref name="to"/> too, sharing its bytes.</summary>
    public void CopyText(string from, string to)
    {
        if (_view.TryGetValue(from, out var v) && v is string or Utf8Text) Change(to, v);
    }

    public bool TextEquals(string key, ReadOnlySpan<byte> utf8) => _view.TryGetValue(key, out var v) && v switch
    {
        Utf8Text t => t.Span.SequenceEqual(utf8),
        string s => Utf8Text.Equal(s, utf8),
        _ => false,
    };

    public object? ValueIdentity(string key) => _view.TryGetValue(key, out var v) ? v : null;

    public bool TryGetUtf8(string key, out ReadOnlyMemory<byte> utf8)
    {
        if (_view.TryGetValue(key, out var v) && v is Utf8Text t)
        {
            utf8 = t.Buffer.AsMemory(0, t.Length);
            return true;
        }
        utf8 = default;
        return false;
    }

    private static void Hold(object? value)
    {
        if (value is Utf8Text t) t.Holders++;
    }

    private void Release(object? value)
    {
        if (value is not Utf8Text t || --t.Holders > 0) return;
        if (_freeBuffers.Count < KeptBuffers) _freeBuffers.Add(t.Buffer);
    }

    private void Put<TV>(Dictionary<string, TV> map, string key, TV value) where TV : class?
    {
        Hold(value);
        if (map.TryGetValue(key, out var old)) Release(old);
        map[key] = value;
    }

    // The smallest kept buffer that fits, or a new one with room to grow.
    private byte[] TakeBuffer(int length)
    {
        int best = -1;
        for (int i = 0; i < _freeBuffers.Count; i++)
            if (_freeBuffers[i].Length >= length && (best < 0 || _freeBuffers[i].Length < _freeBuffers[best].Length)) best = i;
        if (best < 0) return new byte[length + length / 4 + 64];
        var buffer = _freeBuffers[best];
        _freeBuffers.RemoveAt(best);
        return buffer;
    }

    // Texts this long are kept as their UTF-8 bytes from the start: the save text is checked and read from them.
    private const int LargeText = 16 * 1024;

    private void ReadAll()
    {
        var db = _connection.Handle!;
        Check(raw.sqlite3_prepare_v2(db, "SELECT key, kind, value FROM prefs;", out sqlite3_stmt statement));
        try
        {
            int rc;
            while ((rc = raw.sqlite3_step(statement)) == raw.SQLITE_ROW)
            {
                string key = raw.sqlite3_column_text(statement, 0).utf8_to_string();
                int kind = raw.sqlite3_column_int(statement, 1);
                var value = raw.sqlite3_column_blob(statement, 2);
                if (kind != 1 && value.Length >= LargeText)
                {
                    var buffer = TakeBuffer(value.Length);
                    value.CopyTo(buffer);
                    Put(_view, key, new Utf8Text(buffer, value.Length));
                }
                else _view[key] = ValueOf(kind, System.Text.Encoding.UTF8.GetString(value));
            }
            if (rc != raw.SQLITE_DONE) Check(rc);
        }
        finally { raw.sqlite3_finalize(statement); }
    }

    // Runs inside the transaction that Save opened on the same connection, through statements prepared once.
    private void WriteRow(string key, object? value)
    {
        var db = _connection.Handle!;
        sqlite3_stmt statement;
        if (value == null)
        {
            if (_deleteStatement == null) Check(raw.sqlite3_prepare_v2(db, RowDelete, out _deleteStatement));
            statement = _deleteStatement;
        }
        else
        {
            if (_textStatement == null) Check(raw.sqlite3_prepare_v2(db, TextUpsert, out _textStatement));
            statement = _textStatement;
        }
        try
        {
            Check(raw.sqlite3_bind_text(statement, 1, key));
            if (value is Utf8Text text) Check(raw.sqlite3_bind_text(statement, 2, text.Span));
            else if (value is int i) Check(raw.sqlite3_bind_text(statement, 2, i.ToString(System.Globalization.CultureInfo.InvariantCulture)));
            else if (value != null) Check(raw.sqlite3_bind_text(statement, 2, (string)value));
            if (value != null) Check(raw.sqlite3_bind_int(statement, 3, value is int ? 1 : 0));
            int rc = raw.sqlite3_step(statement);
            if (rc != raw.SQLITE_DONE) Check(rc);
        }
        finally
        {
            raw.sqlite3_reset(statement);
            raw.sqlite3_clear_bindings(statement);
        }
    }

    private void Check(int rc)
    {
        if (rc == raw.SQLITE_OK) return;
        throw new SqliteException(raw.sqlite3_errmsg(_connection.Handle!).utf8_to_string(), rc);
    }

    private void FinalizeStatements()
    {
        if (_textStatement != null) raw.sqlite3_finalize(_textStatement);
        if (_deleteStatement != null) raw.sqlite3_finalize(_deleteStatement);
        _textStatement = _deleteStatement = null;
    }
}
