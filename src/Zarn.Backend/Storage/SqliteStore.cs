using System.Data.Common;
using Microsoft.Data.Sqlite;

namespace Zarn.Backend.Storage;

/// <summary>
/// The embedded default: one file in write-ahead-log mode, the writes of this process taken one at a time, those
/// that arrive together committed in one BEGIN IMMEDIATE transaction (<see cref="SqliteWriteQueue"/>).
/// </summary>
public sealed class SqliteStore : IBackendStore
{
    private readonly string _connectionString;
    private readonly SqliteReaders _readers;
    private readonly SqliteWriteQueue _writes;

    public SqliteStore(SqliteConnectionStringBuilder builder)
    {
        builder.Pooling = true;
        builder.Mode = SqliteOpenMode.ReadWriteCreate;
        // The provider retries a busy database for a command's whole timeout: a writer waits for another.
        builder.DefaultTimeout = 10;
        builder.DataSource = Path.GetFullPath(builder.DataSource);
        File = builder.DataSource;
        string? folder = Path.GetDirectoryName(File);
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        _connectionString = builder.ToString();
        _readers = new SqliteReaders(_connectionString);
        _writes = new SqliteWriteQueue(OpenAsync);
    }

    /// <summary>The database file's full path.</summary>
    public string File { get; }

    public string Provider => "SQLite";

    public string Description => "SQLite, " + File;

    public string BytesType => "BLOB";

    public async Task<DbConnection> OpenAsync(CancellationToken cancel)
    {
        var connection = new SqliteConnection(_connectionString);
        try
        {
            await connection.OpenAsync(cancel);
            return connection;
        }
        catch
        {
            await connection.DisposeAsync();
            throw;
        }
    }

    /// <summary>On a kept connection with the text's command prepared before; the provider reads synchronously.</summary>
    public Task<object?> ScalarAsync(string text, CancellationToken cancel, params (string Name, object? Value)[] parameters)
    {
        cancel.ThrowIfCancellationRequested();
        return Task.FromResult(_readers.Scalar(text, parameters));
    }

    /// <summary>On a kept connection with the text's command prepared before, as <see cref="ScalarAsync"/>.</summary>
    public Task<List<TRow>> RowsAsync<TRow>(string text, Func<DbDataReader, TRow> row, CancellationToken cancel,
        params (string Name, object? Value)[] parameters)
    {
        cancel.ThrowIfCancellationRequested();
        return Task.FromResult(_readers.Rows(text, parameters, row));
    }

    /// <summary>On a kept connection with the text's statement prepared before, as <see cref="ScalarAsync"/>.</summary>
    public Task<int> EachRowAsync<TState>(string text, TState state, Action<TState, IRowValues> row,
        CancellationToken cancel, params (string Name, object? Value)[] parameters)
    {
        cancel.ThrowIfCancellationRequested();
        return Task.FromResult(_readers.EachRow(text, parameters, state, row));
    }

    // Writers queue in the process rather than in the provider: a writer that meets the file's lock there sleeps
    // before it tries again, so a handful of writes at once took a large multiple of their own time.
    public Task<T> WriteAsync<T>(Func<DbConnection, DbTransaction, Task<T>> work, CancellationToken cancel) =>
        _writes.WriteAsync(work, cancel);

    /// <summary>
    /// The write-ahead log stays whole without a flush per commit; the first commit flushed after the scope
    /// flushes the log, and so every commit in it.
    /// </summary>
    public IDisposable DeferFlushes() => _writes.DeferFlushes();

    /// <summary>Write-ahead logging is a property of the file, set once when the schema is brought up.</summary>
    internal async Task UseWriteAheadLogAsync(CancellationToken cancel)
    {
        await using var connection = await OpenAsync(cancel);
        await Sql.ScalarAsync(connection, null, "PRAGMA journal_mode = WAL", cancel);
    }

    public ValueTask DisposeAsync()
    {
        // Kept and pooled connections hold the file open; a stopped host lets go of it.
        _readers.Dispose();
        using var connection = new SqliteConnection(_connectionString);
        SqliteConnection.ClearPool(connection);
        return ValueTask.CompletedTask;
    }
}
