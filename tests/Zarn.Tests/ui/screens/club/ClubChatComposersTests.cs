/*
 * Exercises the ways a player sends something from the club chat, and the chat's row binding under
 * a long history. The card request goes from the message bar to the choice screen and back; the
 * general message goes through its own pop-up and the shell's keyboard. A test shows the chat or
 * opens the pop-up itself, since the constructor only builds the rig. Results are read from the
 * screens shown, from the club manager's timers and from the shell's record of calls.
 */
using Framework.UI;
using QuorWin;
using Zarn.Social;
using Zarn.Social.Clubs;
using Zarn.Tests.content_build;

namespace Zarn.Tests.ui.screens.club;

/// <summary>The message bar's card request through the choice screen, the general-message pop-up and a long chat.
/// </summary>
[Collection(ClubChatCollection.Name)]
public sealed class ClubChatComposersTests : IClassFixture<ShippedContent>, IDisposable
{
    private readonly ClubChatRig _chat;

    public ClubChatComposersTests(ShippedContent content) => _chat = new ClubChatRig(content);

    public void Dispose() => _chat.Dispose();

    /// <summary>
    /// The bar is found by its type name, which Row matches for a message without an id. It is
    /// looked up anew on each call, so it also works after the chat was left and shown again.
    /// </summary>
    private QRWElement Bar(string id) =>
        ClubRig.Find(_chat.Row(nameof(ChatMessageType.UI_MESSAGE_BAR)), id);

    [Fact]
    public void AChosenCardIsAskedForAndTheChatComesBackWithTheRequestButtonGreyedForEightHours()
    {
        _chat.ShowChat();
        Assert.Equal(("GreenButton", "Request", false), Request());

        _chat.Rig.Tap(Bar("DonationButton"));
        Assert.Equal(["ClubSelectDonation"], ClubRig.Shown(ClubRig.Holder));
        var choices = (QRWScrollArea)ClubRig.Find(ClubRig.Holder, "ChatZone1");
        _chat.Rig.Frames(2);
        QRWElement rifle = choices.Content.Items
            .First(static i => (i.Data as QuorData.DonationData)?.ID == "Rifle").Element!;
        _chat.Rig.Tap(rifle);

        Assert.Equal(["ClubChat"], ClubRig.Shown(ClubRig.Holder));
        Assert.False(ClubManager.Instance.CanAskDonation());
        (string? sprite, string? caption, bool timer) = Request();
        Assert.Equal(("GreyButton", "", true), (sprite, caption, timer));
        // The eight-hour wait started moments ago, so just under eight hours remain and the hours
        // read 7.
        Assert.StartsWith("7h", ClubRig.Text(Bar("TimerLabel")));

        // A second ask while the wait runs says why, and stays on the chat.
        _chat.Rig.Tap(Bar("DonationButton"));
        Assert.Equal(["ClubChat"], ClubRig.Shown(ClubRig.Holder));
        Assert.Contains(ClubRig.Descendants(Bar("DonationButton")), e => ClubRig.Text(e) == "One request every 8 hours");
    }

    private (string? Sprite, string? Caption, bool Timer) Request() =>
        (((QRWSprite)Bar("DonationButton")).spriteName, ClubRig.Text(Bar("Caption")), Bar("TimerLabel").Visible);

    [Fact]
    public void TheChoiceListLeadsBackToTheChatAskingNothing()
    {
        _chat.ShowChat();
        ClubRig.Hub.CallFunction("DisplayCategory", ["selectDonation", _chat.Club]);
        _chat.Rig.Frames(2);

        _chat.Rig.Tap(ClubRig.Find(ClubRig.Holder, "LeaveButton1"));

        Assert.Equal(["ClubChat"], ClubRig.Shown(ClubRig.Holder));
        Assert.True(ClubManager.Instance.CanAskDonation());
    }

    [Fact]
    public void TheGeneralMessagePopUpFreezesTheScreenBehindAndCloseRestoresIt()
    {
        // The rig enters the player as a plain member; the rank is raised before the pop-up opens.
        _chat.Club.playerGroup!.Members!.First(m => m.ProfileId == ClubChatRig.Me).Rank = ClubModel.CoLeaderRank;
        QRWContainer popUp = UIManager.SwitchScreen("ClubGeneralMessage", 503)!;
        _chat.Rig.Frames(1);
        Assert.Equal(["freeze -1"], _chat.Rig.Shell.Screens);

        _chat.Rig.Tap(ClubRig.Find(popUp, "CloseButton"));
        _chat.Rig.Frames(1);

        Assert.Null(UIManager.Get("ClubGeneralMessage"));
        // The shell's record accumulates, so the freeze from the opening is still its first entry.
        Assert.Equal(["freeze -1", "unfreeze"], _chat.Rig.Shell.Screens);
    }

    [Fact]
    public void TheGeneralMessageTypedThroughTheKeyboardGoesOutAndStartsTheMessageWait()
    {
        _chat.Club.playerGroup!.Members!.First(m => m.ProfileId == ClubChatRig.Me).Rank = ClubModel.CoLeaderRank;
        QRWContainer popUp = UIManager.SwitchScreen("ClubGeneralMessage", 503)!;
        _chat.Rig.Frames(1);
        var field = (QRWEditText)ClubRig.Find(popUp, "EditText");

        field.OnSelect();
        Assert.False(ClubRig.Find(popUp, "DescriptionEditIcon").Visible);
        // Selecting the field has opened a keyboard on the shell. Its Submitted callback plays the
        // user's entry, and the text is read from the field a frame later.
        _chat.Rig.Shell.Keyboard!.Value.Submitted("Train tonight");
        _chat.Rig.Frames(1);
        Assert.Equal("Train tonight", field.Text);
        _chat.Rig.Tap(ClubRig.Find(popUp, "ConfirmButton"));
        _chat.Rig.Frames(1);

        Assert.Null(UIManager.Get("ClubGeneralMessage"));
        // The message wait runs: the text went out as a general message.
        Assert.NotNull(ClubManager.Instance.timerMessage);
    }

    [Fact]
    public void AThousandsLongChatBindsOnlyTheRowsInView()
    {
        // Entry i is dated 3000 - i seconds ago, so m0 is the oldest at 3000 seconds and m2999 the
        // newest at 1 second. Even entries are ann's, odd ones bob's.
        _chat.Read(Enumerable.Range(0, 3_000).Select(static i => new Zarn.Tests.social.clubs.chat.ChatFixture.Entry(
            "m" + i, 3_000 - i, null, $$"""{"profileID":"{{(i % 2 == 0 ? "ann" : "bob")}}","message":"line {{i}}","type":0}""")));
        _chat.ShowChat();
        _chat.Rig.Frames(3);

        QRWScrollArea zone = ClubChatRig.Zone;
        // The 3000 messages plus the message bar's row.
        Assert.Equal(3_001, zone.Content.ItemsCount);
        // Items stand for the data, children for the elements built from it: the first count grows
        // with the chat, the second must stay near what the view can hold.
        Assert.InRange(zone.Content.ChildrenCount, 1, 20);
        Assert.Equal("line 2999", ClubRig.Text(ClubRig.Find(_chat.Row("m2999"), "Message")));
    }
}
