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
    /// Runs <paramref name="work"/> in one write transaction and commits it. On PostgreSQL a serialization failure
    /// runs the work again from the start, a bounded number of times, so the work must only touch the database.
    /// </summary>
    Task<T> WriteAsync<T>(Func<DbConnection, DbTransaction, Task<T>> work, CancellationToken cancel);
}
