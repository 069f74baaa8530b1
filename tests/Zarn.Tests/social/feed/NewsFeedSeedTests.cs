/*
 * Runs the feed on the shipped seed content instead of posts made by the test. Two seed players
 * are followed, the cache is replayed, the clock moves on and a refresh reads the journals; the
 * feed, the top stories and the refresh date are then compared with fixed values. The expected
 * texts are those of the seed, so a change to the seeded posts has to be matched here.
 */
using Zarn.Social;
using Zarn.Tests.content_build;
using Zarn.Tests.core.timers;
using Zarn.Tests.online;

namespace Zarn.Tests.social.feed;

/// <summary>The feed after login against the stand-in seeded with the shipped community.</summary>
public sealed class NewsFeedSeedTests : IDisposable
{
    /// <summary>
    /// Both ids must exist as profiles in the seed folder, since their posts are expected by text
    /// below.
    /// </summary>
    private const string Mira = "1ea39752-4723-41f7-95f0-35316ed5d125";
    private const string Ava = "2c4fcf40-eeda-4093-967d-825e501d46d7";
    private static readonly string Seed = Path.Combine(ShippedContent.FindRepositoryRoot(), "content", "backend");

    private readonly ManualTime _clock = new(new DateTime(2031, 2, 3, 12, 0, 0, DateTimeKind.Utc));
    private readonly InProcessBackend _backend;
    private readonly FeedWorld _world;

    public NewsFeedSeedTests()
    {
        _backend = InProcessBackend.Start(clock: _clock, seedFolder: Seed);
        _world = new FeedWorld(_backend, _clock);
    }

    public void Dispose()
    {
        _world.Dispose();
        _backend.Dispose();
    }

    [Fact]
    public void TwoFollowedSeedPlayersGiveTheirPostsAndTheDeveloperNewsOldestFirst()
    {
        foreach (string id in new[] { Mira, Ava })
        {
            // Following comes before the refresh because it decides whose journals are read
            // besides the developers'.
            _world.Social.allFriends.Add(new FriendModel(id, null, FriendModel.OwnNetwork));
        }
        _world.Social.ProcessCachedFriendsNewsMessage();
        _clock.Advance(TimeSpan.FromSeconds(30));

        _world.Refresh();

        // The posts of a day ago share their time: the read order stays, Mira's journal before the developers'.
        Assert.Equal(
        [
            "Finals cast is up", "My best long shot this season",
            "A new season has begun: climb the boards before the month ends!",
            "Watch the developers' tour of the new arena", "Rooftops at night, shot in photo mode",
            "Night Owls are recruiting! Come say hi.",
        ], _world.Social.allNewsFeedMessages.Select(m => m.message));
        Assert.All(_world.Social.allNewsFeedMessages, m => Assert.False(m.isHidden));
        // Sorted here by likes, so the check does not depend on the list's own order. The first
        // two texts are also in the feed, while the last two appear just among the top stories.
        Assert.Equal(["Rooftops at night, shot in photo mode", "Night Owls are recruiting! Come say hi.",
                "Underrated. Pairs well with a tank.", "Three wins in a row, finally."],
            _world.Social.allTopStoriesMessages.OrderByDescending(m => m.likes).Select(m => m.message));
        Assert.Equal(_world.Now.AddSeconds(-1), _world.Cache.lastNewsRefreshDate);
    }
}
