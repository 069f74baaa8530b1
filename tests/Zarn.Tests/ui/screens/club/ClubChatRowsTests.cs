/*
 * Checks the chat's rows one message kind at a time: duel results, card requests, texts and links,
 * likes, shared decks, cinematics and open rooms. The constructor reads the whole fixture,
 * installs a recorder for opened addresses and shows the chat, so a test starts by fetching a row
 * by its message id. Fetching may scroll the list until the row has an element. Tests that add
 * messages read them into the club, refresh the chat zone, run frames and then fetch the row
 * again, because a rebuilt list makes new items.
 */
using Framework.UI;
using QuorWin;
using Zarn.Game;
using Zarn.Social;
using Zarn.Tests.content_build;
using Zarn.UI;

namespace Zarn.Tests.ui.screens.club;

/// <summary>What the chat's rows show and what their taps do, on the chat fixture.</summary>
[Collection(ClubChatCollection.Name)]
public sealed class ClubChatRowsTests : IClassFixture<ShippedContent>, IDisposable
{
    private readonly ClubChatRig _chat;
    private readonly List<Uri> _opened = [];

    public ClubChatRowsTests(ShippedContent content)
    {
        _chat = new ClubChatRig(content);
        _chat.ReadFixture();
        // Set before the chat is shown, so that tapped links land in the list and no browser is
        // started.
        GameInterface.Instance.UrlOpener = new Recorder(_opened);
        _chat.ShowChat();
    }

    public void Dispose() => _chat.Dispose();

    [Fact]
    public void ADuelResultPutsEachDeckInFiveFixedSlotsWithoutLevels()
    {
        QRWElement row = _chat.Row("u1");

        Assert.Equal(("bob-name", "ann-name"),
            (ClubRig.Text(ClubRig.Find(row, "WinnerName")), ClubRig.Text(ClubRig.Find(row, "LoserName"))));
        // A 300-wide preview: slots at -120, -60, 0, 60 and 120 whatever the number of cards.
        Assert.Equal([-120f, -60f, 0f], Slots(ClubRig.Find(row, "MiniDeckPreview1")));
        // The second deck fills all five slots; the first has three cards, which keep the leftmost
        // three instead of being centred.
        Assert.Equal([-120f, -60f, 0f, 60f, 120f], Slots(ClubRig.Find(row, "MiniDeckPreview2")));
        Assert.All(ClubRig.Descendants(row).Where(static e => e.Id == "Level"), static l => Assert.False(l.Visible));
    }

    /// <summary>
    /// Gives the horizontal position of each child in child order, so the comparison covers both
    /// order and spacing.
    /// </summary>
    private static float[] Slots(QRWElement deck) =>
        ClubRig.Children(deck).Select(static c => c.X).ToArray();

    // Common cards, ten gifts a request. r1: the player's own request, three gifts; r2: ann's, one gift, for a
    // unit the player holds two of; r3: bob's, given to by the player already.
    [Theory]
    [InlineData("r1", "3/10", false, false)]
    [InlineData("r2", "1/10", true, true)]
    [InlineData("r3", "1/10", false, false)]
    public void ACardRequestShowsItsProgressAndOffersTheGiftOnlyToWhoMayGive(
        string id,
        string progress,
        bool stock,
        bool donate)
    {
        QRWElement row = _chat.Row(id);

        Assert.Equal((progress, stock, donate), (ClubRig.Text(ClubRig.Find(row, "Progress")),
            ClubRig.Find(row, "StockLabel").Visible, ClubRig.Find(row, "DonateButton").Visible));
        // The 2 is the Medic count the rig gives the player.
        if (stock) Assert.Equal("You have 2 cards", ClubRig.Text(ClubRig.Find(row, "StockLabel")));
    }

