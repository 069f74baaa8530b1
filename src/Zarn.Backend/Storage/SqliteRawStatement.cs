using System.Text;
using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Zarn.Backend.Storage;

/// <summary>
/// A read prepared once on a kept connection, stepped through the engine's own calls: a column is read where the
/// engine keeps it, so a row's text reaches its answer as the stored UTF-8 bytes, never as a string. The
/// provider's reader takes several checks and a string per text column, which cost a page of rows more than
/// stepping through it. One call at a time, as its connection serves.
/// </summary>
internal sealed class SqliteRawStatement : IRowValues, IDisposable
{
    // UTF-8 spends at most three bytes on a UTF-16 unit.
    private const int StackText = 128;

    private readonly sqlite3_stmt _statement;
    private readonly string[] _names;
    private readonly int[] _slots;

    public SqliteRawStatement(SqliteConnection connection, string text, (string Name, object? Value)[] parameters)
    {
        int code = raw.sqlite3_prepare_v2(connection.Handle, text, out _statement);
        if (code != raw.SQLITE_OK)
        {
            _statement.Dispose();
            SqliteException.ThrowExceptionForRC(code, connection.Handle);
        }
        // A parameter left unbound would read as null, where the provider refuses the command.
        if (raw.sqlite3_bind_parameter_count(_statement) != parameters.Length)
        {
            _statement.Dispose();
            throw new ArgumentException("the text takes other parameters", nameof(parameters));
        }
        _names = new string[parameters.Length];
        _slots = new int[parameters.Length];
        for (int i = 0; i < parameters.Length; i++)
        {
            _names[i] = parameters[i].Name;
            _slots[i] = raw.sqlite3_bind_parameter_index(_statement, parameters[i].Name);
            if (_slots[i] != 0) continue;
            _statement.Dispose();
            throw new ArgumentException("the text has no parameter " + parameters[i].Name, nameof(parameters));
        }
        Connection = connection;
    }

    private SqliteConnection Connection { get; }

    /// <summary>
    /// Hands each row to <paramref name="row"/>; null when the file was busy before the first row, which the
    /// provider's own reader waits out (it retries for the connection's time-out), so the caller reads there.
    /// </summary>
    public int? Each<TState>((string Name, object? Value)[] parameters, TState state, Action<TState, IRowValues> row)
    {
        Bind(parameters);
        int count = 0;
        try
        {
            int code;
            while ((code = raw.sqlite3_step(_statement)) == raw.SQLITE_ROW)
            {
                row(state, this);
                count++;
            }
            // The primary code: a connection may report extended ones (busy while the log is recovered, say).
            if ((code & 0xFF) is raw.SQLITE_BUSY or raw.SQLITE_LOCKED && count == 0) return null;
            if (code != raw.SQLITE_DONE) SqliteException.ThrowExceptionForRC(code, Connection.Handle);
            return count;
        }
        finally
        {
            // A statement left on its last row would hold its read snapshot open, and the log's checkpoints behind it.
            raw.sqlite3_reset(_statement);
            raw.sqlite3_clear_bindings(_statement);
        }
    }

    private void Bind((string Name, object? Value)[] parameters)
    {
        if (parameters.Length != _slots.Length)
        {
            throw new ArgumentException("a prepared read takes the same parameters every time", nameof(parameters));
        }
        for (int i = 0; i < parameters.Length; i++)
        {
            if (!string.Equals(parameters[i].Name, _names[i], StringComparison.Ordinal))
            {
                throw new ArgumentException("a prepared read takes the same parameters every time", nameof(parameters));
            }
            int slot = _slots[i];
            int code = parameters[i].Value switch
            {
                null => raw.sqlite3_bind_null(_statement, slot),
                string text => BindText(slot, text),
                long number => raw.sqlite3_bind_int64(_statement, slot, number),
                int number => raw.sqlite3_bind_int64(_statement, slot, number),
                bool flag => raw.sqlite3_bind_int64(_statement, slot, flag ? 1 : 0),
                byte[] bytes => raw.sqlite3_bind_blob(_statement, slot, bytes),
                var other => throw new ArgumentException("cannot bind a " + other.GetType().Name, nameof(parameters)),
            };
            if (code != raw.SQLITE_OK) SqliteException.ThrowExceptionForRC(code, Connection.Handle);
        }
    }

    // A short text is encoded on the stack: the provider's overload for a string makes an array for each bind. The
    // engine copies the bytes it is handed. An empty text keeps that overload, as an empty span would bind a null.
    private int BindText(int slot, string text)
    {
        if (text.Length == 0 || text.Length > StackText) return raw.sqlite3_bind_text(_statement, slot, text);
        Span<byte> utf8 = stackalloc byte[StackText * 3];
        return raw.sqlite3_bind_text(_statement, slot, utf8[..Encoding.UTF8.GetBytes(text, utf8)]);
    }

    public bool IsNull(int ordinal) => raw.sqlite3_column_type(_statement, ordinal) == raw.SQLITE_NULL;

    public long GetInt64(int ordinal) => raw.sqlite3_column_int64(_statement, ordinal);

    // Text is stored as UTF-8 here, so the engine hands its bytes out as they lie.
    public ReadOnlySpan<byte> GetUtf8(int ordinal) => raw.sqlite3_column_blob(_statement, ordinal);

    public ReadOnlySpan<byte> GetBytes(int ordinal) => raw.sqlite3_column_blob(_statement, ordinal);

    public void Dispose() => _statement.Dispose();
}
