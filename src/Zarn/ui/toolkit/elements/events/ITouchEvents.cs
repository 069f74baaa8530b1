namespace QuorWin.Events;

/// <summary>
/// The application's touch input as the toolkit hears it. The shell provides it and the composition root
/// installs it per engine (<see cref="TouchEvents"/>); nothing is raised while touch input is locked. Handlers
/// run in subscription order, inside the touch input's frame update.
/// </summary>
public interface ITouchEvents
{
    event TouchEventHandler? TouchBegan;

    event TouchEventHandler? TouchEnded;

    event TouchMovedHandler? TouchMoved;

    event MultiTouchEventHandler? MultiTouchBegan;

    event MultiTouchEventHandler? MultiTouchEnded;

    event MultiTouchMovedHandler? MultiTouchMoved;

    /// <summary>True once the current (or just ended) touch travelled beyond the touch tolerance.</summary>
    bool DidMoveFinger { get; }

    /// <summary>Adds one request of the named input lock; touch events stop while any is held.</summary>
    void LockControl(string eventId);

    /// <summary>Removes one request of the named input lock.</summary>
    void UnlockControl(string eventId);
}
