/*
 * Fills the leaderboards of an in-process backend, runs SocialManager's influencer download and
 * checks who was followed, what was cached and what the followers board counts. Candidate puts a
 * player on the world board and on his country's variant, and Store adds the season score and
 * public profile that a later refresh can fetch. The tests fill the backend first, since the
 * download works on the rows it finds, then run the coroutine or the login through FeedWorld.
 * Results are read from allFriends, allCachedProfile, the backend and the log lines.
 */
using System.Text;
using Zarn.Backend.Leaderboards;
using Zarn.Game;
using Zarn.Social;
using Zarn.Tests.core.timers;
using Zarn.Tests.online;

namespace Zarn.Tests.social.feed;

/// <summary>
/// Popular players followed for a player of France who follows almost nobody, from the social board of the
/// stand-in and its French variant, on a seeded draw.
/// </summary>
public sealed class InfluencerTests : IDisposable
{
    private static readonly DateTime Start = new(2031, 3, 5, 12, 0, 0, DateTimeKind.Utc);

    private readonly ManualTime _clock = new(Start);
    private readonly InProcessBackend _backend;
    private readonly FeedWorld _world;

    public InfluencerTests()
    {
        _backend = InProcessBackend.Start(clock: _clock);
        _world = new FeedWorld(_backend, _clock);
        // The country has to be set before a download runs: it pairs the player with the "-fr"
        // variant that Candidate("fr", ...) writes to.
        _world.Player.customFlag = "fr";
    }

    public void Dispose()
    {
        // The world was built on the backend, so it is released before the backend it talks to.
        _world.Dispose();
        _backend.Dispose();
    }

    private static string Board => User.GetSocialLeaderboardName();

    private SocialManager Social => _world.Social;

    // A player on the world board and, as every post of a score does, on his country's variant.
    private string Candidate(string country, long score, string? metadata = null, string? id = null)
    {
        id ??= Guid.NewGuid().ToString("D");
        // With two dollar signs, single braces are plain JSON and doubled ones are holes: score
        // 100 and country "fr" give the name P100, level 4 and country fr.
        byte[] meta = Encoding.UTF8.GetBytes(metadata ?? $$"""{"u":"P{{score}}","l":4,"c":"{{country}}","a":"u1"}""");
        foreach (string board in new[] { Board, Board + "-" + country })
        {
            // Task.Run starts the post on the pool, outside any synchronization context of the
            // test thread, so blocking on the result cannot hold up its continuation.
            Task.Run(() => _backend.Host.Services.Leaderboards.PostAsync(board, id, ScoreMode.LATEST, score, false,
                meta, default)).GetAwaiter().GetResult();
        }
        return id;
    }

    // The player's season score and his stored public profile.
    private void Store(string id, string season, long score, string name)
    {
        byte[] stored = ProfileJson.Write(new ProfileModel { profileID = id, userName = name, level = 7 });
        Task.Run(async () =>
        {
            await _backend.Host.Services.Leaderboards.PostAsync(season, id, ScoreMode.LATEST, score, false, null,
                default);
            await _backend.Host.PutSharedFileAsync(id + SocialManager.ProfileBlobSuffix, "application/json", stored);
        }).GetAwaiter().GetResult();
    }

    /// <summary>
    /// Scores rise by one, so 3 players from 100 get 100, 101 and 102. ToList is needed because
    /// Candidate posts as it goes: a lazy sequence would post new players under new ids at each
    /// enumeration.
    /// </summary>
    private List<string> Candidates(string country, int count, int firstScore) =>
        Enumerable.Range(0, count).Select(i => Candidate(country, firstScore + i)).ToList();

    /// <summary>
    /// An id without a row on the followers board gives no result, not a zero, so the length of the
    /// array tells how many of the players were followed.
    /// </summary>
    private long[] FollowerCounts(IEnumerable<string> ids) => Task.Run(() =>
            _backend.Host.Services.Leaderboards.FindAsync(SocialManager.FollowersBoard, ids.ToList(), default))
        .GetAwaiter().GetResult().Select(r => r.Score).ToArray();

    private int ProfileRefreshes() => _world.Lines.Count(l => l.Contains("Member Profile Found"));

