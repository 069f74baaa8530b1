namespace Framework.Core;

/// <summary>An object that knows it is pooled; <see cref="IDisposable.Dispose"/> frees its own resources.</summary>
public interface IPoolable : IDisposable
{
    /// <summary>Puts the object back into its fresh state; called when it returns to its pool.</summary>
    void Reset();

    /// <summary>True while a pool owns the object.</summary>
    bool IsPooled { get; set; }
}
