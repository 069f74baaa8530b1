namespace Vexel;

/// <summary>
/// Yield to resume once this many seconds of scaled time have passed. Holds no state of its own, so one
/// instance can be cached and yielded again and again, by any number of routines.
/// </summary>
public sealed class WaitForSeconds : YieldInstruction
{
    /// <summary>
    /// A wait of seconds of scaled time, counted from the yield; zero or less resumes at the next step-routine phase.
    /// </summary>
    public WaitForSeconds(float seconds)
    {
        Seconds = seconds;
    }

    /// <summary>The wait in scaled seconds; zero or less resumes at the next routine step point.</summary>
    public float Seconds { get; set; }
}
