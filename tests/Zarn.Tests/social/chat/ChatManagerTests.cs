/*
 * Exercises ChatManager on a headless game host, mostly by calling its client callbacks directly
 * and reading back its channels and its console lines. A test with no client shows which calls
 * wait, which are refused and which still report success. Connection is a matter of state and
 * matching ids, so the tests set userId and the online profile themselves. Only the last test uses
 * a loopback client, to follow a disconnect from start to end.
 */
using Online;
using Vexel;
using Zarn.Social;
using static Zarn.Social.LiveChatMessageModel;

namespace Zarn.Tests.social.chat;

/// <summary>The chat manager as the game has it, with no client, and its answers to a client's callbacks.</summary>
public sealed class ChatManagerTests : IDisposable
{
    private readonly GameHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Keeps the manager's own lines and cuts each after its first " : ", the 3 being the length of
    /// that separator. Later colons, as in "level: Warning", stay in the text.
    /// </summary>
    private IEnumerable<string> ChatLines => _host.Console.Lines.Select(l => l.Message)
        .Where(l => l.Contains("[ChatManager]", StringComparison.Ordinal))
        .Select(l => l[(l.IndexOf(" : ", StringComparison.Ordinal) + 3)..]);

    private static ChatManager AddManager() => new GameObject("ChatManager").AddComponent<ChatManager>();

    [Fact]
    public void TheManagerIsFoundAmongTheLoadedObjectsAndNeverMade()
    {
        Assert.Null(ChatManager.Instance);

        ChatManager manager = AddManager();

        Assert.Same(manager, ChatManager.Instance);
        // Destroy takes effect with the next step, so the lookup is checked after a frame.
        EngineObject.Destroy(manager.gameObject);
        _host.Step();
        Assert.Null(ChatManager.Instance);
    }

    [Fact]
    public void WithoutAClientNothingConnectsQueuesRunOrIsSent()
    {
        new GameObject("Online").AddComponent<OnlineCore>().ProfileId = "p1";
        ChatManager manager = AddManager();
        bool ran = false;

        manager.Connect();
        manager.ExecWhenConnected(() => ran = true);
        manager.SendTimeLineMessage("p1_news");
        manager.RegisterToDefaultChannels();
        manager.RegisterTimeLineUpdates("p1_news", () => ran = true);
        _host.Step(frames: 5);

        Assert.False(manager.isConnected);
        Assert.Null(manager.chatClient);
        Assert.Null(manager.userId);
        Assert.False(ran);
        // Two callbacks are left waiting by the calls above, and five frames later none has run,
        // because nothing ever connects.
        Assert.Equal(2, manager.WhenConnectedToChatServerEvent.Count);
        Assert.Empty(manager.channelMap);
        // As the game has it: a text is "sent" with no client to send it.
        Assert.True(manager.PublishMessage(ChatManager.GlobalChannel, "hi"));
        // An empty text is refused whether or not a client exists, so true means that the text was
        // accepted, not that it was delivered.
        Assert.False(manager.PublishMessage(ChatManager.GlobalChannel, ""));
        Assert.True(manager.GetChannel(ChatManager.GlobalChannel).SendDuelRequestToAll());
    }

    /// <summary>
    /// Three things must hold together: the ConnectedToFrontEnd state, a chat id that is not null,
    /// and the same id as the profile. Two nulls are equal but do not count as connected.
    /// </summary>
    [Theory]
    [InlineData(ChatState.ConnectedToFrontEnd, "p1", "p1", true)]
    [InlineData(ChatState.ConnectedToFrontEnd, "p2", "p1", false)]
    [InlineData(ChatState.ConnectedToFrontEnd, null, null, false)]
    [InlineData(ChatState.ConnectedToFrontEnd, "p1", null, false)]
    [InlineData(ChatState.Authenticating, "p1", "p1", false)]
    public void OnlyTheSessionsOwnProfileIdOnAConnectedClientIsConnected(ChatState state, string? chatId,
        string? profileId, bool connected)
    {
        new GameObject("Online").AddComponent<OnlineCore>().ProfileId = profileId;
        ChatManager manager = AddManager();
        manager.userId = chatId;
        bool ran = false;

        manager.OnChatStateChange(state);
        // Once connected, the callback runs inside this call; no frame is stepped before the
        // check.
        manager.ExecWhenConnected(() => ran = true);

        Assert.Equal(connected, manager.isConnected);
        Assert.Equal(connected, ran);
    }

