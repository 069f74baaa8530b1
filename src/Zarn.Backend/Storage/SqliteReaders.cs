using System.Collections.Concurrent;
using System.Data.Common;
using Microsoft.Data.Sqlite;

namespace Zarn.Backend.Storage;

/// <summary>
/// Open connections kept for the single reads of <see cref="IBackendStore.ScalarAsync"/>,
/// <see cref="IBackendStore.RowsAsync"/> and <see cref="IBackendStore.EachRowAsync{TState}"/>, each with its commands
/// prepared once per text: the provider compiles a command's text again for every new command, which costs a
/// hot read more than the read itself. A reader serves one call at a time; at most <see cref="MaxKept"/> wait
/// between calls, more are closed once used.
/// </summary>
internal sealed class SqliteReaders(string connectionString) : IDisposable
{
    public const int MaxKept = 32;

    private readonly ConcurrentBag<Reader> _idle = new();
    // The reader last handed back, taken and returned with one exchange each: calls that come one after another,
    // the usual case, never reach the bag, whose take and add lock a thread's list when it holds few readers, and
    // steal across threads when the pool thread that took the call is not the one that returned the reader.
    private Reader? _last;

    private int _kept;
    private volatile bool _disposed;

    public object? Scalar(string text, (string Name, object? Value)[] parameters) =>
        Run(text, parameters, static command =>
        {
            object? value = command.ExecuteScalar();
            return value is DBNull ? null : value;
        });

    /// <summary>The rows of the text, each made by <paramref name="row"/> while the reader stands on it.</summary>
    public List<TRow> Rows<TRow>(string text, (string Name, object? Value)[] parameters, Func<DbDataReader, TRow> row) =>
        Run(text, parameters, command =>
        {
            var rows = new List<TRow>();
            using var reader = command.ExecuteReader();
            while (reader.Read()) rows.Add(row(reader));
            return rows;
        });

    /// <summary>
    /// Every row of the text handed to <paramref name="row"/> as raw values, on the text's statement prepared once
    /// on the reader; a file busy before the first row is read through the provider's reader, which waits it out.
    /// </summary>
    public int EachRow<TState>(string text, (string Name, object? Value)[] parameters, TState state,
        Action<TState, IRowValues> row) =>
        Use(reader => reader.Raw(text, parameters).Each(parameters, state, row)
            ?? reader.Run(text, parameters, command =>
            {
                using var rows = command.ExecuteReader();
                var values = new ReaderRowValues(rows);
                int read = 0;
                for (; rows.Read(); read++) row(state, values);
                return read;
            }));

    private T Run<T>(string text, (string Name, object? Value)[] parameters, Func<SqliteCommand, T> work) =>
        Use(reader => reader.Run(text, parameters, work));

    private T Use<T>(Func<Reader, T> work)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        Reader reader = Interlocked.Exchange(ref _last, null)
            ?? (_idle.TryTake(out Reader? idle) ? idle : new Reader(connectionString));
        bool fine = false;
        try
        {
            T value = work(reader);
            fine = true;
            return value;
        }
        finally
        {
            Return(reader, fine);
        }
    }

    public void Dispose()
    {
        _disposed = true;
        Interlocked.Exchange(ref _last, null)?.Dispose();
        while (_idle.TryTake(out Reader? reader)) reader.Dispose();
    }

    // A reader whose call failed is not trusted with the next one; neither is one past the bound, nor any once
    // the readers are let go.
    private void Return(Reader reader, bool fine)
    {
        if (fine && !_disposed && (reader.Kept || Interlocked.Increment(ref _kept) <= MaxKept))
        {
            reader.Kept = true;
            if (Interlocked.CompareExchange(ref _last, reader, null) != null) _idle.Add(reader);
            // Let go meanwhile: the drain may have run before the reader came back.
            if (_disposed) Dispose();
            return;
        }
        if (reader.Kept || (fine && !_disposed)) Interlocked.Decrement(ref _kept);
        reader.Dispose();
    }

    private sealed class Reader : IDisposable
    {
        private readonly SqliteConnection _connection;
        private readonly Dictionary<string, SqliteCommand> _commands = new(StringComparer.Ordinal);
        private readonly Dictionary<string, SqliteRawStatement> _statements = new(StringComparer.Ordinal);

        public Reader(string connectionString)
        {
            _connection = new SqliteConnection(connectionString);
            _connection.Open();
        }

        public bool Kept { get; set; }

        public T Run<T>(string text, (string Name, object? Value)[] parameters, Func<SqliteCommand, T> work)
        {
            if (!_commands.TryGetValue(text, out SqliteCommand? command))
            {
                command = _connection.CreateCommand();
                command.CommandText = text;
                foreach (var (name, _) in parameters) command.Parameters.Add(new SqliteParameter { ParameterName = name });
                command.Prepare();
                _commands[text] = command;
            }
            if (command.Parameters.Count != parameters.Length)
            {
                throw new ArgumentException("a prepared read takes the same parameters every time", nameof(parameters));
            }
            for (int i = 0; i < parameters.Length; i++)
            {
                SqliteParameter parameter = command.Parameters[parameters[i].Name];
                parameter.Value = parameters[i].Value ?? DBNull.Value;
            }
            return work(command);
        }

        public SqliteRawStatement Raw(string text, (string Name, object? Value)[] parameters)
        {
            if (!_statements.TryGetValue(text, out SqliteRawStatement? statement))
            {
                statement = new SqliteRawStatement(_connection, text, parameters);
                _statements[text] = statement;
            }
            return statement;
        }

        public void Dispose()
        {
            // The engine's statements go before the connection they were prepared on.
            foreach (SqliteRawStatement statement in _statements.Values) statement.Dispose();
            foreach (SqliteCommand command in _commands.Values) command.Dispose();
            _connection.Dispose();
        }
    }
}
