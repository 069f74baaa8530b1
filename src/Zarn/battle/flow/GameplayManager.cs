using Framework.Core;

namespace Zarn.Battle;

/// <summary>
/// The battle manager in its least form: the gameplay unit classes by unit ID, which decide what units the
/// data rules may offer. Filled when the battle manager is created from its available unit classes.
/// </summary>
public sealed class GameplayManager
{
    private static readonly WorldLocal<Dictionary<string, Type>> _classes =
        new(static () => new Dictionary<string, Type>(StringComparer.Ordinal));

    /// <summary>
    /// The current world's unit ID to gameplay unit class; a unit without an entry is never offered, drawn or
    /// generated.
    /// </summary>
    public static Dictionary<string, Type> classes => _classes.Value;
}
