namespace Zarn.Debug;

/// <summary>The development settings. Least form: the cheat flags the battle scripts set.</summary>
public static class Options
{
    private static CheatOptions? _cheats;

    /// <summary>The development cheat settings, created on first use.</summary>
    public static CheatOptions Cheats => _cheats ??= new CheatOptions();

    internal static void ResetForTests() => _cheats = null;
}

/// <summary>Development cheat flags.</summary>
public sealed class CheatOptions
{
    /// <summary>Battles played with it set count no score.</summary>
    public bool noScore { get; set; }

    /// <summary>Hit points never change through a shootable's setter.</summary>
    public bool noDamages { get; set; }
}
