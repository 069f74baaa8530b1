/*
 * Exercises the club creation form as a player would use it, through the hub element and scripted
 * taps. A test usually sets the player's coins or trophies, opens the form, types or taps, and
 * then reads both what is drawn and the draft in `ClubRig.Clubs.clubInCreation`. That draft is the
 * state shared between the form and the tests, and it outlives the form's window. xUnit builds a
 * new instance per test, so each one gets its own rig, while the shipped content is shared by the
 * class.
 */
using Framework.UI;
using QuorWin;
using Zarn.Social.Clubs;
using Zarn.Tests.content_build;

namespace Zarn.Tests.ui.screens.club;

/// <summary>The club creation form on the club page: fields, policy, requirement steps, price and edit mode.</summary>
public sealed class ClubCreateTests : IClassFixture<ShippedContent>, IDisposable
{
    private readonly ClubRig _rig;

    public ClubCreateTests(ShippedContent content)
    {
        _rig = new ClubRig(content);
        _rig.OpenClubPage();
    }

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// Looked up in the holder on each use, because showing another category replaces the window; a
    /// reference kept across Open would point at the old form.
    /// </summary>
    private static QRWElement Form => ClubRig.Holder[0]!;

    private static QRWElement Part(string path) => ClubRig.Find(Form, path);

    /// <summary>
    /// Goes through "join" first because the hub rebuilds nothing when asked for the category it
    /// already shows. The detour gives a newly built form that reads the present draft, even when
    /// the form was already open.
    /// </summary>
    private void Open(string category = "create")
    {
        ClubRig.Hub.CallFunction("DisplayCategory", ["join", null]);
        ClubRig.Hub.CallFunction("DisplayCategory", [category, null]);
        _rig.Frames(1);
    }

    /// <summary>Confirms a field with the text, as the keyboard's confirmation does.</summary>
    private void Type(string field, string text)
    {
        Part(field).CallFunction("OnKeyboardDone", [text]);
        _rig.Frames(1);
    }

    /// <summary>
    /// A step is 1,500, and a plus is taken only if the result stays below the player's own
    /// trophies. With 1,501 trophies the first plus gives 1,500 and the second, to 3,000, is
    /// refused; with exactly 1,500 even the first is refused. A minus stops at 0, and 45,000 is the
    /// ceiling however many trophies the player has.
    /// </summary>
    [Theory]
    [InlineData(1_500, 0, "+", 0)]
    [InlineData(1_501, 0, "++", 1_500)]
    [InlineData(3_000, 0, "+++", 1_500)]
    [InlineData(3_000, 0, "-", 0)]
    [InlineData(9_000, 4_500, "-", 3_000)]
    [InlineData(100_000, 43_500, "+++", 45_000)]
    [InlineData(100_000, 45_000, "+", 45_000)]
    public void TheRequiredTrophiesMoveBySteps(int trophies, int start, string taps, int expected)
    {
        ClubRig.Player.trophies = trophies;
        // The draft must exist before its starting value can be set, and both come before Open so
        // that the form is built on that value.
        ClubRig.Clubs.InitClubInCreation();
        ClubRig.Clubs.clubInCreation!.minTrophies = start;
        Open();

        foreach (char tap in taps) _rig.Tap(Part(tap == '+' ? "Container8/Container6" : "Container8/Container5"));

        Assert.Equal(expected, ClubRig.Clubs.clubInCreation.minTrophies);
        // Formatted in the current culture, so the expected group separator follows the machine
        // the test runs on.
        Assert.Equal(expected.ToString("#,##0", System.Globalization.CultureInfo.CurrentCulture),
            ClubRig.Text(Part("RequiredPointLabel")));
    }