    /// <summary>
    /// The first case puts the French at 100 to 102 and the others at 1000 to 1012, so ten of the
    /// thirteen others are followed. In the third case the two French players stand on both boards
    /// and must still be followed once.
    /// </summary>
    [Theory]
    // French and other players on the boards; French and other players followed.
    [InlineData(3, 13, 3, 10)]
    [InlineData(0, 4, 0, 4)]
    [InlineData(2, 0, 2, 0)]
    public void UpToTenOfTheCountrysAndTenOfTheWorldsPlayersAreFollowedWithOneProfileRefresh(int local, int world,
        int localFollowed, int worldFollowed)
    {
        List<string> french = Candidates("fr", local, 100);
        List<string> others = Candidates("jp", world, 1000);
        // The player's own row is read and never followed.
        Candidate("fr", 5000, id: _world.ProfileId);

        _world.Run(Social.IDownloadInfluencers());

        List<string> friends = Social.allFriends.Select(f => f.profileID!).ToList();
        Assert.Equal(localFollowed, friends.Count(french.Contains));
        Assert.Equal(worldFollowed, friends.Count(others.Contains));
        // Catches followed ids that belong to neither list, such as the player's own, whose 5000
        // is the highest score posted.
        Assert.Equal(localFollowed + worldFollowed, friends.Count);
        Assert.All(Social.allFriends, f => Assert.True(f.isAutoFriend && f.profileModel!.needToDownloadProfile));
        Assert.Equal(1, ProfileRefreshes());
        // Each follow counted once on the followers board.
        Assert.All(FollowerCounts(friends), c => Assert.Equal(1L, c));
        // Assert.All passes on an empty array, so this length check is what proves that each
        // followed player has a row.
        Assert.Equal(friends.Count, FollowerCounts(friends).Length);
        Assert.Contains(SocialManager.InfluencersDoneLog + friends.Count + "friends", _world.Lines);
        Assert.False(Social.allCachedProfile.ContainsKey(_world.ProfileId));
    }

    [Fact]
    public void TheFollowedPlayersEndWithTheirStoredProfileCarryingTheirSeasonScore()
    {
        // The profiles and the season scores are asked for side by side: the stored profile ends with the season
        // score as its trophies (the stored record has none).
        TestOnline.Add<Online.BlobStorage>();
        List<string> others = Candidates("jp", 3, 1000);
        string season = User.GetActiveSeasonTrophyPointsLeaderboardName();
        // Season scores start at 2000 and board scores at 1000, so the 2000s asserted below cannot
        // come from the board rows.
        for (int i = 0; i < others.Count; i++) Store(others[i], season, 2000 + i, "Stored" + i);

        _world.Run(Social.IDownloadInfluencers());
        // Profiles and scores arrive apart, so both conditions are awaited. An empty friends list
        // would end the wait at once and then fail the comparison below.
        _world.StepUntil(() => Social.allFriends.All(f => f.score != 0 && f.profileModel is
            { needToDownloadProfile: false }), "the followed players' profiles and scores");

        // Both sides are sorted by id because the order of following is not under test. The last
        // two numbers are the friend's score and the profile's trophy, both 2000 for the first
        // player.
        Assert.Equal(
            others.Select((id, i) => (id, "Stored" + i, 2000 + i, 2000 + i)).OrderBy(r => r.id),
            Social.allFriends.Select(f => (f.profileID!, f.profileModel!.userName!, f.score, f.profileModel.trophy))
                .OrderBy(r => r.Item1));
    }

    [Fact]
    public void TheCandidatesAreCachedAsTheRowsDescribeThem()
    {
        string id = Candidate("fr", 777, """{"u":"Mira","l":12,"c":"fr","a":"sniper","ico":{"clubName":"Owls"}}""");

        _world.Run(Social.IDownloadInfluencers());

        ProfileModel cached = Social.allCachedProfile[id];
        // The trophy of 777 comes from the row's score; the other values come from the metadata,
        // the club name from the nested "ico" object.
        Assert.Equal(("Mira", 12, "fr", "sniper", "Owls", 777, true), (cached.userName, cached.level,
            cached.countryCode, cached.avatarID, cached.iconDefinition?.clubName, cached.trophy,
            cached.needToDownloadProfile));
        // Friend and cache share one instance, so a later change to the cached profile also shows
        // on the friend.
        Assert.Same(cached, Assert.Single(Social.allFriends).profileModel);
    }

    [Fact]
    public void ARowWithUnreadableMetadataEndsTheDownloadBeforeAnyFollow()
    {
        List<string> others = Candidates("jp", 4, 1000);
        // The JSON is cut off after its first key. This row scores 10 against 1000 to 1003, yet it
        // must stop the follows of the four readable rows as well.
        Candidate("de", 10, "{\"u\":");

        _world.Run(Social.IDownloadInfluencers());

        Assert.Empty(Social.allFriends);
        Assert.Empty(FollowerCounts(others));
        Assert.Equal(0, ProfileRefreshes());
    }

    /// <summary>
    /// Five is the last count that still gets influencers: 5 followed end as 8, while 6 stay 6.
    /// </summary>
    [Theory]
    [InlineData(5, 3)]
    [InlineData(6, 0)]
    public void TheLoginFollowsInfluencersOnlyForAPlayerFollowingFiveOrFewer(int followed, int added)
    {
        List<string> others = Candidates("jp", 3, 1000);
        for (int i = 0; i < followed; i++)
        {
            Social.allFriends.Add(new FriendModel(Guid.NewGuid().ToString("D"), null, FriendModel.OwnNetwork));
        }

        Social.OnLoginDone(null);
        // The sequence refreshes the friends' profiles in any case; the follows come before their own refresh.
        _world.StepUntil(() => ProfileRefreshes() == (added > 0 ? 2 : 1), "the friends' profile refreshes");
        // With nobody to add, the wait ends at the first refresh; settling gives a wrongly started
        // follow the time to show in the counts.
        _world.Settle();

        Assert.Equal(followed + added, Social.allFriends.Count);
        Assert.Equal(added, Social.allFriends.Count(f => others.Contains(f.profileID!)));
    }
}
