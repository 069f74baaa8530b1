using System.Runtime.CompilerServices;
using Framework.Core;
using Vexel;

namespace Zarn.Debug;

/// <summary>
/// The development settings: the cheat settings and the default resources. Both are per world, so tests and a
/// second engine never share them.
/// </summary>
public static class Options
{
    /// <summary>Held for the tools; nothing reads it, as the cheat settings are never loaded from a file.</summary>
    public const string optionFolderPath = "Assets/Resources/";

    /// <summary>Held for the tools; nothing reads it.</summary>
    public const string cheatsResourcesPath = "Options/Cheats";

    public const string defaultResourcesPath = "Options/DefaultResources";

    private static readonly WorldLocal<CheatOptions> _cheats = new(static () => new CheatOptions());
    private static readonly WorldLocal<StrongBox<bool>> _allowed = new(static () => new StrongBox<bool>(false));
    private static readonly WorldLocal<StrongBox<DefaultResources?>> _defaults =
        new(static () => new StrongBox<DefaultResources?>());

    /// <summary>
    /// Whether the debug commands and doors may act in this world: the entry object sets it from the build's
    /// constant, so it is off in every build made without cheats; test worlds set it themselves.
    /// </summary>
    public static bool CheatsAllowed
    {
        get => _allowed.Value.Value;
        set => _allowed.Value.Value = value;
    }

    /// <summary>
    /// The cheat settings of the current world: the same object on every read, made with its defaults.
    /// </summary>
    public static CheatOptions Cheats => _cheats.Value;

    /// <summary>
    /// The default meshes, loaded from the resources on first use and kept; none while the resource is missing,
    /// and the next read tries again.
    /// </summary>
    public static DefaultResources? DefaultResources
    {
        get
        {
            StrongBox<DefaultResources?> kept = _defaults.Value;
            if (kept.Value == null || !kept.Value) kept.Value = Resources.Load<DefaultResources>(defaultResourcesPath);
            return kept.Value;
        }
    }

    /// <summary>Does nothing.</summary>
    public static void HighlightCheats()
    {
    }
}
