namespace Framework.Core;

/// <summary>The framework's pair: two values set at construction.</summary>
public sealed class Tuple<T1, T2>
{
    public Tuple(T1 value1, T2 value2)
    {
        Value1 = value1;
        Value2 = value2;
    }

    public T1 Value1 { get; }

    public T2 Value2 { get; }

    public override string ToString() => $"({Value1}, {Value2})";
}
