using Framework.QuorScript;
using Framework.UI;
using QuorData;
using QuorWin;
using Zarn.Game;
using Zarn.UI;

namespace Zarn.Screens;

/// <summary>
/// Least form of the unit card "UnitPreview" until the deck screens build the real one: bound to a unit model
/// or a unit id it shows the unit's name; "ShowRarityGlare" plays a glare over the card.
/// </summary>
[QuorScriptClass]
public static class UI_Main_UnitPreview_UnitBorder
{
    public const string Window = "UnitPreview";
    public const string ShowRarityGlareCall = nameof(ShowRarityGlare);
    public const string UnitName = "UnitName";
    public const string XPBar = "XPBar";

    public static void OnDataBind(QRWElement? sender, QRWContainer? window, object? data)
    {
        if (sender == null) return;
        string? id = data switch
        {
            UnitModel model => model.refID,
            string unitId => unitId,
            _ => null,
        };
        if (id == null) return;
        string name = UnitDataManager.Instance?.Get(id)?.name ?? id;
        UIUtils.SetText(UIUtils.FindChild(sender, UnitName), (object)name);
    }

    public static void ShowRarityGlare(QRWElement? sender)
    {
        if (sender != null) GameInterface.Instance.ShowGlare(sender, 0f, 0f, 0f, 2f, "FFFFFF");
    }
}
