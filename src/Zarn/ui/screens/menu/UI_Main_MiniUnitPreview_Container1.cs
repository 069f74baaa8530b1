using Framework.Core;
using Framework.QuorScript;
using QuorData;
using QuorWin;

namespace Zarn.Screens;

/// <summary>
/// A small read-only card of a deck that is not the player's live one (a stored battle, a club message): the
/// unit's portrait and the card's level, shown plus one. The card may come from another player, so a unit this
/// game does not hold leaves the picture in its layout look.
/// </summary>
[QuorScriptClass]
public static class UI_Main_MiniUnitPreview_Container1
{
    public const string Window = "MiniUnitPreview";
    public const string Icon = "Icon";
    public const string Level = "Level";

    public static void OnDataBind(QRWElement? sender, QRWContainer? window, object? data)
    {
        if (sender == null || data is not CardData card) return;
        UIUtils.SetText(UIUtils.FindChild(sender, Level), (object)(card.level + 1));
        string? id = card.unit?.RefID;
        if (id == null || UnitDataManager.Instance?.Get(id) is not { } unit)
        {
            Log.Warning("MiniUnitPreview: no unit for {0}; the card keeps its layout look", id ?? "no id");
            return;
        }
        ContentPicture.Show(UIUtils.FindChild(sender, Icon), unit.portraitURI);
    }
}
