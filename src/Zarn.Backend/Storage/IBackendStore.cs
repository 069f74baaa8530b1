using System.Data.Common;

namespace Zarn.Backend.Storage;

/// <summary>
/// The one seam every service reaches its data through. Commands are constant texts with parameters; a store
/// never builds SQL from a value.
/// </summary>
public interface IBackendStore : IAsyncDisposable
{
    /// <summary>"SQLite" or "PostgreSQL".</summary>
    string Provider { get; }

    /// <summary>What the start line names: the provider and, for SQLite, the file. Never the connection string.</summary>
    string Description { get; }

    /// <summary>The provider's word for a byte column, put where a migration writes <see cref="Migration.Bytes"/>.</summary>
    string BytesType { get; }

    /// <summary>An open connection for reads; the caller disposes it.</summary>
    Task<DbConnection> OpenAsync(CancellationToken cancel);

    /// <summary>
    /// One read outside a transaction: the first column of the first row of <paramref name="text"/>, a constant,
    /// or null when there is no row or it holds null. A store may keep the command prepared for the next call of
    /// the same text, so the hot reads of every request skip compiling it.
    /// </summary>
    async Task<object?> ScalarAsync(string text, CancellationToken cancel, params (string Name, object? Value)[] parameters)
    {
        await using var connection = await OpenAsync(cancel);
        return await Sql.ScalarAsync(connection, null, text, cancel, parameters);
    }

    /// <summary>
    /// One read outside a transaction: every row of <paramref name="text"/>, a constant, each made by
    /// <paramref name="row"/> while the reader stands on it. A store may keep the command prepared, as for
    /// <see cref="ScalarAsync"/>.
    /// </summary>
    async Task<List<TRow>> RowsAsync<TRow>(string text, Func<DbDataReader, TRow> row, CancellationToken cancel,
        params (string Name, object? Value)[] parameters)
    {
        var rows = new List<TRow>();
        await using var connection = await OpenAsync(cancel);
        await using var command = Sql.Command(connection, null, text, parameters);
        await using var reader = await command.ExecuteReaderAsync(cancel);
        while (await reader.ReadAsync(cancel)) rows.Add(row(reader));
        return rows;
    }

    /// <summary>
    /// One read outside a transaction: hands every row of <paramref name="text"/>, a constant, to
    /// <paramref name="row"/> while the reader stands on it, its columns as raw values (<see cref="IRowValues"/>),
    /// and answers how many there were. For answers written straight from the rows, with no row objects or
    /// strings made between; a store may keep the command prepared, as for <see cref="ScalarAsync"/>.
    /// </summary>
    async Task<int> EachRowAsync<TState>(string text, TState state, Action<TState, IRowValues> row,
        CancellationToken cancel, params (string Name, object? Value)[] parameters)
    {
        await using var connection = await OpenAsync(cancel);
        await using var command = Sql.Command(connection, null, text, parameters);
        await using var reader = await command.ExecuteReaderAsync(cancel);
        var values = new ReaderRowValues(reader);
        int count = 0;
        for (; await reader.ReadAsync(cancel); count++) row(state, values);
        return count;
    }

    /// <summary>
    /// Runs <paramref name="work"/> in one write transaction and commits it. On PostgreSQL a serialization failure
    /// runs the work again from the start, a bounded number of times, so the work must only touch the database.
    /// </summary>
    Task<T> WriteAsync<T>(Func<DbConnection, DbTransaction, Task<T>> work, CancellationToken cancel);

    /// <summary>
    /// Until the scope ends, a commit may return before its flush to the disk, the database kept whole: a crash
    /// of the process loses nothing, a crash of the machine the commits since the last flush. The first commit
    /// after the scope is flushed as usual, and with it everything written before. For a bulk load that marks its
    /// end with a commit of its own; a store that cannot defer commits as usual.
    /// </summary>
    IDisposable DeferFlushes() => NoDeferral.Instance;
}

internal sealed class NoDeferral : IDisposable
{
    public static readonly NoDeferral Instance = new();

    public void Dispose()
    {
    }
}
