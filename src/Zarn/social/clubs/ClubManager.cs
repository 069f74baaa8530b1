using Framework.Core;

namespace Zarn.Social.Clubs;

/// <summary>
/// The player's club membership. Least form: the club id, the club model the battle posts to and the club
/// icon a team carries.
/// </summary>
public sealed class ClubManager
{
    private static readonly WorldLocal<ClubManager> _instances = new(static () => new ClubManager());

    public static ClubManager Instance => _instances.Value;

    /// <summary>The id of the player's club; none when the player has no club.</summary>
    public string? playerGroupID { get; set; }

    public ClubModel clubModel { get; } = new();

    /// <summary>The player's club icon; none when the player has no club.</summary>
    public ClubIconDefinition? iconDefinition { get; set; }
}
