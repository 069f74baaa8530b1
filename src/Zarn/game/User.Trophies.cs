namespace Zarn.Game;

// Trophies and the arena, shared links and reviews, flag and avatar.
public sealed partial class User
{
    /// <summary>The pop-up an arena rise queues.</summary>
    public const string ArenaUpPopUp = "ArenaUp";

    /// <summary>Adds (or removes) trophies, moves the arena and posts the score to the season's boards.</summary>
    public void AddTrophies(int value, float animDelay) => Trophies.AddTrophies(value, animDelay);

    public void AddPendingTrophies()
    {
        AddTrophies(pendingTrophies, 0f);
        pendingTrophies = 0;
    }

    /// <summary>Remembers a shared video link; the oldest goes past 20.</summary>
    public void RegisterNewSharedLink(string link) => Trophies.RegisterNewSharedLink(link);

    /// <summary>Remembers a written unit review with its game time; the oldest goes past 10.</summary>
    public void RegisterNewSharedReview(string unitID, string message, int stars) =>
        Trophies.RegisterNewSharedReview(unitID, message, stars);

    public void ChangeFlag(string code) => Trophies.ChangeFlag(code);

    public void ChangeAvatar(string code) => Trophies.ChangeAvatar(code);
}