    [Fact]
    public void AGiftRestsTheDonateButtonForHalfASecond()
    {
        // A known balance, so the reward can be checked as an exact sum at the end.
        ClubChatRig.Player.coins = 1_000;
        QRWElement button = ClubRig.Find(_chat.Row("r2"), "DonateButton");
        var record = ClubChatRig.Message("r2").donationModel!.data!;

        button.OnClick();
        _chat.Rig.Frames(1);
        Assert.False(button.Enabled);
        // Just past the half second of rest, so the button must be enabled again.
        _chat.Rig.Seconds(0.6f);

        Assert.True(button.Enabled);
        // One card paid, and the giver's reward collected.
        Assert.Equal((1, 1_000 + record.rewardForUserWhoDonate!.Quantity),
            (ClubChatRig.Player.allUnits["Medic"].collected, ClubChatRig.Player.coins));
    }

    [Fact]
    public void OtherPlayersTextsShowAsTypedAndOnlyTheGamesLinkMarkUpApplies()
    {
        QRWElement ann = _chat.Row("k5");
        // The second value of the pair tells whether mark-up is applied in the drawing. It is
        // false for other players' texts, whose tags must then appear as plain characters.
        Assert.Equal(("[b]bold[/b] javascript:alert(1)", false), ClubRig.DrawnText(ClubRig.Find(ann, "Message")));
        Assert.Equal(("[b]ann[/b]", false), ClubRig.DrawnText(ClubRig.Find(ann, "UserName")));
        Assert.Equal(("[ff0000]cat-name left", false), ClubRig.DrawnText(ClubRig.Find(_chat.Row("i2"), "Message")));
        Assert.Equal(("[ff0000]My film", false), ClubRig.DrawnText(ClubRig.Find(_chat.Row("v1"), "Title")));
        // The player's own line: his words as typed, the link underlined by the game.
        Assert.Equal(("[ff0000]look https://example.com/Clip", true),
            ClubRig.DrawnText(ClubRig.Find(_chat.Row("k4"), "Message")));
    }

    // k6 and k4 carry an http(s) link; k5 carries "javascript:", which is no link and stays text.
    [Theory]
    [InlineData("k6", "http://example.com/a?b=1", false)]
    [InlineData("k4", "https://example.com/Clip", false)]
    [InlineData("k5", null, true)]
    public void ATapOnALinkOpensItAndOtherwiseTranslatesAndOpensTheAuthorsProfile(
        string id,
        string? link,
        bool profile)
    {
        // Taken before the tap, so the test sees whether this tap alone used up a translation.
        int translations = ClubChatRig.Player.dailyTranslation;

        _chat.Rig.Tap(FindTapTarget(_chat.Row(id)));

        // OriginalString keeps the address as it was handed over, so the comparison also covers
        // letter case, as in "Clip".
        Assert.Equal(link == null ? [] : [link], _opened.Select(static u => u.OriginalString));
        Assert.Equal(profile, UIManager.Get("ProfileInfos") != null);
        Assert.Equal(profile ? translations + 1 : translations, ClubChatRig.Player.dailyTranslation);
    }

    // A list row is its window's first element, named after the window, with that element's script.
    private static QRWElement FindTapTarget(QRWElement row) => row;

    [Fact]
    public void ALikeCountsAtOnceAndOnceMoreOnlyWhenAnotherMembersLikeArrives()
    {
        // Before a like the button shows and the total is hidden; after it they swap, which is
        // what the later tuples check.
        QRWElement row = _chat.Row("s1");
        Assert.Equal((true, false), (ClubRig.Find(row, "LikeButton").Visible, ClubRig.Find(row, "TotalLike").Visible));

        _chat.Rig.Tap(ClubRig.Find(row, "LikeButton"));
        Assert.Equal(("1 likes", false, true), Likes(row));

        // The chat reads the player's like back: still one.
        _chat.Read([new("echo", 1, null, """{"profileID":"me","donateToMessageID":"s1","type":11}""")]);
        _chat.Club.RefreshChatZone();
        _chat.Rig.Frames(2);
        // The refresh may have replaced the row's element, so the one fetched earlier must not be
        // read again.
        row = _chat.Row("s1");
        Assert.Equal(("1 likes", false, true), Likes(row));

        // One like from the player and one from cat make two; the echo above added nothing because
        // it came from the player himself.
        _chat.Read([new("other", 1, null, """{"profileID":"cat","donateToMessageID":"s1","type":11}""")]);
        _chat.Club.RefreshChatZone();
        _chat.Rig.Frames(2);
        Assert.Equal("2 likes", Likes(_chat.Row("s1")).Text);
    }

