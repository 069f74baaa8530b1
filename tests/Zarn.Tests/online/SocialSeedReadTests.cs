/*
 * Starts a backend host over the repository's content/backend folder, with a new SQLite database
 * in a temporary folder, and checks that what the host took from the seed decodes with the game's
 * own readers. Both tests get the player ids from seed.json through Players, ask the running host
 * for each player's profile file or news journal, and parse the returned bytes. The host is
 * started in InitializeAsync, which xUnit awaits before the test body, on a new class instance for
 * each test. The host's clock stands still, so a time that depends on the load can be compared
 * exactly.
 */
using System.Text.Json;
using Zarn.Backend.Hosting;
using Zarn.Battle.Presentation.Photo;
using Zarn.Game;
using Zarn.Tests.content_build;

namespace Zarn.Tests.online;

/// <summary>
/// The social seed the content tree ships, as the game reads it: every seeded profile through the profile
/// record's reader, every seeded cinematic through photo mode's.
/// </summary>
public sealed class SocialSeedReadTests : IAsyncLifetime
{
    private static readonly string Seed = Path.Combine(ShippedContent.FindRepositoryRoot(), "content", "backend");
    private readonly string _folder = Directory.CreateTempSubdirectory("zarn-social-seed-").FullName;
    private BackendHost _host = null!;

    /// <summary>
    /// The load moment is fixed so that the leader's last connection can be asserted to the second:
    /// 04:05:06 less 20 minutes is 03:45:06 UTC.
    /// </summary>
    private static readonly DateTimeOffset Loaded = new(2031, 2, 3, 4, 5, 6, TimeSpan.Zero);

    public async Task InitializeAsync() => _host = await BackendHost.StartAsync(new BackendHostOptions
    {
        Port = 0,
        SeedFolder = Seed,
        Clock = new StillClock(Loaded),
        Settings = new BackendServerSettings { Database = "Data Source=" + Path.Combine(_folder, "seed.db") },
    });

    public async Task DisposeAsync()
    {
        // The host goes first so that it stops using the database. Microsoft.Data.Sqlite keeps
        // closed connections in a pool with the file still open, so the pools are cleared before
        // the delete, which would otherwise fail on Windows.
        await _host.DisposeAsync();
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        Directory.Delete(_folder, recursive: true);
    }

    private static List<(string Id, string Name, string? Country)> Players()
    {
        using var seed = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(Seed, "social", "seed.json")));
        var players = seed.RootElement.GetProperty("players").EnumerateArray();
        // The order, players first and club players after them, matters: the profile test compares
        // whole sequences. A country may be JSON null, but a missing key throws.
        return players.Concat(seed.RootElement.GetProperty("clubPlayers").EnumerateArray())
            .Select(p => (p.GetProperty("id").GetString()!, p.GetProperty("name").GetString()!,
                p.GetProperty("country").GetString()))
            .ToList();
    }

    [Fact]
    public async Task EverySeededProfileReadsBackThroughTheProfileReader()
    {
        var players = Players();

        var read = new List<ProfileModel>();
        foreach (var (id, _, _) in players)
        {
            var file = await _host.Services.Files.FindAsync(id + "/profile", default);
            read.Add(ProfileJson.Read(file!.Content));
        }

        // The eight players of the boards and feeds, and the seventy who are only club members.
        Assert.Equal(78, read.Count);
        // The profiles were read in seed order, so this compares them pairwise. The reader is
        // expected to give the country in lower case: a seed value "DE" must come back as "de".
        Assert.Equal(players.Select(p => (p.Id, p.Name, p.Country?.ToLowerInvariant())),
            read.Select(p => (p.profileID!, p.userName!, p.countryCode)));
        Assert.All(read, p => Assert.False(string.IsNullOrEmpty(p.avatarID)));
        Assert.Equal(2, read.Count(p => p.followers > 100));
        ProfileModel leader = Assert.Single(read, p => p.bio?.StartsWith("Club leader") == true);
        Assert.Equal("Night Owls", leader.iconDefinition!.clubName);
        Assert.Equal(3, read.Count(p => p.playerGroupID == leader.playerGroupID));
        // Night Owls' three and every club player name their club and carry its emblem.
        Assert.Equal(73, read.Count(p => p.playerGroupID != null));
        Assert.All(read.Where(p => p.playerGroupID != null), p => Assert.NotNull(p.iconDefinition?.clubName));
        // Mira was last seen 20 minutes before the load.
        Assert.Equal(Loaded.UtcDateTime.AddMinutes(-20), leader.lasConnectionTime.ToUniversalTime());
    }

    [Fact]
    public async Task EverySeededCinematicReadsBackThroughPhotoModesReader()
    {
        var names = new List<string>();
        foreach (var (id, _, _) in Players())
        {
            var entries = await _host.Services.Journals.QueryAsync(
                new Zarn.Backend.Wire.JournalQueryWire { JournalId = id + "_news", Ascending = true }, 100, default);
            foreach (byte[] post in entries.Select(e => e.Payload!))
            {
                using var payload = JsonDocument.Parse(post);
                // Other post types are left out before their variables are touched, because
                // GetProperty throws when "path" is missing.
                if (payload.RootElement.GetProperty("type").GetInt32() != 26) continue;
                names.Add(payload.RootElement.GetProperty("variables").GetProperty("path").GetString()!);
            }
        }

        // The count comes before the loop because a loop over an empty list would pass without
        // checking a single cinematic.
        Assert.Equal(2, names.Count);
        foreach (string name in names)
        {
            var file = await _host.Services.Files.FindAsync(name, default);
            Assert.True(CinematicJson.TryRead(file!.Content, out Cinematic? cinematic, out string? reason), reason);
            Assert.NotEmpty(cinematic!.sequences);
        }
    }

    private sealed class StillClock(DateTimeOffset now) : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => now;
    }
}
