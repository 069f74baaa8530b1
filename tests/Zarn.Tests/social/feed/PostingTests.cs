/*
 * Runs the social manager's posting calls against an in-process backend and checks what ends up in
 * the stored news journals. Each test gets its own backend and FeedWorld on one manual clock,
 * posts through Social, then reads back through Stored, which settles the world before it queries.
 * The Posts table drives one theory over the post kinds, comparing the payload and the manager's
 * counters. The other tests cover a video link that isn't recognised, a cinematic shared on the
 * club, and reposts, which land in the first author's journal and not in the player's.
 */
using System.Text.Json;
using QuorData;
using Zarn.Social;
using Zarn.Tests.core.timers;
using Zarn.Tests.online;

namespace Zarn.Tests.social.feed;

/// <summary>The player's posts of each kind and reposts, as the stand-in stores them.</summary>
public sealed class PostingTests : IDisposable
{
    private static readonly DateTime Start = new(2031, 2, 3, 12, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// One clock serves both the backend and the world, so the times they stamp and compare agree.
    /// </summary>
    private readonly ManualTime _clock = new(Start);
    private readonly InProcessBackend _backend;
    private readonly FeedWorld _world;

    public PostingTests()
    {
        _backend = InProcessBackend.Start(clock: _clock);
        _world = new FeedWorld(_backend, _clock);
    }

    public void Dispose()
    {
        // The world is built on the backend, so it is taken down first.
        _world.Dispose();
        _backend.Dispose();
    }

    private SocialManager Social => _world.Social;

    // The entries of a news journal as stored: writer and payload.
    private List<(string? Author, JsonElement Payload)> Stored(string owner)
    {
        // Posting doesn't wait for the backend, so the world has to settle before the query or the
        // newest entries could be missing.
        _world.Settle();
        var entries = Task.Run(() => _backend.Host.Services.Journals.QueryAsync(new Zarn.Backend.Wire.JournalQueryWire
        {
            JournalId = owner + SocialManager.NewsJournalSuffix, Ascending = true,
        }, 100, default)).GetAwaiter().GetResult();
        // Clone detaches the element from its JsonDocument, so the returned list doesn't depend on
        // the document's lifetime.
        return entries.Select(e => (e.Author, JsonDocument.Parse(e.Payload!).RootElement.Clone())).ToList();
    }

    /// <summary>
    /// A missing property gives null, while a JSON null would give an empty string. Numbers come
    /// back as their text, which is why the stars are expected as "4".
    /// </summary>
    private static string? Text(JsonElement payload, string key) =>
        payload.TryGetProperty(key, out JsonElement value) ? value.ToString() : null;

    private static string? Variable(JsonElement payload, string key) =>
        payload.TryGetProperty("variables", out JsonElement v) && v.TryGetProperty(key, out JsonElement value)
            ? value.ToString()
            : null;

    /// <summary>
    /// The variables column must list its keys in ordinal order, because the test sorts the stored
    /// ones that way before joining them. "loots" stands there by name only, since its value isn't
    /// compared.
    /// </summary>
    public static TheoryData<string, Action<SocialManager>, int, string, string?, int, int> Posts => new()
    {
        // Name, post, "type", variables as "key=value" joined by ";" (none: no "variables"), counts of posts,
        // videos and reviews.
        { "plain text", s => s.PostOnNewsFeed("hello", ChatMessageType.NEWS_FEED_MESSAGE), 18, "", null, 0, 0 },
        {
            "coloured text", s => s.PostOnNewsFeed("hi", ChatMessageType.NEWS_FEED_MESSAGE, "112233", null, "445566"),
            18, "bgColor=112233;gradient=445566", null, 0, 0
        },
        { "video", s => s.ShareVideoUrl("https://youtu.be/dQw4w9WgXcQ", "look"), 19, "", null, 1, 0 },
        { "review", s => s.ShareReview("Rifle", 4, "solid"), 21, "stars=4;unitID=Rifle", "4", 0, 1 },
        {
            "chest", s => s.ShareChestReplay("lucky", "GoldChest", [new LootData { weight = 1f }], 3), 22,
            "arena=3;id=GoldChest;loots", null, 0, 0
        },
        {
            "cinematic", s => s.ShareCinematic("film", "Night", 2.5f, "p/cinematic/t", "p/thumb/t.png", false, false),
            26, "duration=2.5;path=p/cinematic/t;thumb=p/thumb/t.png;title=Night", null, 0, 0
        },
    };

    [Theory]
    [MemberData(nameof(Posts))]
    public void EachPostKindIsStampedAsThePlayersAndCarriesItsFields(string name, Action<SocialManager> post,
        int type, string variables, string? stars, int videos, int reviews)
    {
        _world.Player.avatarID = null;

        post(Social);

        (string? author, JsonElement payload) = Assert.Single(Stored(_world.ProfileId));
        Assert.Equal((_world.ProfileId, type), (author, payload.GetProperty("type").GetInt32()));
        Assert.Equal((_world.ProfileId, _world.Player.userName), (Text(payload, "profileID"), Text(payload, "userName")));
        // A payload without "variables" is read as "", the same as the table's empty column. The
        // coloured row passes null between its two colours and expects just two keys, so a null
        // argument must leave no key behind.
        Assert.Equal(variables, payload.TryGetProperty("variables", out JsonElement v)
            ? string.Join(";", v.EnumerateObject().Select(p => p.Name == "loots" ? p.Name : p.Name + "=" + p.Value)
                .Order(StringComparer.Ordinal))
            : "");
        // Text returns null only when the property is absent, so every row but the review demands
        // that "itmDonated" isn't written.
        Assert.Equal(stars, Text(payload, "itmDonated"));
        // Videos and reviews count as posts too: the first number is 1 for every row, and the last
        // shows that none is taken for a repost.
        Assert.Equal((1, videos, reviews, 0), (Social.numberOfPost, Social.numberOfVideo, Social.numberOfReview,
            Social.numberOfSharePost));
        _ = name; // names the row in the test list
    }

    [Fact]
    public void AnUnrecognisedVideoLinkPostsAsTypedAndHasNoCover()
    {
        // This carries the same video id as the table's video row on a different host, so the id
        // alone must not get the link recognised.
        const string link = "http://videos.example/watch?v=dQw4w9WgXcQ";

        Social.ShareVideoUrl(link, "look");

        Assert.Equal(link, Text(Assert.Single(Stored(_world.ProfileId)).Payload, "sharedURL"));
        Assert.Null(Social.GetThumbnailURL(link, 0));
        Assert.Equal(link, _world.Player.allVideoShared[^1]);
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 1)]
    public void ACinematicSharedOnTheClubIsNotCountedAsAPost(bool onClub, int posts)
    {
        Social.ShareCinematic("film", "Night", 1f, "p/cinematic/t", "p/thumb/t.png", onClub, false);
        // The counter is read before Stored is called, so the world has to settle here already.
        _world.Settle();

        Assert.Equal(posts, Social.numberOfPost);
        Assert.Equal(posts, Stored(_world.ProfileId).Count);
    }

