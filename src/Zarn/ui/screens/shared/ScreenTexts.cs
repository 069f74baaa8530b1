using System.Globalization;
using Framework.Localization;

namespace Zarn.Screens;

/// <summary>
/// The texts screen code writes with a number in them. Each is a key of the text tables whose English row is the
/// text itself; the row is taken before the number goes in, since a filled-in text is no key of any table.
/// </summary>
internal static class ScreenTexts
{
    public const string Arena = "ARENA {0}";
    public const string ArenaRewards = "ARENA {0} REWARDS";
    public const string ZarnLevel = "ZARN LEVEL {0}";
    public const string Level = "LEVEL {0}";
    public const string MissingCards = "You are missing {0} cards";

    /// <summary>The key's row in the player's language with its placeholder filled in (numbers in the
    /// invariant form).</summary>
    public static string Format(string key, object? value) =>
        string.Format(CultureInfo.InvariantCulture, LocalizationManager.Instance.Get(key), value);
}
