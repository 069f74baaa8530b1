using Online;
using Vexel;
using Zarn.Social;
using Zarn.Tests.battle.flow;

namespace Zarn.Tests.social.chat;

/// <summary>
/// Whole game peers in the relay's lobby, each with a chat manager connected to one loopback hub as its own
/// backend profile id, the connection step a game would have: the client serviced every frame, the default
/// channels subscribed once connected and the waiting callbacks run then.
/// </summary>
internal sealed class ChatRig : IDisposable
{
    public MatchRig Match { get; } = new();

    public LoopbackChatHub Hub { get; } = new();

    /// <summary>Peers named as given, each connected and subscribed, all in the lobby.</summary>
    public ChatPeer[] Connect(params string[] names)
    {
        var peers = names.Select(name => new ChatPeer(Match.Add(name), name, Hub)).ToArray();
        Match.Until(() => peers.All(p => p.Match.Relay.InLobby && p.Subscribed), "every peer in the lobby and "
            + "subscribed to the default channels");
        return peers;
    }

    /// <summary>Steps every peer a few frames, so each hears what the others published.</summary>
    public void Settle() => Match.Step(3);

    public void Dispose() => Match.Dispose();
}

/// <summary>One game of a <see cref="ChatRig"/>.</summary>
internal sealed class ChatPeer
{
    public ChatPeer(MatchPeer match, string name, LoopbackChatHub hub)
    {
        (Match, Name) = (match, name);
        match.On(() =>
        {
            new GameObject("Online").AddComponent<OnlineCore>().ProfileId = name;
            Manager = new GameObject("ChatManager").AddComponent<ChatManager>();
            Manager.chatClient = hub.Connect(Manager, name);
            Manager.userId = OnlineCore.Instance!.ProfileId;
            new GameObject("ChatService").AddComponent<ChatServicer>().peer = this;
        });
    }

    private bool _subscribing;

    public MatchPeer Match { get; }

    public string Name { get; }

    public ChatManager Manager { get; private set; } = null!;

    /// <summary>Whether the subscription to the default channels came back.</summary>
    public bool Subscribed => On(() => Manager.channelMap.ContainsKey(ChatManager.GlobalChannel));

    public ChannelModel Global => Manager.GetChannel(ChatManager.GlobalChannel);

    /// <summary>Who sent each listed message of the global channel, with its type, in order.</summary>
    public IEnumerable<string> Listed => On(() => Global.messageList.Select(m => m.senderId + ":" + m.type).ToList());

    public T On<T>(Func<T> action) => Match.On(action);

    public void On(Action action) => Match.On(action);

    /// <summary>The battles this game started, as record@room.</summary>
    public IEnumerable<string> Started => Match.Manager.startedBattles.Select(b => b.Item1 + "@" + b.Item2);

    private void ServiceClient()
    {
        Manager.chatClient!.Service();
        if (_subscribing || !Manager.isConnected) return;
        _subscribing = true;
        Manager.RegisterToDefaultChannels();
        foreach (Action waiting in Manager.WhenConnectedToChatServerEvent.ToList()) waiting();
        Manager.WhenConnectedToChatServerEvent.Clear();
    }

    private sealed class ChatServicer : Behaviour
    {
        public ChatPeer peer = null!;

        protected override void Update() => peer.ServiceClient();
    }
}
