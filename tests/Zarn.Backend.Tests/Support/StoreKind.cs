/*
 * Names the database engines a storage test can run on.
 */
namespace Zarn.Backend.Tests.Support;

public enum StoreKind
{
    Sqlite,
    Postgres,
}
