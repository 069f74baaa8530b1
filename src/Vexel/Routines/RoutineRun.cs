namespace Vexel;

/// <summary>
/// One run of a <see cref="RoutineSlot"/>. It stays the handle of that run only: once the run has ended or been
/// stopped it reports finished and stops nothing, whatever the slot runs later. The default value is a finished
/// run.
/// </summary>
public readonly struct RoutineRun : IEquatable<RoutineRun>
{
    private readonly Coroutine? _entry;
    private readonly int _run;

    internal RoutineRun(Coroutine entry)
    {
        _entry = entry;
        _run = entry.Run;
    }

    /// <summary>True once this run ended, was stopped, failed, or its host went away.</summary>
    public bool IsFinished => _entry is null || _entry.Run != _run || _entry.IsFinished;

    /// <summary>Stops this run if it is still going; a later run of the same slot goes on.</summary>
    public void Stop()
    {
        if (IsFinished) return;
        _entry!.Host.Engine.AssertMainThread();
        _entry.Host.Engine.Routines.Stop(_entry);
    }

    /// <inheritdoc />
    public bool Equals(RoutineRun other) => ReferenceEquals(_entry, other._entry) && _run == other._run;

    /// <inheritdoc />
    public override bool Equals(object? obj) => obj is RoutineRun other && Equals(other);

    /// <inheritdoc />
    public override int GetHashCode() => HashCode.Combine(_entry, _run);

    /// <summary>Whether both are the same run.</summary>
    public static bool operator ==(RoutineRun left, RoutineRun right) => left.Equals(right);

    /// <summary>Whether they are different runs.</summary>
    public static bool operator !=(RoutineRun left, RoutineRun right) => !left.Equals(right);
}
