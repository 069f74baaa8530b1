using Framework.QuorWin;
using Framework.UI;
using QuorData;
using QuorWin;
using Zarn.Game;
using Zarn.Screens;
using Zarn.Social.Clubs;
using Zarn.Tests.content_build;
using Zarn.UI;

namespace Zarn.Tests.ui.screens.menu;

/// <summary>
/// The shipped deck page on the driven clock: its refreshes and their intro and glare timings, the deck tabs,
/// the edit-mode switch, the option buttons and decks of another length than the row.
/// </summary>
public sealed class DeckPageTests(ShippedContent content) : DeckPageRig(content)
{
    // Rare and epic units, so every card of the row shows a glare.
    private static readonly string[] GlaringDeck = ["RPG", "Jetpack", "Sniper", "Tank", "Scout"];

    private static QRWElement Tab(int index) => Part(UI_Main_SelectDeck_Container1.DeckButtonWindow + index);

    private static bool HasGlare(QRWElement card) =>
        card.FindChild(DeckPage.UnitPreview, true)!.FindChild(GameInterface.GlareWindow, true) != null;

    // The frame (from the call) at which each card first shows and first glares.
    private List<(int Shown, int Glared)> WatchRow(int frames)
    {
        var seen = DeckCards.Select(static _ => (Shown: -1, Glared: -1)).ToList();
        for (int frame = 1; frame <= frames; frame++)
        {
            Frames();
            for (int i = 0; i < seen.Count; i++)
            {
                QRWElement card = DeckCards[i];
                if (seen[i].Shown < 0 && card.Opacity > 0f) seen[i] = (frame, seen[i].Glared);
                if (seen[i].Glared < 0 && HasGlare(card)) seen[i] = (seen[i].Shown, frame);
            }
        }
        return seen;
    }

    private static string Hex(string? color) => color?.Replace("0x", "", StringComparison.Ordinal) ?? "";

    private static int FrameOf(float seconds) => (int)Math.Round(seconds / FrameSeconds);

    [Fact]
    public void TheCreationBuildsTheRowWithoutIntroAndEveryRefocusPlaysIt()
    {
        // Built at start-up: five cards, shown at once, bound to the first deck in slot order.
        Assert.Equal(User.NewPlayerUnits, DeckCards.Select(UnitOf));
        Assert.All(DeckCards, static c => Assert.Equal(1f, c.Opacity));
        Unlock("Sniper", "Tank", "Scout");
        Player.UpdateDeck(GlaringDeck);

        OpenPage();
        List<(int Shown, int Glared)> seen = WatchRow(FrameOf(1.2f));

        // Card i shows after (i + 1) × 0.08 s and glares after 0.9 − 0.1 × i s (counted from the refocus, one frame
        // before the watch starts).
        for (int i = 0; i < 5; i++)
        {
            Assert.InRange(seen[i].Shown + 1, FrameOf((i + 1) * 0.08f), FrameOf((i + 1) * 0.08f) + 1);
            // The glare itself shows from the frame after its call.
            Assert.InRange(seen[i].Glared + 1, FrameOf(0.9f - 0.1f * i), FrameOf(0.9f - 0.1f * i) + 2);
        }
        Assert.Equal(GlaringDeck, DeckCards.Select(UnitOf));
    }

