/*
 * Shows one UnitData as a row and keeps a link to the record it matches. OnDataBind fills the
 * texts and colours; the generator's list then calls SetMatch on the row when it finds a match,
 * which stores the record under MatchKey. OnClick reads that key back, so a row with no stored
 * match ignores taps.
 */
using Framework.Core;
using Framework.QuorScript;
using Framework.UI;
using QuorData;
using QuorWin;

namespace Zarn.Screens;

/// <summary>
/// One draft unit of the generator's list: its number, values and rarity colour, the row tinted on odd arenas; a
/// tap opens the unit info window on the hand-made record the unit matches, when it matches one.
/// </summary>
[QuorScriptClass]
public static class UI_Main_UnitGenerated_Container1
{
    public const string MatchKey = "match";
    public const string OddArena = "E8FEFF";
    public const string MatchedNumber = "000000";
    public const string OtherRarity = "ddeaf0";

    public static void OnDataBind(QRWElement? element, QRWContainer? window, object? data)
    {
        if (!DebugScreens.Allowed || element == null || data is not UnitData unit) return;
        UIUtils.SetText(element.FindChild("Number", true), unit.ID ?? string.Empty);
        UIUtils.SetText(element.FindChild("Rarity", true), unit.rarityType.ToString());
        UIUtils.SetText(element.FindChild("AIMode", true), unit.preferedAIMode.ToString());
        UIUtils.SetText(element.FindChild("TypeLabel", true), unit.type.ToString());
        UIUtils.SetText(element.FindChild("StrongLabel", true), unit.strongAgainst.ToString());
        UIUtils.SetColor(element.FindChild("RarityContainer", true), RarityColor(unit.rarityType));
        // Level 3 leaves a remainder of 1 and is tinted; level 4 leaves 0 and keeps the layout's
        // colour.
        if (unit.arenaLevel % 2 == 1) UIUtils.SetColor(element, OddArena);
        if (unit.strongAgainst == UnitType.NONE && element.FindChild("Strong", true) is { } strong)
            strong.Visible = false;
    }

    /// <summary>
    /// DisplayUnits reaches this through CallFunction with [match] as its arguments, so a changed
    /// parameter list would still compile there and only show at run time.
    /// </summary>
    public static void SetMatch(QRWElement? sender, UnitData? match)
    {
        if (!DebugScreens.Allowed || sender == null) return;
        Log.Trace("FoundMatch");
        sender.Set(MatchKey, match);
        if (sender.FindChild("Number", true) is { } number) UIUtils.SetTextColor(number, MatchedNumber);
    }

    public static void OnClick(QRWElement? element, QRWContainer? window = null)
    {
        if (!DebugScreens.Allowed || element?.Get(MatchKey) is not UnitData match) return;
        // The window is bound to the ID of the match, not of the draft unit; when SwitchScreen
        // returns null, nothing is bound.
        UIManager.SwitchScreen(UI_Main_UnitInfos_Container1.Window, DebugScreens.Layer)?.BindData(match.ID);
    }

    public static string RarityColor(Rarity rarity) => rarity switch
    {
        Rarity.COMMON => "94DDFF",
        Rarity.RARE => "F3850A",
        Rarity.EPIC => "D756E9",
        Rarity.LEGENDARY => "8435CA",
        _ => OtherRarity,
    };
}
