/*
 * Drives the shipped chat screen through its widgets and checks what it shows against the state of
 * the chat manager. The first class leaves the manager without a client; the second calls Connect,
 * after which records reach the screen through the loopback hub. A record published by a click
 * shows up only once the client's Service has run and a frame has passed, so tests do both before
 * reading bubbles. Tab and view ids come from a static counter on the screen class, so the
 * expected numbers depend on how many tabs and views were made before.
 */
using QuorWin;
using Vexel;
using Zarn.Screens;
using Zarn.Social;
using Zarn.Tests.content_build;
using static Zarn.Social.LiveChatMessageModel;

namespace Zarn.Tests.ui.screens.chat;

/// <summary>The shipped chat screen as the game has it: a chat manager in the scene and nothing connected.</summary>
public sealed class ChatScreenTests(ShippedContent content) : ChatScreenRig(content)
{
    /// <summary>
    /// Read afresh from the console at each use; tests match the end of a message, so whatever
    /// precedes it does not matter.
    /// </summary>
    private IEnumerable<string> Lines => Host.Console.Lines.Select(l => l.Message);

    [Fact]
    public void WithoutAConnectionTheScreenShowsOneGlobalTabAndNoView()
    {
        QRWElement screen = OpenChat();

        Assert.Equal(["ChannelTab1"], Tabs(screen));
        Assert.Equal("Label.Global", ((QRWLabel)Part(screen, "ChannelNameLabel")).Text);
        Assert.Empty(((QRWContainer)Part(screen, "ChannelArea")).Children);
        Assert.Same(screen, Manager.chatWindow);
        Assert.True(Part(screen, "DuelButton").Visible);
        Assert.False(Part(screen, "PendingDuelBox").Visible);
        Assert.Contains(Lines, l => l.EndsWith("Window ChatScreenContainer registered to ChatManager channelCount=0",
            StringComparison.Ordinal));
    }

    /// <summary>
    /// Send still brings up the keyboard without a channel, so the text is dropped only at
    /// submission, with no send logged and no error raised.
    /// </summary>
    [Fact]
    public void TheTabTheDuelButtonAndSendDoNothingWithoutAChannel()
    {
        QRWElement screen = OpenChat();

        Part(screen, "ChannelTab1").OnClick();
        Part(screen, "DuelButton").OnClick();
        Part(screen, "SendButton").OnClick();
        Assert.NotNull(Shell.Keyboard);
        // Calls the keyboard's callback directly, standing in for a player who typed and
        // confirmed; the frames after it give late work a chance to show before absence is
        // asserted.
        Shell.Keyboard!.Value.Submitted("hello");
        Frame(3);

        // Clicking the tab must not create the channel as a side effect of looking for it.
        Assert.Empty(Manager.channelMap);
        Assert.Null(Manager.currentChannel);
        Assert.DoesNotContain(Lines, l => l.Contains("SendMessage", StringComparison.Ordinal));
        Assert.Empty(((QRWContainer)Part(screen, "ChannelArea")).Children);
        Assert.Empty(Errors);
    }

    [Fact]
    public void WithoutAManagerTheScreenSaysSoAndStillShowsItsTab()
    {
        // The frame lets the destruction take effect before the screen opens and looks for a
        // manager.
        EngineObject.Destroy(Manager.gameObject);
        Frame();

        QRWElement screen = OpenChat();

        Assert.Equal(["ChannelTab1"], Tabs(screen));
        Assert.Contains(Lines,
            l => l.EndsWith("No chat manager to register the chat screen with", StringComparison.Ordinal));
        Assert.Empty(Errors);
    }

    [Fact]
    public void OpeningAskedTheManagerToConnectWhichDoesNothing()
    {
        OpenChat();
        Frame(5);

        Assert.False(Manager.isConnected);
        Assert.Null(Manager.chatClient);
        // The lone tab took number 1; a channel view would have taken 2, so this also shows that
        // no view was made during the extra frames.
        Assert.Equal(1, UI_GameChat_ChatScreen_ChatScreenContainer.channelCount);
    }
}