    [Fact]
    public void TheFirstChannelAskedForIsCurrentAndAMissingTimelineIsMadeOfItsClass()
    {
        ChatManager manager = AddManager();

        ChannelModel global = manager.GetChannel(ChatManager.GlobalChannel);
        TimeLineChannelModel? timeline = manager.GetChannel<TimeLineChannelModel>("p1_news");

        // The second channel asked for does not take over as current.
        Assert.Same(global, manager.currentChannel);
        Assert.NotNull(timeline);
        Assert.Same(timeline, manager.GetChannel("p1_news"));
        // The global channel already exists as another class, so asking for it as a timeline gives
        // null instead of replacing it.
        Assert.Null(manager.GetChannel<TimeLineChannelModel>(ChatManager.GlobalChannel));
        Assert.Null(ChannelModel.CreateChannel<OtherChannel>("x"));
    }

    /// <summary>
    /// Each row pairs a callback with the full text it must log after the prefix. The channel lists
    /// are joined with commas, and a null message is printed as the word null.
    /// </summary>
    public static TheoryData<Action<IChatClientListener>, string> Callbacks() => new()
    {
        { l => l.DebugReturn(ChatDebugLevel.Warning, "slow"), "DebugReturn (level: Warning, message: slow)" },
        { l => l.OnConnected(), "Connected" },
        { l => l.OnDisconnected(), "Disconnected" },
        { l => l.OnChatStateChange(ChatState.Disconnecting), "OnChatStateChange: Disconnecting" },
        { l => l.OnPrivateMessage("b", LiveChatMessageCodec.Encode(MessageData.Text("psst"))!, "b:a"),
            "OnPrivateMessage (sender: b, message: Message: t=Text text=psst, channelName: b:a)" },
        { l => l.OnStatusUpdate("b", 2, false, null), "OnStatusUpdate (user: b, status: 2, gotMessage: False, message: null)" },
        { l => l.OnUnsubscribed(["Global", "Club"]), "OnUnsubscribed (channels: Global, Club)" },
        { l => l.OnSubscribed(["Global"], [false]), "OnSubscribed (channels: Global, results: False)" },
    };

    /// <summary>
    /// Exactly one line is expected for each callback. The subscription row reports a failed
    /// result, so it must not add a channel either.
    /// </summary>
    [Theory]
    [MemberData(nameof(Callbacks))]
    public void EachCallbackIsTracedAndChangesNoChannel(Action<IChatClientListener> callback, string line)
    {
        ChatManager manager = AddManager();

        callback(manager);

        Assert.Equal([line], ChatLines);
        Assert.Empty(manager.channelMap);
    }

    [Fact]
    public void ReceivedPayloadsThatAreNoRecordAreDroppedAndTheRestArrive()
    {
        ChatManager manager = AddManager();
        manager.userId = "a";
        byte[] text = LiveChatMessageCodec.Encode(MessageData.Text("hi"))!;

        // The middle payload is no record, so c's message is dropped while the senders keep their
        // own payloads: b's arrives as foreign and a's as the manager's own, because userId is
        // "a".
        manager.OnGetMessages("Global", ["b", "c", "a"], [text, [0x92, 0x00], text]);

        ChannelModel global = manager.channelMap["Global"];
        Assert.Equal(["b:False", "a:True"], global.messageList.Select(m => m.senderId + ":" + m.isMine));
        Assert.All(global.messageList, m => Assert.Same(global, m.channel));
        // The trace still covers all three payloads and prints null in place of the one that could
        // not be read.
        Assert.Contains("OnGetMessages (channelName: Global, senders: b, c, a, messages: Message: t=Text text=hi, null, "
            + "Message: t=Text text=hi)", ChatLines);
        Assert.Contains("new Message: senderId=b isMine=False data=Message: t=Text text=hi", ChatLines);
    }

    [Fact]
    public void DestroyingTheManagerDisconnectsItsClient()
    {
        ChatManager manager = AddManager();
        var hub = new LoopbackChatHub();
        manager.chatClient = hub.Connect(manager, "a");

        EngineObject.Destroy(manager.gameObject);
        _host.Step();
        // The loopback client hands over its callbacks when serviced. This is the first Service
        // call, so even the lines about connecting come after the OnDestroy line. The reference
        // still works although the game object is gone.
        manager.chatClient.Service();

        Assert.Equal(["OnDestroy: Disconnecting...", "OnChatStateChange: Connecting",
            "OnChatStateChange: ConnectedToFrontEnd", "Connected", "OnChatStateChange: Disconnected", "Disconnected"],
            ChatLines);
    }

    /// <summary>
    /// A channel class that CreateChannel has no case for, used to show that it answers null.
    /// </summary>
    private sealed class OtherChannel : ChannelModel;
}
