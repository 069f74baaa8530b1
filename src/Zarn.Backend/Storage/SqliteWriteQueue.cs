using System.Data;
using System.Data.Common;
using Microsoft.Data.Sqlite;

namespace Zarn.Backend.Storage;

/// <summary>
/// The SQLite store's writes, one writer at a time, committed in groups: the writer that gets the turn runs every
/// write queued meanwhile in one transaction, each under a savepoint of its own, and commits once. A commit waits
/// for its flush to the disk, so writes that arrive together share one flush instead of queuing behind one flush
/// each. No caller hears of its write before the commit that holds it has returned; a write that fails is rolled
/// back to its savepoint alone and fails its caller only.
/// </summary>
internal sealed class SqliteWriteQueue(Func<CancellationToken, Task<DbConnection>> open)
{
    private const string Savepoint = "queued_write";

    private readonly SemaphoreSlim _turn = new(1, 1);
    private readonly List<IQueuedWrite> _queued = new();
    private int _deferrals;

    /// <summary>Until the scope ends, groups commit without waiting for their flush (synchronous NORMAL).</summary>
    public IDisposable DeferFlushes()
    {
        Interlocked.Increment(ref _deferrals);
        return new Deferral(this);
    }

    public async Task<T> WriteAsync<T>(Func<DbConnection, DbTransaction, Task<T>> work, CancellationToken cancel)
    {
        var write = new QueuedWrite<T>(work, cancel);
        lock (_queued) _queued.Add(write);
        try
        {
            await _turn.WaitAsync(cancel);
        }
        catch (OperationCanceledException)
        {
            // Still queued: nobody will run it. Taken by a writer meanwhile: its outcome is the caller's.
            lock (_queued)
            {
                if (_queued.Remove(write)) throw;
            }
            return await write.Task;
        }
        try
        {
            // The writer before may already have committed this one with its own group.
            if (!write.Task.IsCompleted) await CommitGroupAsync();
        }
        finally
        {
            _turn.Release();
        }
        return await write.Task;
    }

    private async Task CommitGroupAsync()
    {
        List<IQueuedWrite> group;
        lock (_queued)
        {
            group = [.. _queued];
            _queued.Clear();
        }
        var ran = new List<IQueuedWrite>(group.Count);
        try
        {
            await using var connection = (SqliteConnection)await open(CancellationToken.None);
            // The level belongs to the connection, which goes back to the pool: it is set back for the next group.
            // It cannot change inside a transaction.
            string? kept = Volatile.Read(ref _deferrals) > 0 ? Synchronous(connection, "NORMAL") : null;
            try
            {
                await RunGroupAsync(connection, group, ran);
            }
            finally
            {
                if (kept != null) Restore(connection, kept);
            }
        }
        catch (Exception e)
        {
            // The transaction itself broke (the disk, the file's lock, a savepoint the provider lost): nothing of
            // the group was committed, so each of its writes fails.
            foreach (IQueuedWrite write in group) write.Fail(e);
            return;
        }
        foreach (IQueuedWrite write in ran) write.Committed();
    }

    private static async Task RunGroupAsync(SqliteConnection connection, List<IQueuedWrite> group,
        List<IQueuedWrite> ran)
    {
        // deferred: false begins IMMEDIATE: the write lock is taken up front, so a read-then-write never finds
        // its snapshot stale at the first write.
        await using var transaction = connection.BeginTransaction(IsolationLevel.Serializable, deferred: false);
        foreach (IQueuedWrite write in group)
        {
            if (write.Cancel.IsCancellationRequested)
            {
                write.Cancelled();
                continue;
            }
            ran.Add(write);
            transaction.Save(Savepoint);
            // A failed write leaves nothing behind for the ones after it.
            if (!await write.RunAsync(connection, transaction)) transaction.Rollback(Savepoint);
            transaction.Release(Savepoint);
        }
        await transaction.CommitAsync(CancellationToken.None);
    }

    // Sets the connection's synchronous level; returns the one it had.
    private static string Synchronous(SqliteConnection connection, string level)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "PRAGMA synchronous";
        string was = Convert.ToString(command.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture)
            ?? throw new InvalidOperationException("The connection has no synchronous level.");
        command.CommandText = "PRAGMA synchronous = " + level;
        command.ExecuteNonQuery();
        return was;
    }

    // The group's outcome stands whatever happens here: a connection whose level could not be set back is kept
    // out of the pool instead.
    private static void Restore(SqliteConnection connection, string level)
    {
        try
        {
            Synchronous(connection, level);
        }
        catch (SqliteException)
        {
            SqliteConnection.ClearPool(connection);
        }
    }

    private sealed class Deferral(SqliteWriteQueue queue) : IDisposable
    {
        private int _ended;

        public void Dispose()
        {
            if (Interlocked.Exchange(ref _ended, 1) == 0) Interlocked.Decrement(ref queue._deferrals);
        }
    }

    private interface IQueuedWrite
    {
        CancellationToken Cancel { get; }

        /// <summary>Runs the work; false when it threw, its exception kept for its caller.</summary>
        Task<bool> RunAsync(DbConnection connection, DbTransaction transaction);

        void Committed();

        void Fail(Exception e);

        void Cancelled();
    }

    private sealed class QueuedWrite<T>(Func<DbConnection, DbTransaction, Task<T>> work, CancellationToken cancel)
        : IQueuedWrite
    {
        // Callers resume on the pool, never inside the writer's turn.
        private readonly TaskCompletionSource<T> _outcome = new(TaskCreationOptions.RunContinuationsAsynchronously);
        private T? _result;
        private Exception? _failure;

        public CancellationToken Cancel => cancel;

        public Task<T> Task => _outcome.Task;

        public async Task<bool> RunAsync(DbConnection connection, DbTransaction transaction)
        {
            try
            {
                _result = await work(connection, transaction);
                return true;
            }
            catch (Exception e)
            {
                _failure = e;
                return false;
            }
        }

        public void Committed()
        {
            if (_failure == null) _outcome.TrySetResult(_result!);
            else if (_failure is OperationCanceledException stop) _outcome.TrySetCanceled(stop.CancellationToken);
            else _outcome.TrySetException(_failure);
        }

        public void Fail(Exception e) => _outcome.TrySetException(_failure ?? e);

        public void Cancelled() => _outcome.TrySetCanceled(cancel);
    }
}
