using System.Globalization;
using Framework.Core;
using QuorData;
using Zarn.Game;
using Zarn.Platform;

namespace Zarn.Social.Clubs;

// Reaching members outside the chat list: the general message (a push, optionally posted and then limited to one
// per half hour), the leader's call-back of sleeping members by a mailed objective, and the club bonus mailed to
// every other member. Pushes and mails go without waiting for their outcome.
public sealed partial class ClubModel
{
    public const string GeneralMessageEvent = "Club_SEND_GENERAL_MESSAGE";
    public const string CallBackEvent = "Club_USE_CALLBACK";
    public const string ClubBonusEvent = "Club_SendClubBonus";
    public const string GeneralMessageCategory = "club";
    public const string GeneralMessageSubCategory = "message";
    public const string GeneralMessageId = "general_message";
    public const string CallBackSender = "BONUS";
    public const string CallBackTitle = "MISSION";
    public const string CallBackText = "Club is calling ! Race now to get this Chest!";
    public const string CallBackObjective = "6NewRaces";
    public const int CallBackValiditySeconds = 3600;
    public const string ClubBonusSender = "CLUB BONUS";
    public const string ClubBonusTitle = "FROM ";
    public const string ClubBonusSentText = " sent you: ";
    public const string PriceDiamondsText = "PriceDiamonds";
    public const string PriceCoinsText = "PriceCoins";

    /// <summary>The least absence, in seconds, for a card request's call to members.</summary>
    public const int DonationCallAbsenceSeconds = 43_200;

    /// <summary>The least absence, in seconds, for a friendly-duel room's or a shared cinematic's call.</summary>
    public const int DuelCallAbsenceSeconds = 7_200;

    /// <summary>
    /// The general-message control is offered: the player is in the member table, his group member is unknown or a
    /// leader or co-leader, and he is not alone in the table.
    /// </summary>
    public bool CanDisplayGeneralMessage()
    {
        if (ClubManager.OwnProfileId() is not { } me) return false;
        if (!clubMemberModels.TryGetValue(me, out ClubMemberModel? entry)) return false;
        if (entry.playerGroupMember is { Rank: > CoLeaderRank }) return false;
        return clubMemberModels.Count != 1;
    }

    /// <summary>
    /// A general message may be sent now: a leader or co-leader (by his table entry and by any group member of his
    /// id) while no general-message wait runs.
    /// </summary>
    public bool CanSendGeneralMessage()
    {
        string? me = ClubManager.OwnProfileId();
        if (me != null && clubMemberModels.TryGetValue(me, out ClubMemberModel? entry)
            && entry.playerGroupMember?.Rank > CoLeaderRank)
        {
            return false;
        }
        if (ClubManager.Instance.timerMessage != null) return false;
        return !(playerGroup?.Members ?? []).Any(m => m.ProfileId == me && m.Rank > CoLeaderRank);
    }

    /// <summary>
    /// Pushes the text to every other member of the table away for at least <paramref name="minTimeOfInactivity"/>
    /// seconds. With <paramref name="initTimerLimitation"/> the half-hour wait starts and the text is also posted
    /// in the chat.
    /// </summary>
    public void SendGeneralClubMessage(string message, bool initTimerLimitation, int minTimeOfInactivity)
    {
        ArgumentNullException.ThrowIfNull(message);
        string? me = ClubManager.OwnProfileId();
        DateTime now = User.NowUniversal();
        foreach ((string id, ClubMemberModel member) in clubMemberModels)
        {
            if (id == me) continue;
            double away = (now - (member.profile?.lasConnectionTime ?? default)).TotalSeconds;
            if (minTimeOfInactivity > away) continue;
            Begin(SocialManager.Instance.SendNotification(id, string.Empty, message, null, GeneralMessageCategory,
                GeneralMessageSubCategory, GeneralMessageId));
        }
        if (initTimerLimitation)
        {
            ClubManager.Instance.StartTimerMessage();
            SendClubMessage(message, ChatMessageType.USER_TALKING);
        }
        TrackingManager.LogEvent(GeneralMessageEvent);
    }

    /// <summary>
    /// The leader may call back his sleeping members: he is in the member table as leader, no call-back wait runs
    /// and somebody sleeps.
    /// </summary>
    public bool CanUseCallBack()
    {
        if (ClubManager.OwnProfileId() is not { } me || !clubMemberModels.TryGetValue(me, out ClubMemberModel? entry))
        {
            return false;
        }
        if (entry.playerGroupMember?.Rank != LeaderRank) return false;
        if (ClubManager.Instance.timerCallBack != null) return false;
        return GetAllSleepingUsers().Count > 0;
    }

    /// <summary>Mails every sleeping member the race objective, then starts the day's wait.</summary>
    public void SendCallBack()
    {
        string? picture = QRUserData.Instance?.PictureUrl;
        foreach (ClubMemberModel member in GetAllSleepingUsers())
        {
            if (MemberId(member) is not { Length: > 0 } id) continue;
            SocialManager.Instance.SendMailTo(id, CallBackSender, MailType.OBJECTIVE, CallBackTitle, CallBackText,
                CallBackObjective, picture, CallBackValiditySeconds);
        }
        ClubManager.Instance.StartTimerCallBack();
        TrackingManager.LogEvent(CallBackEvent);
    }

    /// <summary>
    /// Mails the reward to every other member of the table, raises the player's donation score for each (a tenth of
    /// the diamonds, a thousandth of the coins) and announces the bonus in the chat. The payment is the caller's.
    /// </summary>
    public void SendClubBonusReward(RewardData reward)
    {
        ArgumentNullException.ThrowIfNull(reward);
        var loot = new LootData { rewards = [reward] };
        string? me = ClubManager.OwnProfileId();
        string? sender = User.Instance?.userName;
        string text = sender + ClubBonusSentText + reward.Quantity.ToString(CultureInfo.InvariantCulture) + " "
            + reward.Type;
        ClubManager clubs = ClubManager.Instance;
        foreach (string id in clubMemberModels.Keys.ToList())
        {
            if (id == me) continue;
            SocialManager.Instance.SendMailTo(id, ClubBonusSender, MailType.LOOT_DATA, ClubBonusTitle + sender, text,
                loot, null, 0);
            clubs.clubDonation += DonationScoreOf(reward);
        }
        PostClubBonus(reward);
        TrackingManager.LogEvent(ClubBonusEvent);
    }

    /// <summary>The chat post of a club bonus: its currency's text key and its quantity.</summary>
    public void PostClubBonus(RewardData reward)
    {
        ArgumentNullException.ThrowIfNull(reward);
        SendClubMessage(reward.Type == CurrencyType.DIAMOND ? PriceDiamondsText : PriceCoinsText,
            ChatMessageType.CLUB_BONUS, valueDonated: reward.Quantity);
    }

    // What one recipient of the bonus adds to the sender's donation score.
    private static int DonationScoreOf(RewardData reward) => reward.Type switch
    {
        CurrencyType.DIAMOND => reward.Quantity / 10,
        CurrencyType.COINS => reward.Quantity / 1000,
        _ => 0,
    };

    private static string? MemberId(ClubMemberModel member) =>
        member.profile?.profileID ?? member.playerGroupMember?.ProfileId;
}
