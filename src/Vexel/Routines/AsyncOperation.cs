namespace Vexel;

/// <summary>
/// Work that finishes later (a scene load, a web or resource request). Yield it from a routine to wait until
/// <see cref="isDone"/>; checked once a frame in the step-routine phase. Subclasses finish it with
/// <see cref="Finish"/> on the main thread.
/// </summary>
public class AsyncOperation : YieldInstruction
{
    private bool _isDone;
    private Action<AsyncOperation>? _completed;

    /// <summary>True once the work has finished, successfully or not.</summary>
    public virtual bool isDone => _isDone;

    /// <summary>0 to 1; 1 once done.</summary>
    public float progress { get; protected set; }

    /// <summary>Kept for callers that set it; activation always happens when loading ends.</summary>
    public bool allowSceneActivation { get; set; } = true;

    /// <summary>Kept for callers that set it; operations finish in the order their work ends.</summary>
    public int priority { get; set; }

    /// <summary>Raised once when the work finishes; a handler added after that runs at once.</summary>
    public event Action<AsyncOperation>? completed
    {
        add
        {
            if (_isDone) value?.Invoke(this);
            else _completed += value;
        }
        remove => _completed -= value;
    }

    /// <summary>Marks the work finished and raises <see cref="completed"/>; later calls do nothing.</summary>
    protected internal void Finish()
    {
        if (_isDone) return;
        _isDone = true;
        progress = 1f;
        Action<AsyncOperation>? handlers = _completed;
        _completed = null;
        handlers?.Invoke(this);
    }
}
