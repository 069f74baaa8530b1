using System.Text.Json.Nodes;

namespace Zarn.Backend.Seed;

// The readable form of "social/seed.json": players by a short key, clubs, their posts with comments and counts,
// the developers' news. Club players are only members: they have profiles but stand on no player board, so the
// boards and feeds stay the few players they were. Times are offsets back from the clock at load ("-2h").
internal sealed record SocialSeed(List<SeedPlayer> players, List<SeedClub>? clubs, List<SeedPost>? news,
    List<SeedComment>? comments, List<SeedPost>? devNews, List<SeedPlayer>? clubPlayers = null);

/// <param name="profile">The public profile record; the loader adds the id, name, club and last connection.</param>
internal sealed record SeedPlayer(string key, string id, string name, string? country, string picture,
    string lastSeen, long trophies, long socialValue, long followers, JsonObject profile);

/// <param name="metadata">The club metadata document, whose emblem members its players' profiles carry.</param>
/// <param name="coLeaders">Members the leader has made co-leaders; none when absent.</param>
internal sealed record SeedClub(string id, string name, string leader, List<string> members, string joined,
    JsonObject metadata, List<string>? coLeaders = null);

/// <param name="cinematic">A photo-mode file under the seed's folder, uploaded as the author's with its
/// thumbnail.</param>
internal sealed record SeedPost(string? key, string? author, string ago, JsonObject payload, long likes,
    long todayLikes, long reposts, string? cinematic, string? thumb);

internal sealed record SeedComment(string on, string author, string ago, JsonObject payload);