    [Fact]
    public void ARepostGoesToTheAuthorsJournalWithItsFieldsAndKeepsTheFirstPostThroughASecondRepost()
    {
        string author = Guid.NewGuid().ToString("D");
        var original = new ChatMessageModel
        {
            type = ChatMessageType.NEWS_FEED_MESSAGE, profileID = author, userName = "Ana", message = "mine",
            pictureURL = "UI/Portrait/medic_portrait.png",
        };
        // Dated an hour before the clock's start, the original comes first when the journal is
        // read in ascending order.
        string first = FeedWorld.Post(_backend, author, original, Start.AddHours(-1));
        ChatMessageModel read = TimelinePayload.Read(TimelinePayload.Write(original), first, Start)!;
        // A repost of that post as another reader sees it: it names the first post already.
        ChatMessageModel reposted = TimelinePayload.Read(TimelinePayload.Write(original), Guid.NewGuid().ToString("D"),
            Start)!;
        // The model's own id is a fresh one, so finding `first` in the stored repost proves that
        // the existing reference was carried on and not replaced by the id of the post just
        // shared.
        reposted.variables = new Dictionary<string, object?> { [SocialManager.OriginalPostKey] = first };

        Social.SharePost(read);
        Social.SharePost(reposted);

        List<(string? Author, JsonElement Payload)> stored = Stored(author);
        // The original and two reposts make three. Skipping one entry leaves the reposts.
        Assert.Equal(3, stored.Count);
        foreach ((string? writer, JsonElement payload) in stored.Skip(1))
        {
            // The entry's writer is the player, while the profile, name and picture in the payload
            // remain the author's. The player appears in the variables only.
            Assert.Equal((_world.ProfileId, author, "Ana", "UI/Portrait/medic_portrait.png"),
                (writer, Text(payload, "profileID"), Text(payload, "userName"), Text(payload, "pictureURL")));
            Assert.Equal((_world.Player.userName, _world.ProfileId, first), (Variable(payload, SocialManager.RepostUserKey),
                Variable(payload, SocialManager.RepostIdKey), Variable(payload, SocialManager.OriginalPostKey)));
        }
        Assert.Equal((0, 2), (Social.numberOfPost, Social.numberOfSharePost));
        // The first post's id is the key here. ChatMessageModel.CanSharePost refuses a post whose
        // id is in this dictionary.
        Assert.Contains(first, Social.allSharedPost!.Keys);
        Assert.Empty(Stored(_world.ProfileId));
    }
}
