using System.Text.Json.Serialization;

namespace Zarn.Game;

/// <summary>
/// A player's public profile as other players see it. The members are written in declaration order; see
/// <see cref="ProfileJson"/> for the record's format.
/// </summary>
public sealed partial class ProfileModel
{
    public string? profileID { get; set; }
    public string? avatarID { get; set; }
    public string? bio { get; set; }
    public string? videoChannel { get; set; }
    public string? userName { get; set; }
    public int level { get; set; }
    public int dollarSpent { get; set; }
    public int totalChestOpen { get; set; }
    public string? countryCode { get; set; }
    public string? profilePicture { get; set; }
    public float dailyBattle { get; set; }
    public float playTime { get; set; }
    public int highestTrophyPoints { get; set; }
    public int highestRank { get; set; }
    public int dailyRankVariation { get; set; }
    public int lastSeasonRank { get; set; }
    public int legendaryTrophy { get; set; }
    public int followers { get; set; }
    public int trophy { get; set; }
    public int VIP { get; set; }
    public int clubDonation { get; set; }
    public int totalVictories { get; set; }
    public int cardFound { get; set; }
    public string? playerGroupID { get; set; }
    public ProfileClubIcon? iconDefinition { get; set; }
    public List<string>? allSharedVideo { get; set; }
    public List<ProfileReview>? allReviews { get; set; }
    public string? version { get; set; }
    public int cheatingIndex { get; set; }
    public List<ProfileDeckCard>? lastDeck { get; set; }
    public DateTime lasConnectionTime { get; set; }
    public DateTime joinClubDate { get; set; }
    public int nbOfDayInsideClub { get; set; }

    /// <summary>No identity is available for the owner; screens do not open such a profile.</summary>
    [JsonIgnore]
    public bool identityIsNotAvailable { get; set; }

    /// <summary>Only part of the profile is known; the full record must be fetched before showing it.</summary>
    [JsonIgnore]
    public bool needToDownloadProfile { get; set; }

    /// <summary>The translation of <see cref="bio"/>, once fetched.</summary>
    [JsonIgnore]
    public string? translatedBio { get; set; }

    /// <summary>The owner's club, once a friends' club download has attached it.</summary>
    [JsonIgnore]
    public Zarn.Social.Clubs.ClubModel? clubModel { get; set; }
}
