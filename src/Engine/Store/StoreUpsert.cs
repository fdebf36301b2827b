using System.Text;
using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace MissionShooter.Engine.Store;

/// <summary>
/// The store's one write statement, prepared once and stepped through SQLite's own interface, so a
/// write of a key written before allocates nothing: the key and a string value are encoded into a
/// reused buffer and bound as copies, numbers are bound as integers. A failed step throws the
/// <see cref="SqliteException"/> the provider would have thrown.
/// </summary>
internal sealed class StoreUpsert : IDisposable
{
    private const string Sql =
        "INSERT INTO kv(key, kind, value) VALUES (?1, ?2, ?3) " +
        "ON CONFLICT(key) DO UPDATE SET kind = excluded.kind, value = excluded.value";

    private const int KeyIndex = 1, KindIndex = 2, ValueIndex = 3;

    private readonly sqlite3 _db;
    private readonly sqlite3_stmt _statement;
    private byte[] _text = new byte[256];

    public StoreUpsert(SqliteConnection connection)
    {
        _db = connection.Handle ?? throw new InvalidOperationException("the store's connection is not open");
        int rc = raw.sqlite3_prepare_v2(_db, Sql, out _statement);
        SqliteException.ThrowExceptionForRC(rc, _db);
    }

    /// <summary>Writes one entry; inside the connection's open transaction when there is one, else as its own.</summary>
    public void Write(in StoreEntry entry)
    {
        try
        {
            int keyLength = Encode(entry.Key, 0);
            Check(raw.sqlite3_bind_text(_statement, KeyIndex, _text.AsSpan(0, keyLength)));
            Check(raw.sqlite3_bind_int64(_statement, KindIndex, (long)entry.Kind));
            if (entry.Kind == StoreValueKind.String)
            {
                int valueLength = Encode(entry.StringValue!, keyLength);
                Check(raw.sqlite3_bind_text(_statement, ValueIndex, _text.AsSpan(keyLength, valueLength)));
            }
            else
            {
                // Floats go in as their 32-bit pattern, as every other write of the store does.
                Check(raw.sqlite3_bind_int64(_statement, ValueIndex, entry.Bits));
            }
            int rc = raw.sqlite3_step(_statement);
            if (rc != raw.SQLITE_DONE)
            {
                SqliteException.ThrowExceptionForRC(rc, _db);
            }
        }
        finally
        {
            raw.sqlite3_reset(_statement);
            raw.sqlite3_clear_bindings(_statement);
        }
    }

    /// <summary>Encodes <paramref name="text"/> as UTF-8 into the buffer at <paramref name="at"/>, growing it when short; returns the byte count.</summary>
    private int Encode(string text, int at)
    {
        int most = Encoding.UTF8.GetMaxByteCount(text.Length);
        if (_text.Length - at < most)
        {
            Array.Resize(ref _text, Math.Max(_text.Length * 2, at + most));
        }
        return Encoding.UTF8.GetBytes(text, _text.AsSpan(at));
    }

    private void Check(int rc)
    {
        if (rc != raw.SQLITE_OK)
        {
            SqliteException.ThrowExceptionForRC(rc, _db);
        }
    }

    public void Dispose() => _statement.Dispose();
}
