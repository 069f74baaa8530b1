namespace Framework.QuorScript;

/// <summary>One pending call by name, kept so that its owner's pending calls can be cancelled or completed.</summary>
public sealed class CallAction
{
    public CallAction(Action action, object target, string function, object?[]? args)
    {
        Action = action;
        Target = target;
        Function = function;
        Args = args;
    }

    /// <summary>The scheduled callable; identifies the record.</summary>
    public Action Action { get; }

    /// <summary>The element or program the call was scheduled for, compared by identity.</summary>
    public object Target { get; }

    public string Function { get; }

    public object?[]? Args { get; }
}