    private static (string? Text, bool Button, bool Total) Likes(QRWElement row) =>
        (ClubRig.Text(ClubRig.Find(row, "TotalLike")), ClubRig.Find(row, "LikeButton").Visible,
            ClubRig.Find(row, "TotalLike").Visible);

    [Fact]
    public void CopyingASharedDeckMakesItTheActiveDeckUnlessACardIsLocked()
    {
        // Locks one of the shared deck's two cards, which gives the count of 1 in the message
        // below.
        ClubChatRig.Player.allUnits["Medic"].unlocked = false;
        QRWElement copy = ClubRig.Find(_chat.Row("s1"), "JoinButton1");
        _chat.Rig.Tap(copy);
        Assert.Contains(ClubRig.Descendants(copy), e => ClubRig.Text(e) == "You are missing 1 cards");
        // The refused copy must leave the active deck as it was; the same button is then tapped
        // again with the card unlocked.
        Assert.NotEqual(["Rifle", "Medic"], ActiveDeck().Take(2));

        ClubChatRig.Player.allUnits["Medic"].unlocked = true;
        _chat.Rig.Tap(copy);

        Assert.Equal(["Rifle", "Medic"], ActiveDeck().Take(2));
    }

    /// <summary>
    /// The unit ids of the active deck in slot order, with null for a slot that has no unit. The
    /// tests compare the first two, the length of the shared deck.
    /// </summary>
    private static IEnumerable<string?> ActiveDeck() =>
        ClubChatRig.Player.GetActiveDeckCardData().Select(static c => c.unit?.RefID);

    [Fact]
    public void ACinematicLoadsOnlyARelativeStoragePicture()
    {
        Assert.Equal("bob/thumb.png", Still("v1"));
        Assert.Null(Still("v2"));
        QRWElement row = _chat.Row("v1");
        Assert.Equal(("F8FBFF", "watch this"),
            (ClubRig.Drawn(ClubRig.Find(row, "Bubble")), ClubRig.Text(ClubRig.Find(row, "Text"))));
    }

    /// <summary>
    /// Reads the external picture address set on the still's button; null means that none was set,
    /// or that the value is no string.
    /// </summary>
    private string? Still(string id) =>
        ClubRig.Find(_chat.Row(id), "CinematicButton").Get(QRWImage.ExternalUriKey) as string;

    [Fact]
    public void AnOpenRoomCountsDownAndOffersJoinToOthersAndGreysWhenItExpires()
    {
        QRWElement row = _chat.Row("d3");
        Assert.Equal((true, false), (ClubRig.Find(row, "JoinButton").Visible, ClubRig.Find(row, "CancelButton").Visible));
        Assert.Equal("F8FBFF", ClubRig.Drawn(ClubRig.Find(row, "BG")));
        // The room's label is tagged "short": two-digit hours, minutes and seconds, not the "42s" of an untagged one.
        Assert.Matches(@"^00:00:[0-5][0-9]$", ClubRig.Text(ClubRig.Find(row, "TimeLeft")));

        ClubChatRig.Message("d3").privateRoomModel!.DisableCard();

        // Read without running a frame, so disabling the room must change the sprite at once.
        Assert.Equal("GreyButton", ((QRWSprite)ClubRig.Find(row, "BG")).spriteName);
    }

    [Fact]
    public void TheDuelButtonAsksForTheConnectionOutsideTheRelayLobby()
    {
        // The message bar has no id, so its row is fetched by its type name.
        QRWElement duel = ClubRig.Find(_chat.Row(nameof(ChatMessageType.UI_MESSAGE_BAR)), "DuelButton");

        _chat.Rig.Tap(duel);

        Assert.Contains(ClubRig.Descendants(duel), e => ClubRig.Text(e) == "Please check your internet connection");
    }

    private sealed class Recorder(List<Uri> opened) : IUrlOpener
    {
        /// <summary>
        /// Only notes the address, in the list the test owns and reads after the tap.
        /// </summary>
        public void Open(Uri address) => opened.Add(address);
    }
}
