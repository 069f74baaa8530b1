using Framework.Core;

namespace Framework.Save;

/// <summary>What game timers need of the frame updater: its pause event and its delayed calls.</summary>
public interface IGameTimerHost
{
    /// <summary>Subscribes a handler to the application pause event, at most once.</summary>
    void JoinPauseEvent(Action<bool> handler);

    void LeavePauseEvent(Action<bool> handler);

    /// <summary>Runs <paramref name="action"/> after <paramref name="delaySeconds"/> of scaled frame time.</summary>
    void CallDelayed(float delaySeconds, Action action);
}
