using System.Text.Json.Serialization;
using Framework.Core;
using Framework.Save;
using Framework.UI;
using QuorWin;
using Zarn.Game;

namespace Zarn.Social.Clubs;

/// <summary>
/// The single owner of the player's club state on the device: the club's id and live record, the saved timers
/// that pace club actions, the saved club activities, the reported clubs, the emblem, and the elements that show
/// club state. A saved game logic of the storage "ClubManager"; nothing here talks to the backend before
/// <see cref="StartClubLogic"/> runs after a backend login. Main thread only.
/// </summary>
[Storage("ClubManager", "ClubManager.dat", SaveFrequency = SaveFrequency.Seconds, Frequency = 0.8f,
    Contract = typeof(ClubManagerJson))]
public sealed partial class ClubManager : SaveObject, IGameLogic
{
    private static readonly WorldLocal<ClubManager> _instances = new(static () =>
        GameLogicProvider.Instance.GetLogic<ClubManager>() ?? Detached());

    /// <summary>The current world's manager: the provider's once it initialised one.</summary>
    public static ClubManager Instance
    {
        get => _instances.Value;
        set => _instances.Current = value;
    }

    // A world that never ran the game-logic start-up still has a manager, bound to no storage.
    private static ClubManager Detached()
    {
        var manager = new ClubManager();
        manager.Initialize();
        return manager;
    }

    /// <summary>The id of the player's club; null or empty when the player has no club.</summary>
    public string? playerGroupID
    {
        get => GetProperty<string>(nameof(playerGroupID));
        set => SetProperty(nameof(playerGroupID), value);
    }

    /// <summary>When the player joined the club, in game time; the zero date until known.</summary>
    public DateTime dateOfJoiningClub
    {
        get => GetProperty<DateTime>(nameof(dateOfJoiningClub));
        set => SetProperty(nameof(dateOfJoiningClub), value);
    }

    /// <summary>The play days counted while the player was in a club.</summary>
    public int numberOfDifferentPlayDayInsideClub
    {
        get => GetProperty<int>(nameof(numberOfDifferentPlayDayInsideClub));
        set => SetProperty(nameof(numberOfDifferentPlayDayInsideClub), value);
    }

    /// <summary>The player's donation score.</summary>
    public int clubDonation
    {
        get => GetProperty<int>(nameof(clubDonation));
        set => SetProperty(nameof(clubDonation), value);
    }

    /// <summary>The player's club emblem and club name; kept when the player leaves.</summary>
    public ClubIconDefinition? iconDefinition
    {
        get => GetProperty<ClubIconDefinition>(nameof(iconDefinition));
        set => SetProperty(nameof(iconDefinition), value);
    }

    /// <summary>The club boosters by booster record id.</summary>
    public ObservableDictionary<string, ClubBoosterModel>? allClubBoosters
    {
        get => GetProperty<ObservableDictionary<string, ClubBoosterModel>>(nameof(allClubBoosters));
        set => SetProperty(nameof(allClubBoosters), value);
    }

    /// <summary>The ids of the clubs the player reported; emptied on each new play day.</summary>
    public ObservableList<string>? allReportedClub
    {
        get => GetProperty<ObservableList<string>>(nameof(allReportedClub));
        set => SetProperty(nameof(allReportedClub), value);
    }

    /// <summary>The club challenges; every club record's challenge list is this same list.</summary>
    public ObservableList<ClubChallengeModel>? allClubChallengeModel
    {
        get => GetProperty<ObservableList<ClubChallengeModel>>(nameof(allClubChallengeModel));
        set => SetProperty(nameof(allClubChallengeModel), value);
    }

    /// <summary>The card requests by chat message id.</summary>
    public ObservableDictionary<string, DonationModel>? allDonationModel
    {
        get => GetProperty<ObservableDictionary<string, DonationModel>>(nameof(allDonationModel));
        set => SetProperty(nameof(allDonationModel), value);
    }

    /// <summary>The player's club record; null until the club download finds it, and after the player leaves.</summary>
    [JsonIgnore]
    public ClubModel? clubModel { get; set; }

    /// <summary>The record being created, or the player's record while it is edited.</summary>
    [JsonIgnore]
    public ClubModel? clubInCreation { get; set; }

    /// <summary>This device's gifts per card request; never saved.</summary>
    [JsonIgnore]
    public Dictionary<string, int>? donationContribution { get; private set; }


    /// <summary>Seconds between two tries to post a season's result before the club record exists.</summary>
    public const float SeasonShareRetrySeconds = 5f;

    /// <summary>Posts a season's result in the player's club now, or at the first try every 5 s that finds the
    /// club record.</summary>
    public void scheduleShareResultOfSeason(int finalRank, int totalPlayers)
    {
        if (clubModel is { } club)
        {
            club.PostEndOfSeason(finalRank, totalPlayers);
            return;
        }
        Framework.QuorScript.ScriptUtils.CallDelayed(SeasonShareRetrySeconds,
            () => scheduleShareResultOfSeason(finalRank, totalPlayers));
    }


    /// <summary>The player has a club id.</summary>
    [JsonIgnore]
    public bool HasClub => !string.IsNullOrEmpty(playerGroupID);

    public override void Initialize()
    {
        base.Initialize();
        allClubBoosters ??= new ObservableDictionary<string, ClubBoosterModel>();
        allClubChallengeModel ??= new ObservableList<ClubChallengeModel>();
        allDonationModel ??= new ObservableDictionary<string, DonationModel>();
        donationContribution ??= new Dictionary<string, int>();
        Instance = this;
    }

    public void OnDataUpdated()
    {
    }
}
