/*
 * Follows, unfollows and blocks a profile and checks the scores posted and the pushes sent. The
 * constructor builds a SocialWorld at a fixed time and collects push targets from the tracker's
 * events into _pushedTo. WithDraw supplies a manager whose first random draw is known, Profile
 * describes the other player, and _world.Run lets pending work finish before pushes are compared.
 */
using Vexel;
using Zarn.Game;
using Zarn.Social;

namespace Zarn.Tests.social;

/// <summary>
/// Following from a profile on a driven clock with a chosen draw: the follower post, the rules of the one-time
/// follow push, refollowing and blocking. Pushes are read from the "NotificationSent" events.
/// </summary>
public sealed class FollowTests : IDisposable
{
    private const string Me = "00112233-4455-6677-8899-aabbccddeeff";
    private const string Other = "ffeeddcc-bbaa-9988-7766-554433221100";
    private static readonly DateTimeOffset Start = new(2026, 3, 1, 12, 0, 0, TimeSpan.Zero);
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "zarn-follow-" + Guid.NewGuid().ToString("N"));
    private readonly SocialWorld _world;
    /// <summary>
    /// Filled by the event handler, one entry per push, so a repeated push shows as a second entry.
    /// </summary>
    private readonly List<string?> _pushedTo = new();

    public FollowTests()
    {
        _world = new SocialWorld(_folder, Start, (Me, null), p => p.randomName = "Kestrel");
        Zarn.Platform.TrackingManager.EventLogged += (name, properties) =>
        {
            if (name == SocialManager.NotificationSentEvent) _pushedTo.Add((string?)properties["destinationProfileID"]);
        };
    }

    public void Dispose()
    {
        _world.Dispose();
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    // A manager whose first draw out of 100 is at or below 29 (a push may go) or above it; the seed is found by
    // trying, so no particular seed is relied on.
    private SocialManager WithDraw(bool low)
    {
        for (int seed = 0; ; seed++)
        {
            // Probes with a source of its own. The manager below gets a fresh one from the same
            // seed, so its first draw equals this value instead of being the one after it.
            int draw = new RandomSource(seed).Range(0, 100);
            if ((draw <= 29) != low) continue;
            var social = new SocialManager(new RandomSource(seed));
            // Replaces the shared instance as well, so code that goes through Instance meets the
            // manager under test.
            SocialManager.Instance = social;
            return social;
        }
    }

    /// <summary>
    /// The last connection is counted back from the game's own clock, which keeps the distance
    /// exact whatever the real time is.
    /// </summary>
    private ProfileModel Profile(int followers, double awaySeconds) => new()
    {
        profileID = Other, userName = "Ace", followers = followers,
        lasConnectionTime = User.NowUniversal().AddSeconds(-awaySeconds),
    };

    /// <summary>
    /// The first row meets the conditions and the others break one at a time: 10 followers instead
    /// of 9, exactly 14400 seconds (four hours) instead of one more, or a high draw.
    /// </summary>
    [Theory]
    [InlineData(9, 14401, true, true)]
    [InlineData(10, 14401, true, false)]
    [InlineData(9, 14400, true, false)]
    [InlineData(9, 14401, false, false)]
    public void AFollowCountsAFollowerAndPushesOnlyToAPlayerWithFewFollowersAwayLongEnoughOnALowDraw(
        int followers, double away, bool lowDraw, bool pushed)
    {
        SocialManager social = WithDraw(lowDraw);

        FriendModel friend = social.AddFriendByProfile(Profile(followers, away), false);
        _world.Run(1);

        Assert.Equal(Other, friend.profileID);
        Assert.Contains(("followers", 1, Other), social.postedScores);
        Assert.Equal(pushed ? [Other] : [], _pushedTo);
        // A sent push also closes the door for the next one to the same player; without a push it
        // stays open.
        Assert.Equal(pushed, !social.CanSendFollowNotif(Other));
    }

    [Fact]
    public void AnAlreadyFollowedPlayerIsGivenBackAndARefollowPostsAgainWithoutASecondPush()
    {
        SocialManager social = WithDraw(low: true);
        ProfileModel profile = Profile(0, 20000);
        FriendModel first = social.AddFriendByProfile(profile, false);
        // Following twice gives back the same object, and the single "followers" post below shows
        // that the second call did not count again.
        Assert.Same(first, social.AddFriendByProfile(profile, true));
        Assert.Single(social.postedScores, p => p.Leaderboard == "followers");

        social.RemoveFriendByProfile(profile);
        Assert.Empty(social.allFriends);
        // The second low draw matters: with a high one the missing push would prove nothing about
        // the record of earlier pushes.
        SocialManager again = WithDraw(low: true);
        // The new manager starts with no friends and no posts, so this record is what carries the
        // earlier push over to it.
        again.allFollowedNotification = social.allFollowedNotification;
        again.AddFriendByProfile(profile, false);
        _world.Run(1);

        Assert.Single(again.postedScores, p => p.Leaderboard == "followers");
        Assert.Equal([Other], _pushedTo);
    }

    [Fact]
    public void BlockingANonFriendStillRecordsAndReportsIt()
    {
        SocialManager social = WithDraw(low: false);

        // The player was not followed before, so there is no friend entry for the block to start
        // from.
        social.BlockProfile(new ProfileModel { profileID = Other, userName = "Spammer" });

        Assert.Equal("Spammer", social.blockedUsers![Other].userName);
        Assert.Contains(("report_" + Other, 1, null), social.postedScores);
    }

    [Fact]
    public void FollowingByABadCodeChangesNothing()
    {
        SocialManager social = WithDraw(low: true);

        IEnumeratorDrain(social.IAddFriendByShortID("not-a-code"));

        Assert.Empty(social.allFriends);
        Assert.Empty(social.postedScores);
    }

    /// <summary>
    /// Steps the routine by hand and ignores what it yields. The bound of ten keeps a routine that
    /// does not end from hanging the test.
    /// </summary>
    private static void IEnumeratorDrain(System.Collections.IEnumerator routine)
    {
        for (int i = 0; i < 10 && routine.MoveNext(); i++)
        {
        }
    }
}