    [Fact]
    public void ARefocusInEditModeLeavesEditModeBeforeTheGridIsRebuilt()
    {
        Unlock("Medic");
        OpenPage();
        QRWElement medic = ShownGridCards.First(static c => UnitOf(c) == "Medic");
        Call(Page, nameof(UI_Main_SelectDeck_Container1.ToggleEditMode), true, medic);
        Assert.False(Grid.Visible);
        Assert.True(Part(DeckPage.EditZone).Visible);
        Assert.True(DeckPage.Area(Page)!.ScrollingLock);

        OpenPage();

        Assert.True(Grid.Visible);
        Assert.False(Part(DeckPage.EditZone).Visible);
        Assert.False(DeckPage.Area(Page)!.ScrollingLock);
        Assert.Null(Page.Get(DeckPage.CardToSwapKey));
        Assert.All(DeckCards, static c => Assert.False(c.FindChild("EditActive", true)!.Visible));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(0, 2)]
    [InlineData(2, 2)]
    public void ATabActivatesItsDeckReplaysTheIntroClearsSelectionsAndRebuildsTheGrid(int active, int tapped)
    {
        Unlock("Medic", "Sniper");
        Player.StoreDeck(2, ["Medic", "Sniper", "Rifle", "IceMan", "RPG"]);
        Player.ActivateDeck(active);
        OpenPage();
        Seconds(1f);
        QRWElement first = ShownGridCards[0];
        Call(Grid, DeckPage.SelectButtonCall, first);
        Assert.Same(first, Page.Get(DeckPage.SelectedCardKey));

        UIUtils.SimulateClick(Tab(tapped));
        Frames();

        Assert.Equal("set" + tapped, Player.currentDeckID);
        Assert.Equal(Player.GetActiveDeck(), DeckCards.Select(UnitOf));
        Assert.All(DeckCards, static c => Assert.Equal(0f, c.Opacity));
        Assert.False(Part(DeckPage.UnitSelector).Visible);
        // The grid holds the owned units outside the newly active deck.
        string[] expected = ["Medic", "Sniper", "Rifle", "IceMan", "BritishSilencer", "RPG", "Jetpack"];
        Assert.Equal(expected.Except(Player.GetActiveDeck()), ShownGridCards.Take(2).Select(UnitOf));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void TheActiveDecksTabIsRaisedAndLightTheOthersRestDark(int active)
    {
        Player.ActivateDeck(active);

        OpenPage();

        for (int i = 0; i < 3; i++)
        {
            QRWElement tab = Tab(i);
            Assert.Equal(i == active ? (2f, "B0EFFF") : (0f, "5382A9"), (tab.Y, Hex(tab.Color)));
            Assert.Equal((i + 1).ToString(), ((QRWLabel)tab.FindChild("title", true)!).Text);
        }
    }

    [Theory]
    [InlineData(true, "Deck was shared!")]
    [InlineData(false, "Join a club to share your deck")]
    public void SharingPostsTheActiveDeckOnlyInAClubAndSaysSo(bool inClub, string said)
    {
        ClubManager.Instance.playerGroupID = inClub ? "club-7" : null;
        using var chat = new Zarn.Tests.social.clubs.chat.ChatPostRecorder();
        Frames(1);
        // The booted game found no backend of its own and switched online off: the recorder stands in for one.
        Online.OnlineCore.OnlineEnabled = true;
        var club = new ClubModel("club-7");
        ClubManager.Instance.clubModel = club;
        OpenPage();
        QRWElement share = Part("ShareButton");

        UIUtils.SimulateClick(share);
        Frames(2);

        List<Zarn.Social.ChatMessageModel> posts = chat.Posts;
        Assert.Equal(inClub ? 1 : 0, posts.Count);
        if (inClub) Assert.Equal(Player.GetActiveDeck(), posts[0].deck!.Select(static c => c.unit!.RefID));
        QRWElement text = share.FindChild("QuickText", true)!;
        Assert.Equal(-150f, text.X);
        Assert.Equal(said, ((QRWLabel)text.FindChild("Label", true)!).Text);
    }

    // The page's scroll area spans the page on a clip panel of its own, above the page's: buttons without a panel
    // of their own over it took no touch.
    [Theory]
    [InlineData("PhotoButton")]
    [InlineData("ShareButton")]
    [InlineData("TrainingButton")]
    public void ATouchOnAnOptionButtonReachesTheButtonNotTheScrollAreaUnderIt(string id)
    {
        // The home page takes its first focus a frame after start-up.
        Frames(2);
        OpenPage();
        Seconds(1f);
        QRWElement button = Part(id);
        Vexel.Vector3 centre = button.GetScreenPos();

        Vexel.UI.UIHit hit = Vexel.Engine.Require().Interface.Raycast(new Vexel.Vector2(centre.x, centre.y));

        Assert.Same(button.UIGameObject, hit.collider?.gameObject);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheTrainingButtonStartsTrainingAndARefusedStartChangesNothingOnThePage(bool known)
    {
        OpenPage();
        if (!known)
        {
            // Without the record the start is refused.
            BattleDataManager battles = BattleDataManager.Instance!;
            List<BattleData> kept = battles.GetData()!.Where(static b => b.ID != "Training").ToList();
            battles.ResetData();
            battles.UpdateData(kept);
        }
        List<string> deck = Player.GetActiveDeck();

        UIUtils.SimulateClick(Part("TrainingButton"));
        Frames();

        Assert.Equal(known ? new[] { "Training" } : Array.Empty<string>(),
            Online.Match.NetworkManager.Instance.startedBattles.Select(static b => b.RefId));
        Assert.Equal(known, Player.activeBattle?.data?.ID == "Training");
        Assert.Equal(deck, Player.GetActiveDeck());
        Assert.True(Grid.Visible);
        Assert.Equal(deck, DeckCards.Select(UnitOf));
    }

    [Theory]
    [InlineData(3)]
    [InlineData(7)]
    public void ADeckOfAnotherLengthFillsTheFirstSlotsHidesTheRestAndCommitsOnlyWhatIsShown(int length)
    {
        Unlock("Medic", "Sniper");
        string[] all = ["Medic", "Sniper", "Rifle", "IceMan", "BritishSilencer", "RPG", "Jetpack"];
        string[] deck = all[..length];
        Player.UpdateDeck(deck);

        OpenPage();
        Seconds(1f);

        Assert.Equal(5, DeckCards.Count);
        int shown = Math.Min(length, 5);
        Assert.Equal(deck[..shown], DeckCards.Take(shown).Select(UnitOf));
        Assert.All(DeckCards.Skip(shown), static c => Assert.False(c.Visible));
        Call(Page, nameof(UI_Main_SelectDeck_Container1.AssignDeck));
        Assert.Equal(deck[..shown], Player.GetActiveDeck());
        Assert.DoesNotContain(Game.Complaints, static c => c.Contains("Exception", StringComparison.Ordinal));
    }
}