/// <summary>The shipped chat screen over a manager connected to a loopback chat service as the player "me".</summary>
public sealed class ConnectedChatScreenTests(ShippedContent content) : ChatScreenRig(content)
{
    /// <summary>
    /// The screen keeps a channel's view under the channel's name plus "_channelObject"; the tests
    /// connect first, as there is no global view without a channel.
    /// </summary>
    private QRWElement View(QRWElement screen) => (QRWElement)screen.Get("Global_channelObject")!;

    /// <summary>
    /// Copies the children into a new list, so a list taken earlier misses later arrivals and has
    /// to be fetched again.
    /// </summary>
    private static List<QRWElement> Bubbles(QRWElement view) =>
        ((QRWScrollArea)view.FindChild("ScrollArea", true)!).Content.Children.ToList();

    /// <summary>
    /// For a duel request the SenderName label holds the whole sentence, not just a name.
    /// </summary>
    private static string TextOf(QRWElement bubble) => ((QRWLabel)bubble.FindChild("SenderName", true)!).Text ?? "";

    [Fact]
    public void TheGlobalChannelShowsItsMessagesAsBubblesOldestAtTheTop()
    {
        QRWElement screen = OpenChat();
        var hub = Connect();

        Arrive(hub, "b", MessageData.Text("hi <b>[ff0000]"));
        Arrive(hub, "c", MessageData.Duel("", "Duel_c_1"));
        Arrive(hub, "me", MessageData.Text("hello"));

        Assert.Equal(["ChannelTab1"], Tabs(screen));
        QRWElement view = View(screen);
        Assert.True(view.Visible);
        List<QRWElement> bubbles = Bubbles(view);
        // Three wordings: another player's text, a request with an empty target, which is open to
        // anyone, and the player's own text.
        Assert.Equal(["b:", "c is looking for battle.", "You:"], bubbles.Select(TextOf));
        // Drawn as typed: the bracket is escaped, so it opens no colour.
        Assert.Equal("hi <b>[ff0000]",
            Vexel.UI.UIMarkup.Strip(((QRWLabel)bubbles[0].FindChild("Message", true)!).Text!));
        // The area centres its content, so the sides show against each other: the player's own to the right.
        Assert.True(bubbles[2].X > bubbles[0].X);
        // Y grows upwards, so the oldest bubble has the largest value.
        Assert.True(bubbles[0].Y > bubbles[1].Y && bubbles[1].Y > bubbles[2].Y);
        QRWElement message = bubbles[0].FindChild("Message", true)!;
        Assert.True(message.Height > 0f);
        // The bubble grows with its message: a text 40 high gives a bubble 140 high.
        Assert.Equal(message.Height + 100f, bubbles[0].Height);
        Assert.Empty(Errors);
    }

    [Fact]
    public void ACancelledRequestVanishesAndTheRestCloseUp()
    {
        QRWElement screen = OpenChat();
        var hub = Connect();
        Arrive(hub, "b", MessageData.Text("one"));
        Arrive(hub, "c", MessageData.Duel("", ""));
        Arrive(hub, "b", MessageData.Text("two"));

        // The cancellation removes c's request and adds no bubble of its own, so four records
        // leave two bubbles.
        Arrive(hub, "c", MessageData.CancelDuel());
        Frame();

        List<QRWElement> bubbles = Bubbles(View(screen));
        Assert.Equal(2, bubbles.Count);
        // Y is a bubble's centre, so neighbours lie half of each height plus a gap of 10 apart:
        // with both 140 high and the upper at 0, the lower is at -70 - 10 - 70 = -150. A hole left
        // by the removed request would push it further down.
        Assert.Equal(bubbles[0].Y - bubbles[0].Height / 2f - 10f - bubbles[1].Height / 2f, bubbles[1].Y, 0.01f);
        Assert.Equal("two", ((QRWLabel)bubbles[1].FindChild("Message", true)!).Text);
    }

