using Framework.Core;

namespace Zarn.Debug;

/// <summary>The development settings. Least form: the debug switches that the models read.</summary>
public static class Options
{
    private static readonly WorldLocal<CheatOptions> _cheats = new(static () => new CheatOptions());

    /// <summary>The debug switches of the current world, created with every switch off on first use.</summary>
    public static CheatOptions Cheats => _cheats.Value;
}
