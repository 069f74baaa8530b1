namespace Zarn.Backend.Faults;

/// <summary>
/// Faults planned for the next calls of a path, for tests only: reachable through the host object and never
/// through an endpoint, so a running game cannot switch one on. Faults of one path apply in the order planned.
/// </summary>
public sealed class FaultPlan
{
    private readonly Dictionary<string, Queue<PlannedFault>> _byPath = new(StringComparer.Ordinal);
    private readonly Lock _lock = new();
    private int _planned;

    /// <summary>The next <paramref name="times"/> calls of the path answer <paramref name="status"/>.</summary>
    public void Answer(string path, int status, int times = 1) => Add(path, FaultKind.Status, status, times, null);

    /// <summary>The next call of the path waits until the returned gate is released.</summary>
    public FaultGate Hold(string path)
    {
        var gate = new FaultGate();
        Add(path, FaultKind.Hold, 0, 1, gate);
        return gate;
    }

    public void Drop(string path, int times = 1) => Add(path, FaultKind.Drop, 0, times, null);

    public void NotEnvelope(string path, int times = 1) => Add(path, FaultKind.NotEnvelope, 200, times, null);

    public void Truncated(string path, int times = 1) => Add(path, FaultKind.Truncated, 200, times, null);

    /// <summary>The next calls of the path answer as usual, but say their body is <paramref name="contentType"/>.</summary>
    public void AnswerAs(string path, string contentType, int times = 1) =>
        Add(path, FaultKind.ContentType, 200, times, null, contentType);

    /// <summary>The next <paramref name="times"/> calls of the path answer as usual after
    /// <paramref name="milliseconds"/>.</summary>
    public void Delay(string path, int milliseconds, int times = 1) =>
        Add(path, FaultKind.Delay, milliseconds, times, null);

    public void Clear()
    {
        lock (_lock)
        {
            _byPath.Clear();
            _planned = 0;
        }
    }

    internal PlannedFault? Take(string path)
    {
        // Every call asks: without a plan, the answer needs no lock.
        if (Volatile.Read(ref _planned) == 0) return null;
        lock (_lock)
        {
            if (!_byPath.TryGetValue(path, out var queue) || queue.Count == 0) return null;
            var fault = queue.Peek();
            if (--fault.Remaining <= 0)
            {
                queue.Dequeue();
                _planned--;
            }
            return fault;
        }
    }

    private void Add(string path, FaultKind kind, int status, int times, FaultGate? gate, string? contentType = null)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(times, 1);
        lock (_lock)
        {
            if (!_byPath.TryGetValue(path, out var queue)) _byPath[path] = queue = new Queue<PlannedFault>();
            queue.Enqueue(new PlannedFault(kind, status, times, gate, contentType));
            _planned++;
        }
    }
}
