namespace Framework.Core;

/// <summary>A holder of one value, created empty.</summary>
public sealed class Result<T1>
{
    public T1 Item1 { get; set; } = default!;
}
