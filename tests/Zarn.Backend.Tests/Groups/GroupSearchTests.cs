/*
 * Each test starts its own backend, creates clubs through one session and posts filters to
 * "/query" with that session's token. SeedAsync has to run before a search whose names matter; it
 * returns the token that SearchAsync then sends. Rows from Filters and Refused reach the tests
 * once per provider through the OnSqlite and OnPostgres attributes. Names are compared in ordinal
 * order on both sides, so the tests pin which groups match and not the order in which the server
 * lists them.
 */
using Zarn.Backend.Tests.Support;

namespace Zarn.Backend.Tests.Groups;

/// <summary>
/// The group search on both providers, over a fixed set of clubs: every operator, numbers against text, what
/// "LIKE" takes as a wildcard, refusals of unknown fields and operators, and typed text that only ever filters.
/// </summary>
public sealed class GroupSearchTests
{
    // name, metadata, extra members
    private static readonly (string Name, string Metadata, int Extra)[] Seeded =
    [
        ("Azer Club", """{"countryIsoCode":"FR","isPublic":true,"minTrophies":0}""", 1),
        ("azerty", """{"countryIsoCode":"DE","isPublic":true,"minTrophies":1000}""", 0),
        ("50% off", """{"countryIsoCode":"FR","isPublic":false,"minTrophies":"20"}""", 0),
        ("500 Club", """{"countryIsoCode":"FR","isPublic":true,"minTrophies":250}""", 0),
        ("a_b", """{"isPublic":true}""", 0),
        ("axb", "not json", 0),
        ("Élan", """{"isPublic":true,"minTrophies":5}""", 0),
    ];

    /// <summary>
    /// Expected lists are cut from this array, so a club added to the seeds joins the "all but one"
    /// rows by itself, while the rows that spell out names need a look by hand.
    /// </summary>
    private static readonly string[] All = Seeded.Select(s => s.Name).ToArray();

    /// <summary>
    /// Groups a flat argument list into triples: six strings give two filters, from indexes 0 to 2
    /// and 3 to 5. The division is integral, so one or two strings left over at the end are dropped
    /// without an error.
    /// </summary>
    private static (string, string, string)[] F(params string[] parts) =>
        Enumerable.Range(0, parts.Length / 3).Select(i => (parts[3 * i], parts[3 * i + 1], parts[3 * i + 2]))
            .ToArray();

    /// <summary>
    /// A group whose metadata lacks the key, or is not JSON, matches no filter on that key, not
    /// even "!=": that is why "metadata.missing" finds nothing and "axb" appears in no metadata
    /// row. For LIKE, only the last "%" is a wildcard, so "50%%" asks for names starting with "50%"
    /// and leaves out "500 Club".
    /// </summary>
    public static IEnumerable<object?[]> Filters =>
    [
        // the filters (field, operator, value triples) and the names found
        [F("name", "=", "azerty"), new[] { "azerty" }],
        [F("name", "!=", "azerty"), All.Where(n => n != "azerty").ToArray()],
        [F("membersCount", ">=", "2"), new[] { "Azer Club" }],
        [F("membersCount", ">", "1"), new[] { "Azer Club" }],
        [F("membersCount", "<=", "1"), All.Where(n => n != "Azer Club").ToArray()],
        [F("membersCount", "<", "2"), All.Where(n => n != "Azer Club").ToArray()],
        // numbers compare as numbers, a number written as text too: as text "1000" would sort below "250"
        [F("metadata.minTrophies", "<=", "250"), new[] { "Azer Club", "50% off", "500 Club", "Élan" }],
        [F("metadata.minTrophies", ">", "20.5"), new[] { "azerty", "500 Club" }],
        // text against text compares ordinally
        [F("metadata.countryIsoCode", "<", "E"), new[] { "azerty" }],
        [F("metadata.isPublic", "=", "true"), new[] { "Azer Club", "azerty", "500 Club", "a_b", "Élan" }],
        [F("metadata.isPublic", "=", "false"), new[] { "50% off" }],
        [F("metadata.countryIsoCode", "=", "FR", "metadata.isPublic", "=", "true"), new[] { "Azer Club", "500 Club" }],
        [F("metadata.missing", "!=", "x"), Array.Empty<string>()],
        // a trailing "%" matches the start, ignoring ASCII case; any other "%" and "_" are plain characters
        [F("name", "LIKE", "AZER%"), new[] { "Azer Club", "azerty" }],
        [F("name", "LIKE", "%"), All],
        [F("name", "LIKE", "azerty"), new[] { "azerty" }],
        [F("name", "LIKE", "50%"), new[] { "50% off", "500 Club" }],
        [F("name", "LIKE", "50%%"), new[] { "50% off" }],
        [F("name", "LIKE", "50% o%"), new[] { "50% off" }],
        [F("name", "LIKE", "a_b%"), new[] { "a_b" }],
        [F("name", "LIKE", "%zer%"), Array.Empty<string>()],
        [F("name", "LIKE", "ÉLAN%"), new[] { "Élan" }],
        [F("name", "LIKE", "élan%"), Array.Empty<string>()],
        // typed text that would change a spliced command
        [F("name", "=", "'; DROP TABLE player_groups; --"), Array.Empty<string>()],
        [F("name", "LIKE", "' OR '1'='1' --%"), Array.Empty<string>()],
        [F("name", "LIKE", "!%"), Array.Empty<string>()],
        [F("metadata.isPublic", "=", "true' OR 'a'='a"), Array.Empty<string>()],
    ];

