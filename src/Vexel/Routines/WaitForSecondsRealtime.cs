namespace Vexel;

/// <summary>Yield to resume once this many real seconds have passed, whatever the time scale. Reusable.</summary>
public sealed class WaitForSecondsRealtime : YieldInstruction
{
    /// <summary>
    /// A wait of time real seconds, counted from the yield; zero or less resumes at the next step-routine phase.
    /// </summary>
    public WaitForSecondsRealtime(float time)
    {
        waitTime = time;
    }

    /// <summary>The wait in real seconds.</summary>
    public float waitTime { get; set; }
}
