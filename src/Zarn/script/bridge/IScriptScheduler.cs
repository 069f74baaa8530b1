namespace Framework.QuorScript;

/// <summary>
/// Where the bridge's deferred calls go: the framework updater's delays, the main-thread dispatcher's queue and
/// the engine's scaled frame time. Everything but <see cref="QueueOnMainThread"/> is main-thread only.
/// </summary>
public interface IScriptScheduler
{
    /// <summary>Runs the action after that many seconds of scaled game time (0 or less: at the next pass).</summary>
    void CallDelayed(float delaySeconds, Action action);

    /// <summary>Runs the action after that many frame passes (1 or less: at the next pass).</summary>
    void CallDelayedFrames(int frames, Action action);

    /// <summary>Runs the action on the main thread at the dispatcher's next step; safe from any thread.</summary>
    void QueueOnMainThread(Action action);

    /// <summary>The scaled duration of the current frame, in seconds.</summary>
    float ScaledDeltaTime { get; }
}
