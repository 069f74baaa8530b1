using QuorData;
using QuorWin;
using Zarn.Game;
using Zarn.Social.Clubs;

namespace Zarn.Social;

// A member's gift of one card to this club request: paid first, then posted, counted by the chat's recount.
public sealed partial class ChatMessageModel
{
    /// <summary>The object id a gift's payment is made under.</summary>
    public const string DonationObjectId = "donation";

    /// <summary>
    /// Pays one card of the requested unit for a gift; false when the request has no record, this device has
    /// sent its gifts to it already since the last chat read, or the payment is refused.
    /// </summary>
    public bool TryToDonate(QRWElement? button)
    {
        if (id == null || donationModel?.data is not { } record || User.Instance is not { } player) return false;
        if (!ClubManager.Instance.CanContributeDonationToMessageID(id)) return false;
        donationButton = button;
        return player.PayPrice(record.costToDonate, OnDonationPaid, button, DonationObjectId);
    }

    public void OnDonationPaid(bool success)
    {
        ClubManager manager = ClubManager.Instance;
        if (!success || id == null || manager.clubModel is not { } club) return;
        club.SendDonation(id);
        if (donationModel?.data?.rewardForUserWhoDonate is { } reward)
        {
            new RewardDataModel(new RewardData(reward.Type, reward.Quantity) { RefID = reward.RefID }).Collect();
        }
        manager.clubDonation++;
        if (User.Instance is { } player) player.lifeTimeDonation++;
        manager.RegisterNewLocalContributionToMessageID(id);
    }
}
