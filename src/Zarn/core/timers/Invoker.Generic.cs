namespace Framework.Core;

public sealed partial class Invoker
{
    /// <summary>Schedules <paramref name="del"/> with argument values captured now.</summary>
    public IDelayedCall Invoke<P1>(float delay, Del<P1> del, P1 p1) =>
        InvokeImpl(delay, del.Target, () => del(p1), GetActionPrettyPrint(del));

    /// <summary>Schedules <paramref name="del"/> with argument values captured now.</summary>
    public IDelayedCall Invoke<P1, P2>(float delay, Del<P1, P2> del, P1 p1, P2 p2) =>
        InvokeImpl(delay, del.Target, () => del(p1, p2), GetActionPrettyPrint(del));

    /// <summary>Schedules <paramref name="del"/> with argument values captured now.</summary>
    public IDelayedCall Invoke<P1, P2, P3>(float delay, Del<P1, P2, P3> del, P1 p1, P2 p2, P3 p3) =>
        InvokeImpl(delay, del.Target, () => del(p1, p2, p3), GetActionPrettyPrint(del));

    /// <summary>Schedules <paramref name="del"/> with argument values captured now.</summary>
    public IDelayedCall Invoke<P1, P2, P3, P4>(float delay, Del<P1, P2, P3, P4> del, P1 p1, P2 p2, P3 p3, P4 p4) =>
        InvokeImpl(delay, del.Target, () => del(p1, p2, p3, p4), GetActionPrettyPrint(del));

    /// <summary>Schedules <paramref name="del"/> with argument values captured now.</summary>
    public IDelayedCall Invoke<P1, P2, P3, P4, P5>(
        float delay,
        Del<P1, P2, P3, P4, P5> del,
        P1 p1,
        P2 p2,
        P3 p3,
        P4 p4,
        P5 p5) =>
        InvokeImpl(delay, del.Target, () => del(p1, p2, p3, p4, p5), GetActionPrettyPrint(del));

    /// <summary>Schedules <paramref name="del"/> with argument values captured now.</summary>
    public IDelayedCall Invoke<P1, P2, P3, P4, P5, P6>(
        float delay,
        Del<P1, P2, P3, P4, P5, P6> del,
        P1 p1,
        P2 p2,
        P3 p3,
        P4 p4,
        P5 p5,
        P6 p6) =>
        InvokeImpl(delay, del.Target, () => del(p1, p2, p3, p4, p5, p6), GetActionPrettyPrint(del));

    /// <summary>Schedules <paramref name="del"/> with argument values captured now.</summary>
    public IDelayedCall Invoke<P1, P2, P3, P4, P5, P6, P7>(
        float delay,
        Del<P1, P2, P3, P4, P5, P6, P7> del,
        P1 p1,
        P2 p2,
        P3 p3,
        P4 p4,
        P5 p5,
        P6 p6,
        P7 p7) =>
        InvokeImpl(delay, del.Target, () => del(p1, p2, p3, p4, p5, p6, p7), GetActionPrettyPrint(del));
}
