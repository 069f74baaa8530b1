namespace Framework.Core;

/// <summary>A task made of one action, finished when it returns or when it calls its completion callback.</summary>
public sealed class SimpleTask : BaseTask
{
    private readonly Action<Action> _method;

    /// <summary>The task finishes when <paramref name="method"/> calls the callback it receives.</summary>
    public SimpleTask(Action<Action> method)
    {
        _method = method;
    }

    /// <summary>The task finishes as soon as <paramref name="method"/> returns.</summary>
    public SimpleTask(Action method)
        : this(done => { method(); done(); })
    {
    }

    public SimpleTask(string? name, Action method)
        : base(name)
    {
        _method = done => { method(); done(); };
    }

    public SimpleTask(string? name, Action<Action> method)
        : base(name)
    {
        _method = method;
    }

    public override void Start()
    {
        base.Start();
        _method(OnFinished);
    }
}
