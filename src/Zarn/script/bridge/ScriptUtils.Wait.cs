namespace Framework.QuorScript;

public static partial class ScriptUtils
{
    /// <summary>
    /// Calls success as soon as isReady holds, testing now and then once per frame pass; calls timedOut once the
    /// scaled frame time has used up the timeout, after one last test.
    /// </summary>
    public static void WaitWithTimeout(float timeout, Func<bool> isReady, Action success, Action timedOut)
    {
        if (isReady())
        {
            success();
            return;
        }
        if (timeout > 0)
        {
            IScriptScheduler scheduler = Scheduler;
            scheduler.CallDelayedFrames(1,
                () => WaitWithTimeout(timeout - scheduler.ScaledDeltaTime, isReady, success, timedOut));
            return;
        }
        timedOut();
    }
}
