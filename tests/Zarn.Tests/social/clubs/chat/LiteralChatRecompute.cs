/*
 * Rebuilds what a club derives from its chat messages: gift progress and payment of card requests,
 * booster totals, likes and challenge progress. Run is the entry point; it sorts
 * club.allChatMessages in place, and the later steps read and prune that one list, so their order
 * matters. Challenge starts are registered before points are counted, so a new challenge gets its
 * points in the same pass. Counts start afresh on a pass, while payment depends on what was
 * collected before.
 */
using QuorData;
using Zarn.Game;
using Zarn.Social;
using Zarn.Social.Clubs;

namespace Zarn.Tests.social.clubs.chat;

/// <summary>
/// The recompute pass written the plain way, as its rules read: one stable sort, then each step walks the whole
/// message list, finds a message by id with a linear search and removes a message from the list as it meets it.
/// It applies the same counting rules as the club (members only, no gift by the requester, amounts above 0 and
/// at most what is still needed, starts by the leader only), so both must leave exactly the same state. It is the
/// club's regression reference and the benchmark's baseline.
/// </summary>
internal static class LiteralChatRecompute
{
    private const double LifetimeMinutes = ClubModel.DonationLifetimeMinutes;

    public static void Run(ClubModel club)
    {
        // A club without a group id, or one that is not the player's current group, is left
        // untouched and unsorted.
        if (club.GroupId == null || ClubManager.Instance.playerGroupID != club.GroupId) return;
        // OrderBy is stable, so messages with the same originDate keep their relative order. The
        // list is refilled rather than replaced, so other holders of it see the new order.
        List<ChatMessageModel> sorted = club.allChatMessages.OrderBy(static m => m.originDate).ToList();
        club.allChatMessages.Clear();
        club.allChatMessages.AddRange(sorted);
        ComputeDonation(club);
        ComputeBoosterDonation(club);
        ComputeLike(club);
        CheckForNewChallenge(club);
        ComputeChallengeContribution(club);
    }

    private static void ComputeDonation(ClubModel club)
    {
        List<ChatMessageModel> all = club.allChatMessages;
        DateTime now = ClubModel.GameNowUniversal();
        // Walking backwards by index lets the current message be removed without shifting those
        // still to be visited.
        for (int i = all.Count - 1; i >= 0; i--)
        {
            ChatMessageModel message = all[i];
            // The comparison is strict: a message exactly LifetimeMinutes old stays.
            bool expired = (now - message.originDate).TotalMinutes > LifetimeMinutes;
            if (message.type == ChatMessageType.SEND_DONATION)
            {
                if (expired) Remove(club, message);
                continue;
            }
            if (message.donationModel is not { } request) continue;
            if (expired || !IsUserMember(club, message.profileID))
            {
                Remove(club, message);
                continue;
            }
            request.contributors.Clear();
            request.currentProgress = CountAllDonationFor(club, message.id, message);
            Pay(message, request);
        }
    }

    /// <summary>
    /// Goes through the gifts oldest first, so the earliest win when there are too many: with
    /// maxDonation 5 and 7 valid gifts, 5 are registered and the sixth ends the loop.
    /// </summary>
    private static int CountAllDonationFor(ClubModel club, string? id, ChatMessageModel origin)
    {
        int count = 0;
        foreach (ChatMessageModel gift in club.allChatMessages)
        {
            if (gift.type != ChatMessageType.SEND_DONATION || gift.donateToMessageID != id) continue;
            if (gift.profileID == null || gift.profileID == origin.profileID || !IsUserMember(club, gift.profileID))
            {
                continue;
            }
            // Without a data record there is no limit to count towards, so the first valid gift
            // gives 1 and registers no contributor.
            if (origin.donationModel?.data is not { } record) return 1;
            if (count >= record.maxDonation) break;
            count++;
            origin.donationModel.RegisterNewDonation(gift.profileID);
        }
        return count;
    }

    /// <summary>
    /// Pays only the player's own request, and only for gifts above the number already collected.
    /// With a reward of 100 and maxDonation 8 a gift is worth 12.5, so 3 new gifts pay 37, as the
    /// cast drops the fraction. The progress is stored afterwards so that the next pass pays only
    /// for later gifts.
    /// </summary>
    private static void Pay(ChatMessageModel message, DonationModel request)
    {
        if (message.profileID != ClubManager.OwnProfileId()) return;
        if (request.data is not { reward: { } reward, maxDonation: > 0 } record) return;
        ClubManager manager = ClubManager.Instance;
        int due = request.currentProgress - manager.GetCollectionForMessage(message);
        if (due <= 0) return;
        float share = (float)reward.Quantity / record.maxDonation;
        new RewardDataModel(new RewardData(reward.Type, (int)(due * share)) { RefID = reward.RefID }).Collect();
        request.collected = request.currentProgress;
        manager.SetCollectionForMessage(message, request.currentProgress);
        message.UpdateOnTimeline();
    }

    private static void ComputeBoosterDonation(ClubModel club)
    {
        if (club.allClubBoosters is { } boosters)
        {
            foreach (string key in boosters.Keys.OrderBy(static k => k, StringComparer.Ordinal).ToList())
            {
                ClubBoosterModel booster = boosters[key];
                booster.contributors.Clear();
                booster.currentDonation = CountAllBoosterDonationFor(club, key);
                booster.RefreshCard();
            }
        }
        ClubManager.Instance.RefreshBoosterButton();
    }

