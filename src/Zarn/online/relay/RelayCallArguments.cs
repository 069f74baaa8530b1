namespace Online.Relay;

/// <summary>
/// Up to five arguments of one remote call, each kept in its own type so a call run in place boxes nothing.
/// Slots past <see cref="Count"/> are unused. Boxed values are made only for a message to another peer, or for a
/// receiver whose parameters are not exactly the argument types.
/// </summary>
internal readonly struct RelayCallArguments<T1, T2, T3, T4, T5>
{
    private readonly T1 _a1;
    private readonly T2 _a2;
    private readonly T3 _a3;
    private readonly T4 _a4;
    private readonly T5 _a5;

    public RelayCallArguments(int count, T1 a1, T2 a2, T3 a3, T4 a4, T5 a5)
    {
        Count = count;
        (_a1, _a2, _a3, _a4, _a5) = (a1, a2, a3, a4, a5);
    }

    public int Count { get; }

    /// <summary>The argument at that index as an object (a box for a value type).</summary>
    public object? Box(int index) => index switch
    {
        0 => _a1,
        1 => _a2,
        2 => _a3,
        3 => _a4,
        _ => _a5,
    };

    /// <summary>Throws when an argument is of a kind the relay does not carry.</summary>
    public void EnsureAllowed()
    {
        if (Count > 0) RelayArguments.EnsureAllowed(_a1);
        if (Count > 1) RelayArguments.EnsureAllowed(_a2);
        if (Count > 2) RelayArguments.EnsureAllowed(_a3);
        if (Count > 3) RelayArguments.EnsureAllowed(_a4);
        if (Count > 4) RelayArguments.EnsureAllowed(_a5);
    }

    /// <summary>The arguments as a message carries them: arrays copied, so later changes by the sender stay here.
    /// </summary>
    public object?[] Snapshot()
    {
        if (Count == 0) return [];
        var values = new object?[Count];
        for (int i = 0; i < values.Length; i++) values[i] = RelayArguments.Snapshot(Box(i));
        return values;
    }

    /// <summary>
    /// Calls a typed invoker built for parameters of exactly these argument types; false, having called
    /// nothing, when the invoker is of other types.
    /// </summary>
    public bool TryInvoke(Delegate? invoker, object target, RelayCallInfo info)
    {
        switch (Count)
        {
            case 0 when invoker is Action<object, RelayCallInfo> call:
                call(target, info);
                return true;
            case 1 when invoker is Action<object, T1, RelayCallInfo> call:
                call(target, _a1, info);
                return true;
            case 2 when invoker is Action<object, T1, T2, RelayCallInfo> call:
                call(target, _a1, _a2, info);
                return true;
            case 3 when invoker is Action<object, T1, T2, T3, RelayCallInfo> call:
                call(target, _a1, _a2, _a3, info);
                return true;
            case 4 when invoker is Action<object, T1, T2, T3, T4, RelayCallInfo> call:
                call(target, _a1, _a2, _a3, _a4, info);
                return true;
            case 5 when invoker is Action<object, T1, T2, T3, T4, T5, RelayCallInfo> call:
                call(target, _a1, _a2, _a3, _a4, _a5, info);
                return true;
            default:
                return false;
        }
    }
}
