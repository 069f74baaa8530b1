using Vexel;

namespace Zarn.Battle.Combat;

/// <summary>
/// A wait on the frame clock that its owner polls from its own frame step: it elapses in the frame a step
/// routine's <see cref="WaitForSeconds"/> of the same length would resume in, without the routine's garbage.
/// </summary>
internal struct Countdown
{
    // Summed frame times drift; the engine's time waits allow the same tolerance.
    private const double Tolerance = 1e-6;

    private double _dueAt;

    public bool IsRunning { get; private set; }

    public double DueAt => _dueAt;

    public void Start(float seconds) => Start(Time.FrameTime + seconds);

    public void Start(double dueAt)
    {
        _dueAt = dueAt;
        IsRunning = true;
    }

    public void Stop() => IsRunning = false;

    /// <summary>True once, in the first poll at or past the due time; the countdown stops then.</summary>
    public bool Elapsed()
    {
        if (!IsRunning || Time.FrameTime + Tolerance < _dueAt) return false;
        IsRunning = false;
        return true;
    }
}
