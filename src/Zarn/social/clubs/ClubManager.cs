namespace Zarn.Social.Clubs;

/// <summary>The player's club membership. Least form: only what the data layer reads.</summary>
public sealed class ClubManager
{
    private static ClubManager? _instance;

    public static ClubManager Instance => _instance ??= new ClubManager();

    /// <summary>The id of the player's club; none when the player has no club.</summary>
    public string? playerGroupID { get; set; }

    internal static void ResetForTests() => _instance = null;
}