    /// <summary>
    /// Counts newest first, so the latest gifts fill the target: with Target 50 and 45 counted, a
    /// gift of 12 adds 5. Gifts made at or before the last activation, or by non-members, are
    /// removed; those that count as 0 stay in the list.
    /// </summary>
    private static int CountAllBoosterDonationFor(ClubModel club, string id)
    {
        List<ChatMessageModel> all = club.allChatMessages;
        int sum = 0;
        for (int i = all.Count - 1; i >= 0; i--)
        {
            ChatMessageModel gift = all[i];
            if (gift.type != ChatMessageType.SEND_BOOSTER_DONATION || gift.donateToMessageID != id) continue;
            if (club.GetBooster(id) is not { } booster) continue;
            if (gift.originDate > booster.lastActivation && IsUserMember(club, gift.profileID))
            {
                int amount = Counted(gift.itmDonated, booster.Target - sum);
                if (amount == 0) continue;
                sum += amount;
                booster.RegisterNewDonation(gift.profileID!, amount);
            }
            else club.RemoveMessage(gift);
        }
        return sum;
    }

    private static void ComputeLike(ClubModel club)
    {
        // Clearing and adding share one loop and rely on the sort: a liked message comes before
        // its like, so its list is emptied before the like is added.
        foreach (ChatMessageModel message in club.allChatMessages)
        {
            message.allLikes.Clear();
            if (message.type != ChatMessageType.LIKE_MESSAGE || !IsUserMember(club, message.profileID)) continue;
            if (Find(club, message.donateToMessageID) is { } liked && !liked.allLikes.Contains(message.profileID!))
            {
                liked.allLikes.Add(message.profileID!);
            }
        }
    }

    private static void CheckForNewChallenge(ClubModel club)
    {
        if (club.allChallengeModel is not { } challenges) return;
        DateTime now = User.NowUniversal();
        foreach (ChatMessageModel message in club.allChatMessages)
        {
            if (message.type != ChatMessageType.START_CHALLENGE) continue;
            string[] parts = (message.message ?? string.Empty).Split(',');
            if (ClubChallengeDataManager.Instance?.Get(parts[0]) is not { } record) continue;
            double duration = record.duration?.GetTimeInSeconds() ?? 0;
            // For a duration of 7200 seconds, a start 7199 seconds old passes and one 7200 seconds
            // old does not. The id check keeps a repeated pass from registering the same start
            // twice.
            if ((now - message.originDate).TotalSeconds < duration
                && !challenges.Any(c => c.uniqueChallengeID == message.id)
                && club.IsGroupLeader(message.profileID))
            {
                club.RegisterNewChallenge(message);
            }
        }
        if (challenges.Count > 0) club.SetActiveChallenge();
    }

    private static void ComputeChallengeContribution(ClubModel club)
    {
        if (club.allChallengeModel is not { } challenges) return;
        foreach (ClubChallengeModel challenge in challenges.ToList())
        {
            challenge.contributors.Clear();
            challenge.currentProgress = CountAllTrophyContribution(club, challenge.uniqueChallengeID);
            challenge.CheckIfCompleted();
        }
        club.activeChallengeModel?.RefreshCard();
    }

    /// <summary>
    /// Counts newest first like the booster gifts, up to targetValue, but checks no date: only
    /// posts by non-members are removed.
    /// </summary>
    private static int CountAllTrophyContribution(ClubModel club, string? id)
    {
        List<ChatMessageModel> all = club.allChatMessages;
        int sum = 0;
        for (int i = all.Count - 1; i >= 0; i--)
        {
            ChatMessageModel post = all[i];
            if (post.type != ChatMessageType.TROPHY_CONTRIBUTION || post.donateToMessageID != id) continue;
            if (FindChallenge(club, id) is not { } challenge) continue;
            if (IsUserMember(club, post.profileID))
            {
                int amount = Counted(post.itmDonated, challenge.targetValue - sum);
                if (amount == 0) continue;
                sum += amount;
                challenge.RegisterNewDonation(post.profileID!, amount);
            }
            else club.RemoveMessage(post);
        }
        return sum;
    }

    private static ChatMessageModel? Find(ClubModel club, string? id)
    {
        foreach (ChatMessageModel message in club.allChatMessages)
        {
            if (message.id == id) return message;
        }
        return null;
    }

    private static ClubChallengeModel? FindChallenge(ClubModel club, string? id)
    {
        foreach (ClubChallengeModel challenge in club.allChallengeModel ?? [])
        {
            if (challenge.uniqueChallengeID == id) return challenge;
        }
        return null;
    }

    /// <summary>
    /// Either source is enough: the group's member list, which may be missing, or the club's member
    /// models.
    /// </summary>
    private static bool IsUserMember(ClubModel club, string? id) =>
        club.playerGroup?.Members?.Any(m => m.ProfileId == id) == true
        || (id != null && club.clubMemberModels.ContainsKey(id));

    private static void Remove(ClubModel club, ChatMessageModel message)
    {
        message.isHidden = true;
        club.RemoveMessage(message);
    }

    /// <summary>
    /// Never negative: 12 declared with 5 needed gives 5, and 3 declared with -2 needed gives 0.
    /// </summary>
    private static int Counted(int declared, int stillNeeded) =>
        declared <= 0 ? 0 : Math.Min(declared, Math.Max(0, stillNeeded));
}
