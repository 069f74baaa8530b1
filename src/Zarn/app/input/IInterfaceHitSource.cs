namespace Zarn.App;

/// <summary>
/// The interface package's pointer pass: the hit it recorded most recently for its own pointer handling,
/// whatever position the touch input asks about. Main thread.
/// </summary>
public interface IInterfaceHitSource
{
    /// <summary>The most recent hit; its collider is null when the pointer was over nothing.</summary>
    TouchHit LastHit { get; }
}
