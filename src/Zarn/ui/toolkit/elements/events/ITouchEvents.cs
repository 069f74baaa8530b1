namespace QuorWin.Events;

/// <summary>
/// The application's touch input as the toolkit hears it. The shell provides it and the composition root
/// installs it per engine (<see cref="TouchEvents"/>); nothing is raised while touch input is locked.
/// </summary>
public interface ITouchEvents
{
    event TouchEventHandler? TouchBegan;

    event TouchEventHandler? TouchEnded;

    /// <summary>True once the current (or just ended) touch travelled beyond the touch tolerance.</summary>
    bool DidMoveFinger { get; }
}
