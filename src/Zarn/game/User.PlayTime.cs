namespace Zarn.Game;

// Play time: counted every 5 s, saved only when it has moved on by more than a minute.
public sealed partial class User
{
    private const float PlayTimeStepSeconds = 5f;
    private const float PlayTimeSaveSeconds = 60f;
    private bool _playTimeMonitored;

    /// <summary>Starts counting play time for the rest of the run; a later call does nothing.</summary>
    public void StartPlayTimeMonitoring()
    {
        // One chain per run: every further chain would count the same seconds again.
        if (_playTimeMonitored) return;
        _playTimeMonitored = true;
        CountPlayTime();
    }

    private void CountPlayTime()
    {
        tempPlayTime += PlayTimeStepSeconds;
        if (Math.Abs(tempPlayTime - playTime) > PlayTimeSaveSeconds) playTime = tempPlayTime;
        (scheduler ??= new Framework.Core.Invoker("User")).Invoke(PlayTimeStepSeconds, CountPlayTime);
    }
}
