/*
 * Plays duel requests out between peers a, b and c, each a whole game with its own chat manager on
 * one shared hub. An action runs inside a peer's game through On, and Settle then steps all the
 * games so that each hears what was published. The tests compare what each peer lists, whether it
 * is searching and which battles it started. Where a call must stay silent, the hub's count of
 * published messages is compared before and after.
 */
using Zarn.Social;
using static Zarn.Social.LiveChatMessageModel;

namespace Zarn.Tests.social.chat;

/// <summary>Duel requests on the global channel between three whole games on one loopback chat service.</summary>
public sealed class DuelRequestTests : IDisposable
{
    private readonly ChatRig _rig = new();
    private readonly ChatPeer _a, _b, _c;

    /// <summary>
    /// Connect returns an array, which cannot be assigned to three fields directly. The single var
    /// arm matches whatever comes and turns the array into a tuple, in the order of the names.
    /// </summary>
    public DuelRequestTests() => (_a, _b, _c) = _rig.Connect("a", "b", "c") switch
    {
        var peers => (peers[0], peers[1], peers[2]),
    };

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void ARequestToEveryoneIsListedOnEveryClientAndTheSenderSearches()
    {
        Assert.True(_a.On(() => _a.Global.SendDuelRequestToAll()));
        _rig.Settle();

        // The sender lists its own request too, and just as the others do, so a client's own
        // messages are not filtered out of its list.
        Assert.All([_a, _b, _c], peer => Assert.Equal(["a:Duel"], peer.Listed));
        Assert.True(_a.On(() => _a.Global.searchingForDuel));
        Assert.False(_b.On(() => _b.Global.searchingForDuel));
        Assert.True(_a.On(() => _a.Global.messageList[0].isMine));
        Assert.False(_b.On(() => _b.Global.messageList[0].isMine));
    }

    [Fact]
    public void ANamedRequestIsListedOnlyOnItsTargetAndItsSender()
    {
        Assert.True(_a.On(() => _a.Global.SendDuelRequestToUser("b")));
        _rig.Settle();

        Assert.Equal(["a:Duel"], _a.Listed);
        Assert.Equal(["a:Duel"], _b.Listed);
        // The request travels over the global channel that c has also joined, yet c does not list
        // it, because the target it names is neither c nor everyone.
        Assert.Empty(_c.Listed);
        Assert.Equal("b", _b.On(() => _b.Global.messageList[0].data.DuelTarget));
    }

    [Fact]
    public void AcceptingStartsTheDuelForBothAndDropsTheRequestsThatClosed()
    {
        // The Settle between the two requests fixes their order, b before a, on each client.
        _b.On(() => _b.Global.SendDuelRequestToAll());
        _rig.Settle();
        _a.On(() => _a.Global.SendDuelRequestToAll());
        _rig.Settle();
        Assert.All([_a, _b, _c], peer => Assert.Equal(["b:Duel", "a:Duel"], peer.Listed));
        // Nothing sets the room a request names, so the accepter brings one.
        Assert.Equal("", _b.On(() => _b.Global.messageList.Single(m => m.senderId == "a").data.DuelRoom));

        Assert.True(_b.On(() => _b.Global.AcceptDuelRequestFromUser("a", "Duel_a_1")));
        _rig.Settle();

        // The accepter starts the friendly duel in the room it passed in itself, not in the empty
        // one named by the request.
        Assert.Equal(["Friendly_Duel@Duel_a_1"], _b.Started);
        // The requester was searching: its request is taken, and it starts the room its requests name (none).
        Assert.Equal(["Normal@"], _a.Started);
        Assert.Empty(_c.Started);
        Assert.False(_a.On(() => _a.Global.searchingForDuel));
        Assert.False(_b.On(() => _b.Global.searchingForDuel));
        // Each client drops the requests that closed: the accepter's everywhere, the requester's own on its client.
        Assert.Equal(["b:Duel"], _a.Listed);
        // What remains differs by client. Each began with b:Duel and a:Duel; now a keeps b's, c
        // keeps a's and b keeps neither.
        Assert.Equal(["a:Duel"], _c.Listed);
        Assert.Empty(_b.Listed);
        Assert.Contains(_a.Match.Lines, l => l.EndsWith("Duel accepted by b", StringComparison.Ordinal));
    }

    [Fact]
    public void AnAcceptanceThatReachesARequesterNoLongerSearchingStartsNothing()
    {
        _a.On(() => _a.Global.SendDuelRequestToAll());
        _rig.Settle();
        // Only a's local flag changes and nothing is published, so b still lists the request and
        // its acceptance succeeds. It is a that ignores the answer on arrival, keeping its own
        // request listed.
        _a.On(() => _a.Global.searchingForDuel = false);

        Assert.True(_b.On(() => _b.Global.AcceptDuelRequestFromUser("a", "Duel_a_1")));
        _rig.Settle();

        Assert.Empty(_a.Started);
        Assert.Equal(["a:Duel"], _a.Listed);
    }

    [Theory]
    [InlineData(null, "Duel_a_1")]
    [InlineData("a", null)]
    [InlineData("a", "Duel a;1")]
    public void AnAcceptanceThatCannotStartTellsNoOne(string? requester, string? room)
    {
        _a.On(() => _a.Global.SendDuelRequestToAll());
        _rig.Settle();
        // Taken after the request has gone out, so any further message must come from the refused
        // acceptance.
        int published = _rig.Hub.Published.Count;

        Assert.False(_b.On(() => _b.Global.AcceptDuelRequestFromUser(requester, room)));
        _rig.Settle();

        Assert.Equal(published, _rig.Hub.Published.Count);
        Assert.Empty(_b.Started);
        Assert.All([_a, _b, _c], peer => Assert.Equal(["a:Duel"], peer.Listed));
    }