    [Fact]
    public void TheDuelButtonAndThePendingBoxFollowTheOwnRequest()
    {
        QRWElement screen = OpenChat();
        var hub = Connect();
        Frame();

        Part(screen, "DuelButton").OnClick();
        // Checked before the client is serviced: the button and the box swap on the click itself,
        // without waiting for the record to come back.
        Assert.False(Part(screen, "DuelButton").Visible);
        Assert.True(Part(screen, "PendingDuelBox").Visible);
        Manager.chatClient!.Service();
        Frame();
        Assert.Equal("Waiting for an opponent...", TextOf(Bubbles(View(screen)).Single()));

        Part(screen, "CancelDuelButton").OnClick();
        Manager.chatClient.Service();
        Frame();

        Assert.True(Part(screen, "DuelButton").Visible);
        Assert.False(Part(screen, "PendingDuelBox").Visible);
        Assert.Empty(Bubbles(View(screen)));
        // Cancelling publishes a second record instead of withdrawing the first, so the hub holds
        // both in order.
        Assert.Equal([MessageType.Duel, MessageType.CancelDuel],
            hub.Published.Select(p => LiveChatMessageCodec.Decode(p.Message)!.type));
    }

    [Fact]
    public void ATextsDuelButtonChallengesItsSenderAndOnlyOthersRequestsCanBeAccepted()
    {
        QRWElement screen = OpenChat();
        var hub = Connect();
        Arrive(hub, "b", MessageData.Text("fight me"));
        Arrive(hub, "c", MessageData.Duel("me", "Duel_c_1"));

        // The first bubble is b's text; its button sends a request aimed at b, unlike the screen's
        // own DuelButton, whose request names no opponent.
        Bubbles(View(screen))[0].FindChild("DuelButton", true)!.OnClick();
        Manager.chatClient!.Service();
        Frame();

        MessageData sent = LiveChatMessageCodec.Decode(hub.Published.Last().Message)!;
        Assert.Equal((MessageType.Duel, "b"), (sent.type, sent.DuelTarget));
        List<QRWElement> bubbles = Bubbles(View(screen));
        Assert.Equal(["b:", "c challenges you 1v1!", "Waiting for b's response"], bubbles.Select(TextOf));
        // The container of another player's request carries the sender and room needed to accept
        // it; the player's own lacks the sender's id.
        QRWElement others = bubbles[1].FindChild("MessageContainer", true)!;
        QRWElement own = bubbles[2].FindChild("MessageContainer", true)!;
        Assert.Equal(("c", "Duel_c_1"), (others.Get("RequestUserId"), others.Get("RoomId")));
        Assert.False(own.Has("RequestUserId"));
    }

    [Fact]
    public void AnotherChannelBoundToTheScreenShowsNothing()
    {
        QRWElement screen = OpenChat();
        Connect();

        // Called for its effect: asking for the club channel brings it into being, yet the screen
        // must add no tab or view and the global channel must stay current.
        Manager.GetChannel(ChatManager.ClubChannel);
        Frame();

        Assert.Equal(["ChannelTab1"], Tabs(screen));
        Assert.False(screen.Has("Club_channelObject"));
        Assert.Same(Manager.GetChannel(ChatManager.GlobalChannel), Manager.currentChannel);
    }

    /// <summary>
    /// Tab and view draw on one counter: the first screen takes 1 and 2, the second 3 and 4. The
    /// second needs no new Connect, since the manager outlives the screen and still has its global
    /// channel.
    /// </summary>
    [Fact]
    public void TabsAndViewsAreNumberedOnAcrossChatScreensAndTheCountNeverGoesBack()
    {
        QRWElement first = OpenChat();
        Connect();
        Assert.Equal("ChatChannel2", View(first).Id);
        Framework.UI.UIManager.CloseScreen("ChatScreen");
        Frame();

        QRWElement second = OpenChat();

        Assert.Equal(["ChannelTab3"], Tabs(second));
        Assert.Equal("ChatChannel4", View(second).Id);
        Assert.Equal(4, UI_GameChat_ChatScreen_ChatScreenContainer.channelCount);
    }
}
