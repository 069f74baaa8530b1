using System.Data.Common;
using System.Runtime.CompilerServices;
using Microsoft.Data.Sqlite;
using Npgsql;
using Zarn.Backend.Hosting;

namespace Zarn.Backend.Storage;

/// <summary>Picks the provider a connection string names: a Host is PostgreSQL, a Data Source SQLite.</summary>
public static class StoreFactory
{
    /// <summary>
    /// The store for <paramref name="connectionString"/>; empty means the SQLite file <paramref name="defaultFile"/>.
    /// A string of neither form is refused; the error never repeats it, since it may hold a password.
    /// </summary>
    public static IBackendStore Create(string? connectionString, string defaultFile)
    {
        if (string.IsNullOrWhiteSpace(connectionString))
        {
            return new SqliteStore(new SqliteConnectionStringBuilder { DataSource = defaultFile });
        }
        var keys = Parse(connectionString);
        try
        {
            if (keys.ContainsKey("Host")) return Postgres(connectionString);
            if (keys.ContainsKey("Data Source"))
            {
                return new SqliteStore(new SqliteConnectionStringBuilder(connectionString));
            }
        }
        catch (ArgumentException e)
        {
            throw new BackendStartException("Database: the connection string has a key its provider does not know", e);
        }
        throw new BackendStartException(
            "Database: the connection string names neither a Host (PostgreSQL) nor a Data Source (SQLite)");
    }

    // Kept out of Create: compiling Create would otherwise load the PostgreSQL provider's assembly in every start,
    // the game's own SQLite start included.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static PostgresStore Postgres(string connectionString) =>
        new(new NpgsqlConnectionStringBuilder(connectionString));

    private static DbConnectionStringBuilder Parse(string connectionString)
    {
        try
        {
            return new DbConnectionStringBuilder { ConnectionString = connectionString };
        }
        catch (ArgumentException e)
        {
            throw new BackendStartException("Database: the connection string is not of the form key=value;...", e);
        }
    }
}
