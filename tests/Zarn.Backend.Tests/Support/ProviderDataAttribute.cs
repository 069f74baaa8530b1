using System.Reflection;
using Xunit.Sdk;

namespace Zarn.Backend.Tests.Support;

/// <summary>
/// Theory rows on one storage provider: the provider first, then each row of the named static member (or no
/// further argument). The PostgreSQL rows are skipped, with the reason, unless <c>ZARN_TEST_POSTGRES</c> holds a
/// connection string.
/// </summary>
public abstract class ProviderDataAttribute : DataAttribute
{
    public const string PostgresVariable = "ZARN_TEST_POSTGRES";
    private readonly StoreKind _kind;
    private readonly string? _rows;

    protected ProviderDataAttribute(StoreKind kind, string? rows)
    {
        _kind = kind;
        _rows = rows;
        if (kind == StoreKind.Postgres && string.IsNullOrWhiteSpace(PostgresConnectionString))
        {
            Skip = PostgresVariable + " is not set; the README says how to give the tests a PostgreSQL server.";
        }
    }

    public static string? PostgresConnectionString => Environment.GetEnvironmentVariable(PostgresVariable);

    public override IEnumerable<object?[]> GetData(MethodInfo testMethod)
    {
        if (_rows == null) return [[_kind]];
        var member = testMethod.DeclaringType!.GetProperty(_rows, BindingFlags.Static | BindingFlags.Public)
            ?? throw new InvalidOperationException("no static property " + _rows);
        var rows = (IEnumerable<object?[]>)member.GetValue(null)!;
        return rows.Select(row => new object?[] { _kind }.Concat(row).ToArray());
    }
}

/// <summary>Rows on a fresh SQLite file each.</summary>
[DataDiscoverer("Xunit.Sdk.DataDiscoverer", "xunit.core")]
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
public sealed class OnSqliteAttribute(string? rows = null) : ProviderDataAttribute(StoreKind.Sqlite, rows);

/// <summary>Rows in a PostgreSQL schema of their own each, dropped after.</summary>
[DataDiscoverer("Xunit.Sdk.DataDiscoverer", "xunit.core")]
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
public sealed class OnPostgresAttribute(string? rows = null) : ProviderDataAttribute(StoreKind.Postgres, rows);
