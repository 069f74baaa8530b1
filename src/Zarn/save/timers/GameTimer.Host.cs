using Framework.Core;

namespace Framework.Save;

public partial class GameTimer
{
    private Action<bool>? _pauseHandler;

    private static readonly WorldLocal<IGameTimerHost> _hosts = new();

    /// <summary>What every timer of the world follows: the current engine's updater unless another is set.</summary>
    public static IGameTimerHost? Host
    {
        get => _hosts.Current ?? UpdaterTimerHost.Shared;
        set => _hosts.Current = value;
    }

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
