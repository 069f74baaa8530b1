namespace Framework.Core;

/// <summary>A holder of two values, created empty.</summary>
public sealed class Result<T1, T2>
{
    public T1 Item1 { get; set; } = default!;

    public T2 Item2 { get; set; } = default!;
}
