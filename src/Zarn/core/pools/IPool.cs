namespace Framework.Core;

/// <summary>Any pool, whatever its element class.</summary>
public interface IPool
{
    /// <summary>Every owned object becomes free again.</summary>
    void Reset();

    /// <summary>The pool gives up every object.</summary>
    void Clear();
}
