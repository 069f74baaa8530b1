using System.Text.Json.Serialization;
using Framework.Localization;
using Framework.Save;
using QuorData;
using Zarn.Game;

namespace Zarn.Social.Clubs;

/// <summary>
/// One card request of a club member: saved with the club manager under its chat message id as it stood at the
/// requester's last collection, and carried by its request message in the chat. Its four saved properties are
/// its JSON members; the record, the givers and the message are the device's own.
/// </summary>
public sealed class DonationModel : SaveData
{
    public const string DonatorsKey = "MainMenu.Donators";

    /// <summary>When the requester last collected, game time; the zero date until then.</summary>
    public DateTime initialDate
    {
        get => GetProperty<DateTime>(nameof(initialDate));
        set => SetProperty(nameof(initialDate), value);
    }

    /// <summary>The card-request record's id, which is the unit's id.</summary>
    public string? refID
    {
        get => GetProperty<string>(nameof(refID));
        set => SetProperty(nameof(refID), value);
    }

    /// <summary>Gifts counted for the request, 0 to the record's maximum.</summary>
    public int currentProgress
    {
        get => GetProperty<int>(nameof(currentProgress));
        set => SetProperty(nameof(currentProgress), value);
    }

    /// <summary>Gifts the requester has been rewarded for.</summary>
    public int collected
    {
        get => GetProperty<int>(nameof(collected));
        set => SetProperty(nameof(collected), value);
    }

    /// <summary>The request's record; none until <see cref="SetData"/> found it.</summary>
    [JsonIgnore]
    public DonationData? data { get; set; }

    /// <summary>Counted gifts by the profile id of who gave them, in the order the givers were first counted.</summary>
    [JsonIgnore]
    public Dictionary<string, int> contributors { get; set; } = new(StringComparer.Ordinal);

    /// <summary>The request message that carries this state.</summary>
    [JsonIgnore]
    public ChatMessageModel? chatMessageModel { get; set; }

    /// <summary>Whether the request can still receive gifts: its record is known and the maximum not reached.
    /// </summary>
    [JsonIgnore]
    public bool IsOpen => data != null && currentProgress < data.maxDonation;

    /// <summary>Names the record: <see cref="refID"/> and the last record of that id in file order, or none.</summary>
    public void SetData(string? refDataID)
    {
        refID = refDataID;
        data = null;
        if (refDataID == null || DonationDataManager.Instance?.GetData() is not { } records) return;
        for (int i = records.Count - 1; i >= 0; i--)
        {
            if (records[i].ID == refDataID)
            {
                data = records[i];
                return;
            }
        }
    }

    public void RegisterNewDonation(string profileID) =>
        contributors[profileID] = contributors.GetValueOrDefault(profileID) + 1;

    /// <summary>
    /// Whether the player may give to this request: its record is known and not full, the player holds a card of
    /// the unit, has not given yet as far as the chat shows, and is not the requester.
    /// </summary>
    public bool CanContribute()
    {
        if (data == null || currentProgress >= data.maxDonation) return false;
        if (User.Instance?.allUnits is not { } units || refID == null) return false;
        if (!units.TryGetValue(refID, out UnitModel? unit) || unit.collected == 0) return false;
        string? me = ClubManager.OwnProfileId();
        if (me == null || contributors.ContainsKey(me)) return false;
        return chatMessageModel?.profileID != me;
    }

    /// <summary>The display names of the givers that are members of the player's club, in the order counted.</summary>
    public List<string> GetContributorsNameList()
    {
        var names = new List<string>();
        if (ClubManager.Instance.clubModel is not { } club) return names;
        foreach (string id in contributors.Keys)
        {
            if (club.clubMemberModels.TryGetValue(id, out ClubMemberModel? member) && member.profile is { } profile)
            {
                names.Add(profile.userName ?? string.Empty);
            }
        }
        return names;
    }

    public string GetContributorsName()
    {
        List<string> names = GetContributorsNameList();
        return names.Count == 0 ? string.Empty : LocalizationManager.Instance.Get(DonatorsKey) + " " + string.Join(", ", names);
    }

    /// <summary>A copy of the four saved values, for the requester's collection record.</summary>
    public DonationModel Snapshot() => new()
    {
        initialDate = initialDate, refID = refID, currentProgress = currentProgress, collected = collected,
    };
}
