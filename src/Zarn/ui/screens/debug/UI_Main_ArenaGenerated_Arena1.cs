/*
 * Fills one row from the ArenaGenerationData bound to it. The four rarity shares are fields of the
 * record, while the AI mode and unit type shares sit in dictionaries, so OnDataBind walks two
 * label tables and looks each key up through Share. Every share then goes through Set, which
 * writes it as a number out of 100; the unit count is written as it stands.
 */
using System.Globalization;
using Framework.QuorScript;
using QuorData;
using QuorWin;

namespace Zarn.Screens;

/// <summary>One arena of the generator's arena list: each target share in hundredths, and its unit count.</summary>
[QuorScriptClass]
public static class UI_Main_ArenaGenerated_Arena1
{
    /// <summary>
    /// Label is the id FindChild looks for in the row, so it has to match the layout's id.
    /// </summary>
    private static readonly (string Label, AI_MODE Mode)[] Modes =
    [
        ("AttackPercentage", AI_MODE.ATTACK), ("DefensePercentage", AI_MODE.DEFENSE), ("CampPercentage", AI_MODE.CAMP),
        ("CenterPercentage", AI_MODE.CENTER), ("WildPercentage", AI_MODE.WILD),
    ];

    private static readonly (string Label, UnitType Type)[] Types =
    [
        ("Infantry", UnitType.INFANTRY), ("Light", UnitType.LIGHT), ("Heavy", UnitType.HEAVY),
        ("Mecha", UnitType.MECHANIZED), ("Digital", UnitType.DIGITAL),
    ];

    public static void OnDataBind(QRWElement? element, QRWContainer? window, object? data)
    {
        // Null or data of another type leaves the row's texts as they were.
        if (!DebugScreens.Allowed || element == null || data is not ArenaGenerationData arena) return;
        Set(element, "CommonUnits", arena.commonPercentage);
        Set(element, "RareUnits", arena.rarePercentage);
        Set(element, "EpicUnits", arena.epicPercentage);
        Set(element, "LegendaryUnits", arena.legendaryPercentage);
        foreach ((string label, AI_MODE mode) in Modes) Set(element, label, Share(arena.unitModePercentage, mode));
        foreach ((string label, UnitType type) in Types) Set(element, label, Share(arena.unitTypePercentage, type));
        UIUtils.SetText(element.FindChild("NbUnits", true), arena.numberOfUnits.ToString(CultureInfo.InvariantCulture));
    }

    // In hundredths to two places: a share held as a float would show its rounding error (0.6 as 60.000004).
    private static void Set(QRWElement row, string label, float share) =>
        UIUtils.SetText(row.FindChild(label, true), Math.Round(share * 100d, 2).ToString(CultureInfo.InvariantCulture));

    /// <summary>
    /// A missing table or key counts as 0, so its label is set to "0" instead of keeping the
    /// layout's text.
    /// </summary>
    private static float Share<TKey>(Dictionary<TKey, float>? shares, TKey key)
        where TKey : notnull => shares != null && shares.TryGetValue(key, out float share) ? share : 0f;
}
