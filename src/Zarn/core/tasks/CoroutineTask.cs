using System.Collections;
using Vexel;

namespace Framework.Core;

/// <summary>A task whose work is a step routine run on the updater component's engine routines.</summary>
public sealed class CoroutineTask : BaseTask
{
    private readonly Process? _process;
    private Coroutine? _routine;
    private float _progress;

    public delegate IEnumerator Process();

    /// <summary>A routine source that receives the task, so the routine can report progress.</summary>
    public delegate IEnumerator ProcessTask(CoroutineTask task);

    public CoroutineTask(Process? method)
    {
        _process = method;
    }

    public CoroutineTask(string? name, Process? method)
        : base(name)
    {
        _process = method;
    }

    public CoroutineTask(ProcessTask method)
    {
        _process = () => method(this);
    }

    public CoroutineTask(string? name, ProcessTask method)
        : base(name)
    {
        _process = () => method(this);
    }

    /// <summary>1 when finished, the reported progress while processing, else 0.</summary>
    public override float Progress => state switch
    {
        TaskQueueState.Finished => 1f,
        TaskQueueState.Processing => _progress,
        _ => 0f,
    };

    public override void Start()
    {
        base.Start();
        if (_process == null)
        {
            OnFinished();
            return;
        }
        _routine = SystemUpdaterComponent.Host(Run());
    }

    public override void Cancel()
    {
        if (_routine != null)
        {
            SystemUpdaterComponent.Instance?.StopCoroutine(_routine);
            _routine = null;
        }
        base.Cancel();
    }

    /// <summary>Stores the value unchanged, without clamping.</summary>
    public void SetProgress(float value) => _progress = value;

    /// <summary>Adds the value and clamps the sum to 0..1.</summary>
    public void AddProgress(float value) => _progress = Math.Clamp(_progress + value, 0f, 1f);

    /// <summary>The task's routine run as part of another routine: no start, then finished.</summary>
    internal IEnumerator RunInline()
    {
        if (_process != null) yield return _process();
        OnFinished();
    }

    private IEnumerator Run()
    {
        yield return _process!();
        _routine = null;
        OnFinished();
    }
}
