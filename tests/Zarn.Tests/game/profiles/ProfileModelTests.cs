using Zarn.Tests.online;
using System.Text;
using Online;
using QuorData;
using Zarn.Game;
using Zarn.Social;
using Zarn.Social.Clubs;

namespace Zarn.Tests.game.profiles;

public sealed class ProfileModelTests(HostedStandIn standIn) : IClassFixture<HostedStandIn>, IDisposable
{
    private readonly HostedStandIn _standIn = standIn;
    private readonly ProgressionWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Read from beside the test binaries, so the golden file has to be copied to the build output.
    /// </summary>
    private static string Golden => File.ReadAllText(Path.Combine(AppContext.BaseDirectory,
        "game", "profiles", "testdata", "profile.golden.json"));

    /// <summary>
    /// These values are mirrored in the golden file, so changing one here means changing the file
    /// too. The two dates differ in kind, Utc and Unspecified, which lets the round trip show that
    /// each kind survives.
    /// </summary>
    private static ProfileModel Full() => new()
    {
        profileID = "p-42", avatarID = "Rifle", bio = "Hello there", videoChannel = "https://video.example/c/42",
        userName = "Kestrel", level = 7, dollarSpent = 12, totalChestOpen = 31, countryCode = "fr", profilePicture = "me.png",
        dailyBattle = 2.5f, playTime = 3600.25f, highestTrophyPoints = 1480, highestRank = 120,
        dailyRankVariation = -3, lastSeasonRank = 57, legendaryTrophy = 4, followers = 9, clubDonation = 150,
        VIP = 1, totalVictories = 88, cardFound = 14, playerGroupID = "club7", cheatingIndex = 2,
        iconDefinition = new ProfileClubIcon
        {
            animalIndex = 3, bg1Index = 1, bg2Index = 2, bg1Color = "#FF0000FF", bg2Color = "#00FF00FF",
            clubName = "Night Owls",
        },
        allSharedVideo = ["https://video.example/v/1"],
        allReviews = [new ProfileReview { id = "Rifle", mes = "Steady", s = 5, d = new DateTime(2026, 2, 28, 9, 0, 0, DateTimeKind.Utc) }],
        version = "1.4.0",
        lastDeck =
        [
            new ProfileDeckCard { unit = new GameDataReference<UnitData>("Rifle"), level = 3, zarnLevel = 1 },
            new ProfileDeckCard { unit = new GameDataReference<UnitData>("Medic"), level = 2 },
        ],
        lasConnectionTime = new DateTime(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc),
        joinClubDate = new DateTime(2026, 2, 20, 8, 30, 0, DateTimeKind.Unspecified),
        nbOfDayInsideClub = 6,
    };

    [Fact]
    public void TheRecordMatchesTheGoldenFileAndRoundTripsByteForByte()
    {
        Assert.Equal(Golden, Encoding.UTF8.GetString(ProfileJson.Write(Full())));

        // Reads the golden bytes rather than the ones just written, then writes them again; a
        // member that is lost or altered on reading shows up as a difference in the text.
        ProfileModel read = ProfileJson.Read(Encoding.UTF8.GetBytes(Golden));

        Assert.Equal(Golden, Encoding.UTF8.GetString(ProfileJson.Write(read)));
        Assert.Equal(DateTimeKind.Utc, read.lasConnectionTime.Kind);
        Assert.Equal(DateTimeKind.Unspecified, read.joinClubDate.Kind);
        Assert.Equal("Medic", read.lastDeck![1].unit!.RefID);
    }

    [Fact]
    public void AProfileWithoutAClubLeavesTheClubMembersAndIconOut()
    {
        ProfileModel profile = Full();
        profile.playerGroupID = null;
        profile.iconDefinition = null;

        string json = Encoding.UTF8.GetString(ProfileJson.Write(profile));
        string meta = Encoding.UTF8.GetString(profile.GetScoreMetaData());

        Assert.DoesNotContain("playerGroupID", json);
        Assert.DoesNotContain("iconDefinition", json);
        // An exact match, so it also proves that the "ico" member disappears with the icon; the
        // full profile below does carry it.
        Assert.Equal("{\"u\":\"Kestrel\",\"l\":7,\"c\":\"fr\",\"a\":\"Rifle\"}", meta);
        Assert.Contains("\"ico\":{\"animalIndex\":3", Encoding.UTF8.GetString(Full().GetScoreMetaData()));
    }

