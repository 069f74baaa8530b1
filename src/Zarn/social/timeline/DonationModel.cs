using System.Text.Json.Serialization;
using QuorData;

namespace Zarn.Social;

/// <summary>
/// The state of a club member's card request, carried by its request message: when the requester last collected,
/// the unit asked for, how many cards came in and how many of them the requester was rewarded for.
/// </summary>
public sealed class DonationModel
{
    /// <summary>When the requester last collected, game time; the zero date until then.</summary>
    public DateTime initialDate { get; set; }

    /// <summary>The requested unit's id, which is also the id of the request's donation record.</summary>
    public string? refID { get; set; }

    public int currentProgress { get; set; }

    /// <summary>Gifts the requester has been rewarded for.</summary>
    public int collected { get; set; }

    /// <summary>Gifts by the profile id of who gave them.</summary>
    [JsonIgnore]
    public Dictionary<string, int> contributors { get; set; } = new();

    /// <summary>The request's donation record; none until <see cref="SetData"/> found it.</summary>
    [JsonIgnore]
    public DonationData? data { get; set; }

    /// <summary>The request message that carries this state.</summary>
    [JsonIgnore]
    public ChatMessageModel? chatMessageModel { get; set; }

    /// <summary>Looks the donation record of <see cref="refID"/> up; none when it is unknown.</summary>
    public void SetData() => data = DonationDataManager.Instance?[refID];

    /// <summary>Whether the request can still receive gifts: its record is known and the maximum not reached.
    /// </summary>
    [JsonIgnore]
    public bool IsOpen => data != null && currentProgress < data.maxDonation;
}