    [Fact]
    public void ACancelRemovesTheSendersRequestsEverywhereAndIsNeverListed()
    {
        _a.On(() => _a.Global.SendDuelRequestToAll());
        _b.On(() => _b.Global.PublishMessage(MessageData.Text("hello")));
        _rig.Settle();
        // By now a has two requests out, one to everyone and one that only c and a itself list.
        // The single cancel below must remove both, while b's text between them stays.
        _a.On(() => _a.Global.SendDuelRequestToUser("c"));
        _rig.Settle();

        Assert.True(_a.On(() => _a.Global.CancelDuelRequest()));
        _rig.Settle();

        Assert.All([_a, _b, _c], peer => Assert.Equal(["b:Text"], peer.Listed));
        Assert.False(_a.On(() => _a.Global.searchingForDuel));
        // The cancel does travel through the hub as a record of its own; it acts on the lists
        // without ever appearing in them.
        Assert.Contains(_rig.Hub.Published, p => p.Sender == "a"
            && LiveChatMessageCodec.Decode(p.Message)?.type == MessageType.CancelDuel);
    }

    [Fact]
    public void TheDuelStatusFollowsTheOwnRequestForItsSubscribersUntilCleared()
    {
        var told = new List<bool>();
        _a.On(() => _a.Global.SubscribeDuelStatusUpdate(told.Add));

        _a.On(() => _a.Global.SendDuelRequestToAll());
        _a.On(() => _a.Global.CancelDuelRequest());
        _a.On(() => _a.Global.ClearDuelStatusUpdateSubscriptions());
        _a.On(() => _a.Global.SendDuelRequestToAll());

        // The first request tells true and the cancel tells false. The last request comes after
        // the subscriptions were cleared, so it adds nothing.
        Assert.Equal([true, false], told);
    }

    [Fact]
    public void ATimelineChannelListsDuelRecordsAndRefusesDuelOperations()
    {
        int woken = 0;
        _b.On(() => _b.Manager.RegisterTimeLineUpdates("p1_news", () => woken++));
        _rig.Settle();
        // Asking for the channel by its class first makes it a timeline channel on a; a then
        // subscribes through its client without asking for history.
        _a.On(() => _a.Manager.GetChannel<TimeLineChannelModel>("p1_news"));
        _a.On(() => _a.Manager.chatClient!.Subscribe(["p1_news"], ChatHistory.None));
        _rig.Settle();

        _a.On(() => _a.Manager.SendTimeLineMessage("p1_news"));
        // These two go straight into the hub under the name c, which does not need to have joined
        // the channel.
        _rig.Hub.Publish("p1_news", "c", LiveChatMessageCodec.Encode(MessageData.Duel("x", "Duel_c_1"))!);
        _rig.Hub.Publish("p1_news", "c", LiveChatMessageCodec.Encode(MessageData.CancelDuel())!);
        _rig.Settle();

        var timeline = _b.On(() => (TimeLineChannelModel)_b.Manager.channelMap["p1_news"]);
        // On a timeline, duel and cancel are plain records: the cancel is listed and removes
        // nothing, unlike on the global channel. The callback ran once for each of the three.
        Assert.Equal(["a:Text", "c:Duel", "c:CancelDuel"],
            _b.On(() => timeline.messageList.Select(m => m.senderId + ":" + m.type).ToList()));
        Assert.Equal(3, woken);

        // Counted before the refused calls, so the check below shows that a refusal publishes
        // nothing, not just that it returns false.
        int published = _rig.Hub.Published.Count;
        Assert.False(_b.On(() => timeline.SendDuelRequestToAll()));
        Assert.False(_b.On(() => timeline.SendDuelRequestToUser("a")));
        Assert.False(_b.On(() => timeline.AcceptDuelRequestFromUser("c", "Duel_c_1")));
        Assert.False(_b.On(() => timeline.CancelDuelRequest()));
        Assert.False(_b.On(() => timeline.searchingForDuel));
        Assert.Equal(published, _rig.Hub.Published.Count);
        Assert.Empty(_b.Started);
    }

    [Fact]
    public void LeavingATimelineForgetsItsChannelAndStopsItsMessages()
    {
        _b.On(() => _b.Manager.RegisterTimeLineUpdates("p1_news", () => { }));
        _rig.Settle();
        // This lambda is a different delegate from the registered one, and the channel is dropped
        // all the same. The Settle before it lets the subscription come back first.
        _b.On(() => _b.Manager.UnregisterTimeLineUpdates("p1_news", () => { }));
        _rig.Settle();

        _rig.Hub.Publish("p1_news", "c", LiveChatMessageCodec.Encode(MessageData.Text("new"))!);
        _rig.Settle();

        Assert.False(_b.On(() => _b.Manager.channelMap.ContainsKey("p1_news")));
        Assert.Contains(_b.Match.Lines, l => l.Contains("OnUnsubscribed (channels: p1_news)", StringComparison.Ordinal));
    }

    [Fact]
    public void AClientSubscribingLaterReceivesTheChannelsHistoryInOrder()
    {
        _a.On(() => _a.Global.PublishMessage(MessageData.Text("first")));
        _b.On(() => _b.Global.SendDuelRequestToAll());
        _rig.Settle();

        // The fourth game joins after both messages were published. Connect waits until its
        // default channels are there, so whatever it lists came from the channel's history.
        ChatPeer d = _rig.Connect("d")[0];

        Assert.Equal(["a:Text", "b:Duel"], d.Listed);
        Assert.Equal("first", d.On(() => d.Global.messageList[0].data.AsText));
    }
}