    [Theory]
    [InlineData(6, 49, 0)]
    [InlineData(6, 50, 1)]
    [InlineData(0, 12400, 11)]
    [InlineData(140, 0, 7)]
    [InlineData(163, 0, 7)]
    [InlineData(164, 0, 8)]
    [InlineData(247, 0, 10)]
    public void ClubStarsBandThePlayDaysAndDonations(int playDays, int donation, int stars) =>
        Assert.Equal(stars, new ProfileModel().GetNumberOfClubStars(playDays, donation));

    [Theory]
    // A club mate on a version that knows direct messages.
    [InlineData("club7", "1.4.0", "p-42", false, true)]
    // An empty version: only as a friend.
    [InlineData("club7", "", "p-42", false, false)]
    [InlineData("club7", "", "p-42", true, true)]
    // The local player's own profile never through the club branch.
    [InlineData("club7", "1.4.0", "me", false, false)]
    [InlineData("club9", "1.4.0", "p-42", false, false)]
    [InlineData(null, "1.4.0", "p-42", true, true)]
    public void DirectMessagesGoToClubMatesOrFriends(
        string? club, string version, string profileId, bool friend, bool expected)
    {
        // The local player is "me" in club7. Rows are judged against that: club9 is not a shared
        // club, and a null club still passes through friendship.
        ClubManager.Instance.playerGroupID = "club7";
        TestOnline.Core("me");
        if (friend) SocialManager.Instance.allFriends.Add(new FriendModel(profileId, null, FriendModel.OwnNetwork));
        var profile = new ProfileModel { playerGroupID = club, version = version, profileID = profileId };

        Assert.Equal(expected, profile.CanSendDirectMessage());
    }

    [Theory]
    [InlineData(23, true)]
    [InlineData(24, false)]
    public void AMemberIsNewForTwentyFourHours(int hoursAgo, bool expected)
    {
        // Counted back from the world's own clock, so the edge is exact: 23 hours ago is still
        // new, a full 24 is not.
        var profile = new ProfileModel { joinClubDate = _world.Driven.Trusted.Now().AddHours(-hoursAgo) };

        Assert.Equal(expected, profile.IsNewInClub());
    }

    [Fact]
    public void ATranslationIsAskedOnceAndAFailureLetsALaterCallTryAgain()
    {
        var user = new User();
        Framework.Save.GameLogicProvider.Instance.Install(user);
        _standIn.Connect(_world.Driven.Engine);
        TestOnline.Add<CloudFunctionService>();
        // Makes the first translation request fail with a 500; the next one gets through.
        _standIn.Host.Faults.Answer("/prod-gpp-translate-text", 500);
        var profile = new ProfileModel { bio = "Bonjour" };
        var card = new Zarn.Tests.data.rules.FakeElement("Card");
        // This is the first bind. A failed translation adds none, and a successful one binds the
        // card again to show the new text, giving 2.
        card.BindData(profile);

        profile.Translate(card);
        Assert.Null(profile.translatedBio);
        Assert.Equal(1, card.Binds);

        profile.Translate(card);
        // The text is already there, so this third call sends nothing: two requests arrive in all.
        // The daily counter also reads 2, so the failed attempt is counted as well.
        profile.Translate(card);

        // The stand-in has no translation service behind it: the text comes back as it went.
        Assert.Equal("Bonjour", profile.translatedBio);
        Assert.Equal(2, user.dailyTranslation);
        Assert.Equal(2, card.Binds);
        Assert.Equal(2, _standIn.Arrived("/prod-gpp-translate-text", 2).Count);
    }

    [Fact]
    public void AnUnidentifiedOwnerGetsThePlaceholderIdentity()
    {
        var profile = new ProfileModel();
        profile.AssignNotAvailableIdentity();

        Assert.Equal((true, "???", 50, "us"),
            (profile.identityIsNotAvailable, profile.userName, profile.level, profile.countryCode));
    }
}
