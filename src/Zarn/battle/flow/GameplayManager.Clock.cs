using Vexel;

namespace Zarn.Battle;

public sealed partial class GameplayManager
{
    /// <summary>The running clock's routine; none while the clock is stopped.</summary>
    public Coroutine? timerTickRoutine;

    /// <summary>Whether the battle clock runs.</summary>
    public bool IsClockRunning { get; private set; }

    /// <summary>Starts the battle clock. Least form: it marks the clock running; the clock issue ticks it.</summary>
    public void StartTimer() => IsClockRunning = true;

    /// <summary>Stops the battle clock.</summary>
    public void StopTimer()
    {
        if (timerTickRoutine != null) StopCoroutine(timerTickRoutine);
        timerTickRoutine = null;
        IsClockRunning = false;
    }
}
