/*
 * Creates a database for one test, runs raw SQL on it and removes it on disposal. CreateAsync sets
 * either _file or _schema, and DisposeAsync picks its clean-up by which of them is not null. For
 * PostgreSQL the schema is created and dropped over the server's general connection string, while
 * tests use one whose search path is the new schema.
 */
using Npgsql;

namespace Zarn.Backend.Tests.Support;

/// <summary>A database no other test sees: a fresh SQLite file, or a PostgreSQL schema of its own.</summary>
public sealed class TestDatabase : IAsyncDisposable
{
    private readonly string? _file;
    private readonly string? _schema;

    private TestDatabase(StoreKind kind, string connectionString, string? file, string? schema)
    {
        Kind = kind;
        ConnectionString = connectionString;
        _file = file;
        _schema = schema;
    }

    public StoreKind Kind { get; }

    public string ConnectionString { get; }

    public static async Task<TestDatabase> CreateAsync(StoreKind kind)
    {
        // The leading letter matters: an unquoted PostgreSQL name cannot start with a digit, as a
        // GUID may.
        string name = "t" + Guid.NewGuid().ToString("N");
        if (kind == StoreKind.Sqlite)
        {
            string folder = Path.Combine(Path.GetTempPath(), "zarn-backend-tests");
            Directory.CreateDirectory(folder);
            string file = Path.Combine(folder, name + ".db");
            return new TestDatabase(kind, "Data Source=" + file, file, null);
        }
        var builder = new NpgsqlConnectionStringBuilder(ProviderDataAttribute.PostgresConnectionString);
        await RunAsync(builder.ConnectionString, "CREATE SCHEMA " + name);
        // Unqualified table names now resolve to this schema, which keeps tests on one server
        // apart.
        builder.SearchPath = name;
        return new TestDatabase(kind, builder.ConnectionString, null, name);
    }

    /// <summary>Runs a statement of the test's own on the database, outside the backend.</summary>
    public async Task ExecuteAsync(string sql)
    {
        if (Kind == StoreKind.Postgres)
        {
            await RunAsync(ConnectionString, sql);
            return;
        }
        // Without pooling, disposing the connection really closes the file, so no handle is left
        // to hinder its deletion.
        await using var connection = new Microsoft.Data.Sqlite.SqliteConnection(ConnectionString + ";Pooling=False");
        await connection.OpenAsync();
        await using var command = connection.CreateCommand();
        command.CommandText = sql;
        await command.ExecuteNonQueryAsync();
    }

    public async ValueTask DisposeAsync()
    {
        if (_schema != null)
        {
            // This closes idle connections in all Npgsql pools of the process, not just this
            // schema's.
            NpgsqlConnection.ClearAllPools();
            await RunAsync(ProviderDataAttribute.PostgresConnectionString!, "DROP SCHEMA " + _schema + " CASCADE");
        }
        if (_file != null)
        {
            // Write-ahead logging can leave the two side files; File.Delete ignores a file that is
            // absent.
            foreach (string suffix in new[] { "", "-wal", "-shm" }) File.Delete(_file + suffix);
        }
    }

    private static async Task RunAsync(string connectionString, string sql)
    {
        await using var connection = new NpgsqlConnection(connectionString);
        await connection.OpenAsync();
        await using var command = new NpgsqlCommand(sql, connection);
        await command.ExecuteNonQueryAsync();
    }
}
