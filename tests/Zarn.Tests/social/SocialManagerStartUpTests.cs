/*
 * Tests the social manager across runs of the game, each run being a SocialWorld over the same
 * temporary folder. Boot ends the previous run and starts the next, so saving and booting again
 * acts as a restart. What a run holds is read from the manager, from the saved file's text and
 * from the console traces. The login tests look both before and after the first step, since part
 * of the start-up waits for the next frame.
 */
using System.Text.Json;
using Framework.Core;
using Zarn.Game;
using Zarn.Social;

namespace Zarn.Tests.social;

/// <summary>
/// The social manager restored or created by the game-logic provider from a real "SocialManager.dat" on a driven
/// clock: what a first run and a restart hold, and what the start-up does with and without a backend login.
/// </summary>
public sealed class SocialManagerStartUpTests : IDisposable
{
    private const string Pid = "00112233-4455-6677-8899-aabbccddeeff";
    private static readonly DateTimeOffset Start = new(2026, 3, 1, 12, 0, 0, TimeSpan.Zero);
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "zarn-social-" + Guid.NewGuid().ToString("N"));
    private SocialWorld? _world;

    public void Dispose()
    {
        _world?.Dispose();
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// The old world is disposed before the new one is built, because both use the same static
    /// managers. Tests that need state to carry over call Save first. With no core there is no
    /// backend login.
    /// </summary>
    private SocialWorld Boot((string, string?)? core = null, Action<User>? player = null)
    {
        _world?.Dispose();
        _world = new SocialWorld(_folder, Start, core, player);
        return _world;
    }

    /// <summary>
    /// Finds the text anywhere in a message, not just at its beginning. The search runs when the
    /// result is enumerated and covers the current world's console.
    /// </summary>
    private IEnumerable<string> Traces(string start) =>
        _world!.Console.Lines.Select(l => l.Message).Where(m => m.Contains(start, StringComparison.Ordinal));

    [Fact]
    public void AFirstRunStartsWithEveryCollectionEmptyNoEncountersAndTheDailyLimits()
    {
        SocialManager social = Boot().Social;

        Assert.Empty(social.allFriends);
        Assert.Empty(social.giftSentToday!);
        Assert.Empty(social.giftAskedToday!);
        Assert.Empty(social.friendsInvitedAllTime!);
        Assert.Empty(social.friendsInvitedToday!);
        Assert.Empty(social.cachedTopStories!);
        Assert.Empty(social.blockedUsers!);
        Assert.Empty(social.allTimelineLastRefreshDate!);
        Assert.Empty(social.allSharedPost!);
        Assert.Empty(social.allLikes!);
        Assert.Empty(social.allFollowedNotification!);
        // Unlike the other collections, this one is null until an encounter is registered.
        Assert.Null(social.allEncounter);
        Assert.Equal((10, 10), (social.maxGiftAsked, social.maxGiftSent));
        Assert.Equal((0, 0, 0, 0, 0),
            (social.numberOfPost, social.numberOfReview, social.numberOfVideo, social.numberOfSharePost,
                social.lengthOfMessages));
    }

    [Fact]
    public void ARestartKeepsTheSavedCollectionsUnderTheirKeysAndEmptiesOnlyTheNewsLists()
    {
        SocialManager first = Boot().Social;
        var friend = new FriendModel("f1", "pic.png", FriendModel.OwnNetwork) { score = 40 };
        first.allFriends.Add(friend);
        first.allLikes!["m1"] = new DateTime(2026, 2, 1, 8, 0, 0, DateTimeKind.Utc);
        first.RegisterNewEncounter("Rook", "fr", "car1", "skin1");
        first.blockedUsers!["bad"] = new ProfileModel { userName = "Spammer" };
        (first.numberOfPost, first.lengthOfMessages, first.cachedProfileID) = (3, 7, Pid);
        _world!.Save();
        // Read before the second boot, so the text is what the first run wrote.
        string file = _world.FileText(_folder)!;

        SocialManager second = Boot().Social;

        Assert.NotSame(first, second);
        FriendModel restored = Assert.Single(second.allFriends);
        // The test never sets the maximum of 5 notifications; it must be in place on a restored
        // friend too.
        Assert.Equal(("f1", "pic.png", 40, 5), (restored.profileID, restored.imageURL, restored.score,
            restored.maxNumberOfNotification));
        // The date must come back as UTC, or later comparisons with UTC times would shift by the
        // local offset.
        Assert.Equal(DateTimeKind.Utc, second.allLikes!["m1"].Kind);
        Assert.Equal("Rook", Assert.Single(second.allEncounter!).name);
        Assert.Equal("Spammer", second.blockedUsers!["bad"].userName);
        Assert.Equal((3, 7, Pid), (second.numberOfPost, second.lengthOfMessages, second.cachedProfileID));
        Assert.Empty(second.allNewsFeedMessages);
        Assert.Empty(second.allTopStoriesMessages);
        // The file holds the saved keys only, the message length under its key without the final "s".
        string content = JsonDocument.Parse(file).RootElement.GetProperty("Content").GetString()!;
        // Content is itself JSON held in a string, so it is parsed a second time; it must be an
        // array with a single saved manager.
        JsonElement saved = JsonDocument.Parse(content).RootElement.EnumerateArray().Single();
        string[] keys = saved.EnumerateObject().Select(p => p.Name).ToArray();
        Assert.Contains("lengthOfMessage", keys);
        // Checks one direction: a key outside the list fails, while a listed key missing from the
        // file passes.
        Assert.Empty(keys.Except(SavedKeys));
    }

    private static readonly string[] SavedKeys =
    [
        "id", "allFriends", "allEncounter", "blockedUsers", "giftSentToday", "giftAskedToday", "friendsInvitedAllTime",
        "friendsInvitedToday", "allTimelineLastRefreshDate", "allSharedPost", "allLikes", "allFollowedNotification",
        "referralGiftWasSent", "numberOfPost", "numberOfReview", "numberOfVideo", "numberOfSharePost",
        "lengthOfMessage", "profilePictureURL", "cachedProfileID",
    ];

    /// <summary>
    /// With no trophies nothing is posted; with 1 trophy two scores are posted, both with that
    /// value.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 2)]
    public void ATokenAtStartUpRunsTheLoginAtOnceAndTheSequenceOnTheNextFrame(int trophies, int posts)
    {
        SocialManager social = Boot((Pid, "token"), p => p.trophies = trophies).Social;

        Assert.Equal(Pid, social.cachedProfileID);
        Assert.Single(Traces("OnLoginDone"));
        // The login has already run during the boot, but posting scores and storing the profile
        // must wait for the step below.
        Assert.Empty(social.postedScores);
        Assert.Empty(Traces("Storing Profile"));

        _world!.Step();

        Assert.Equal(posts, social.postedScores.Count);
        // A post without a group counts as the player's own, so null is read as the profile id.
        Assert.All(social.postedScores, p => Assert.Equal((trophies, Pid), (p.Score, p.GroupId ?? Pid)));
        Assert.Single(Traces("Storing Profile : " + Pid + "/profile"));
    }

    /// <summary>
    /// Five friends is the last count that starts the search, and six gives none. The first boot
    /// has no login and serves to save the friends.
    /// </summary>
    [Theory]
    [InlineData(5, 1)]
    [InlineData(6, 0)]
    public void ARestoredPlayerFollowingFiveOrFewerLooksForInfluencersAfterTheLogin(int friends, int downloads)
    {
        SocialManager first = Boot().Social;
        for (int i = 0; i < friends; i++) first.allFriends.Add(new FriendModel("f" + i, null, FriendModel.OwnNetwork));
        _world!.Save();

        Boot((Pid, "token"));
        Assert.Empty(Traces(SocialManager.InfluencerStartLog));
        _world!.Step();

        Assert.Equal(downloads, Traces(SocialManager.InfluencerStartLog).Count());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void WithoutABackendCoreOrItsTokenTheStartUpWaitsForALogin(bool coreWithoutToken)
    {
        // Fifty trophies would lead to score posts if the sequence ran, so the empty list below
        // shows that it did not.
        SocialManager social = Boot(coreWithoutToken ? (Pid, null) : null, p => p.trophies = 50).Social;

        // Ten frames of 0.5 s, where one frame is enough for the sequence when a token is present.
        _world!.Run(5);

        Assert.Null(social.cachedProfileID);
        Assert.Empty(Traces("OnLoginDone"));
        Assert.Empty(social.postedScores);
    }
}
