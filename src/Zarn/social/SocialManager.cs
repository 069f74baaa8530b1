using Framework.Core;
using Vexel;
using Zarn.Game;

namespace Zarn.Social;

/// <summary>
/// The player's friends, the names of computer opponents and the leaderboard posts. Least form: what the data
/// layer and the player record use; posts and profile uploads are recorded in order, not sent.
/// </summary>
public sealed partial class SocialManager
{
    private const string FallbackName = "Player";

    // Draws out of 100 at or below which an opponent takes a nickname rather than a made-up name.
    private const int NicknameDraws = 4;

    private static readonly WorldLocal<SocialManager> _instances =
        new(static () => new SocialManager(new RandomSource(0)));

    private readonly RandomSource _random;

    public SocialManager(RandomSource random) => _random = random;

    /// <summary>The process's manager; the host replaces it with one seeded from the engine.</summary>
    public static SocialManager Instance
    {
        get => _instances.Value;
        set => _instances.Current = value;
    }

    /// <summary>Refreshes the player's push-notification tags: country, world rank and number of friends.</summary>
    public void UpdatePushNotifInfo()
    {
        Zarn.Platform.PushNotifHelper.SetTags(new Dictionary<string, object?>
        {
            ["country"] = countryCode ?? string.Empty,
            ["worldRank"] = currentWorldRank,
            ["friends"] = allFriends.Count,
        });
    }

    /// <summary>The player's friend list (friend IDs).</summary>
    public List<string> allFriends { get; } = new();

    /// <summary>The player's profile id; none until the login is done.</summary>
    public string? cachedProfileID { get; set; }

    /// <summary>The player's last known world rank.</summary>
    public int currentWorldRank { get; set; }

    public int numberOfPost { get; set; }

    public int numberOfReview { get; set; }

    public int numberOfVideo { get; set; }

    /// <summary>The player's country code, for the country variant of every post; none leaves it out.</summary>
    public string? countryCode { get; set; }

    /// <summary>The scores posted, oldest first: board, score and group id (none for the player's boards).</summary>
    public List<(string Leaderboard, int Score, string? GroupId)> postedScores { get; } = new();

    /// <summary>How many profile uploads were asked for.</summary>
    public int profileUploads { get; private set; }

    /// <summary>
    /// Posts a score to the board and to its country variant (the board, "-" and the country code), through the
    /// leaderboard service when it is there; a group id is the entry (club boards hold clubs), none leaves the
    /// entry to the service.
    /// </summary>
    public void PostScore(string leaderboard, int score, string? groupId)
    {
        Post(leaderboard, score, groupId);
        if (!string.IsNullOrEmpty(countryCode)) Post(leaderboard + "-" + countryCode, score, groupId);
    }

    private void Post(string leaderboard, int score, string? groupId)
    {
        postedScores.Add((leaderboard, score, groupId));
        Online.Leaderboard.LeaderboardService.IfAvailable(() =>
        {
            var service = Online.Leaderboard.LeaderboardService.Instance!;
            var update = new Online.ScoreUpdate
            {
                Mode = Online.LeaderboardScoreMode.LATEST, LeaderboardName = leaderboard, UserId = groupId,
                Score = score,
            };
            service.StartCoroutine(service.PostScore(update));
        });
    }

    /// <summary>Uploads the player's profile, at once or later.</summary>
    public void UploadProfile(bool immediate, bool scheduleLater) => profileUploads++;

    /// <summary>The friend of that profile id in the list, or none.</summary>
    public static string? GetFriendByProfileID(IEnumerable<string> list, string? profileID) =>
        list.FirstOrDefault(friend => friend == profileID);

    /// <summary>The twenty nicknames a computer opponent is given one time in twenty.</summary>
    public List<string> playerNames { get; } =
    [
        "Maverick", "Nightjar", "Copperhead", "Blitz", "Ironside", "Foxtrot", "Hailstorm", "Rook", "Sparrow", "Tundra",
        "Vortex", "Wildcard", "Bramble", "Cinder", "Gunner", "Lynx", "Onyx", "Quill", "Razor", "Yeti",
    ];

    /// <summary>
    /// A made-up player name for a computer opponent: 95 draws in 100 the player record's name generator, the
    /// others a nickname of <see cref="playerNames"/>; a nickname too without a player record.
    /// </summary>
    public string GetRandomPlayerName()
    {
        if (_random.Range(0, 100) > NicknameDraws && User.Instance is { } player) return player.GenerateRandomName();
        return playerNames.Count == 0 ? FallbackName : playerNames[_random.Range(0, playerNames.Count)];
    }
}
