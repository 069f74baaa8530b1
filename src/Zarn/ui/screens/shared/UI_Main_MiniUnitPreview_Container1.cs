using Framework.QuorScript;
using QuorData;
using QuorWin;

namespace Zarn.Screens;

/// <summary>
/// Least form of the deck screens' small card "MiniUnitPreview" until they build theirs: bound to a card it shows
/// its unit's portrait and level.
/// </summary>
[QuorScriptClass]
public static class UI_Main_MiniUnitPreview_Container1
{
    public const string Window = "MiniUnitPreview";
    public const string Portrait = "Portrait";
    public const string Level = "Level";

    public static void OnDataBind(QRWElement? sender, QRWContainer? window, object? data)
    {
        if (sender == null || data is not CardData card) return;
        if (card.unit?.RefID is { } id && UnitDataManager.Instance?.Get(id)?.portraitURI is { Length: > 0 } portrait)
        {
            UIUtils.SetImage(UIUtils.FindChild(sender, Portrait), portrait);
        }
        UIUtils.SetText(UIUtils.FindChild(sender, Level), (object)(card.level + 1));
    }
}
