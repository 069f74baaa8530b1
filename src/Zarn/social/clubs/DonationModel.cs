using Framework.Save;

namespace Zarn.Social.Clubs;

/// <summary>
/// One card request of the player's club, saved with the club manager under its chat message id. Least form until
/// the card donations land: what the start-up's clean-up reads.
/// </summary>
public sealed class DonationModel : SaveData
{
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

    /// <summary>Gifts counted for the request.</summary>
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
}