    /// <summary>
    /// Each row names the containers that must turn red: those of the fields left empty. A filled
    /// field's container is checked too and must not be red.
    /// </summary>
    [Theory]
    [InlineData(true, false, new[] { "DescriptionContainer" })]
    [InlineData(false, true, new[] { "NameContainer" })]
    [InlineData(false, false, new[] { "NameContainer", "DescriptionContainer" })]
    public void CreatingWithAFieldMissingPulsesOnlyItsContainerRedAndSendsNothing(bool name, bool description,
        string[] red)
    {
        // More than the 1,500 price, so a shortage of coins cannot be what stops the creation.
        ClubRig.Player.coins = 2_000;
        Open();
        if (name) Type("EditName", "Owls");
        if (description) Type("EditText", "We play");
        // The guiding pulses of the fields run their 3 s first.
        _rig.Seconds(3.5f);

        _rig.Tap(Part("CreateButton"));
        _rig.Seconds(0.5f);

        foreach (string container in new[] { "NameContainer", "DescriptionContainer" })
        {
            // Half a second into the pulse its colour is at (or a frame off) the red.
            Vexel.Color32 c = Part(container).Widget!.color;
            // A tolerance around pure red: the pulse may be sampled a frame away from its peak,
            // where the channels are slightly off.
            bool isRed = c.r > 0xE0 && c.g < 0x20 && c.b < 0x20;
            Assert.True(red.Contains(container) == isRed, container + " " + ClubRig.Drawn(Part(container)));
        }
        // Coins untouched and no creation under way together show that the tap stopped at the
        // field check.
        Assert.Equal(2_000, ClubRig.Player.coins);
        Assert.False(ClubRig.Clubs.IsCreatingClub);
        // The message is accepted either among the create button's children or among the open
        // screens.
        Assert.Contains(Menu().Concat(Screens()), e => e.Id == "QuickText");
    }

    private static IEnumerable<QRWElement> Menu() => ClubRig.Children(ClubRig.Find(Form, "CreateButton"));

    private static IEnumerable<QRWElement> Screens() => UIManager.AllScreens;

    [Fact]
    public void TheFormShowsThePriceAndTooFewCoinsBringTheShortfallPopUp()
    {
        // One coin below the price of 1,500. Both fields are filled in before the tap, so the
        // field check passes and the price check is the one reached.
        ClubRig.Player.coins = 1_499;
        Open();
        Assert.Equal("1,500", ClubRig.Text(ClubRig.Find(Part("CreateButton/Container2"), "Label")));
        Type("EditName", "Owls");
        Type("EditText", "We play");

        _rig.Tap(Part("CreateButton"));
        _rig.Frames(5);

        Assert.NotNull(UIManager.Get("NotEnoughResources"));
        Assert.Equal(1_499, ClubRig.Player.coins);
        Assert.Null(ClubRig.Clubs.playerGroupID);
    }

    [Fact]
    public void ThePolicySwitchTurnsEitherWayAndTheDraftKeepsEverythingWhenTheFormComesBack()
    {
        Open();
        Assert.Equal("Open to all", ClubRig.Text(Part("PolicyLabel")));
        _rig.Tap(Part("Container7/Container3"));
        Assert.Equal("Invitation only", ClubRig.Text(Part("PolicyLabel")));
        Type("EditName", "Owls");
        // Enough trophies for the plus to be accepted: 1,500 is below 5,000, so one tap moves the
        // requirement from 0 to 1,500.
        ClubRig.Player.trophies = 5_000;
        _rig.Tap(Part("Container8/Container6"));

        // The form is really taken down here and built again, so the policy, name and trophies
        // read below can only have come back from the draft.
        Open("join");
        Open();

        Assert.Equal("Invitation only", ClubRig.Text(Part("PolicyLabel")));
        Assert.Equal("Owls", ((QRWEditText)Part("EditName")).Text);
        Assert.Equal("1,500", ClubRig.Text(Part("RequiredPointLabel")));
        // The opposite arrow from the one used above; with two policies, either arrow leads to the
        // other one.
        _rig.Tap(Part("Container7/Container4"));
        Assert.Equal(("Open to all", true),
            (ClubRig.Text(Part("PolicyLabel")), ClubRig.Clubs.clubInCreation!.isPublic));
    }

    [Fact]
    public void EditingThePlayersClubFixesTheNameAndOffersTheUpdateInsteadOfThePrice()
    {
        // The club has to be the player's before the form opens in edit mode, since the category
        // is opened without passing a club and the name shown is that club's.
        ClubRig.GiveClub("Owls");
        Open("editClub");

        Assert.False(Part("EditName").Enabled);
        Assert.Equal("Owls", ((QRWEditText)Part("EditName")).Text);
        Assert.Equal((false, false, true),
            (Part("NameEditIcon").Visible, Part("CreateButton").Visible, Part("UpdateButton").Visible));
    }

    [Fact]
    public void AFreshFormHidesTheUpdateButtonAndTheEmblemOpensTheEditor()
    {
        // Clears any draft so that the later check proves opening the form creates one by itself.
        ClubRig.Clubs.clubInCreation = null;
        Open();
        Assert.False(Part("UpdateButton").Visible);
        Assert.NotNull(ClubRig.Clubs.clubInCreation);

        _rig.Tap(Part("ClanIconHolder1"));

        Assert.Equal(["ClubEditIcon"], ClubRig.Shown(ClubRig.Holder));
    }
}
