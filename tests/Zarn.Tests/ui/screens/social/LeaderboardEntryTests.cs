/*
 * Binds the shipped leaderboard row to hand-made score rows and checks what it draws and what a
 * tap opens. Owner and ScoreRow make the data, Row from the base class opens the window, binds the
 * entry and runs the world briefly, and the test then reads the parts by id. Changes to the owner
 * therefore come before Row is called. Where the row changes over time, as with the pulse or a
 * second binding, the test runs the world further and looks again.
 */
using Framework.Data;
using Framework.UI;
using QuorData;
using QuorWin;
using Vexel;
using Zarn.Game;
using Zarn.UI;
using Zarn.Tests.content_build;
using Zarn.Tests.social.leaderboards;

namespace Zarn.Tests.ui.screens.social;

/// <summary>The shipped leaderboard row filled from a score row, and what a tap on it opens.</summary>
public sealed class LeaderboardEntryTests(ShippedContent content) : LeaderboardScreenRig(content)
{
    /// <summary>
    /// Turns float channels into six hexadecimal digits, leaving out alpha. Rounding matters: a
    /// plain cast would cut a channel that lies just below a whole step down to the next lower
    /// digit.
    /// </summary>
    internal static string Hex(QRWElement element)
    {
        Color c = element.Widget!.color;
        return $"{(int)MathF.Round(c.r * 255f):X2}{(int)MathF.Round(c.g * 255f):X2}{(int)MathF.Round(c.b * 255f):X2}";
    }

    /// <summary>
    /// The bracket in the name tests the escaping of markup, and level 11 is shown as 12, because
    /// the row adds one.
    /// </summary>
    private static ProfileModel Owner(string id = "ace") =>
        new() { profileID = id, userName = "A[ce]", countryCode = "gb", level = 11 };

    /// <summary>
    /// Ranks one to three each have their own colour. Rank 7 hides the indicator, which then still
    /// has the layout's colour.
    /// </summary>
    [Theory]
    [InlineData(1, true, "FFC300")]
    [InlineData(2, true, "ACC5CC")]
    [InlineData(3, true, "CA8834")]
    [InlineData(7, false, "405F88")]
    // No rank: the indicator shows in the colour the layout gave it.
    [InlineData(0, true, "405F88")]
    public void TheIndicatorMarksThePodiumAndHidesBelowIt(int rank, bool shown, string color)
    {
        QRWElement row = Row(ScoreRow(Owner(), rank));

        Assert.Equal((shown, color), (Part(row, "FirstIndicator").Visible, Hex(Part(row, "FirstIndicator"))));
    }

    [Fact]
    public void ARowShowsTheOwnersNameAsTypedWithLevelRankAndScoreInDigitGroups()
    {
        QRWElement row = Row(ScoreRow(Owner(), 1234));

        // Text returns the label's raw text, in which the opening bracket is doubled so that the
        // name is not read as markup: "A[ce]" becomes "A[[ce]".
        Assert.Equal("A[[ce]", Text(row, "PlayerName"));
        Assert.Equal(("12", "1,234", "1,234,567"), (Text(row, "PlayerLevel"), Text(row, "Rank"), Text(row, "Score")));
        Assert.Equal("gb", ((QRWSprite)Part(row, "Flag")).spriteName);
    }

    // The row's picture was a plain sprite, which a portrait cannot be set on: every row showed a flat square.
    [Theory]
    [InlineData("Tank", "UI/Portrait/tank_portrait.png")]
    [InlineData(null, GameInterface.DefaultPortrait)]
    public void ARowShowsTheOwnersAvatarPortraitOrTheDefaultOne(string? avatar, string shown)
    {
        // The unit data must be registered before the row is bound, as the portrait is found by
        // matching the owner's avatarID with a unit's ID. A null avatar gets the default portrait.
        var units = new UnitDataManager();
        GameDataBroker.Instance.RegisterManager(units);
        units.UpdateData(new List<UnitData> { new() { ID = "Tank", portraitURI = "UI/Portrait/tank_portrait.png" } });
        ProfileModel owner = Owner();
        owner.avatarID = avatar;

        Assert.Equal(shown, ((QRWImage)Part(Row(ScoreRow(owner, 3)), "ProfilePicture")).Uri);
    }

