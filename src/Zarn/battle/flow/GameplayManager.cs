using Framework.Core;
using Vexel;

namespace Zarn.Battle;

/// <summary>
/// The battle manager in its least form: the gameplay unit classes by unit ID, which decide what units the data
/// rules may offer, and, on the scene object, the current arena level and the registered background object.
/// </summary>
public sealed class GameplayManager : MonoSingleton<GameplayManager>
{
    private static readonly WorldLocal<Dictionary<string, Type>> _classes =
        new(static () => new Dictionary<string, Type>(StringComparer.Ordinal));

    /// <summary>
    /// The current world's unit ID to gameplay unit class; a unit without an entry is never offered, drawn or
    /// generated.
    /// </summary>
    public static Dictionary<string, Type> classes => _classes.Value;

    /// <summary>The current arena level, or null.</summary>
    public Level? level;

    /// <summary>The registered background object, written by a background at its creation.</summary>
    public GameObject? background;
}
