/*
 * Turns one social seed file into stored profiles, files, groups, board scores and journal
 * entries. The static LoadAsync reads the JSON and builds a loader; the instance's LoadAsync
 * checks the keys, then writes profiles, player boards, clubs, posts and comments in that order.
 * Two shared tables carry the sequence: _players resolves the seed's short keys, and _posts holds
 * the stored id of each keyed post, which comments need. Offsets all count from one clock reading,
 * so a load is consistent however long it takes.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Zarn.Backend.Hosting;
using Zarn.Backend.Journals;
using Zarn.Backend.Leaderboards;

namespace Zarn.Backend.Seed;

/// <summary>
/// Loads the social seed through the stand-in's own services, as its players would have written it: profiles and
/// their files, clubs with their members and ranks, boards with score metadata, news with comments and counts, and
/// the developers' news. The journals' rules apply to every post, so the seed cannot hold what no player could
/// write.
/// </summary>
internal sealed class SocialSeedLoader
{
    private const string ProfileType = "application/json";
    /// <summary>
    /// Lets the seed file carry JSON comments, which the default options reject with a
    /// JsonException.
    /// </summary>
    private static readonly JsonSerializerOptions Reading = new() { ReadCommentHandling = JsonCommentHandling.Skip };

    private readonly BackendServices _services;
    private readonly string _folder;
    /// <summary>
    /// Read once, so that offsets, season names and the day's like board agree even if midnight
    /// passes during the load.
    /// </summary>
    private readonly DateTimeOffset _now;
    private readonly CancellationToken _cancel;
    /// <summary>
    /// Seed key to player, filled before anything is written. Looking up an unknown key throws
    /// KeyNotFoundException, which the static LoadAsync reports as a failed start.
    /// </summary>
    private readonly Dictionary<string, SeedPlayer> _players = new(StringComparer.Ordinal);
    /// <summary>
    /// Seed key of a post to its stored entry id. AddPostAsync fills it and AddCommentAsync reads
    /// it.
    /// </summary>
    private readonly Dictionary<string, string> _posts = new(StringComparer.Ordinal);

    private SocialSeedLoader(BackendServices services, string folder, CancellationToken cancel)
    {
        _services = services;
        _folder = folder;
        _now = services.Clock.GetUtcNow();
        _cancel = cancel;
    }

    public static async Task LoadAsync(BackendServices services, string file, CancellationToken cancel)
    {
        SocialSeed seed;
        try
        {
            seed = JsonSerializer.Deserialize<SocialSeed>(await File.ReadAllTextAsync(file, cancel), Reading)
                ?? throw new JsonException("seed: no social seed");
        }
        catch (JsonException e)
        {
            throw new BackendStartException("seed: " + Path.GetFileName(file) + " is not a social seed", e);
        }
        // The seed file's own folder becomes the root for the cinematic and thumbnail paths that
        // posts name.
        var loader = new SocialSeedLoader(services, Path.GetDirectoryName(file)!, cancel);
        try
        {
            // Malformed offsets, unknown keys and refusals by the services surface here and become
            // one start error. SeedLoader marks the seed as taken only after this returns, so a
            // failed load stays unmarked.
            await loader.LoadAsync(seed);
        }
        catch (Exception e) when (e is JsonException or Wire.BackendError or KeyNotFoundException)
        {
            throw new BackendStartException("seed: the social seed does not load: " + e.Message, e);
        }
    }

    private async Task LoadAsync(SocialSeed seed)
    {
        var clubPlayers = seed.clubPlayers ?? [];
        foreach (var player in seed.players.Concat(clubPlayers))
        {
            if (!_players.TryAdd(player.key, player)) throw new JsonException("seed: two players are " + player.key);
        }
        var clubOf = new Dictionary<string, SeedClub>(StringComparer.Ordinal);
        foreach (var club in seed.clubs ?? [])
        {
            // The leader is appended because members must leave the leader out: with leader "a"
            // and members "a" and "b", the second "a" fails TryAdd and stops the load, just as
            // membership of a second club does.
            foreach (string member in club.members.Append(club.leader))
            {
                // One club a player, as the group service allows.
                if (!clubOf.TryAdd(member, club)) throw new JsonException("seed: " + member + " is in two clubs");
            }
        }
        // clubOf is complete by now, so each profile can carry its club's id and emblem although
        // the clubs themselves are created further down.
        foreach (var player in seed.players.Concat(clubPlayers))
        {
            await _services.Profiles.EnsureAsync(player.id, player.name, _cancel);
            byte[] profile = Profile(player, clubOf.GetValueOrDefault(player.key));
            await _services.Files.PutAsync(player.id + "/profile", player.id, ProfileType, profile, _cancel);
        }
        // Only seed.players are posted; club players got a profile above but get no row on the
        // player boards.
        foreach (var player in seed.players) await PostBoardsAsync(player, clubOf.GetValueOrDefault(player.key));
        foreach (var club in seed.clubs ?? []) await AddClubAsync(club);
        // Oldest first, so journals are filled in time order: "-2h" is written before "-90m".
        // Comments wait until both kinds of post are stored, since they look up ids in _posts.
        foreach (var post in (seed.news ?? []).OrderBy(p => Time(p.ago))) await AddPostAsync(post, false);
        foreach (var post in (seed.devNews ?? []).OrderBy(p => Time(p.ago))) await AddPostAsync(post, true);
        foreach (var comment in (seed.comments ?? []).OrderBy(c => Time(c.ago))) await AddCommentAsync(comment);
    }

    private DateTimeOffset Time(string ago) => SeedTime.Before(_now, ago);

    private static string Iso(DateTimeOffset time) =>
        time.UtcDateTime.ToString("O", CultureInfo.InvariantCulture);

    /// <summary>
    /// Works on a deep clone because club members' profiles are built twice, once for their file
    /// and once as club member metadata, and the seed's record must stay unchanged between the two.
    /// Values set here replace those in the record; a follower count of zero leaves the record's
    /// own value, if it has one.
    /// </summary>
    private byte[] Profile(SeedPlayer player, SeedClub? club)
    {
        var profile = (JsonObject)player.profile.DeepClone();
        profile["profileID"] = player.id;
        profile["userName"] = player.name;
        if (player.country != null) profile["countryCode"] = player.country.ToLowerInvariant();
        if (player.followers > 0) profile["followers"] = player.followers;
        profile["lasConnectionTime"] = Iso(Time(player.lastSeen));
        if (club != null)
        {
            profile["playerGroupID"] = club.id;
            profile["iconDefinition"] = Emblem(club);
            profile["joinClubDate"] = Iso(Time(club.joined));
        }
        return Encoding.UTF8.GetBytes(profile.ToJsonString());
    }

    private static JsonObject Emblem(SeedClub club)
    {
        var emblem = new JsonObject();
        foreach (string key in new[] { "animalIndex", "bg1Index", "bg2Index", "bg1Color", "bg2Color" })
        {
            // A JSON node can have only one parent, so the value is cloned before it joins the
            // emblem. Keys that are absent or null in the club's metadata are left out.
            if (club.metadata[key] is { } value) emblem[key] = value.DeepClone();
        }
        emblem["clubName"] = club.name;
        return emblem;
    }

    // The compact score metadata readers show a row from: name, level, country, avatar and, in a club, its emblem.
    private static byte[] ScoreMetadata(SeedPlayer player, SeedClub? club)
    {
        var metadata = new JsonObject { ["u"] = player.name };
        // A level of 0 is treated like a missing one, and the row then carries no "l".
        if (player.profile["level"]?.GetValue<int>() is { } level and not 0) metadata["l"] = level;
        if (player.country != null) metadata["c"] = player.country.ToLowerInvariant();
        if (player.profile["avatarID"]?.GetValue<string>() is { } avatar) metadata["a"] = avatar;
        if (club != null) metadata["ico"] = Emblem(club);
        return Encoding.UTF8.GetBytes(metadata.ToJsonString());
    }

    /// <summary>
    /// Collects the player's boards first, then posts them all with the same metadata. A player
    /// from "FR" with 1200 trophies gets 1200 on the trophies board and again on that name followed
    /// by "-fr". The followers board has no country variant.
    /// </summary>
    private async Task PostBoardsAsync(SeedPlayer player, SeedClub? club)
    {
        string season = _now.UtcDateTime.ToString("yyyy-MM", CultureInfo.InvariantCulture);
        byte[] metadata = ScoreMetadata(player, club);
        var boards = new List<(string Board, long Score)>();
        foreach (var (board, score) in new[] { (SeasonBoards.Trophies(_now), player.trophies),
                     ("socialvalue_1" + season, player.socialValue) })
        {
            // A zero score leaves the player off both the board and its country variant.
            if (score == 0) continue;
            boards.Add((board, score));
            if (player.country != null) boards.Add((board + "-" + player.country.ToLowerInvariant(), score));
        }
        if (player.followers > 0) boards.Add(("followers", player.followers));
        foreach (var (board, score) in boards)
        {
            await _services.Leaderboards.PostAsync(board, player.id, ScoreMode.LATEST, score, false, metadata,
                _cancel);
        }
    }

    // The rank a co-leader holds, as the game's club rights name it.
    private const int CoLeaderRank = 1;

    /// <summary>
    /// Builds the club through its leader: the group must exist before it can be named or joined,
    /// and the leader's id is the one passed for naming and ranking. Board scores come last.
    /// </summary>
    private async Task AddClubAsync(SeedClub club)
    {
        string leader = _players[club.leader].id;
        await _services.GroupStore.CreateAsync(leader, _cancel, club.id);
        await _services.GroupStore.SetNameOrMetadataAsync(club.id, leader, club.name, null, true, _cancel);
        byte[] metadata = Encoding.UTF8.GetBytes(club.metadata.ToJsonString());
        await _services.GroupStore.SetNameOrMetadataAsync(club.id, leader, null, metadata, false, _cancel);
        foreach (string key in club.members) await _services.Groups.AddAsync(club.id, _players[key].id, _cancel);
        // This loop sets ranks and adds nobody, so a co-leader must also be listed in members; the
        // loop above has then already added them.
        foreach (string key in club.coLeaders ?? [])
        {
            await _services.GroupStore.SetRankAsync(club.id, leader, _players[key].id, CoLeaderRank, _cancel);
        }
        // The leader is put back in front because members does not include them, yet their member
        // metadata is needed as well.
        foreach (string key in club.members.Prepend(club.leader))
        {
            var player = _players[key];
            await _services.GroupStore.SetMemberMetadataAsync(club.id, player.id, Profile(player, club), _cancel);
        }
        await PostClubBoardsAsync(club);
    }

    // The weight of each block of ten members, best first, in the club score the game posts; members beyond the
    // fiftieth count nothing. The game client holds the same rule: the seed posts what a member's client would.
    private static readonly double[] ClubScoreBlockWeights = [0.5, 0.25, 0.12, 0.1, 0.03];

    // The club's season score on the club board and its country's variant: its members' trophies, weighted as the
    // game weighs them, truncated.
    private async Task PostClubBoardsAsync(SeedClub club)
    {
        // Sorting best first is what makes i / 10 below pick the right weight. Twelve members with
        // 100 trophies each give 10 × 100 × 0.5 + 2 × 100 × 0.25 = 550.
        List<long> trophies = club.members.Prepend(club.leader).Select(key => _players[key].trophies)
            .OrderDescending().ToList();
        double weighted = 0;
        // The bound of 5 × 10 keeps i / 10 at 4 or less, inside the weights, however large the
        // club is.
        for (int i = 0; i < Math.Min(trophies.Count, ClubScoreBlockWeights.Length * 10); i++)
        {
            weighted += trophies[i] * ClubScoreBlockWeights[i / 10];
        }
        // The cast drops the fraction: a lone leader with 1 trophy weighs 0.5, which becomes 0,
        // and the club is then not posted.
        long score = (long)weighted;
        if (score == 0) return;
        string board = SeasonBoards.Trophies(_now) + "Clan";
        var boards = new List<string> { board };
        // The country comes from the club's metadata, not from its leader. If it is missing or
        // empty, only the main board is posted.
        if (club.metadata["countryIsoCode"]?.GetValue<string>() is { Length: > 0 } country)
        {
            boards.Add(board + "-" + country.ToLowerInvariant());
        }
        foreach (string name in boards)
        {
            await _services.Leaderboards.PostAsync(name, club.id, ScoreMode.LATEST, score, false, null, _cancel);
        }
    }

    /// <summary>
    /// Stores one post and then its counts, which are posted under the id that storing returns.
    /// Developer news ignores the seed's author and is signed with the system identity; a player's
    /// post must name a known player.
    /// </summary>
    private async Task AddPostAsync(SeedPost post, bool devNews)
    {
        var time = Time(post.ago);
        var payload = (JsonObject)post.payload.DeepClone();
        string author;
        if (devNews)
        {
            author = _services.Settings.SystemIdentity;
            payload["profileID"] = author;
            payload["userName"] = BackendHost.SystemName;
        }
        else
        {
            var player = _players[post.author ?? throw new JsonException("seed: a post without its author")];
            author = player.id;
            Sign(payload, player);
        }
        // Has to run before the post is stored, because it writes the uploaded paths into the
        // payload.
        if (post.cinematic != null) await UploadCinematicAsync(post, author, time, payload);
        string journal = devNews ? JournalName.DevNews : author + "_news";
        string id = await AddAsync(journal, "news", payload, author, time);
        // A post without a key is stored all the same, but no comment can refer to it.
        if (post.key != null) _posts.Add(post.key, id);
        await CountAsync("MessageLike", id, post.likes);
        // The board is named for the day of the load, not the post's own day, and the day number
        // has no leading zero: the fifth ends in "-5".
        await CountAsync("MessageLike" + _now.UtcDateTime.ToString("yyyy-MM-", CultureInfo.InvariantCulture)
            + _now.UtcDateTime.Day.ToString(CultureInfo.InvariantCulture), id, post.todayLikes);
        await CountAsync("MessageRepost", id, post.reposts);
    }

    private async Task AddCommentAsync(SeedComment comment)
    {
        var player = _players[comment.author];
        string post = _posts[comment.on];
        var payload = (JsonObject)comment.payload.DeepClone();
        Sign(payload, player);
        payload["donateToMessageID"] = post;
        await AddAsync(post + "_comment", "comment", payload, player.id, Time(comment.ago));
        // Comments are counted one by one as they are stored, unlike likes and reposts, whose
        // totals the seed states.
        await _services.Counters.CountAsync("MessageComment", post, player.id, 1, false, null, _cancel);
    }

    /// <summary>
    /// Overwrites whatever name, id or picture the seed's payload holds, so an entry agrees with
    /// the player it is stored for.
    /// </summary>
    private static void Sign(JsonObject payload, SeedPlayer player)
    {
        payload["userName"] = player.name;
        payload["profileID"] = player.id;
        payload["pictureURL"] = player.picture;
    }

    // The cinematic and its thumbnail go where photo mode puts them: the author's folder, named by the post's time.
    private async Task UploadCinematicAsync(SeedPost post, string author, DateTimeOffset time, JsonObject payload)
    {
        // The stamp is in UTC and precise to the second, so one author's cinematics need times at
        // least a second apart to get different paths.
        string stamp = time.UtcDateTime.ToString("yyyy-MM-dd-HH-mm-ss", CultureInfo.InvariantCulture);
        string path = author + "/cinematic/" + stamp;
        string thumb = author + "/thumb/" + stamp + ".png";
        await _services.Files.PutAsync(path, author, ProfileType, await ReadAsync(post.cinematic!), _cancel);
        if (post.thumb != null)
        {
            await _services.Files.PutAsync(thumb, author, "image/png", await ReadAsync(post.thumb), _cancel);
        }
        // Variables already in the payload are kept, and only the path and thumbnail entries are
        // set.
        var variables = payload["variables"] as JsonObject ?? new JsonObject();
        variables["path"] = path;
        if (post.thumb != null) variables["thumb"] = thumb;
        payload["variables"] = variables;
    }

    private Task<byte[]> ReadAsync(string relative)
    {
        // GetFullPath resolves ".." before the comparison, so a path is judged by where it ends
        // up. The separator added to the prefix keeps a sibling such as "social-old" from matching
        // "social".
        string full = Path.GetFullPath(Path.Combine(_folder, relative));
        // The seed names its own files only.
        if (!full.StartsWith(Path.GetFullPath(_folder) + Path.DirectorySeparatorChar, StringComparison.Ordinal))
        {
            throw new JsonException("seed: " + relative + " is outside the seed's folder");
        }
        return File.ReadAllBytesAsync(full, _cancel);
    }

    private async Task<string> AddAsync(string journal, string kind, JsonObject payload, string author,
        DateTimeOffset time)
    {
        // The bytes that CheckPayload examines are the very ones stored. The entry is given the
        // seed's time, in Unix milliseconds, and the returned id is what counts and comments refer
        // to.
        byte[] bytes = Encoding.UTF8.GetBytes(payload.ToJsonString());
        var name = await JournalName.ReadAsync(journal, author, _services.Groups, _cancel);
        var members = JournalRoutes.CheckPayload(name, bytes, _services.Settings);
        var stored = await JournalRoutes.AddNewAsync(_services, name, members, kind, bytes, author, _cancel,
            time.ToUnixTimeMilliseconds());
        return stored.EntryId!;
    }

    // The seed's counts are totals: other players' votes that the seed does not name one by one.
    private async Task CountAsync(string board, string item, long total)
    {
        // The post's id stands where the player boards have a player's id. A total of 0 posts
        // nothing, so the item gets no row.
        if (total == 0) return;
        await _services.Leaderboards.PostAsync(board, item, ScoreMode.LATEST, total, false, null, _cancel);
    }
}
