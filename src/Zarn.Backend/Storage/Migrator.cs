/*
 * Reads the highest version recorded in the database, then runs each step above it in list order
 * and records its number. Steps and version rows share one transaction, so a failure commits none
 * of them. A PostgreSQL rerun repeats the whole delegate and reads the version afresh.
 */
using Zarn.Backend.Hosting;

namespace Zarn.Backend.Storage;

/// <summary>Brings a database up to the schema's latest version, in one write transaction.</summary>
public static class Migrator
{
    private const string CreateVersionTable = "CREATE TABLE IF NOT EXISTS schema_version (version BIGINT NOT NULL)";
    private const string ReadVersion = "SELECT MAX(version) FROM schema_version";
    private const string WriteVersion = "INSERT INTO schema_version (version) VALUES (@version)";

    /// <summary>Runs the steps the database lacks; a database newer than <paramref name="migrations"/> is refused.</summary>
    public static async Task RunAsync(IBackendStore store, IReadOnlyList<Migration> migrations, CancellationToken cancel)
    {
        // SQLite cannot enter write-ahead mode inside a transaction, so this comes before
        // WriteAsync.
        if (store is SqliteStore sqlite) await sqlite.UseWriteAheadLogAsync(cancel);
        // Takes the last entry, not the maximum, so the list must ascend.
        int latest = migrations.Count == 0 ? 0 : migrations[^1].Version;
        await store.WriteAsync(async (connection, transaction) =>
        {
            await Sql.ExecuteAsync(connection, transaction, CreateVersionTable, cancel);
            object? stored = await Sql.ScalarAsync(connection, transaction, ReadVersion, cancel);
            // MAX over an empty table gives null, so a new database counts as 0 and runs every
            // step.
            long current = stored == null ? 0 : Convert.ToInt64(stored, System.Globalization.CultureInfo.InvariantCulture);
            if (current > latest)
            {
                throw new BackendStartException(
                    $"Database: its schema is version {current}, newer than this backend knows ({latest})");
            }
            // With 6 stored and steps up to 8, runs 7, then 8.
            foreach (var step in migrations.Where(m => m.Version > current))
            {
                string text = step.Sql.Replace(Migration.Bytes, store.BytesType, StringComparison.Ordinal);
                await Sql.ExecuteAsync(connection, transaction, text, cancel);
                await Sql.ExecuteAsync(connection, transaction, WriteVersion, cancel, ("@version", (long)step.Version));
            }
            return 0;
        }, cancel);
    }
}
