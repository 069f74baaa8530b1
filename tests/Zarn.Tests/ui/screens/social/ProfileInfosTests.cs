/*
 * Opens another player's profile page and checks both what it draws from the bound profile and
 * what its buttons change. A test takes the sample profile from Other, fills in the fields it
 * needs, opens the page with OpenProfile and only then looks up parts or taps them. The profile
 * has to be filled before the page is opened, because the page draws from it when it is bound.
 * Effects are read from the shared social manager, the player's data, the open windows and, for
 * links, a recording opener.
 */
using Framework.UI;
using QuorData;
using QuorWin;
using Zarn.Game;
using Zarn.Social.Clubs;
using Zarn.Tests.content_build;
using Zarn.Tests.ui.screens.club;
using Zarn.Tests.ui.screens.shared;

namespace Zarn.Tests.ui.screens.social;

/// <summary>Another player's profile page: what it shows of the bound profile and what its buttons do.</summary>
public sealed class ProfileInfosTests(ShippedContent content) : ProfileScreenRig(content)
{
    [Fact]
    public void AFriendsProfileOffersUnfollowAndTheButtonTogglesTheFollow()
    {
        ProfileModel ace = Other();
        // Followed before the page opens, so the button starts at "Unfollow" and the two taps
        // cover both directions.
        Social.AddFriendByProfile(ace, false);
        QRWContainer page = OpenProfile(ace);
        QRWElement follow = Part(page, "AddFriendButton");
        Assert.Equal("Unfollow", Text(follow, "Label"));

        Rig.Tap(follow);
        Assert.Equal("Follow", Text(follow, "Label"));
        Assert.DoesNotContain(Social.allFriends, f => f.profileID == "ace");

        Rig.Tap(follow);
        Assert.Equal("Unfollow", Text(follow, "Label"));
        Assert.Contains(Social.allFriends, f => f.profileID == "ace");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheBlockButtonShowsOnlyUntilThePlayerIsBlocked(bool blockedBefore)
    {
        ProfileModel ace = Other();
        if (blockedBefore) Social.BlockProfile(ace);
        QRWElement block = Part(OpenProfile(ace), "BlockButton");
        Assert.Equal(!blockedBefore, block.Visible);
        // A hidden button cannot be tapped, so the case of a player blocked earlier ends here.
        if (blockedBefore) return;

        Rig.Tap(block);

        Assert.False(block.Visible);
        Assert.True(Social.blockedUsers!.ContainsKey("ace"));
    }

    [Theory]
    [InlineData(ClubModel.LeaderRank, true, "ProfileActionBarLeader")]
    [InlineData(ClubModel.CoLeaderRank, true, "ProfileActionBarLeader")]
    [InlineData(ClubModel.MemberRank, true, "ProfileActionBar")]
    [InlineData(ClubModel.LeaderRank, false, "ProfileActionBar")]
    public void OnlyALeaderOrCoLeaderViewingAMemberGetsTheLeaderBar(int myRank, bool member, string bar)
    {
        ClubModel club = ClubRig.GiveClub("Owls", ("ace", ClubModel.MemberRank));
        // The first member of the group is the own player and the second is "ace", so this sets
        // the viewer's rank and not the rank of the profile viewed.
        club.playerGroup!.Members![0].Rank = myRank;
        if (member)
        {
            // The member model is what makes "ace" a fellow member for the page. Without it a
            // leader still gets the plain bar, even though the group lists "ace".
            club.clubMemberModels["ace"] = new ClubMemberModel
            {
                profile = Other(), playerGroupMember = club.playerGroup.Members[1], clubModel = club,
            };
        }

        QRWElement holder = Part(OpenProfile(Other()), "ActionBar");

        Assert.Equal([bar], ClubRig.Shown(holder));
    }

    // The page hides the menu's chrome, its tab bar included: its close button is the one way back.
    [Fact]
    public void TheCloseButtonTakesThePageAwayAndShowsTheMenuAgain()
    {
        QRWContainer page = OpenProfile(Other());
        QRWElement tabs = Part(ClubRig.Menu, Zarn.Screens.UI_Main_MainMenu_Container1.TabBarWindow);
        // Checked while the page is open, so that the later check proves the tab bar came back and
        // was not visible all along.
        Assert.False(tabs.Visible);

        Rig.Tap(Part(page, "CloseButton"));
        Rig.Frames(1);

        Assert.Null(UIManager.Get(Zarn.Screens.UI_Main_ProfileInfos_Container1.Window));
        Assert.True(tabs.Visible);
    }

    [Fact]
    public void ABindAgainKeepsOneBar()
    {
        ProfileModel ace = Other();
        QRWContainer page = OpenProfile(ace);
        // Binding the same profile again must replace the action bar, not add a second one beside
        // it.
        page.BindData(ace);
        Rig.Frames(2);

        Assert.Equal(["ProfileActionBar"], ClubRig.Shown(Part(page, "ActionBar")));
    }

    [Fact]
    public void AnEightCardDeckSpreadsOverTheCardRowAndOffersTheGhostBattle()
    {
        ProfileModel ace = Other();
        List<string> units = Player.allUnits.Keys.Take(8).ToList();
        // The whole deck is set before the page opens; eight cards are more than the five of the
        // badge test.
        ace.lastDeck = units.Select(u => Card(u)).ToList();

        QRWContainer page = OpenProfile(ace);

        QRWElement row = Part(page, "CardContainer");
        // Eight cards at a pitch of 100 give a row 800 wide, with centres from -400 + 50 = -350 up
        // to 350.
        Assert.Equal(800f, row.Width);
        Assert.Equal([-350f, -250f, -150f, -50f, 50f, 150f, 250f, 350f],
            ClubRig.Children(row).Select(c => c.X).ToArray());
        Assert.True(Part(page, "GhostBattleButton").Visible);

        // A second bind must clear the old cards first. Destroyed children may still be listed, so
        // only live ones are counted.
        page.BindData(ace);
        Rig.Frames(1);
        Assert.Equal(8, ClubRig.Children(row).Count(c => !c.IsDestroyed));
    }

    // The kill-level badge sits on the card's corner: clear of the portrait and of the card's own level.
    [Fact]
    public void EachLastDeckCardShowsItsKillLevelBadgeClearOfThePortraitAndTheCardLevel()
    {
        ProfileModel ace = Other();
        ace.lastDeck = [.. Player.allUnits.Keys.Take(5).Select(u => Card(u))];
        // One card gets a level of its own, so its badge can be told from the others.
        ace.lastDeck[2].zarnLevel = 3;

        QRWContainer page = OpenProfile(ace);

        List<QRWElement> cards = ClubRig.Children(Part(page, "CardContainer"));
        Assert.Equal(5, cards.Count);
        // The badge shows one more than the stored level: 3 reads as "4".
        Assert.Equal("4", Text(cards[2], "ZarnLevel"));
        Assert.All(cards, card =>
        {
            // Rectangles are measured within the card, so the check does not depend on where the
            // card stands in the row.
            Vexel.Rect badge = DrawnRect.In(card, Part(card, "Image1"));
            Assert.False(DrawnRect.Overlap(badge, DrawnRect.In(card, Part(card, "Icon"))), "portrait " + badge);
            Assert.False(DrawnRect.Overlap(badge, DrawnRect.In(card, Part(card, "Level"))), "level " + badge);
        });
    }

    [Fact]
    public void WithoutALastDeckNoCardShowsAndTheGhostBattleStaysHidden()
    {
        QRWContainer page = OpenProfile(Other());

        Assert.Empty(ClubRig.Children(Part(page, "CardContainer")));
        Assert.False(Part(page, "GhostBattleButton").Visible);
    }

    [Fact]
    public void FiveReviewsShowFourTheFourthPastTheRightEdge()
    {
        ProfileModel ace = Other();
        // Each review has a score above the five-star scale and a text that opens with a markup
        // tag, to test the limits of both.
        ace.allReviews = Enumerable.Range(1, 5)
            .Select(i => new ProfileReview { id = Player.allUnits.Keys.First(), mes = "[b]Good " + i, s = 9 })
            .ToList();

        QRWElement zone = Part(OpenProfile(ace), "ReviewZone");

        List<QRWElement> shown = ClubRig.Children(zone);
        float w = zone.Width;
        // The centres are a third of the zone apart. The zone ends at w/2, so the fourth, centred
        // on 2w/3, lies beyond its right edge, and the fifth review is not drawn.
        Assert.Equal([-w / 3f, 0f, w / 3f, 2f * w / 3f], shown.Select(c => c.X).ToArray());
        // The opening bracket is doubled, so the tag shows as typed and is not read as bold.
        Assert.Equal("[[b]Good 1", Text(shown[0], "ReviewLabel"));
        // A stored count above the scale draws no more stars than the scale holds.
        Assert.True(ClubRig.Children(Part(shown[0], "StarContainer")).Count <= 5);
    }

    [Theory]
    [InlineData(0, null, null)]
    [InlineData(2, null, "You are missing 2 cards")]
    [InlineData(2, "Il te manque {0} cartes", "Il te manque 2 cartes")]
    public void ADeckCopyNeedsEveryCardUnlocked(int locked, string? row, string? refusal)
    {
        Framework.Localization.LocalizationManager texts = Framework.Localization.LocalizationManager.Instance;
        // Overwrites the row in the table of the current language, so the refusal must fill the
        // count into a translated pattern. A null row keeps the shipped text.
        if (row != null) texts.GetAllEntryForLang(texts.CurrentLanguage)![Zarn.Screens.ScreenTexts.MissingCards] = row;
        // With two locked, the deck is two unlocked units followed by two locked ones. The count
        // check below fails early if the player has too few of either kind.
        List<string> deck = Units(true).Take(4 - locked).Concat(Units(false).Take(locked)).ToList();
        Assert.Equal(4, deck.Count);
        ProfileModel ace = Other();
        ace.lastDeck = deck.Select(u => Card(u)).ToList();
        // Copied to a list before the tap, because a refused copy must leave the active deck
        // exactly as it was.
        List<string> before = Player.GetActiveDeckCardData().Select(c => c.unit!.RefID!).ToList();
        QRWElement copy = Part(OpenProfile(ace), "CopyButton");

        Rig.Tap(copy);

        List<string> after = Player.GetActiveDeckCardData().Select(c => c.unit!.RefID!).ToList();
        QRWElement? quick = copy.FindChild("QuickText", true);
        if (refusal == null)
        {
            // Only the first four are compared, as the active deck may hold more cards than the
            // copied one.
            Assert.Equal(deck, after.Take(deck.Count));
            Assert.Null(quick);
        }
        else
        {
            Assert.Equal(before, after);
            // The refusal appears as a quick text under the copy button, and after a successful
            // copy there must be none.
            Assert.Equal(refusal, Text(quick!, "Label"));
        }
    }

    [Fact]
    public void ADeckCardNamingNoUnitOfTheGameIsLeftOutOfTheCopy()
    {
        ProfileModel ace = Other();
        // The unknown card comes last, after three valid ones, so the copy meets it with a partly
        // built deck.
        ace.lastDeck = Units(true).Take(3).Select(u => Card(u)).Append(Card("NoSuchUnit")).ToList();

        Rig.Tap(Part(OpenProfile(ace), "CopyButton"));

        Assert.DoesNotContain("NoSuchUnit", Player.GetActiveDeckCardData().Select(c => c.unit!.RefID));
    }

    [Fact]
    public void TheGhostBattleClosesThePagesAndStartsAgainstTheLastDeck()
    {
        ProfileModel ace = Other();
        ace.lastDeck = Units(true).Take(4).Select(u => Card(u, 3)).ToList();
        QRWContainer page = OpenProfile(ace);

        Rig.Tap(Part(page, "GhostBattleButton"));

        // No window may remain on layer 0, so the battle does not start underneath the profile
        // page.
        Assert.Null(UIManager.GetTopScreen(0));
        Assert.Contains((ProfileModel.GhostBattle, (string?)null), Online.Match.NetworkManager.Instance.startedBattles);
        // The battle's data is stored under the ghost battle's name. Its opponent takes the
        // profile's name with a "(GHOST)" ending and the same units in the same order.
        OpponentData opponent = BattleDataManager.Instance!.Get(ProfileModel.GhostBattle)!.opponent!;
        Assert.Equal("Ace (GHOST)", opponent.opponentName);
        Assert.Equal(ace.lastDeck.Select(c => c.unit!.RefID), opponent.deckData!.units!.Select(c => c.unit!.RefID));
    }

    [Fact]
    public void TheHeaderShowsTheStoredLevelAndTheNameAsTyped()
    {
        ProfileModel ace = Other();
        // The name looks like a colour tag followed by a localization key; the header must draw it
        // literally.
        ace.userName = "[FF0000]MainMenu.OK";

        QRWContainer page = OpenProfile(ace);

        Assert.Equal("7", Text(page, "PlayerLevel"));
        Assert.Equal("1500", Text(page, "Score"));
        Assert.Equal(("[FF0000]MainMenu.OK", false), ClubRig.DrawnText(Part(page, "PlayerName")));
        Assert.Equal("fr", ((QRWSprite)Part(page, "Flag")).spriteName);
    }

    [Fact]
    public void ATapOnTheNameRenamesNobody()
    {
        string before = Player.userName!;
        QRWContainer page = OpenProfile(Other());

        // On this page the name area belongs to somebody else, so a tap may neither open the
        // keyboard nor change the own name.
        Rig.Tap(Part(page, "Container3"));

        Assert.Null(Rig.Shell.Keyboard);
        Assert.Equal(before, Player.userName);
    }

    [Fact]
    public void TheStatisticsShowSixBarsInOrder()
    {
        ProfileModel ace = Other();
        (ace.totalVictories, ace.cardFound, ace.highestTrophyPoints, ace.playTime) = (12, 5, 2100, 3_600f);
        (ace.totalChestOpen, ace.clubDonation) = (30, 4);

        QRWElement stats = Part(Part(OpenProfile(ace), "PlayerStats"), "infoContainer");

        List<QRWElement> bars = ClubRig.Children(stats);
        Assert.Equal(6, bars.Count);
        // The order is fixed and the titles are compared exactly, including the space after "Time
        // Played".
        Assert.Equal(["Victories", "Cards Found", "Highest Trophies", "Time Played ", "Chest Opened", "Donations"],
            bars.Select(b => Text(b, "title")));
        // The found cards are set against the number of units in the game, taken from the viewing
        // player's data.
        Assert.Equal("5/" + Player.allUnits.Count, Text(bars[1], "value"));
        Assert.Equal(("PlayerInfoBar0", "PlayerInfoBar5"), (bars[0].Id, bars[5].Id));
    }

    // A profile stored before its first minute was counted holds no play time: the bar still shows a length.
    [Theory]
    [InlineData(0f, "0s")]
    [InlineData(0.5f, "0s")]
    [InlineData(65f, "1m 5s")]
    public void ThePlayTimeBarAlwaysHoldsAValue(float seconds, string shown)
    {
        ProfileModel ace = Other();
        ace.playTime = seconds;

        List<QRWElement> bars = ClubRig.Children(Part(Part(OpenProfile(ace), "PlayerStats"), "infoContainer"));

        // The play time is the fourth bar. Part seconds are dropped, so 0.5 reads "0s", and 65
        // seconds split into 1 minute and 5 seconds.
        Assert.Equal(shown, Text(bars[3], "value"));
    }

    [Fact]
    public void TheTranslateButtonSwitchesBetweenTheBioAndItsTranslation()
    {
        ProfileModel ace = Other();
        (ace.bio, ace.translatedBio) = ("Hola", "Hello");
        QRWContainer page = OpenProfile(ace);
        QRWElement translate = Part(page, "TranslateButton1");
        Assert.Equal("Hola", Text(page, "BioLabel"));

        // The first tap shows the translation and the second brings the bio back, so the button
        // has to remember which one is shown.
        Rig.Tap(translate);
        Assert.Equal("Hello", Text(page, "BioLabel"));

        Rig.Tap(translate);
        Assert.Equal("Hola", Text(page, "BioLabel"));
    }

    [Theory]
    [InlineData("https://video.example/ab12", true)]
    [InlineData("https://elsewhere.example/ab12", false)]
    [InlineData("file:///etc/passwd", false)]
    public void TheVideoChannelOpensOnlyAVideoLinkAndOnlyOnceConfirmed(string channel, bool offered)
    {
        // Sets the link pattern for this test: one fixed host followed by an ID of exactly four
        // lowercase letters or digits. Other setting keys get null.
        Social.VideoLinks = Zarn.Social.VideoLinkSettings.FromSettings(key =>
            key == Zarn.Social.VideoLinkSettings.PatternsKey ? @"^https://video\.example/(?<id>[a-z0-9]{4})$" : null);
        var opened = new List<Uri>();
        // Replaces the system's opener, so a confirmed link is recorded instead of opened.
        Zarn.UI.GameInterface.Instance.UrlOpener = new Opener(opened);
        ProfileModel ace = Other();
        ace.videoChannel = channel;
        QRWContainer page = OpenProfile(ace);
        // The channel text is shown as stored even when it is not accepted as a link; only the tap
        // treats them differently.
        Assert.Equal(channel, Text(page, "VideoChannel"));

        Rig.Tap(Part(page, "VideoIcon"));

        QRWContainer? ask = UIManager.Get(Zarn.UI.GameInterface.GenericPopupWindow);
        Assert.Equal(offered, ask != null);
        // Nothing may be opened yet, even for an accepted link: the tap only brings up the
        // question, and "Choice2" is the answer that opens it.
        Assert.Empty(opened);
        if (!offered) return;
        Assert.Equal(channel, Text(ask!, "Description"));
        Rig.Tap(Part(ask!, "Choice2"));
        Assert.Equal([new Uri(channel)], opened);
    }

    /// <summary>
    /// Keeps the Uri itself, so the test compares addresses as values and not as strings.
    /// </summary>
    private sealed class Opener(List<Uri> opened) : Zarn.UI.IUrlOpener
    {
        public void Open(Uri address) => opened.Add(address);
    }
}
