namespace Zarn.Social.Clubs;

// The player's own emblem, kept with his club's name in the saved definition other players see.
public sealed partial class ClubManager
{
    /// <summary>Copies the record's emblem and name into the saved definition.</summary>
    public void AssignClubIconDefinition(ClubModel model)
    {
        ArgumentNullException.ThrowIfNull(model);
        // A new definition each time: the saved bag notices a new value, not a change inside the one it holds.
        iconDefinition = new ClubIconDefinition
        {
            animalIndex = model.animalIndex, bg1Index = model.bg1Index, bg2Index = model.bg2Index,
            bg1Color = model.bg1Color, bg2Color = model.bg2Color, clubName = model.name ?? string.Empty,
        };
    }
}
