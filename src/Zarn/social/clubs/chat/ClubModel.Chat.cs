using System.Collections;
using Framework.Core;
using Online;
using QuorData;
using Vexel;
using Zarn.Game;

namespace Zarn.Social.Clubs;

// The club chat as a journal: posting, rewriting an entry in place, and the message list's look-ups. The list is
// changed only through these operations, so that the index by id always holds the same messages as the list.
public sealed partial class ClubModel
{
    /// <summary>The one journal kind the club posts.</summary>
    public const string ChatKind = "chat";

    public const string RewriteDoneLog = "JournalEntry  successfully on";
    public const string RewriteErrorLog = "JournalEntry Update Error";

    private readonly ChatIndex _chatIndex = new();

    /// <summary>The club's group id; none for a record known by nothing.</summary>
    public string? GroupId => playerGroup?.GroupId;

    /// <summary>The id of the club's chat journal: the group id and "_chat".</summary>
    public string ChatJournalId => GroupId + "_" + ChatKind;

    private static Behaviour? ChatHost => SystemUpdaterComponent.Instance;

    /// <summary>The game clock's now in universal time: chat dates are universal, game time is local.</summary>
    public static DateTime GameNowUniversal() => UnbiasedTime.Instance.ToUniversal(User.Now());

    /// <summary>
    /// Posts one chat message by the player. It is not added to the list here: it arrives with the walk that the
    /// successful post starts.
    /// </summary>
    public void SendClubMessage(
        string? message,
        ChatMessageType type,
        DonationModel? donation = null,
        string? donateToMessageID = null,
        PrivateRoomInvitationModel? invitationModel = null,
        int valueDonated = 0,
        List<CardData>? cards = null)
    {
        ChatMessageModel model = NewOwnMessage(type);
        model.message = message;
        model.itmDonated = valueDonated;
        model.deck = cards;
        model.donationModel = donation;
        model.privateRoomModel = invitationModel;
        model.donateToMessageID = donateToMessageID;
        if (invitationModel != null) invitationModel.message = model;
        PostTimelineEvent(ChatKind, TimelinePayload.Write(model));
    }

    /// <summary>A new message of the player's, dated now in universal time.</summary>
    internal static ChatMessageModel NewOwnMessage(ChatMessageType type) => new()
    {
        type = type,
        originDate = GameNowUniversal(),
        userName = User.Instance?.userName,
        profileID = ClubManager.OwnProfileId(),
    };

    /// <summary>Appends an entry of that kind to the club's journal of that kind; a success starts a walk.</summary>
    public void PostTimelineEvent(string type, byte[] payload)
    {
        var entry = new JournalEntry { JournalId = GroupId + "_" + type, Kind = type, Payload = payload };
        ChatHost?.StartCoroutine(Post(entry));
    }

    private IEnumerator Post(JournalEntry entry)
    {
        if (JournalService.Instance is not { } journals) yield break;
        var result = new OperationResult<JournalEntry>();
        yield return journals.AddEntry(entry, result);
        if (result.Successful) RefreshChatData();
    }

    /// <summary>
    /// Rewrites the entry of that id in place. The entry goes without a kind: the journal keeps the stored kind
    /// and first time, and nothing is refreshed.
    /// </summary>
    public void UpdateTimelineEvent(string type, byte[] payload, string originalEventID, DateTime originalDate)
    {
        var entry = new JournalEntry
        {
            Time = originalDate, Payload = payload, EntryId = originalEventID, JournalId = GroupId + "_" + type,
        };
        ChatHost?.StartCoroutine(Rewrite(entry));
    }

    private static IEnumerator Rewrite(JournalEntry entry)
    {
        if (JournalService.Instance is not { } journals) yield break;
        var result = new OperationResult<JournalEntry>();
        yield return journals.AddEntry(entry, result);
        Log.Trace(result.Successful ? RewriteDoneLog + entry.JournalId : RewriteErrorLog);
    }

    /// <summary>The message of that entry id; the first copy read stays the one found.</summary>
    public ChatMessageModel? GetChatMessageById(string? id) => _chatIndex.Find(id);

    /// <summary>Takes the message out of the list and its entry out of the device cache.</summary>
    public void RemoveMessage(ChatMessageModel model)
    {
        if (allChatMessages.Remove(model)) _chatIndex.Withdraw(model);
        if (model.id != null) CustomCacheManager.Instance.ClearTimeLineEventFromCache(ChatJournalId, model.id);
    }

    /// <summary>Walking from the newest, hides every message of that type after the first <paramref name="maxNumber"/>.
    /// </summary>
    public void LimitNumberOfDisplayedMessage(ChatMessageType type, int maxNumber)
    {
        int seen = 0;
        for (int i = allChatMessages.Count - 1; i >= 0; i--)
        {
            ChatMessageModel message = allChatMessages[i];
            if (message.type != type) continue;
            if (++seen > maxNumber) message.isHidden = true;
        }
    }

    // Several messages at once: one pass over the list instead of one removal each.
    private void RemoveMessages(HashSet<ChatMessageModel> doomed)
    {
        if (doomed.Count == 0) return;
        allChatMessages.RemoveAll(doomed.Contains);
        var cache = CustomCacheManager.Instance;
        foreach (ChatMessageModel model in doomed)
        {
            _chatIndex.Remove(model);
            if (model.id != null) cache.ClearTimeLineEventFromCache(ChatJournalId, model.id);
        }
    }
}
