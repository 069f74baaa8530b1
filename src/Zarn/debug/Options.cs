namespace Zarn.Debug;

/// <summary>The development settings. Least form: the debug switches that the models read.</summary>
public static class Options
{
    private static CheatOptions? _cheats;

    /// <summary>The debug switches, created with every switch off on first use.</summary>
    public static CheatOptions Cheats => _cheats ??= new CheatOptions();

    internal static void ResetForTests() => _cheats = null;
}
