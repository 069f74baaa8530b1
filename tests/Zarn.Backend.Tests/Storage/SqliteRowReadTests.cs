using Microsoft.Data.Sqlite;
using Zarn.Backend.Storage;

namespace Zarn.Backend.Tests.Storage;

/// <summary>
/// The reads that hand rows out as raw values: a parameter list the text does not take is refused, as the
/// provider refuses it, rather than read with a bound left null; the refusal leaves the next read sound.
/// </summary>
public sealed class SqliteRowReadTests : IAsyncLifetime
{
    private const string Select = "SELECT name FROM rows WHERE name >= @from AND name < @to ORDER BY name";

    private readonly string _folder =
        Path.Combine(Path.GetTempPath(), "zarn-row-read-" + Guid.NewGuid().ToString("N"));
    private SqliteStore _store = null!;

    public async Task InitializeAsync()
    {
        Directory.CreateDirectory(_folder);
        _store = new SqliteStore(new SqliteConnectionStringBuilder { DataSource = Path.Combine(_folder, "r.db") });
        await using var connection = await _store.OpenAsync(default);
        await Sql.ExecuteAsync(connection, null, "CREATE TABLE rows (name TEXT PRIMARY KEY)", default);
        await Sql.ExecuteAsync(connection, null, "INSERT INTO rows VALUES ('a'), ('b'), ('c')", default);
    }

    public async Task DisposeAsync()
    {
        await _store.DisposeAsync();
        SqliteConnection.ClearAllPools();
        Directory.Delete(_folder, recursive: true);
    }

    public static TheoryData<string[]> WrongLists => new()
    {
        new[] { "@from" },
        new[] { "@from", "@until" },
        new[] { "@from", "@to", "@extra" },
    };

    [Theory]
    [MemberData(nameof(WrongLists))]
    public async Task AParameterListTheTextDoesNotTakeIsRefused(string[] names)
    {
        var wrong = names.Select(name => (name, (object?)"a")).ToArray();
        // Refused on a statement first prepared for it, and on one kept from a sound read.
        await Assert.ThrowsAsync<ArgumentException>(() => _store.EachRowAsync(Select, 0, static (_, _) => { },
            default, wrong));
        await ReadsSoundlyAsync();
        await Assert.ThrowsAsync<ArgumentException>(() => _store.EachRowAsync(Select, 0, static (_, _) => { },
            default, wrong));
        await ReadsSoundlyAsync();
    }

    [Fact]
    public async Task ReadsAtTheSameTimeEachHaveAReaderOfTheirOwn()
    {
        // Each call binds its own window and checks every row as it is stepped; two calls on one statement would
        // rebind or reset it under each other. The yield per row keeps calls overlapping.
        string[] froms = ["a", "b", "c"];
        async Task ReadManyAsync(int worker)
        {
            await Task.Yield();
            for (int call = 0; call < 200; call++)
            {
                string from = froms[(worker + call) % froms.Length];
                var read = new List<string>();
                int count = await _store.EachRowAsync(Select, read, (into, row) =>
                {
                    into.Add(System.Text.Encoding.UTF8.GetString(row.GetUtf8(0)));
                    Thread.Yield();
                }, default, ("@from", from), ("@to", "d"));
                Assert.Equal(froms.SkipWhile(name => name != from), read);
                Assert.Equal(read.Count, count);
            }
        }
        await Task.WhenAll(Enumerable.Range(0, 8).Select(worker => Task.Run(() => ReadManyAsync(worker))));
        await ReadsSoundlyAsync();
    }

    private async Task ReadsSoundlyAsync()
    {
        var read = new List<string>();
        int count = await _store.EachRowAsync(Select, read,
            static (into, row) => into.Add(System.Text.Encoding.UTF8.GetString(row.GetUtf8(0))), default,
            ("@from", "b"), ("@to", "d"));
        Assert.Equal(["b", "c"], read);
        Assert.Equal(2, count);
    }
}
