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
        // Every poll runs the pass again on a list that is already in order, or nearly: only new entries move.
        if (!IsInTimeOrder(allChatMessages)) allChatMessages.Sort(ByTime);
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
        TakeMemberTable();
        foreach (ChatMessageModel message in allChatMessages)
        {
            message.allLikes.Clear();
            if (message.type != ChatMessageType.LIKE_MESSAGE || message.profileID is not { } author) continue;
            if (!CountsAsMember(author)) continue;
            if (GetChatMessageById(message.donateToMessageID) is { } liked && !liked.allLikes.Contains(author))
            {
                liked.allLikes.Add(author);
            }
        }
    }

    /// <summary>The messages of that type in list order (oldest first after a sort), grouped by the id they name;
    /// with <paramref name="notBefore"/>, only those dated from then on.</summary>
    private TargetGroups GroupByTarget(ChatMessageType type, TargetGroups into, DateTime? notBefore = null)
    {
        into.Clear();
        foreach (ChatMessageModel message in allChatMessages)
        {
            if (message.type != type || message.donateToMessageID is not { } target) continue;
            if (message.originDate < notBefore) continue;
            into.Add(target, message);
        }
        return into;
    }

    private static bool IsInTimeOrder(List<ChatMessageModel> messages)
    {
        for (int i = 1; i < messages.Count; i++)
        {
            if (ByTime(messages[i - 1], messages[i]) > 0) return false;
        }
        return true;
    }

    // The member table as a set, taken at the start of each counting step: the step asks it once per entry.
    private readonly HashSet<string> _members = new(StringComparer.Ordinal);
    private bool _memberWithoutId;

    private void TakeMemberTable()
    {
        _members.Clear();
        _memberWithoutId = false;
        foreach (Online.GroupMember member in GroupMembers)
        {
            if (member.ProfileId is { } id) _members.Add(id);
            else _memberWithoutId = true;
        }
        foreach (string id in clubMemberModels.Keys) _members.Add(id);
    }

    /// <summary>What <see cref="IsUserMember"/> answers, from the table taken by <see cref="TakeMemberTable"/>.
    /// </summary>
    private bool CountsAsMember(string? id) => id == null ? _memberWithoutId : _members.Contains(id);

    /// <summary>
    /// An amount a member declared for himself, as far as it counts: nothing at 0 or less, and at most what is
    /// still needed.
    /// </summary>
    private static int Counted(int declared, int stillNeeded) =>
        declared <= 0 ? 0 : Math.Min(declared, Math.Max(0, stillNeeded));
}
