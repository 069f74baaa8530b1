namespace Framework.Core;

public partial class GameTimer
{
    private Action<bool>? _pauseHandler;

    /// <summary>The updater every timer follows; installed by the host at start-up.</summary>
    public static IGameTimerHost? Host { get; set; }

    private void JoinPauseEvent() => Host?.JoinPauseEvent(_pauseHandler ??= OnPauseChanged);

    private void LeavePauseEvent()
    {
        if (_pauseHandler != null) Host?.LeavePauseEvent(_pauseHandler);
    }

    private static void CallDelayed(float delaySeconds, Action action)
    {
        IGameTimerHost host = Host ?? throw new InvalidOperationException("No game timer host is installed");
        host.CallDelayed(delaySeconds, action);
    }
}
