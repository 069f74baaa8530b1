using Framework.Core;

namespace Zarn.Battle.Combat;

/// <summary>
/// The holder of the status-effect models. Nested so that their byte-record class names read "StatusEffect+…".
/// </summary>
public static partial class StatusEffect
{
    /// <summary>The shared builder of effect ids (main thread; one per thread for side-by-side engines).</summary>
    [ThreadStatic] private static StringFast? _idBuilder;

    internal static StringFast IdBuilder => _idBuilder ??= new StringFast(32);

    /// <summary>The kind of an effect; there is no value 3.</summary>
    public enum EffectType
    {
        HP = 0,
        SPEED = 1,
        STUNT = 2,
        DAMAGES_MULT = 4,
    }

    /// <summary>The longest duration, in seconds, a received effect may have.</summary>
    public const float MaxDurationSeconds = 600f;

    /// <summary>The largest factor magnitude a received effect may carry.</summary>
    public const float MaxFactor = 1000f;
}
