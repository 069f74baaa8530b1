namespace Zarn.Battle.Presentation.Photo;

/// <summary>A cinematic file that is not of the cinematic form or breaks one of its limits.</summary>
public sealed class CinematicFormatException : Exception
{
    /// <summary>Names the fault.</summary>
    public CinematicFormatException(string reason) : base("Cinematic rejected: " + reason)
    {
    }
}
