/*
 * Checks the bytes that score posting sends, by calling the social manager and decoding the
 * requests recorded by a service rig. The player installed in the constructor supplies the name,
 * country and avatar that end up in the metadata. A post is followed by one host step before the
 * recorded calls are read; Sent then picks the calls by target and Value looks up single fields.
 * The metadata theory skips the server and compares the encoded record directly.
 */
using System.Text;
using Framework.Save;
using Online;
using Zarn.Game;
using Zarn.Social;
using Zarn.Social.Clubs;
using Zarn.Tests.online;
using Vexel.Tests.Support;
using Zarn.Tests.online.protocol;
using LeaderboardService = Online.Leaderboard.LeaderboardService;

namespace Zarn.Tests.social;

/// <summary>
/// Score posts as they reach the backend, over a recording server: the two absolute posts with the player's
/// metadata, the counter post, and the metadata record itself.
/// </summary>
public sealed class ScorePostTests : IDisposable
{
    private const string WritePath = "/prod-leaderboard-write";
    private readonly ServiceRig<LeaderboardService> _rig = new();
    private readonly User _player = new() { customFlag = "es", randomName = "Kestrel", avatarID = "Rifle" };

    public ScorePostTests()
    {
        _rig.Rig.Add<CloudFunctionService>();
        _rig.Rig.Host.Step(0f);
        // Each request is answered with status 200 and its own body, so a post succeeds without a
        // prepared reply.
        _rig.Answer = r => new ServerAnswer(200, r.Body, "application/x-msgpack");
        GameLogicProvider.Instance.Install(_player);
    }

    public void Dispose() => _rig.Dispose();

    private static SocialManager Social => SocialManager.Instance;

    /// <summary>
    /// Matches on the end of the target and keeps the order of the calls, which the absolute-post
    /// test relies on when it expects the main board before the country one.
    /// </summary>
    private List<List<KeyValuePair<object, object?>>> Sent(string target) =>
        _rig.Calls.Where(c => c.Target.EndsWith(target, StringComparison.Ordinal))
            .Select(c => Wire.DynamicMap(c.Body)).ToList();

    /// <summary>
    /// A missing key yields null, because the default pair has a null value; a key that occurs
    /// twice makes the lookup throw.
    /// </summary>
    private static object? Value(List<KeyValuePair<object, object?>> map, string key) =>
        map.SingleOrDefault(e => (string)e.Key == key).Value;

    private static string? Text(object? bytes) => bytes is byte[] b ? Encoding.UTF8.GetString(b) : null;

    /// <summary>
    /// Without a group the entry is the player's own profile id, otherwise the group id takes its
    /// place. A negative value is sent unchanged.
    /// </summary>
    [Theory]
    [InlineData(1234, null, ServiceRig<LeaderboardService>.ProfileId)]
    [InlineData(1234, "club-1", "club-1")]
    [InlineData(-40, null, ServiceRig<LeaderboardService>.ProfileId)]
    public void AnAbsolutePostGoesToTheBoardAndItsCountryVariantUnderOneEntryWithThePlayersMetadata(
        int value, string? group, string entry)
    {
        Social.PostScore(value, "trophyPoints-3", group, false);
        _rig.Rig.Host.Step(0.1f);

        // The second board's name is the first with the player's flag added: "trophyPoints-3" and
        // "es" give "trophyPoints-3-es".
        var posts = Sent(WritePath);
        Assert.Equal([("trophyPoints-3", entry), ("trophyPoints-3-es", entry)],
            posts.Select(p => ((string)Value(p, "leaderboardName")!, (string)Value(p, "pid")!)));
        Assert.All(posts, p => Assert.Equal((long)value, Convert.ToInt64(Value(p, "score"))));
        // The flag may be absent from the map or present as false; both count as not cheating.
        Assert.All(posts, p => Assert.Equal(false, Value(p, "cheater") ?? false));
        // Level and rank are still 0 on this player, so the record has neither "l" nor "o".
        Assert.All(posts, p =>
            Assert.Equal("{\"u\":\"Kestrel\",\"c\":\"es\",\"a\":\"Rifle\"}", Text(Value(p, "metadata"))));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("{\"u\":\"Ace\"}")]
    public void ACounterPostAddsToTheItemsEntryAndIgnoresItsGroupArgument(string? metadata)
    {
        byte[]? bytes = metadata == null ? null : Encoding.UTF8.GetBytes(metadata);

        // The item id "message-7" is sent as the group and the player's profile id as the entry,
        // while "club-9" must not replace either.
        Social.PostScoreIncremental(1, "message-7", "MessageLike", "club-9", false, bytes);
        _rig.Rig.Host.Step(0.1f);

        var post = Assert.Single(Sent("/group"));
        Assert.Equal(("MessageLike", "message-7", ServiceRig<LeaderboardService>.ProfileId),
            ((string)Value(post, "leaderboardName")!, (string)Value(post, "group")!, (string)Value(post, "pid")!));
        Assert.Equal(1L, Convert.ToInt64(Value(post, "score")));
        // Metadata passes through as given, and null stays null instead of being filled from the
        // player.
        Assert.Equal(metadata, Text(Value(post, "metadata")));
        // A counter post uses the group target alone; nothing may reach the absolute write path.
        Assert.Empty(Sent(WritePath));
    }

