using Framework.Core;

namespace Framework.Save;

/// <summary>Game timers on the current engine's updater: its pause event and its time-delayed actions.</summary>
public sealed class UpdaterTimerHost : IGameTimerHost
{
    public static readonly UpdaterTimerHost Shared = new();

    /// <summary>Without an updater there is no pause to follow, so nothing is joined.</summary>
    public void JoinPauseEvent(Action<bool> handler)
    {
        if (SystemUpdaterComponent.Instance is { } updater) updater.OnPauseEvent += Adapt(handler);
    }

    public void LeavePauseEvent(Action<bool> handler)
    {
        if (SystemUpdaterComponent.Instance is { } updater) updater.OnPauseEvent -= Adapt(handler);
    }

    public void CallDelayed(float delaySeconds, Action action) =>
        SystemUpdaterComponent.Require().CallDelayed(delaySeconds, action);

    // The same handler always maps to an equal delegate, so joining twice registers once and leaving finds it.
    private static OnPauseHandler Adapt(Action<bool> handler) =>
        (OnPauseHandler)Delegate.CreateDelegate(typeof(OnPauseHandler), handler.Target, handler.Method);
}
