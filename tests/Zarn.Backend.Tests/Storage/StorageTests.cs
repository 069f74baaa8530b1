/*
 * Checks what the backend does with its database at start and restart: stored data survives, a
 * newer schema or an unusable connection string stops the start, and the description of the
 * storage gives no connection details away. Tests marked with the provider attributes run once per
 * engine on a TestBackend of their own. The connection string test calls BackendHost.StartAsync
 * directly, since it must fail before any database is of use.
 */
using Zarn.Backend.Hosting;
using Zarn.Backend.Storage;
using Zarn.Backend.Tests.Functions;
using Zarn.Backend.Tests.Support;

namespace Zarn.Backend.Tests.Storage;

public sealed class StorageTests
{
    [Theory]
    [OnSqlite]
    [OnPostgres]
    public async Task SessionsAndSavesOutliveARestartOnTheSameDatabase(StoreKind kind)
    {
        await using var backend = await TestBackend.StartAsync(kind);
        var (profile, token) = await backend.Host.CreateSessionAsync();
        await backend.SendAsync(backend.Request(HttpMethod.Put, "/prod-saves", token,
            TestBackend.Map(("appId", backend.AppId), ("content", new byte[] { 4, 2 }))));

        await backend.RestartAsync();
        // The token dates from before the restart, so a 200 here shows that the session was stored
        // as well as the save.
        var read = await SaveFunctionTests.ReadAsync(backend, token, profile);

        Assert.Equal(200, read.Status);
        Assert.Equal(new byte[] { 4, 2 }, SaveFunctionTests.Decode(read.Body)["content"]);
    }

    [Theory]
    [OnSqlite]
    [OnPostgres]
    public async Task ADatabaseOfANewerSchemaIsRefused(StoreKind kind)
    {
        await using var backend = await TestBackend.StartAsync(kind);
        // The parentheses make this an addition: were LatestVersion 7, the statement would insert
        // 8, not 71.
        await backend.Database.ExecuteAsync("INSERT INTO schema_version (version) VALUES (" +
            (Schema.LatestVersion + 1) + ")");

        // The old host is stopped before the new start throws, so Host still refers to the stopped
        // one when the backend is disposed.
        var refused = await Assert.ThrowsAsync<BackendStartException>(backend.RestartAsync);

        Assert.Equal($"Database: its schema is version {Schema.LatestVersion + 1}, newer than this backend knows " +
            $"({Schema.LatestVersion})", refused.Message);
    }

    /// <summary>
    /// Each row carries the same password, so one search of the message covers them all.
    /// </summary>
    [Theory]
    [InlineData("Server=db.example;Password=hunter2")]
    [InlineData("Password=hunter2")]
    [InlineData("not a connection string at all ;= hunter2")]
    [InlineData("Host=db.example;Password=hunter2;Colour=blue")]
    [InlineData("Data Source=/tmp/x.db;Password=hunter2;Colour=blue")]
    public async Task AConnectionStringOfNeitherFormIsRefusedWithoutRepeatingIt(string connectionString)
    {
        var options = new BackendHostOptions { Settings = new BackendServerSettings { Database = connectionString } };

        var refused = await Assert.ThrowsAsync<BackendStartException>(() => BackendHost.StartAsync(options));

        Assert.StartsWith("Database: ", refused.Message);
        Assert.DoesNotContain("hunter2", refused.Message);
    }

    [Theory]
    [OnSqlite]
    [OnPostgres]
    public async Task TheStartLineNamesTheProviderAndNeverTheConnectionString(StoreKind kind)
    {
        await using var backend = await TestBackend.StartAsync(kind);

        string line = backend.Host.StorageDescription;

        Assert.StartsWith(kind == StoreKind.Sqlite ? "SQLite, /" : "PostgreSQL", line);
        Assert.DoesNotContain("Password", line);
        Assert.DoesNotContain("Data Source", line);
    }
}