    /// <summary>
    /// A positive variation means that the rank number grew, so 5 picks the down element; -3 picks
    /// the up element and shows 3 without its sign. 99999 is still shown, while -100000 and 150000
    /// leave the container empty.
    /// </summary>
    [Theory]
    [InlineData(0, "RankVariationStatic", null)]
    [InlineData(5, "RankVariationDown", "5")]
    [InlineData(99999, "RankVariationDown", "99999")]
    [InlineData(-3, "RankVariationUp", "3")]
    [InlineData(150000, null, null)]
    [InlineData(-100000, null, null)]
    public void TheDaysVariationPicksItsElementWithinBounds(int variation, string? window, string? shown)
    {
        ProfileModel owner = Owner();
        owner.dailyRankVariation = variation;

        QRWElement row = Row(ScoreRow(owner, 4));

        var made = ((QRWContainer)Part(row, "RankVariation")).Children;
        // SingleOrDefault gives null for an empty container and throws for two elements, so this
        // line also checks that no more than one was made.
        Assert.Equal(window, made.SingleOrDefault()?.Id);
        if (shown != null) Assert.Equal(shown, Text(made.Single(), "VariationLabel"));
    }

    [Fact]
    public void ARowBoundAgainKeepsOneVariationElement()
    {
        ProfileModel owner = Owner();
        owner.dailyRankVariation = 5;
        QRWElement row = Row(ScoreRow(owner, 4));

        row.BindData(ScoreRow(owner, 4));
        // Gives the row time to settle after the second binding, so that an element on its way out
        // is not counted.
        World.Run(0.2);

        QRWElement shown = Assert.Single(((QRWContainer)Part(row, "RankVariation")).Children);
        Assert.False(shown.IsDestroyed);
        Assert.Equal("5", Text(shown, "VariationLabel"));
    }

    /// <summary>
    /// The row adds the italic tag itself and doubles the bracket of the club's name, so "Owl[s]"
    /// becomes "[i]Owl[[s]". The name comes from the emblem's definition, so without one the label
    /// is empty.
    /// </summary>
    [Theory]
    [InlineData(false, "")]
    [InlineData(true, "[i]Owl[[s]")]
    public void TheClubNameIsItalicAndAsTypedOrEmptyWithoutAnEmblem(bool emblem, string shown)
    {
        ProfileModel owner = Owner();
        if (emblem) owner.iconDefinition = new ProfileClubIcon { clubName = "Owl[s]" };

        QRWElement row = Row(ScoreRow(owner, 4));

        Assert.Equal(shown, Text(row, "ClubName"));
    }

    [Theory]
    [InlineData(BoardWorld.Me, true)]
    [InlineData("ace", false)]
    public void OnlyThePlayersOwnRowPulsesAwayFromTheRowColour(string owner, bool pulses)
    {
        QRWElement row = Row(ScoreRow(Owner(owner), 4));
        string first = Hex(Part(row, "BG"));
        // Two samples 0.4 s apart reveal the pulse; another player's row must have the plain row
        // colour in both.
        World.Run(0.4);
        string second = Hex(Part(row, "BG"));

        Assert.Equal(pulses, first != second);
        Assert.Equal(!pulses, (first, second) == ("4D7194", "4D7194"));
    }

    /// <summary>
    /// The board id of the score row chooses the icon, its size and its turn: 18 degrees for
    /// followers and none for trophies.
    /// </summary>
    [Theory]
    [InlineData("followers", "fanIcon", 109f, 99f, 18f)]
    [InlineData("trophyPoints-4", "TrophyIcon", 40f, 40f, 0f)]
    public void FollowerBoardsShowTheFanIconTurned(string board, string sprite, float width, float height,
        float degrees)
    {
        QRWElement row = Row(ScoreRow(Owner(), 4, board));

        var icon = (QRWSprite)Part(row, "Icon1");
        Assert.Equal((sprite, width, height), (icon.spriteName, icon.Width, icon.Height));
        Assert.Equal(degrees, icon.UIGameObject!.transform.localEulerAngles.z, 3);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void ATapOpensTheOwnersProfileUnlessTheirIdentityIsNotAvailable(bool notAvailable, bool opens)
    {
        ProfileModel owner = Owner();
        if (notAvailable) owner.AssignNotAvailableIdentity();
        QRWElement row = Row(ScoreRow(owner, 4));

        row.OnClick();
        World.Run(0.1);

        QRWContainer? profile = UIManager.Get("ProfileInfos");
        Assert.Equal(opens, profile != null);
        // The window must be bound to the row's own owner instance, so the profile shown is the
        // one already loaded.
        if (opens) Assert.Same(owner, profile!.DataContext);
    }
}
