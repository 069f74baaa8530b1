namespace Vexel;

/// <summary>Yield to resume once this many real seconds have passed, whatever the time scale. Reusable.</summary>
public sealed class WaitForSecondsRealtime : YieldInstruction
{
    public WaitForSecondsRealtime(float time)
    {
        waitTime = time;
    }

    /// <summary>The wait in real seconds.</summary>
    public float waitTime { get; set; }
}
