/*
 * Checks two things a message derives from its profileID: the ProfileModel that ViewProfile hands
 * to the profile window, and the star count that GetNumberOfStars reads from the member list of
 * the player's club. Both go through shared static state (the profile cache, UIManager and
 * ClubManager), which each test fills before asking the message.
 */
using System.Text;
using Framework.QuorWin;
using Framework.UI;
using Online;
using QuorWin;
using Vexel;
using Zarn.Game;
using Zarn.Social;
using ClubManager = Zarn.Social.Clubs.ClubManager;
using ClubMemberModel = Zarn.Social.Clubs.ClubMemberModel;
using ClubModel = Zarn.Social.Clubs.ClubModel;
using Zarn.Tests.ui.services;

namespace Zarn.Tests.social.timeline;

/// <summary>A message's author: the profile it opens and the club stars it shows.</summary>
public sealed class MessageAuthorTests : ServicesTestBase
{
    public MessageAuthorTests()
    {
        SocialManager.Instance = new SocialManager(new RandomSource(1));
        Register(Model<QRWContainerModel>(ChatMessageModel.ProfileWindow));
    }

    [Fact]
    public void TheProfileOpensFromTheCacheOrAsARecordTheScreenDownloads()
    {
        var held = new ProfileModel { profileID = "ace", userName = "Ace", level = 9 };
        SocialManager.ProfileCache.Put("ace", held);

        // The name differs from the cached one on purpose: the cached record must win over what
        // the message remembers.
        new ChatMessageModel { profileID = "ace", userName = "Old name" }.ViewProfile();
        object? cached = UIManager.Get(ChatMessageModel.ProfileWindow)!.DataContext;
        // Closed so that the context read next can only come from the second opening.
        UIManager.CloseScreen(ChatMessageModel.ProfileWindow);
        new ChatMessageModel { profileID = "bee", userName = "Bee" }.ViewProfile();
        var fetched = (ProfileModel)UIManager.Get(ChatMessageModel.ProfileWindow)!.DataContext!;

        Assert.Same(held, cached);
        // With no cached record, a new one is made from the message's id and name and flagged for
        // download.
        Assert.Equal(("bee", "Bee", true), (fetched.profileID, fetched.userName, fetched.needToDownloadProfile));
        Assert.Equal(0, UIManager.GetScreenLayer(ChatMessageModel.ProfileWindow));
    }

    /// <summary>
    /// 300 days without gifts give 11 stars to a member, but an author outside the club, or with no
    /// id, gets 0.
    /// </summary>
    [Theory]
    [InlineData("mate", 14, 100, 2)]
    [InlineData("mate", 0, 0, 0)]
    [InlineData("mate", 300, 0, 11)]
    [InlineData("stranger", 300, 0, 0)]
    [InlineData(null, 300, 0, 0)]
    public void TheAuthorsStarsComeFromTheirDaysAndGiftsInThePlayersClub(
        string? author,
        int days,
        int gifts,
        int stars)
    {
        var club = new ClubModel();
        // Keyed by profile id, which is how the author "mate" is found and "stranger" is not.
        club.clubMemberModels["mate"] = new ClubMemberModel
        {
            profile = new ProfileModel { profileID = "mate", nbOfDayInsideClub = days, clubDonation = gifts },
        };
        ClubManager.Instance.clubModel = club;

        Assert.Equal(stars, new ChatMessageModel { profileID = author }.GetNumberOfStars());
    }
}
