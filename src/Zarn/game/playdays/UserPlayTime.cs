namespace Zarn.Game;

/// <summary>Play time: counted every 5 s, saved only when it has moved on by more than a minute.</summary>
internal sealed class UserPlayTime
{
    private const float PlayTimeStepSeconds = 5f;
    private const float PlayTimeSaveSeconds = 60f;

    private readonly User _user;
    private readonly Action _count;
    private bool _monitored;

    public UserPlayTime(User user)
    {
        _user = user;
        _count = CountPlayTime;
    }

    public void StartPlayTimeMonitoring()
    {
        // One chain per run: every further chain would count the same seconds again.
        if (_monitored) return;
        _monitored = true;
        CountPlayTime();
    }

    private void CountPlayTime()
    {
        _user.tempPlayTime += PlayTimeStepSeconds;
        if (Math.Abs(_user.tempPlayTime - _user.playTime) > PlayTimeSaveSeconds) _user.playTime = _user.tempPlayTime;
        // The chain runs for the whole session: a reused call keeps it from allocating every step.
        _user.Scheduler.Schedule(PlayTimeStepSeconds, _count);
    }
}
