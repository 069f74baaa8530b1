using Framework.Core;
using Framework.UI;
using QuorWin;

namespace Zarn.Social.Clubs;

/// <summary>
/// The player's club membership. Least form: what the data layer and the player record read, the club model
/// the battle posts to and the club icon a team carries.
/// </summary>
public sealed partial class ClubManager
{
    private static readonly WorldLocal<ClubManager> _instances = new(static () => new ClubManager());

    public static ClubManager Instance => _instances.Value;

    /// <summary>The id of the player's club; none when the player has no club.</summary>
    public string? playerGroupID { get; set; }

    /// <summary>The player's club record; an empty record when the player has no club.</summary>
    public ClubModel clubModel { get; set; } = new();

    /// <summary>The player's club icon; none when the player has no club.</summary>
    public ClubIconDefinition? iconDefinition { get; set; }

    /// <summary>The members' individual scores of the player's club.</summary>
    public List<int> allIndividualScores { get; } = new();

    /// <summary>The members of the player's club.</summary>
    public List<ClubMember> members { get; } = new();

    /// <summary>The season results waiting to be posted in the club, oldest first: rank and ranked players.</summary>
    public List<(int Rank, int TotalPlayers)> scheduledSeasonShares { get; } = new();

    /// <summary>Schedules the club post of a season's result.</summary>
    public void scheduleShareResultOfSeason(int rank, int totalPlayers) =>
        scheduledSeasonShares.Add((rank, totalPlayers));

    /// <summary>The club's score: the sum of its members' individual scores.</summary>
    public int GetClubScore() => allIndividualScores.Sum();

    /// <summary>The play days counted while the player was in a club.</summary>
    public int numberOfDifferentPlayDayInsideClub { get; set; }

    /// <summary>The ids of the clubs the player reported; none until the first report.</summary>
    public List<string>? allReportedClub { get; set; }

    private readonly List<QRWElement> _iconSlots = new();

    /// <summary>
    /// Adds the element (once) to the slots that show the player's club icon and redraws them. Least form until
    /// the clubs' screens land: a slot shows while the player has a club icon and hides otherwise.
    /// </summary>
    public void RegisterClubIconSlot(QRWElement? element)
    {
        if (element == null) return;
        if (!_iconSlots.Contains(element)) _iconSlots.Add(element);
        RefreshClubIconSlots();
    }

    /// <summary>Redraws every live club icon slot.</summary>
    public void RefreshClubIconSlots()
    {
        _iconSlots.RemoveAll(static slot => slot.IsDestroyed);
        foreach (QRWElement slot in _iconSlots) slot.Visible = iconDefinition != null;
    }

    /// <summary>
    /// A friendly-duel button shows (true) or goes (false): the main menu's side bar is inert while it shows.
    /// Least form until the clubs' screens land, which show the duel button itself.
    /// </summary>
    public void ActivateDuelButton(bool active) =>
        UIManager.Get(MainMenuWindow)?.FindChild(SideBar, true)?.CallFunction("Disable", [active]);

    private const string MainMenuWindow = "MainMenu";
    private const string SideBar = "SiderBar";
}
