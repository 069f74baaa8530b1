using Zarn.Backend.Tests.Support;

namespace Zarn.Backend.Tests.Groups;

/// <summary>Group calls as the club feature makes them, over the stand-in's routes.</summary>
internal static class Clubs
{
    public const string OpenClub = """{"countryIsoCode":"FR","isPublic":true,"minTrophies":0}""";

    public static Task<(int Status, Dictionary<object, object?>? Data)> CallAsync(TestBackend backend, string path,
        string token, params (string Key, object? Value)[] body) =>
        Api.PostAsync(backend, "/api/group" + path, token, body);

    public static async Task<int> RankAsync(TestBackend backend, string token, string group, string profile,
        int? rank) =>
        (await CallAsync(backend, "/member/rank", token, ("gid", group), ("pid", profile), ("rank", rank))).Status;

    /// <summary>Create, then metadata, then name, as a club is made; answers the group's id.</summary>
    public static async Task<string> CreateAsync(TestBackend backend, string token, string name,
        string metadata = OpenClub)
    {
        var (status, created) = await CallAsync(backend, "/create", token);
        Assert.Equal(200, status);
        string group = (string)created!["gid"]!;
        Assert.Equal(200, (await CallAsync(backend, "/metadata", token, ("id", group),
            ("metadata", Api.Utf8(metadata)))).Status);
        Assert.Equal(200, (await CallAsync(backend, "/name", token, ("gid", group), ("name", name))).Status);
        return group;
    }

    /// <summary>The member card, then rank 10, as a player joins; answers the rank call's status.</summary>
    public static async Task<int> JoinAsync(TestBackend backend, string token, string profile, string group)
    {
        Assert.Equal(200, (await CallAsync(backend, "/member/metadata", token, ("id", group),
            ("metadata", Api.Utf8("""{"card":"me"}""")))).Status);
        return await RankAsync(backend, token, group, profile, 10);
    }

    /// <summary>The group's members as profile id to rank; empty for no such group.</summary>
    public static async Task<Dictionary<string, long>> MembersAsync(TestBackend backend, string token,
        string group)
    {
        var (status, data) = await CallAsync(backend, "/batch", token, ("context", null), ("names", new[] { group }));
        Assert.Equal(200, status);
        return Api.Maps(data, "groups").SelectMany(g => Api.Maps(g, "members"))
            .ToDictionary(m => (string)m["pid"]!, m => Api.Long(m["rank"]));
    }

    /// <summary>Writes the player's profile file with that many trophies, as the player-files client does.</summary>
    public static Task SetTrophiesAsync(TestBackend backend, string profile, int trophies) =>
        backend.Host.Services.Files.PutAsync(profile + "/profile", profile, "application/json",
            Api.Utf8($$"""{"profileID":"{{profile}}","trophy":{{trophies}}}"""), CancellationToken.None);
}
