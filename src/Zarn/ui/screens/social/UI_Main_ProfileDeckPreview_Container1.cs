using System.Globalization;
using Framework.Core;
using Framework.QuorScript;
using QuorData;
using QuorWin;
using Zarn.Game;

namespace Zarn.Screens;

/// <summary>One card of another player's last deck: the unit card at the card's level and its zarn level.</summary>
[QuorScriptClass]
public static class UI_Main_ProfileDeckPreview_Container1
{
    public const string UnitPreview = "UnitPreview";
    public const string ZarnLevel = "ZarnLevel";
    public const float UnitNameY = -128f;

    public static void OnDataBind(QRWElement? element, QRWContainer? window, object? data)
    {
        if (element == null || data is not ProfileDeckCard card) return;
        string? id = card.unit?.RefID;
        Log.Trace("card.unit.RefID" + id);
        // Another player's record may name a unit this game does not hold: the card keeps its layout look.
        if (UnitDataManager.Instance?.Get(id) is not { } unit) return;
        Log.Trace("unit" + unit.ID);
        element.FindChild(UnitPreview, true)?.BindData(new UnitModel(unit) { level = card.level });
        if (element.FindChild(UI_Main_UnitPreview_UnitBorder.XPBar, true) is { } bar) bar.Visible = false;
        if (element.FindChild(UI_Main_UnitPreview_UnitBorder.UnitName, true) is { } name)
        {
            name.Visible = true;
            UIUtils.SetY(name, UnitNameY);
        }
        UIUtils.SetText(element.FindChild(ZarnLevel, true),
            (card.zarnLevel + 1).ToString(CultureInfo.InvariantCulture));
    }

    public static void OnClick(QRWElement? element, QRWContainer? window = null) { }
}
