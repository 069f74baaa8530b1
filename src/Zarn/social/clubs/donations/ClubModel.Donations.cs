using QuorData;
using QuorWin;
using Zarn.Game;

namespace Zarn.Social.Clubs;

// Card requests: asking, the choice of units, and the recount that the recompute pass runs over the requests and
// their gifts. The requester is paid on his own device when it recounts his request.
public sealed partial class ClubModel
{
    public const double DonationLifetimeMinutes = 480;
    public const string SelectDonationCardWindow = "SelectDonationCard";
    public const string NeedsDonationText = " needs a donation";

    public void AskDonation(DonationModel donation)
    {
        SendClubMessage(string.Empty, ChatMessageType.REQUEST_DONATION, donation);
        SendGeneralClubMessage(User.Instance?.userName + NeedsDonationText, false, DonationCallAbsenceSeconds);
        ClubManager.Instance.StartTimerDonation();
    }

    /// <summary>Posts a gift to that request; the gift's payment is the caller's.</summary>
    public void SendDonation(string messageID) =>
        SendClubMessage(string.Empty, ChatMessageType.SEND_DONATION, donateToMessageID: messageID);

    /// <summary>The card-request records of units the player owns and unlocked, neither epic nor legendary.</summary>
    public List<DonationData> GetAllPossibleDonation()
    {
        var possible = new List<DonationData>();
        if (DonationDataManager.Instance?.GetData() is not { } records || User.Instance?.allUnits is not { } units)
        {
            return possible;
        }
        foreach (DonationData record in records)
        {
            if (record.ID == null || !units.TryGetValue(record.ID, out UnitModel? unit) || !unit.unlocked) continue;
            if (unit.data?.rarityType is Rarity.EPIC or Rarity.LEGENDARY or null) continue;
            possible.Add(record);
        }
        return possible;
    }

    public void FillSelectDonation(QRWScrollArea area)
    {
        UIUtils.ClearContainer(area);
        var info = new ScrollElementInfo { IsMultiLine = true, BetweenSpace = new System.Numerics.Vector2(15, 0) };
        info.AddTemplate(typeof(DonationData), SelectDonationCardWindow);
        area.BindData(GetAllPossibleDonation(), info);
        area.ScrollToTop();
        area.Update();
    }

    /// <summary>
    /// The recount of every request, newest first: gifts and requests older than 480 minutes leave the chat (a
    /// gift's giver keeps what he was paid and the requester keeps what he collected), the requests of members
    /// who left go too, and each live request is counted again and, on the requester's device, paid.
    /// </summary>
    public void ComputeDonation()
    {
        DateTime now = GameNowUniversal();
        TakeMemberTable();
        // A gift past its 480 minutes no longer counts, even for a request younger than the gift.
        TargetGroups gifts = GroupByTarget(ChatMessageType.SEND_DONATION, _giftGroups, OldestLiveDate(now));
        string? me = ClubManager.OwnProfileId();
        var doomed = new HashSet<ChatMessageModel>();
        for (int i = allChatMessages.Count - 1; i >= 0; i--)
        {
            ChatMessageModel message = allChatMessages[i];
            bool expired = (now - message.originDate).TotalMinutes > DonationLifetimeMinutes;
            if (message.type == ChatMessageType.SEND_DONATION)
            {
                if (expired) Drop(message, doomed);
                continue;
            }
            if (message.donationModel is not { } request) continue;
            if (expired || !CountsAsMember(message.profileID))
            {
                Drop(message, doomed);
                continue;
            }
            request.contributors.Clear();
            request.currentProgress = CountGifts(gifts.Get(message.id), message);
            PayRequester(message, request, me);
        }
        RemoveMessages(doomed);
    }

    private readonly TargetGroups _giftGroups = new();

    // The first date still within the 480 minutes: a gift is live while its age is at most that.
    private static DateTime OldestLiveDate(DateTime now) => now - TimeSpan.FromMinutes(DonationLifetimeMinutes);

    private static void Drop(ChatMessageModel message, HashSet<ChatMessageModel> doomed)
    {
        message.isHidden = true;
        doomed.Add(message);
    }

    /// <summary>The gifts counted for the request of that message id, registering their givers on it.</summary>
    public int CountAllDonationFor(string id, ChatMessageModel? originMessage)
    {
        TakeMemberTable();
        DateTime oldest = OldestLiveDate(GameNowUniversal());
        var gifts = new List<ChatMessageModel>();
        foreach (ChatMessageModel message in allChatMessages)
        {
            if (message.type == ChatMessageType.SEND_DONATION && message.donateToMessageID == id
                && message.originDate >= oldest)
            {
                gifts.Add(message);
            }
        }
        return CountGifts(gifts, originMessage);
    }

    // Oldest first, up to the record's maximum. A gift counts only from a member other than the requester: a
    // requester's own gifts, or an outsider's, would pay the requester for nothing.
    private int CountGifts(List<ChatMessageModel>? gifts, ChatMessageModel? originMessage)
    {
        if (gifts == null) return 0;
        DonationModel? request = originMessage?.donationModel;
        int count = 0;
        foreach (ChatMessageModel gift in gifts)
        {
            if (gift.profileID is not { } giver || giver == originMessage?.profileID || !CountsAsMember(giver))
            {
                continue;
            }
            if (request?.data is not { } record) return 1;
            if (count >= record.maxDonation) break;
            count++;
            request.RegisterNewDonation(giver);
        }
        return count;
    }

    // (L - M) x (Q / D) in single precision, cut toward zero: a record whose reward does not divide by its
    // maximum pays the rounding down per collection. Only on the requester's own device (me: this player's id).
    private void PayRequester(ChatMessageModel message, DonationModel request, string? me)
    {
        if (me == null || message.profileID != me) return;
        if (request.data is not { reward: { } reward, maxDonation: > 0 } record) return;
        ClubManager manager = ClubManager.Instance;
        int due = request.currentProgress - manager.GetCollectionForMessage(message);
        if (due <= 0) return;
        int quantity = (int)(due * ((float)reward.Quantity / record.maxDonation));
        new RewardDataModel(new RewardData(reward.Type, quantity) { RefID = reward.RefID }).Collect();
        request.collected = request.currentProgress;
        manager.SetCollectionForMessage(message, request.currentProgress);
        message.UpdateOnTimeline();
    }
}
