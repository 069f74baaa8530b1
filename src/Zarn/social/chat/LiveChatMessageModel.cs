namespace Zarn.Social;

/// <summary>One message received on a live chat channel.</summary>
public sealed partial class LiveChatMessageModel
{
    /// <summary>The kinds of record a channel carries; the numbers travel on the wire.</summary>
    public enum MessageType
    {
        Text = 0,
        Duel = 1,
        CancelDuel = 2,
        DuelAccept = 3,
        ShareMatch = 4,
    }

    /// <summary>The sender's chat user id.</summary>
    public string senderId = string.Empty;

    /// <summary>False for every message the game makes.</summary>
    public bool isPrivate;

    /// <summary>Whether the local user sent it.</summary>
    public bool isMine;

    public MessageData data = new();

    /// <summary>The channel it arrived in, set when the manager hands it on.</summary>
    public ChannelModel? channel;

    public MessageType type => data.type;
}
