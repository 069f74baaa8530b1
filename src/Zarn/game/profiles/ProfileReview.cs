namespace Zarn.Game;

/// <summary>One unit review as a public profile carries it: the unit, the text, the stars and when.</summary>
public sealed class ProfileReview
{
    public string? id { get; set; }

    public string? mes { get; set; }

    public int s { get; set; }

    public DateTime d { get; set; }
}
