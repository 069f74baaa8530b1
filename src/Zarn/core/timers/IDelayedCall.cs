namespace Framework.Core;

/// <summary>One pending delayed call of the facility an <see cref="Invoker"/> schedules on.</summary>
public interface IDelayedCall
{
    bool IsComplete { get; }

    void Pause();

    /// <summary>Resumes a paused call with the delay it had left.</summary>
    void Play();

    /// <summary>Cancels the call; its callback never runs.</summary>
    void Kill();

    /// <summary>Brings the call to its end at once.</summary>
    void Complete();
}

/// <summary>Creates delayed calls on scaled game time, updated on the main thread every frame.</summary>
public interface IDelayedCallFactory
{
    IDelayedCall CallDelayed(float delaySeconds, Action onComplete);

    /// <summary>A call its owner may run again once it has ended, never handed out.</summary>
    IReusableDelayedCall CallDelayedReusable(float delaySeconds, Action onComplete);
}

/// <summary>A delayed call that runs again, with the same callback, once it has completed or been killed.</summary>
public interface IReusableDelayedCall : IDelayedCall
{
    /// <summary>Runs the callback once more after the delay; the call must have ended.</summary>
    void Rearm(float delaySeconds);
}
