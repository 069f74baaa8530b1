using System.Data;
using System.Data.Common;
using Npgsql;

namespace Zarn.Backend.Storage;

/// <summary>
/// PostgreSQL through Npgsql. Writes are serializable and rerun on a serialization failure, so a read-then-write
/// answers under concurrent requests as it does on SQLite, where writers queue.
/// </summary>
public sealed class PostgresStore : IBackendStore
{
    private const int MaxAttempts = 25;
    private const int MaxPauseMs = 200;
    private readonly NpgsqlDataSource _source;

    public PostgresStore(NpgsqlConnectionStringBuilder builder)
    {
        _source = NpgsqlDataSource.Create(builder);
    }

    public string Provider => "PostgreSQL";

    public string Description => "PostgreSQL";

    public string BytesType => "BYTEA";

    public async Task<DbConnection> OpenAsync(CancellationToken cancel) => await _source.OpenConnectionAsync(cancel);

    public async Task<T> WriteAsync<T>(Func<DbConnection, DbTransaction, Task<T>> work, CancellationToken cancel)
    {
        for (int attempt = 1; ; attempt++)
        {
            await using var connection = await _source.OpenConnectionAsync(cancel);
            await using var transaction = await connection.BeginTransactionAsync(IsolationLevel.Serializable, cancel);
            try
            {
                T result = await work(connection, transaction);
                await transaction.CommitAsync(cancel);
                return result;
            }
            catch (PostgresException e) when (IsRetryable(e) && attempt < MaxAttempts)
            {
                // A random pause under a growing cap keeps the losers of one conflict from meeting again.
                int cap = Math.Min(MaxPauseMs, 1 << Math.Min(attempt, 10));
                await Task.Delay(TimeSpan.FromMilliseconds(Random.Shared.Next(1, cap + 1)), cancel);
            }
        }
    }

    private static bool IsRetryable(PostgresException e) =>
        e.SqlState is PostgresErrorCodes.SerializationFailure or PostgresErrorCodes.DeadlockDetected;

    public ValueTask DisposeAsync() => _source.DisposeAsync();
}
