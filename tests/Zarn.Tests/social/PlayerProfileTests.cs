/*
 * Checks the JSON of the player's own profile, the rules of the manager's profile cache and the
 * timing of uploads. A SocialWorld supplies the manager, the player, the console and a clock that
 * moves only when a test runs it. The JSON is built from the player, the social manager and
 * ClubManager.Instance, so tests set values on those before generating it. Uploads are observed
 * through the console.
 */
using System.Text;
using Zarn.Game;
using Zarn.Social;
using Zarn.Social.Clubs;

namespace Zarn.Tests.social;

/// <summary>
/// The player's public profile as the social manager builds and uploads it, on a driven clock with a backend core
/// that holds a profile id but no token (so no login runs by itself).
/// </summary>
public sealed class PlayerProfileTests : IDisposable
{
    private const string Pid = "00112233-4455-6677-8899-aabbccddeeff";
    private static readonly DateTimeOffset Start = new(2026, 3, 1, 12, 0, 0, TimeSpan.Zero);
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "zarn-profile-" + Guid.NewGuid().ToString("N"));
    private readonly SocialWorld _world;

    public PlayerProfileTests() => _world = new SocialWorld(_folder, Start, (Pid, null), p =>
    {
        (p.randomName, p.customFlag, p.avatarID) = ("Kestrel", "fr", "Rifle");
    });

    public void Dispose()
    {
        _world.Dispose();
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    private SocialManager Social => _world.Social;

    /// <summary>
    /// An upload is recognised by its log line, so a change to that message makes this count drop
    /// to zero.
    /// </summary>
    private int Uploads => _world.Console.Lines.Count(l =>
        l.Message.EndsWith("Storing Profile : " + Pid + "/profile", StringComparison.Ordinal));

    private string Json() => Encoding.UTF8.GetString(ProfileJson.Write(Social.GeneratePlayerProfile()));

    [Fact]
    public void APlayerAtLevelZeroOutsideAClubWithoutFollowersOrReviewsWritesOnlyWhatHeHas()
    {
        // The whole text is compared, so member order counts as well. Level, followers, club and
        // reviews are left out when there is nothing to tell, but an empty lastDeck is still
        // written. The key "lasConnectionTime" is matched exactly as spelled here.
        Assert.Equal("{\"profileID\":\"" + Pid + "\",\"avatarID\":\"Rifle\",\"userName\":\"Kestrel\"," +
            "\"countryCode\":\"fr\",\"version\":\"" + Framework.Core.AppVersion.VersionName + "\",\"lastDeck\":[]," +
            "\"lasConnectionTime\":\"2026-03-01T12:00:00Z\"}",
            Json());
    }

    [Fact]
    public void AClubMemberWithFollowersAndAReviewWritesTheClubItsEmblemAndTheReviewTyped()
    {
        (_world.Player.level, Social.followers) = (4, 9);
        // The player holds a review as strings only. In the profile the score "4" becomes the
        // number 4, and the date loses its zero fraction of a second, while id and message stay
        // text.
        _world.Player.allReviews = [new Dictionary<string, string>
        {
            ["id"] = "Medic", ["mes"] = "Solid", ["s"] = "4", ["d"] = "2026-02-28T09:30:00.0000000Z",
        }];
        ClubManager clubs = ClubManager.Instance;
        (clubs.playerGroupID, clubs.clubDonation, clubs.numberOfDifferentPlayDayInsideClub) = ("club-1", 30, 2);
        clubs.iconDefinition = new ClubIconDefinition { bg1Index = 1, bg1Color = "FF0000", clubName = "Owls" };

        string json = Json();

        Assert.Contains("\"level\":4,", json);
        Assert.Contains("\"followers\":9,\"clubDonation\":30,", json);
        Assert.Contains("\"playerGroupID\":\"club-1\",\"iconDefinition\":{\"bg1Index\":1,\"bg1Color\":\"FF0000\"," +
            "\"clubName\":\"Owls\"},\"allReviews\":[{\"id\":\"Medic\",\"mes\":\"Solid\",\"s\":4," +
            "\"d\":\"2026-02-28T09:30:00Z\"}],", json);
        Assert.EndsWith("\"nbOfDayInsideClub\":2}", json);
    }

    [Fact]
    public void TheOwnProfileNeverEntersTheCache()
    {
        // Of three profiles offered, one is kept: the first is dropped for bearing the own id, and
        // the last does not replace the entry already held for "other".
        Social.CacheProfile(new ProfileModel { profileID = Pid, userName = "Me" });
        Social.CacheProfile(new ProfileModel { profileID = "other", userName = "First" });
        Social.CacheProfile(new ProfileModel { profileID = "other", userName = "Second" });

        Assert.Equal(["other"], Social.allCachedProfile.Keys);
        Assert.Equal("First", Social.allCachedProfile["other"].userName);
    }

    [Fact]
    public void TwoScheduledRefreshesUploadTwiceAtOnceAndOnceMore360SecondsLater()
    {
        Social.NeedToRefreshPlayerProfileOnline(true);
        Social.NeedToRefreshPlayerProfileOnline(true);
        Assert.Equal(2, Uploads);

        // The clock reaches 359 seconds with still two uploads, then 361 with a third. A further
        // 800 seconds bring no more, so the two requests share one delayed upload and it does not
        // repeat.
        _world.Run(359);
        Assert.Equal(2, Uploads);
        _world.Run(2);
        Assert.Equal(3, Uploads);
        _world.Run(800);
        Assert.Equal(3, Uploads);
    }
}
