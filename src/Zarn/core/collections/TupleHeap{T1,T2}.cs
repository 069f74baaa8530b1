namespace Framework.Core;

/// <summary>Two values allocated once and rewritten in place.</summary>
public sealed class TupleHeap<T1, T2>
{
    public T1 Value1;
    public T2 Value2;

    public TupleHeap(T1 value1, T2 value2)
    {
        Value1 = value1;
        Value2 = value2;
    }
}
