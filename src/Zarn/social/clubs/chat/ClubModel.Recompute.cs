using System.Text.Json;
using Framework.Core;
using QuorData;

namespace Zarn.Social.Clubs;

// Taking in one message, and the recompute pass that rebuilds the club's activity state from every message read.
// The pass must give every member's device the same state from the same entries, and entries come from other
// players: whatever is counted is counted only from members, as the rules of each activity allow.
public sealed partial class ClubModel
{
    public const string WinnerCardsVariable = "winnerCards";
    public const string LoserCardsVariable = "loserCards";

    // Ties of time are broken by entry id, so that two devices that read the same entries in another order still
    // sort them alike.
    private static readonly Comparison<ChatMessageModel> ByTime = static (a, b) =>
    {
        int byDate = a.originDate.CompareTo(b.originDate);
        return byDate != 0 ? byDate : string.CompareOrdinal(a.id, b.id);
    };

    /// <summary>Takes in one message read from the chat; a second copy of an entry id is dropped.</summary>
    public void ProcessChatMessage(ChatMessageModel message)
    {
        if (!_chatIndex.TryAdd(message)) return;
        allChatMessages.Add(message);
        switch (message.type)
        {
            case ChatMessageType.USER_LEAVING or ChatMessageType.USER_JOINING:
                ClubManager.Instance.playerGroupNeedUpdate = true;
                break;
            case ChatMessageType.USER_TALKING:
                message.ScanMessageForURL();
                break;
            case ChatMessageType.DUEL_RESULT:
                TakeDuelCards(message);
                break;
            case ChatMessageType.PRIVATE_ROOM_CLOSE:
                if (GetChatMessageById(message.donateToMessageID) is { } room)
                {
                    RemoveMessage(room);
                    RefreshChatZone();
                }
                break;
        }
    }

    // The two card lists arrive as generic JSON arrays; they become card records and nothing else.
    private static void TakeDuelCards(ChatMessageModel message)
    {
        if (message.variables is not { } variables) return;
        foreach (string name in (ReadOnlySpan<string>)[WinnerCardsVariable, LoserCardsVariable])
        {
            if (!variables.TryGetValue(name, out object? value)) continue;
            Log.Trace("winnerCards type " + value?.GetType().Name);
            variables[name] = ToCards(value);
        }
    }

    private static ObservableList<CardData> ToCards(object? value)
    {
        var cards = new ObservableList<CardData>();
        if (value is not List<object?> items) return cards;
        foreach (object? item in items)
        {
            if (item is not Dictionary<string, object?>) continue;
            try
            {
                JsonElement json = JsonSerializer.SerializeToElement(item, TimelinePayload.Options);
                if (json.Deserialize<CardData>(TimelinePayload.Options) is { } card) cards.Add(card);
            }
            catch (JsonException error)
            {
                Log.Trace(TimelinePayload.InvalidLog + error.Message);
            }
        }
        return cards;
    }

    /// <summary>
    /// The recompute pass, for the player's own club only: the sort, then card requests, boosters, likes and
    /// challenges, in that order.
    /// </summary>
    public void ProcessAllChatMessages()
    {
        if (GroupId == null || ClubManager.Instance.playerGroupID != GroupId) return;
        allChatMessages.Sort(ByTime);
        ComputeDonation();
        ComputeBoosterDonation();
        ComputeLike();
        CheckForNewChallenge();
        ComputeChallengeContribution();
    }

    /// <summary>
    /// Recounts the likers of every message. A like counts once per member, and only from a member: the
    /// entries of another club's journal writers carry their author unchecked.
    /// </summary>
    public void ComputeLike()
    {
        foreach (ChatMessageModel message in allChatMessages)
        {
            message.allLikes.Clear();
            if (message.type != ChatMessageType.LIKE_MESSAGE || message.profileID is not { } author) continue;
            if (!IsUserMember(author)) continue;
            if (GetChatMessageById(message.donateToMessageID) is { } liked && !liked.allLikes.Contains(author))
            {
                liked.allLikes.Add(author);
            }
        }
    }

    /// <summary>The messages of that type in list order (oldest first after a sort), grouped by the id they name.
    /// </summary>
    private Dictionary<string, List<ChatMessageModel>> GroupByTarget(
        ChatMessageType type,
        Func<ChatMessageModel, bool>? keep = null)
    {
        var groups = new Dictionary<string, List<ChatMessageModel>>(StringComparer.Ordinal);
        foreach (ChatMessageModel message in allChatMessages)
        {
            if (message.type != type || message.donateToMessageID is not { } target) continue;
            if (keep != null && !keep(message)) continue;
            if (!groups.TryGetValue(target, out var list))
            {
                list = new List<ChatMessageModel>();
                groups[target] = list;
            }
            list.Add(message);
        }
        return groups;
    }

    /// <summary>
    /// An amount a member declared for himself, as far as it counts: nothing at 0 or less, and at most what is
    /// still needed.
    /// </summary>
    private static int Counted(int declared, int stillNeeded) =>
        declared <= 0 ? 0 : Math.Min(declared, Math.Max(0, stillNeeded));
}
