namespace Vexel;

/// <summary>A yield that keeps a routine waiting while <see cref="keepWaiting"/> is true, checked once a
/// frame.</summary>
public abstract class CustomYieldInstruction : YieldInstruction
{
    /// <summary>Read once per frame in the step-routine phase; false resumes the routine.</summary>
    public abstract bool keepWaiting { get; }
}

/// <summary>Waits until the predicate is true.</summary>
public sealed class WaitUntil : CustomYieldInstruction
{
    private readonly Func<bool> _predicate;

    /// <summary>
    /// Resumes the routine at the first step-routine phase in which predicate returns true; read once a frame.
    /// </summary>
    public WaitUntil(Func<bool> predicate)
    {
        _predicate = predicate;
    }

    /// <inheritdoc />
    public override bool keepWaiting => !_predicate();
}

/// <summary>Waits while the predicate is true.</summary>
public sealed class WaitWhile : CustomYieldInstruction
{
    private readonly Func<bool> _predicate;

    /// <summary>
    /// Resumes the routine at the first step-routine phase in which predicate returns false; read once a frame.
    /// </summary>
    public WaitWhile(Func<bool> predicate)
    {
        _predicate = predicate;
    }

    /// <inheritdoc />
    public override bool keepWaiting => _predicate();
}