    /// <summary>
    /// Zero numbers and null texts are left out, but an empty text is kept: a null avatar drops
    /// "a", while "" is written as "a":"". The same rule inside the emblem drops animalIndex at 0
    /// and writes it at 4. The texts are compared whole, so the order of the keys matters too.
    /// </summary>
    public static TheoryData<int, int, string?, bool, int, string> Metadata => new()
    {
        // level, start-of-day rank, avatar, in a club, emblem animal index, the record
        { 0, 0, null, false, 0, "{\"u\":\"Kestrel\",\"c\":\"es\"}" },
        { 0, 0, "", false, 0, "{\"u\":\"Kestrel\",\"c\":\"es\",\"a\":\"\"}" },
        { 3, 12, "Rifle", true, 0,
            "{\"u\":\"Kestrel\",\"l\":3,\"o\":12,\"c\":\"es\",\"a\":\"Rifle\",\"ico\":{\"bg1Index\":1,\"bg2Index\":2," +
            "\"bg1Color\":\"FF0000\",\"bg2Color\":\"00FF00\",\"clubName\":\"Owls\"}}" },
        { 3, 0, "Rifle", true, 4,
            "{\"u\":\"Kestrel\",\"l\":3,\"c\":\"es\",\"a\":\"Rifle\",\"ico\":{\"animalIndex\":4,\"bg1Index\":1," +
            "\"bg2Index\":2,\"bg1Color\":\"FF0000\",\"bg2Color\":\"00FF00\",\"clubName\":\"Owls\"}}" },
        // Left the club: the emblem stays with the club manager but is not sent.
        { 3, 0, "Rifle", false, 4, "{\"u\":\"Kestrel\",\"l\":3,\"c\":\"es\",\"a\":\"Rifle\"}" },
    };

    [Theory]
    [MemberData(nameof(Metadata))]
    public void TheMetadataLeavesOutNullsAndDefaultsAndCarriesTheEmblemOnlyInAClub(
        int level, int rank, string? avatar, bool inClub, int animal, string expected)
    {
        (_player.level, _player.startOfDayRank, _player.avatarID) = (level, rank, avatar);
        ClubManager clubs = ClubManager.Instance;
        clubs.iconDefinition = new ClubIconDefinition
        {
            animalIndex = animal, bg1Index = 1, bg2Index = 2, bg1Color = "FF0000", bg2Color = "00FF00",
            clubName = "Owls",
        };
        // Membership is decided by this id, not by the emblem, which is set in every row.
        clubs.playerGroupID = inClub ? "club-1" : null;

        Assert.Equal(expected, Encoding.UTF8.GetString(Social.GetScoreMetaData()));
    }
}
