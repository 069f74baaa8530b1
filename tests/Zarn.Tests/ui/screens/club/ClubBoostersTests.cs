/*
 * Drives the club's boosters page in a booted game and compares what its cards draw with the
 * booster models behind them. xUnit builds a new instance for each test, so the constructor opens
 * the page and gives the player a club afresh, while the shipped content is shared by the class.
 * The tests reach the page through Cards, then tap elements or change a model and read the same
 * elements again. State set before Cards, such as a contributor's donation, is in place when the
 * category is displayed.
 */
using QuorWin;
using Zarn.Game;
using Zarn.Screens;
using Zarn.Social.Clubs;
using Zarn.Tests.content_build;

namespace Zarn.Tests.ui.screens.club;

/// <summary>
/// The club's boosters page over the shipped booster records: a card per booster showing its count against the
/// target, the amount about to be given and its price; the activation offered only at the target, then its
/// time left; the top contributors with their own names shown as typed.
/// </summary>
public sealed class ClubBoostersTests : IClassFixture<ShippedContent>, IDisposable
{
    private readonly ClubRig _rig;
    private readonly ClubModel _club;

    public ClubBoostersTests(ShippedContent content)
    {
        _rig = new ClubRig(content);
        _rig.OpenClubPage();
        _club = ClubRig.GiveClub("Owls", ("m1", ClubModel.MemberRank));
        _club.InitAllClubBoosterModel();
    }

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// Displays the boosters category through the hub, runs two frames, and only then looks up the
    /// zone and its children. A test calls this before it touches a card and keeps the elements it
    /// gets.
    /// </summary>
    private List<QRWElement> Cards()
    {
        ClubRig.Hub.CallFunction("DisplayCategory", [ClubScreens.Boosters, null]);
        _rig.Frames(2);
        QRWElement zone = ClubRig.Find(ClubRig.Holder, "BoosterZone");
        return ClubRig.Children(zone);
    }

    /// <summary>
    /// A button's text is read from its label, another element's from itself. An id that finds
    /// nothing gives null, while an element that is neither button nor label fails the cast.
    /// </summary>
    private static string? Shown(QRWElement card, string id) =>
        ((QRWLabel?)(card.FindChild(id, true) is QRWButton b ? b.Label : card.FindChild(id, true)))?
        .labelsComponent[0].text;

    private static bool Visible(QRWElement card, string id) => card.FindChild(id, true)!.Visible;

    /// <summary>
    /// The model comes from the card's own data context, or from Container1's when the card has
    /// none.
    /// </summary>
    private static ClubBoosterModel Booster(QRWElement card) =>
        (ClubBoosterModel)(card.DataContext ?? card.FindChild("Container1", true)!.DataContext)!;

    [Fact]
    public void EachAvailableBoosterHasACardWithItsNameCountAmountAndPrice()
    {
        List<QRWElement> cards = Cards();

        Assert.Equal(2, cards.Count);
        Assert.Equal(["Double XP", "Coin rush"], cards.Select(c => Shown(c, "Name")));
        Assert.Equal(["0 / 100", "0 / 150"], cards.Select(c => Shown(c, "Progress")));
        Assert.All(cards, c => Assert.Equal(("1", "20 coins"), (Shown(c, "Amount"), Shown(c, "SendButton"))));
        Assert.All(cards, c => Assert.False(Visible(c, "ActivateButton") || Visible(c, "ActiveLabel")));
    }

    [Fact]
    public void TheAmountFollowsPlusAndMinusAndGivingPaysItsPrice()
    {
        QRWElement card = Cards()[0];
        ClubRig.Player.coins = 1000;
        // Baseline for the counter, so that the last assertion checks the two units given and not
        // a total.
        int donated = ClubRig.Clubs.clubDonation;

        _rig.Tap(card.FindChild("PlusButton", true)!);
        _rig.Tap(card.FindChild("PlusButton", true)!);
        Assert.Equal(("3", "60 coins"), (Shown(card, "Amount"), Shown(card, "SendButton")));
        _rig.Tap(card.FindChild("MinusButton", true)!);
        Assert.Equal(("2", "40 coins"), (Shown(card, "Amount"), Shown(card, "SendButton")));

        _rig.Tap(card.FindChild("SendButton", true)!);
        _rig.Seconds(1f);

        // Two units at 20 coins each: 1000 - 40 = 960.
        Assert.Equal(960, ClubRig.Player.coins);
        Assert.Equal(donated + 2, ClubRig.Clubs.clubDonation);
    }

    [Fact]
    public void ActivationIsOfferedAtTheTargetAndThenTheTimeLeftShows()
    {
        QRWElement card = Cards()[1];
        ClubBoosterModel booster = Booster(card);
        // One short of the target of 150, so the later donation of 1 lands exactly on the
        // boundary.
        booster.IncrementDonation(149, true);
        _rig.Frames(1);
        Assert.Equal(("149 / 150", false), (Shown(card, "Progress"), Visible(card, "ActivateButton")));
        // A tap that comes before the target is reached does nothing.
        card.FindChild("ActivateButton", true)!.OnClick();
        Assert.False(booster.IsActivated());

        booster.IncrementDonation(1, true);
        _rig.Frames(1);
        Assert.True(Visible(card, "ActivateButton"));
        _rig.Tap(card.FindChild("ActivateButton", true)!);
        _rig.Seconds(1.5f);

        Assert.True(booster.IsActivated());
        Assert.False(Visible(card, "ActivateButton"));
        Assert.True(Visible(card, "ActiveLabel"));
        Assert.False(string.IsNullOrWhiteSpace(Shown(card, "ActiveLabel")));
    }

    [Fact]
    public void TopContributorsShowMembersNamesAsTyped()
    {
        // Replaces the constructor's member under the same id with one whose name carries a colour
        // tag. The donation below is registered under that id, which ties the name to the x12.
        _club.clubMemberModels["m1"] = new ClubMemberModel
        {
            profile = new ProfileModel { profileID = "m1", userName = "[ff0000]Red" }, clubModel = _club,
        };
        ClubRig.Clubs.allClubBoosters!["xpBooster"].RegisterNewDonation("m1", 12);

        Cards();
        QRWElement label = ClubRig.Find(ClubRig.Holder, "TopContributors");

        Assert.Equal("Top contributors [ff0000]Red x12", ClubRig.DrawnText(label).Text);
    }
}
