namespace Zarn.Backend.Faults;

/// <summary>A held call: the test sees it arrive and lets it go on.</summary>
public sealed class FaultGate
{
    private readonly TaskCompletionSource _arrived = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly TaskCompletionSource _released = new(TaskCreationOptions.RunContinuationsAsynchronously);

    /// <summary>Completes once the held call has reached the server.</summary>
    public Task Arrived => _arrived.Task;

    /// <summary>Lets the held call answer as it would have.</summary>
    public void Release() => _released.TrySetResult();

    internal Task WaitAsync(CancellationToken cancel)
    {
        _arrived.TrySetResult();
        return _released.Task.WaitAsync(cancel);
    }
}
