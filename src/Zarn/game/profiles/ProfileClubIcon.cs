namespace Zarn.Game;

/// <summary>A club's icon as a public profile carries it.</summary>
public sealed class ProfileClubIcon
{
    public int animalIndex { get; set; }

    public int bg1Index { get; set; }

    public int bg2Index { get; set; }

    public string? bg1Color { get; set; }

    public string? bg2Color { get; set; }

    public string? clubName { get; set; }
}
