/*
 * Connects timers to the host that supplies their pause events and delayed calls.
 */
namespace Framework.Core;

public partial class GameTimer
{
    private Action<bool>? _pauseHandler;

    private static IGameTimerHost? _host;

    /// <summary>What every timer follows: the current engine's updater unless another is set.</summary>
    public static IGameTimerHost? Host
    {
        get => _host ?? UpdaterTimerHost.Shared;
        set => _host = value;
    }

    /// <summary>
    /// The delegate is created once and kept, so leaving hands the host the same instance that
    /// joined; while it is null, leaving does nothing.
    /// </summary>
    private void JoinPauseEvent() => Host?.JoinPauseEvent(_pauseHandler ??= OnPauseChanged);

    private void LeavePauseEvent()
    {
        if (_pauseHandler != null) Host?.LeavePauseEvent(_pauseHandler);
    }

    private static void CallDelayed(float delaySeconds, Action action)
    {
        Host!.CallDelayed(delaySeconds, action);
    }
}
