/*
 * Runs SqliteStore.WriteAsync against a database file whose one table has a primary key on the
 * name. The queue tests park a first write on a TaskCompletionSource, queue others behind it,
 * release it, then check each task's outcome and the rows that remain. The flush test instead
 * reads the connection's synchronous level through the same write path, inside and after
 * DeferFlushes. xUnit makes a new instance for each test, so InitializeAsync and DisposeAsync give
 * each one its own folder and store.
 */
using Microsoft.Data.Sqlite;
using Zarn.Backend.Storage;

namespace Zarn.Backend.Tests.Storage;

/// <summary>
/// Writes that queue behind one another share a commit: each keeps its own outcome, a failed one leaves nothing,
/// and a caller hears of its write only once it is committed.
/// </summary>
public sealed class SqliteWriteQueueTests : IAsyncLifetime
{
    private readonly string _folder =
        Path.Combine(Path.GetTempPath(), "zarn-write-queue-" + Guid.NewGuid().ToString("N"));
    private SqliteStore _store = null!;

    public async Task InitializeAsync()
    {
        Directory.CreateDirectory(_folder);
        _store = new SqliteStore(new SqliteConnectionStringBuilder { DataSource = Path.Combine(_folder, "q.db") });
        await using var connection = await _store.OpenAsync(default);
        // The primary key is what makes a second insert of the same name fail, which the duplicate
        // write below relies on.
        await Sql.ExecuteAsync(connection, null, "CREATE TABLE rows (name TEXT PRIMARY KEY)", default);
    }

    public async Task DisposeAsync()
    {
        await _store.DisposeAsync();
        // Pooled connections can keep the file open after they are closed, and an open file can
        // stop the folder from being deleted.
        SqliteConnection.ClearAllPools();
        Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public async Task QueuedWritesKeepTheirOwnOutcomesAndAFailedOneLeavesNothing()
    {
        var holding = new TaskCompletionSource();
        // Without asynchronous continuations, SetResult could run the rest of the test inline,
        // inside the very write that is meant to be waiting.
        var held = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        // The first write holds the turn, so the ones after it queue up and run as one group.
        Task<string> first = _store.WriteAsync(async (connection, transaction) =>
        {
            await Insert(connection, transaction, "first");
            held.SetResult();
            await holding.Task;
            return "first";
        }, default);
        // Only once the first write is inside its callback is it certain that the next ones queue
        // behind it.
        await held.Task;
        Task<string> before = Write("before");
        Task<string> failing = _store.WriteAsync<string>(async (connection, transaction) =>
        {
            // The row goes in before the throw, so there is something to undo without losing the
            // rows of its neighbours.
            await Insert(connection, transaction, "failing");
            throw new InvalidOperationException("refused");
        }, default);
        // This insert runs after the earlier "before" and breaks the primary key, so only this
        // task gets the SqliteException.
        Task<string> duplicate = Write("before");
        Task<string> after = Write("after");
        Assert.False(before.IsCompleted);
        holding.SetResult();

        Assert.Equal(["first", "before", "after"], await Task.WhenAll(first, before, after));
        Assert.Equal("refused", (await Assert.ThrowsAsync<InvalidOperationException>(() => failing)).Message);
        await Assert.ThrowsAsync<SqliteException>(() => duplicate);
        // "failing" is absent and "before" appears once; the order is the query's, not that of the
        // writes.
        Assert.Equal(["after", "before", "first"], await Names());
    }

    [Fact]
    public async Task AWriteWhoseCallerGaveUpWhileQueuedIsNotRun()
    {
        var holding = new TaskCompletionSource();
        var held = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        Task<string> first = _store.WriteAsync(async (connection, transaction) =>
        {
            held.SetResult();
            await holding.Task;
            return await Write(connection, transaction, "first");
        }, default);
        await held.Task;
        using var giveUp = new CancellationTokenSource();
        Task<string> abandoned = _store.WriteAsync((connection, transaction) =>
            Write(connection, transaction, "abandoned"), giveUp.Token);
        // The token is cancelled while the first write still holds the turn, so the abandoned one
        // has not begun.
        giveUp.Cancel();
        holding.SetResult();

        // ThrowsAnyAsync also accepts derived types such as TaskCanceledException.
        await Assert.ThrowsAnyAsync<OperationCanceledException>(() => abandoned);
        Assert.Equal("first", await first);
        Assert.Equal(["first"], await Names());
    }

    // The level is the pooled connection's: one left at NORMAL would skip the flush of every later commit.
    [Fact]
    public async Task CommitsSkipTheirFlushOnlyWhileDeferredEvenWhenAWriteFails()
    {
        long flushed = await SynchronousLevel();
        using (_store.DeferFlushes())
        {
            Assert.Equal(NormalLevel, await SynchronousLevel());
            // The write fails while flushes are deferred, the path on which a lowered level could
            // be left behind on the connection.
            await Assert.ThrowsAsync<InvalidOperationException>(() => _store.WriteAsync<int>(
                (_, _) => throw new InvalidOperationException("refused"), default));
        }
        Assert.NotEqual(NormalLevel, flushed);
        Assert.Equal(flushed, await SynchronousLevel());
        // Reading again catches a level that is right for one write and different for the next.
        Assert.Equal(flushed, await SynchronousLevel());
    }

    private const long NormalLevel = 1;

    private Task<long> SynchronousLevel() => _store.WriteAsync(async (connection, transaction) =>
        Convert.ToInt64(await Sql.ScalarAsync(connection, transaction, "PRAGMA synchronous", default)), default);

    private Task<string> Write(string name) =>
        _store.WriteAsync((connection, transaction) => Write(connection, transaction, name), default);

    private static async Task<string> Write(System.Data.Common.DbConnection connection,
        System.Data.Common.DbTransaction transaction, string name)
    {
        await Insert(connection, transaction, name);
        return name;
    }

    private static Task<int> Insert(System.Data.Common.DbConnection connection,
        System.Data.Common.DbTransaction transaction, string name) =>
        Sql.ExecuteAsync(connection, transaction, "INSERT INTO rows (name) VALUES (@name)", default, ("@name", name));

    private async Task<List<string>> Names() =>
        await _store.RowsAsync("SELECT name FROM rows ORDER BY name", reader => reader.GetString(0), default);
}
