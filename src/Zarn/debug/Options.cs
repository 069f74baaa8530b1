using System.Runtime.CompilerServices;
using Framework.Core;

namespace Zarn.Debug;

/// <summary>The development settings. Least form: the debug switches that the models read.</summary>
public static class Options
{
    private static readonly WorldLocal<CheatOptions> _cheats = new(static () => new CheatOptions());
    private static readonly WorldLocal<StrongBox<bool>> _allowed = new(static () => new StrongBox<bool>(false));

    /// <summary>Whether the debug commands may act in this world; the entry object sets it, off when shipped.</summary>
    public static bool CheatsAllowed
    {
        get => _allowed.Value.Value;
        set => _allowed.Value.Value = value;
    }

    /// <summary>The debug switches of the current world, created with every switch off on first use.</summary>
    public static CheatOptions Cheats => _cheats.Value;
}
