using Zarn.Game;

namespace Zarn.Social.Clubs;

// The device's side of card requests: gifts sent from this device since the last completed chat walk, and the
// requester's collection records, which keep what was paid whatever later recounts do to the live request.
public sealed partial class ClubManager
{
    /// <summary>Gifts one device may send to a request between two completed chat walks.</summary>
    public const int MaxLocalGiftsPerRequest = 3;

    public bool CanContributeDonationToMessageID(string id) => GetContributionForMessageID(id) < MaxLocalGiftsPerRequest;

    public void RegisterNewLocalContributionToMessageID(string id)
    {
        donationContribution ??= new Dictionary<string, int>();
        donationContribution[id] = GetContributionForMessageID(id) + 1;
    }

    public int GetContributionForMessageID(string id) => donationContribution?.GetValueOrDefault(id) ?? 0;

    /// <summary>The gifts already paid for that request: its collection record's progress, 0 without one.</summary>
    public int GetCollectionForMessage(ChatMessageModel model) =>
        model.id != null && allDonationModel?.TryGetValue(model.id, out DonationModel? held) == true
            ? held!.currentProgress
            : 0;

    /// <summary>Records a collection: the request is stamped now and a copy of it is kept under its message id.</summary>
    public void SetCollectionForMessage(ChatMessageModel model, int value)
    {
        if (model.donationModel is not { } request || model.id == null) return;
        request.initialDate = User.Now();
        DonationModel copy = request.Snapshot();
        copy.currentProgress = value;
        (allDonationModel ??= new())[model.id] = copy;
    }
}
