using Framework.Core;

namespace Zarn.Debug;

/// <summary>The development settings. Least form: the cheat flags the battle scripts set.</summary>
public static class Options
{
    private static readonly WorldLocal<CheatOptions> _cheats = new(static () => new CheatOptions());

    /// <summary>The development cheat settings, created on first use.</summary>
    public static CheatOptions Cheats => _cheats.Value;
}

/// <summary>Development cheat flags.</summary>
public sealed class CheatOptions
{
    /// <summary>Battles played with it set count no score.</summary>
    public bool noScore { get; set; }

    /// <summary>Hit points never change through a shootable's setter.</summary>
    public bool noDamages { get; set; }
}
