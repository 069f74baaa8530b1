using Framework.Core;
using QuorData;
using QuorWin;
using Zarn.Platform;
using Zarn.UI;

namespace Zarn.Social.Clubs;

// The club's boosters: set up from the records, paid into by chat posts, and recounted by the recompute pass.
public sealed partial class ClubModel
{
    public const string BoosterCardWindow = "ClubBoosterCard";

    /// <summary>
    /// Shares the manager's saved booster map and adds a booster for each available record that has none; the
    /// boosters of records no longer available stay.
    /// </summary>
    public void InitAllClubBoosterModel()
    {
        if (ClubBoosterDataManager.Instance?.GetData() is not { } records) return;
        ClubManager manager = ClubManager.Instance;
        allClubBoosters = manager.allClubBoosters ??= new ObservableDictionary<string, ClubBoosterModel>();
        foreach (ClubBoosterData record in records)
        {
            if (record.isAvailable && record.ID != null && !allClubBoosters.ContainsKey(record.ID))
            {
                allClubBoosters[record.ID] = new ClubBoosterModel(record);
            }
        }
    }

    public ClubBoosterModel? GetBooster(string? refID) =>
        refID != null && allClubBoosters?.TryGetValue(refID, out ClubBoosterModel? booster) == true ? booster : null;

    /// <summary>After a paid contribution: the player's score rises and the contribution is posted.</summary>
    public void SendBoosterDonation(string refID, int value)
    {
        ClubManager.Instance.clubDonation += value;
        SendClubMessage(string.Empty, ChatMessageType.SEND_BOOSTER_DONATION, donateToMessageID: refID,
            valueDonated: value);
        TrackingManager.LogEvent("CLUB_SendBoosterDonation", new Dictionary<string, object?>
        {
            ["boosterID"] = refID, ["valueSent"] = value,
        });
    }

    /// <summary>Recounts every booster of the club in key order, then refreshes the hub's booster button.</summary>
    public void ComputeBoosterDonation()
    {
        if (allClubBoosters is { } boosters)
        {
            TakeMemberTable();
            TargetGroups gifts = GroupByTarget(ChatMessageType.SEND_BOOSTER_DONATION, _boosterGroups);
            var doomed = new HashSet<ChatMessageModel>();
            foreach (string key in boosters.Keys.Order(StringComparer.Ordinal).ToList())
            {
                ClubBoosterModel booster = boosters[key];
                booster.contributors.Clear();
                booster.currentDonation = CountBoosterGifts(booster, gifts.Get(key), doomed);
                booster.RefreshCard();
            }
            RemoveMessages(doomed);
        }
        ClubManager.Instance.RefreshBoosterButton();
    }

    private readonly TargetGroups _boosterGroups = new();

    /// <summary>The contributions counted for the booster of that record id since the player's last activation.
    /// </summary>
    public int CountAllBoosterDonationFor(string id)
    {
        if (GetBooster(id) is not { } booster) return 0;
        TakeMemberTable();
        var doomed = new HashSet<ChatMessageModel>();
        int sum = CountBoosterGifts(booster, GroupByTarget(ChatMessageType.SEND_BOOSTER_DONATION, new()).Get(id),
            doomed);
        RemoveMessages(doomed);
        return sum;
    }

    // Newest first. A contribution older than the player's own last activation, or by someone who is no longer
    // a member, leaves this device's chat; a declared amount counts only above 0 and up to what is still needed.
    private int CountBoosterGifts(ClubBoosterModel booster, List<ChatMessageModel>? gifts,
        HashSet<ChatMessageModel> doomed)
    {
        if (gifts == null) return 0;
        int sum = 0;
        for (int i = gifts.Count - 1; i >= 0; i--)
        {
            ChatMessageModel gift = gifts[i];
            if (gift.originDate <= booster.lastActivation || !CountsAsMember(gift.profileID))
            {
                doomed.Add(gift);
                continue;
            }
            int amount = Counted(gift.itmDonated, booster.Target - sum);
            if (amount == 0) continue;
            sum += amount;
            booster.RegisterNewDonation(gift.profileID!, amount);
        }
        return sum;
    }

    /// <summary>The club's boosters as small cards, in map order.</summary>
    public void FillAllClubBoosterModel(QRWElement area)
    {
        List<object> boosters = allClubBoosters?.Values.Cast<object>().ToList() ?? [];
        GameInterface.Instance.AddSmallIconFromList(boosters, boosters.Count, area, boosters.Count, BoosterCardWindow,
            30, null, "None", 0, 0, 0, 2);
    }
}