    /// <summary>
    /// The creator counts as a member, so an extra of 1 gives "Azer Club" a membersCount of 2 and
    /// the other clubs stay at 1. The membersCount rows depend on exactly that split.
    /// </summary>
    private static async Task<string> SeedAsync(TestBackend backend)
    {
        var (_, token) = await backend.Host.CreateSessionAsync();
        foreach (var (name, metadata, extra) in Seeded)
        {
            string group = await Clubs.CreateAsync(backend, token, name, metadata);
            for (int i = 0; i < extra; i++)
            {
                // A new session per extra member, since the count only grows when a different
                // profile joins.
                var (member, memberToken) = await backend.Host.CreateSessionAsync();
                // A join that failed here would otherwise show up later as a puzzling membersCount
                // mismatch.
                Assert.Equal(200, await Clubs.JoinAsync(backend, memberToken, member, group));
            }
        }
        return token;
    }

    /// <summary>
    /// Operator and value are nullable so that the refusal rows can send nil for either. The names
    /// are read whatever the status is, and sorted so that callers can compare them with a sorted
    /// list.
    /// </summary>
    private static async Task<(int Status, List<string> Names)> SearchAsync(TestBackend backend, string token,
        IEnumerable<(string Field, string? Operator, string? Value)> filters)
    {
        var maps = filters.Select(f => new Dictionary<string, object?>
        {
            ["field"] = f.Field, ["operator"] = f.Operator, ["value"] = f.Value,
        }).ToArray();
        var (status, data) = await Clubs.CallAsync(backend, "/query", token, ("filters", maps));
        return (status, Api.Maps(data, "groups").Select(g => (string)g["name"]!).Order(StringComparer.Ordinal)
            .ToList());
    }

    [Theory]
    [OnSqlite(nameof(Filters))]
    [OnPostgres(nameof(Filters))]
    public async Task TheSearchAnswersTheGroupsThatSatisfyEveryFilter(StoreKind kind,
        (string, string, string)[] filters, string[] names)
    {
        await using var backend = await TestBackend.StartAsync(kind);
        string token = await SeedAsync(backend);

        var (status, found) = await SearchAsync(backend, token, filters.Select(f => (f.Item1, (string?)f.Item2,
            (string?)f.Item3)));

        Assert.Equal(200, status);
        // The expected names are sorted the same way as the found ones; ordinal order puts "Azer
        // Club" before "azerty" and "Élan" last, whatever the culture of the machine.
        Assert.Equal(names.Order(StringComparer.Ordinal), found);
        // Nothing typed changed what is stored.
        var stored = await SearchAsync(backend, token, [("name", "LIKE", "%")]);
        // A bare "%" has an empty prefix and so returns the whole seeded set, which shows that no
        // group was lost or renamed by the search before it.
        Assert.Equal(All.Order(StringComparer.Ordinal), stored.Names);
    }

    /// <summary>
    /// One part of each row is wrong and the rest would pass. The key of 65 characters and the
    /// value of 257 probe length limits, "Name" and "like" show that case counts, and
    /// "metadata.k\n" catches a check that tolerates a line break at the end.
    /// </summary>
    public static IEnumerable<object?[]> Refused =>
    [
        ["owner", "=", "x"],
        ["Name", "=", "x"],
        ["metadata.", "=", "x"],
        ["metadata.a-b", "=", "x"],
        ["metadata.a.b", "=", "x"],
        ["metadata." + new string('k', 65), "=", "x"],
        ["metadata.k\n", "=", "x"],
        ["name; DROP TABLE player_groups", "=", "x"],
        ["name", "==", "x"],
        ["name", "like", "x%"],
        ["name", "IN", "x"],
        ["name", null, "x"],
        ["name", "=", null],
        ["name", "=", new string('v', 257)],
    ];

    [Theory]
    [OnSqlite(nameof(Refused))]
    [OnPostgres(nameof(Refused))]
    public async Task AnUnknownFieldOrOperatorOrAnOversizedValueIsRefused(StoreKind kind, string field, string? op,
        string? value)
    {
        await using var backend = await TestBackend.StartAsync(kind);
        // No clubs are seeded, because a refusal depends on the filter alone and only the status
        // is compared.
        var (_, token) = await backend.Host.CreateSessionAsync();

        Assert.Equal(400, (await SearchAsync(backend, token, [(field, op, value)])).Status);
    }

    [Theory]
    [OnSqlite]
    [OnPostgres]
    public async Task SixteenFiltersAreTheMostAndNoneIsRefused(StoreKind kind)
    {
        await using var backend = await TestBackend.StartAsync(kind);
        string token = await SeedAsync(backend);
        // The casts give the tuple the nullable element types that SearchAsync takes; without them
        // Enumerable.Repeat would infer a different sequence type.
        var one = ("name", (string?)"LIKE", (string?)"azer%");

        // Repeating one filter leaves its result unchanged, since a group has to satisfy them all,
        // so the sixteen must find the same two names as a single "azer%". One more filter, or an
        // empty list, is answered 400.
        var sixteen = await SearchAsync(backend, token, Enumerable.Repeat(one, 16));
        var seventeen = await SearchAsync(backend, token, Enumerable.Repeat(one, 17));
        var none = await SearchAsync(backend, token, []);

        Assert.Equal((200, 400, 400), (sixteen.Status, seventeen.Status, none.Status));
        Assert.Equal(["Azer Club", "azerty"], sixteen.Names);
        // The longest accepted value; the last row of Refused holds the same text one character
        // longer.
        Assert.Equal(200, (await SearchAsync(backend, token, [("name", "=", new string('v', 256))])).Status);
    }
}
