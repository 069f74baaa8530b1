using Framework.Core;
using Vexel;
using Zarn.Battle.Flow;
using static Zarn.Social.LiveChatMessageModel;

namespace Zarn.Social;

/// <summary>
/// One live chat channel: the messages received in it, in arrival order, and the local player's duel state.
/// Duel requests between two other players are never listed, and a request leaves the list once its sender
/// cancels it or someone accepts it.
/// </summary>
public class ChannelModel
{
    /// <summary>The battle record an accepted duel request starts for the player who accepts it.</summary>
    public const string DuelBattleId = "Friendly_Duel";

    /// <summary>The battle record the requester starts once the request is accepted.</summary>
    public const string AcceptedBattleId = "Normal";

    private bool _searchingForDuel;

    public string channelName = string.Empty;

    public List<LiveChatMessageModel> messageList { get; } = new();

    /// <summary>The room the local player's requests name; nothing in the game sets it.</summary>
    public string? duelRoomName;

    public event Action<LiveChatMessageModel>? MessageReceived;

    public event Action<LiveChatMessageModel>? MessageRemoved;

    public event Action<bool>? DuelStatusUpdate;

    /// <summary>True while the local player's own duel request is open; each change is told to
    /// <see cref="DuelStatusUpdate"/>.</summary>
    public bool searchingForDuel
    {
        get => _searchingForDuel;
        set
        {
            _searchingForDuel = value;
            DuelStatusUpdate?.Invoke(value);
        }
    }

    public bool canSendMessages => true;

    public string? userId => ChatManager.Instance?.userId;

    public virtual bool SendMessage(string text)
    {
        EngineConsole.Log("SendMessage");
        return ChatManager.Instance?.PublishMessage(channelName, text) ?? false;
    }

    /// <summary>The duel filter: what another player's duel traffic means here, then the rest is listed.</summary>
    public virtual void ReceiveMessage(LiveChatMessageModel message)
    {
        string? me = userId;
        switch (message.type)
        {
            case MessageType.Duel when !string.IsNullOrEmpty(message.data.DuelTarget)
                                       && message.data.DuelTarget != me && message.senderId != me:
                return;
            case MessageType.DuelAccept when searchingForDuel && !string.IsNullOrEmpty(me)
                                             && message.data.DuelTarget == me:
                OnOwnRequestAccepted(message);
                return;
            case MessageType.DuelAccept or MessageType.CancelDuel:
                RemoveDuelsRequestOfUser(message.senderId);
                return;
            default:
                OnMessageReceived(message);
                return;
        }
    }

    public virtual void RemoveMessage(LiveChatMessageModel message)
    {
        if (messageList.Remove(message)) MessageRemoved?.Invoke(message);
    }

    public virtual void SubscribeMessageReceived(Action<LiveChatMessageModel> callback) => MessageReceived += callback;

    public virtual void SubscribeMessageRemoved(Action<LiveChatMessageModel> callback) => MessageRemoved += callback;

    public virtual bool SendDuelRequestToAll()
    {
        PublishMessage(MessageData.Duel(string.Empty, duelRoomName));
        searchingForDuel = true;
        return true;
    }

    public virtual bool SendDuelRequestToUser(string? userName)
    {
        if (string.IsNullOrEmpty(userName)) return false;
        PublishMessage(MessageData.Duel(userName, duelRoomName));
        searchingForDuel = true;
        return true;
    }

    /// <summary>
    /// Accepts requestingUser's request and starts the friendly duel in its room. Refused, with nothing sent,
    /// for an empty requester or room, or when the duel does not start: a missing room would otherwise send
    /// the player to random matchmaking, and a requester must not hear of an accepted duel that never began.
    /// </summary>
    public virtual bool AcceptDuelRequestFromUser(string? requestingUser, string? roomId)
    {
        if (string.IsNullOrEmpty(requestingUser) || string.IsNullOrEmpty(roomId)) return false;
        if (!BattleMatch.Current.StartBattle(DuelBattleId, roomId)) return false;
        PublishMessage(MessageData.DuelAccept(requestingUser));
        searchingForDuel = false;
        RemoveDuelsRequestOfUser(requestingUser);
        return true;
    }

    public virtual bool CancelDuelRequest()
    {
        PublishMessage(MessageData.CancelDuel());
        searchingForDuel = false;
        return true;
    }

    public virtual void SubscribeDuelStatusUpdate(Action<bool> callback) => DuelStatusUpdate += callback;

    public virtual void ClearDuelStatusUpdateSubscriptions() => DuelStatusUpdate = null;

    public void OnMessageReceived(LiveChatMessageModel message)
    {
        messageList.Add(message);
        MessageReceived?.Invoke(message);
    }

    public void RemoveDuelsRequestOfUser(string? user)
    {
        foreach (LiveChatMessageModel request in messageList
                     .Where(m => m.type == MessageType.Duel && m.senderId == user).ToList())
            RemoveMessage(request);
    }

    public bool PublishMessage(MessageData payload) => ChatManager.Instance?.Publish(channelName, payload) ?? false;

    /// <summary>A new channel of that class and name; none for another class.</summary>
    public static T? CreateChannel<T>(string name)
        where T : ChannelModel
    {
        if (typeof(T) == typeof(TimeLineChannelModel)) return new TimeLineChannelModel { channelName = name } as T;
        if (typeof(T) == typeof(ChannelModel)) return new ChannelModel { channelName = name } as T;
        return null;
    }

    // The local request was taken: the requester's own offers close and its battle starts.
    private void OnOwnRequestAccepted(LiveChatMessageModel message)
    {
        Log.TraceCategory(ChatManager.LogCategory, "Duel accepted by " + message.senderId);
        searchingForDuel = false;
        RemoveDuelsRequestOfUser(userId);
        BattleMatch.Current.StartBattle(AcceptedBattleId, duelRoomName);
    }
}
