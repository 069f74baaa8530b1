/*
 * Covers changing a profile's name and metadata, flagging oneself as a cheater, and querying
 * several profiles at once. Both tests act through the routes and then read the outcome back with
 * QueryAsync, so a refusal is checked by its effect as well as its status. The group test relies
 * on the Clubs helper to create and join a club first.
 */
using Zarn.Backend.Tests.Groups;
using Zarn.Backend.Tests.Support;

namespace Zarn.Backend.Tests.Profiles;

/// <summary>The profile routes on both providers: a caller changes only its own profile, and reads anyone's.</summary>
public sealed class ProfileRoutesTests
{
    /// <summary>
    /// Each row is joined with a store kind, which the test receives as its first argument. A
    /// missing id is accepted and means the caller's own profile.
    /// </summary>
    public static IEnumerable<object?[]> Changes =>
    [
        // the route, the id the body names ("self", "other" or none), the status
        ["/name", "self", 200],
        ["/name", null, 200],
        ["/name", "other", 403],
        ["/metadata", "self", 200],
        ["/metadata", "other", 403],
    ];

    [Theory]
    [OnSqlite(nameof(Changes))]
    [OnPostgres(nameof(Changes))]
    public async Task AChangeNamingAnotherProfileIsRefusedAndChangesNothing(StoreKind kind, string route,
        string? named, int status)
    {
        await using var backend = await TestBackend.StartAsync(kind);
        // Both profiles start with the same name and no metadata, so any change to either one
        // stands out in the query.
        var (self, token) = await backend.Host.CreateSessionAsync(username: "before");
        var (other, _) = await backend.Host.CreateSessionAsync(username: "before");
        string? id = named switch { "self" => self, "other" => other, _ => null };

        var (got, _) = route == "/name"
            ? await Api.PostAsync(backend, "/api/profile/name", token, ("pid", id), ("username", "after"))
            : await Api.PostAsync(backend, "/api/profile/metadata", token, ("id", id), ("metadata", Api.Utf8("m")));

        Assert.Equal(status, got);
        var profiles = await QueryAsync(backend, token, self, other);
        // Only the name route can alter the username. A successful metadata post must leave it at
        // "before", just as a successful name post must leave the metadata null.
        string changed = route == "/name" ? "after" : "before";
        Assert.Equal(status == 200 ? changed : "before", profiles[self].Username);
        Assert.Equal(status == 200 && route == "/metadata" ? "m" : null, profiles[self].Metadata);
        // Checked for every row, including the accepted ones, so a change to the caller's profile
        // that spilled over to the other would fail.
        Assert.Equal(("before", (string?)null), (profiles[other].Username, profiles[other].Metadata));
    }

    [Theory]
    [OnSqlite]
    [OnPostgres]
    public async Task AQueryAnswersKnownProfilesWithTheirGroupsAndTheFlagMarksTheCaller(StoreKind kind)
    {
        await using var backend = await TestBackend.StartAsync(kind);
        var (self, token) = await backend.Host.CreateSessionAsync(username: "ada");
        var (other, otherToken) = await backend.Host.CreateSessionAsync(username: "bo");
        string club = await Clubs.CreateAsync(backend, token, "Club");
        Assert.Equal(200, await Clubs.JoinAsync(backend, otherToken, other, club));

        // Posted with the other player's token, so the flag must land on "bo" and not on "ada",
        // who runs the query.
        Assert.Equal(200, (await Api.PostAsync(backend, "/api/profile/cheater/self", otherToken)).Status);
        var profiles = await QueryAsync(backend, token, other, "unknown", self);

        // The unknown id is left out without failing the query, and the known ones come back in
        // the order asked for, not in order of creation.
        Assert.Equal([other, self], profiles.Keys);
        Assert.Equal(("bo", true, club), (profiles[other].Username, profiles[other].Cheater,
            string.Join(",", profiles[other].Groups)));
        Assert.Equal(("ada", false, club), (profiles[self].Username, profiles[self].Cheater,
            string.Join(",", profiles[self].Groups)));
    }

    /// <summary>
    /// Turns the answer into a lookup by profile id. ToDictionary throws on a repeated id, so a
    /// profile listed twice fails the test. Metadata that is not a byte array, null included, reads
    /// as null.
    /// </summary>
    private static async Task<Dictionary<string, (string? Username, bool Cheater, string? Metadata, string[] Groups)>>
        QueryAsync(TestBackend backend, string token, params string[] ids)
    {
        var (status, data) = await Api.PostAsync(backend, "/api/profile/query", token, ("context", null),
            ("names", ids));
        Assert.Equal(200, status);
        return Api.Maps(data, "profiles").ToDictionary(p => (string)p["pid"]!, p => ((string?)p["username"],
            (bool)p["cheater"]!, p["metadata"] is byte[] m ? System.Text.Encoding.UTF8.GetString(m) : null,
            ((object[])p["groupIds"]!).Cast<string>().ToArray()));
    }
}
