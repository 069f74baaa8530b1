/*
 * Checks the mailbox tab of the player's own profile: the cards it draws, the private message
 * composer and the rating card's answers. A test puts a mail into the shared mailbox, either
 * registered locally or received from a peer, then opens the tab and finds the card bound to that
 * mail. The mail has to be in the box before OpenMailTab draws the cards. Results are read from
 * the mailbox, the open screens, the rig's recorded events and console lines, and the shell's list
 * of screen freezes.
 */
using Framework.UI;
using QuorWin;
using Zarn.Game;
using Zarn.Screens;
using Zarn.Social;
using Zarn.Tests.content_build;

namespace Zarn.Tests.ui.screens.social;

/// <summary>
/// The mailbox tab of the profile page: a card per mail with its type's parts and main button, the private
/// message's card, the rating card, and the composer's refusals, which send nothing.
/// </summary>
public sealed class MailTabTests : IClassFixture<ShippedContent>, IDisposable
{
    private const string Peer = "p-mira";
    private readonly OwnProfileRig _rig;

    public MailTabTests(ShippedContent content) => _rig = new OwnProfileRig(content);

    public void Dispose() => _rig.Dispose();

    private static MailModel Local(MailType type, string title) => new()
    {
        uniqueID = Guid.NewGuid().ToString(), type = type, title = title, senderName = "TOVIN TEAM",
        originDate = User.Now(), issuer = MailModel.LocalIssuer,
    };

    /// <summary>A private message of the peer's, as the backend hands it over: stamped with the peer.</summary>
    private static MailModel FromPeer(string body, string? claimedSender = Peer)
    {
        // The mail takes the same way in as a real notification: written to JSON and handed over
        // together with the peer's ID.
        var mail = new MailModel
        {
            uniqueID = Guid.NewGuid().ToString(), senderName = "Mira", body = body, title = "PRIVATE MESSAGE",
            type = MailType.PRIVATE_MESSAGE, senderProfileID = claimedSender, originDate = User.NowUniversal(),
        };
        Assert.True(OwnProfileRig.Mailbox.ReceiveNotification(MailManager.MailKind, Peer, MailJson.Write(mail)));
        // Returns the mailbox's own instance, found by its unique ID, and not the one built above.
        // Card compares by reference, so the local object would match no card.
        return OwnProfileRig.Mailbox.allPendingMail!.Single(m => m.uniqueID == mail.uniqueID);
    }

    private void OpenMailTab()
    {
        _rig.OpenProfile();
        _rig.Tap(OwnProfileRig.Find(OwnProfileRig.Page, "MailButton"));
    }

    /// <summary>
    /// Single also fails when the same mail is drawn on two cards.
    /// </summary>
    private static QRWElement Card(MailModel mail) =>
        OwnProfileRig.Children(OwnProfileRig.Find(OwnProfileRig.Holder, "MailZone"))
            .Single(c => ReferenceEquals(c.DataContext, mail));

    /// <summary>
    /// Looked up on each read, so it turns null once the composer is closed.
    /// </summary>
    private static QRWContainer? Composer => UIManager.Get(UI_Main_PrivateMessage_ChestAreFull1.Window);

    [Theory]
    [InlineData(MailType.LOOT_DATA, true, "Collect")]
    [InlineData(MailType.DOUBLE_MONDAY, true, "OK")]
    [InlineData(MailType.PLEASE_LIKE_FACEBOOK, true, "Visit")]
    [InlineData(MailType.OBJECTIVE, true, "OPEN")]
    [InlineData(MailType.PRIVATE_MESSAGE, false, null)]
    [InlineData(MailType.PLEASE_RATE_APP, false, null)]
    [InlineData(MailType.END_OF_SEASON, false, null)]
    public void EachTypeOfMailShowsItsMainButtonWithItsText(MailType type, bool shown, string? text)
    {
        MailModel mail = Local(type, "A " + type);
        // This type alone gets a body here; the other types are drawn from their title.
        if (type == MailType.END_OF_SEASON) mail.body = "12,3400";
        OwnProfileRig.Mailbox.RegisterNewMail(mail);
        OpenMailTab();

        QRWElement card = Card(mail);
        QRWElement button = OwnProfileRig.Find(card, "MainButton");
        Assert.Equal(shown, button.Visible);
        // Hidden buttons have no expected text, so for them only the visibility is checked.
        if (text != null) Assert.Equal(text, OwnProfileRig.Shown(button));
        Assert.Equal("A " + type, OwnProfileRig.Text(OwnProfileRig.Find(card, "Title")));
    }

    [Fact]
    public void APrivateMessageCardShowsTheTextAsTypedAndItsEraseButtonRemovesTheMail()
    {
        MailModel mail = FromPeer("[FF0000]MainMenu.Collect[-]");
        OpenMailTab();
        QRWElement message = OwnProfileRig.Find(Card(mail), "MailCardPrivateMessage");

        // The text holds a colour tag and a localization key, and both must be drawn literally: no
        // colour applied and no key replaced by its row.
        Assert.Equal(("[FF0000]MainMenu.Collect[-]", false),
            Zarn.Tests.ui.screens.club.ClubRig.DrawnText(OwnProfileRig.Find(message, "Text")));
        _rig.Tap(OwnProfileRig.Find(message, "EraseButton"));

        Assert.DoesNotContain(mail, OwnProfileRig.Mailbox.allPendingMail!);
        Assert.Empty(OwnProfileRig.Children(OwnProfileRig.Find(OwnProfileRig.Holder, "MailZone")));
    }

