namespace Zarn.Social.Clubs;

/// <summary>One member of a club. Least form: its profile id, its score and its profile's trophy count.</summary>
public sealed class ClubMember
{
    public string? profileID { get; set; }

    public int score { get; set; }

    public int profileTrophies { get; set; }
}