    /// <summary>
    /// Nothing, blanks, and the field's own prompt, both as a key and as its English row, all count
    /// as no text.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("MainMenu.EnterYourMessage")]
    [InlineData("Enter your message")]
    public void AReplyWithoutATextKeepsTheMailAndTheComposerOpenAndSendsNothing(string typed)
    {
        MailModel mail = FromPeer("Rematch?");
        OpenMailTab();
        _rig.Tap(OwnProfileRig.Find(Card(mail), "ReplyButton"));
        QRWContainer composer = Composer!;
        // The composer's first child is bound to the mail being answered, which is how it knows
        // the recipient.
        Assert.Same(mail, composer.FindChild(0)!.DataContext);
        // Opening the composer freezes the screen once. No "unfreeze" may be there while it is
        // open.
        Assert.Equal(["freeze -1"], _rig.Shell.Screens);

        ((QRWEditText)OwnProfileRig.Find(composer, "EditText")).Text = typed;
        _rig.Tap(OwnProfileRig.Find(composer, "ConfirmButton"));

        Assert.Contains(mail, OwnProfileRig.Mailbox.allPendingMail!);
        Assert.Same(composer, Composer);
        // The refusal is shown on the confirm button itself, whose caption becomes the hint.
        Assert.Equal("Enter a text first",
            OwnProfileRig.Text(OwnProfileRig.Find(OwnProfileRig.Find(composer, "ConfirmButton"), "Label")));
        Assert.DoesNotContain(UI_Main_PrivateMessage_ChestAreFull1_Reward_ConfirmButton.SentEvent, _rig.Events);
        Assert.DoesNotContain(_rig.Lines, l => l.Contains("SendMailTo", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("local")]
    public void AComposerThatNamesNoRecipientStaysOpenWithItsHintAndLogsNoMessage(string? data)
    {
        // Three ways to name nobody: no data, an empty string, and a mail issued locally, which
        // has no sender profile ID.
        object? bound = data == "local" ? Local(MailType.PRIVATE_MESSAGE, "Mine") : data;
        // The composer is opened directly and bound by hand, because no card leads to it without a
        // recipient. The text typed below is valid, so the missing recipient is the only ground
        // for refusal.
        QRWContainer composer = UIManager.SwitchScreen(UI_Main_PrivateMessage_ChestAreFull1.Window, 503)!;
        composer.FindChild(0)!.BindData(bound);
        _rig.Frames(2);

        ((QRWEditText)OwnProfileRig.Find(composer, "EditText")).Text = "Hello there";
        _rig.Tap(OwnProfileRig.Find(composer, "ConfirmButton"));

        Assert.Same(composer, Composer);
        Assert.DoesNotContain(UI_Main_PrivateMessage_ChestAreFull1_Reward_ConfirmButton.SentEvent, _rig.Events);
        Assert.DoesNotContain(_rig.Lines, l => l.Contains("SendMailTo", StringComparison.Ordinal));

        _rig.Tap(OwnProfileRig.Find(composer, "CloseButton"));
        Assert.Null(Composer);
        // The refused confirm adds no entry of its own: one freeze from opening, one unfreeze from
        // closing.
        Assert.Equal(["freeze -1", "unfreeze"], _rig.Shell.Screens);
    }

    [Theory]
    [InlineData("VoteUp", "PleaseRateNow", "good", "UserLikeApp")]
    [InlineData("VoteDown", "DontLikeTovin", "bad", "UserDontLikeApp")]
    public void TheRatingCardsAnswersOpenTheirScreenLogTheOpinionAndKeepTheMail(string answer, string screen,
        string opinion, string step)
    {
        var opinions = new List<object?>();
        // Subscribed before the tap, and filtered by name because other events pass through the
        // same handler.
        Zarn.Platform.TrackingManager.EventLogged += (name, properties) =>
        {
            if (name == "UserRating") opinions.Add(properties["opinion"]);
        };
        MailModel mail = Local(MailType.PLEASE_RATE_APP, "Rate us");
        OwnProfileRig.Mailbox.RegisterNewMail(mail);
        OpenMailTab();

        _rig.Tap(OwnProfileRig.Find(Card(mail), answer));

        // The screen opened by the answer carries the same mail instance on its first child.
        Assert.Same(mail, UIManager.Get(screen)?.FindChild(0)?.DataContext);
        Assert.Equal([opinion], opinions);
        Assert.True(TutorialManager.Instance.TutorialIsFinished(step));
        // Answering is not erasing: the mail stays pending after either vote.
        Assert.Contains(mail, OwnProfileRig.Mailbox.allPendingMail!);
    }
}
