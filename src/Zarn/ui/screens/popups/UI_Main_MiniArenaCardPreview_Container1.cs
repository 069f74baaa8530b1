using Framework.QuorScript;
using Framework.UI;
using QuorData;
using QuorWin;
using Zarn.Game;
using Zarn.UI;

namespace Zarn.Screens;

/// <summary>A unit portrait of an arena card, bound to a unit id: grey unless the player owns the unit unlocked,
/// framed by rarity (none, orange, magenta, or a rainbow for legendaries).</summary>
[QuorScriptClass]
public static class UI_Main_MiniArenaCardPreview_Container1
{
    public static void OnDataBind(QRWElement? sender, QRWContainer? window, object? data)
    {
        if (sender == null || data is not string id || UnitDataManager.Instance?.Get(id) is not { } unit) return;
        QRWElement? preview = UIUtils.FindChild(sender, "Preview");
        ContentPicture.Show(preview, unit.portraitURI);
        bool owned = User.Instance is { } player && player.allUnits.TryGetValue(id, out UnitModel? card) && card.unlocked;
        UIUtils.SetGrayscale(preview, !owned);
        if (UIUtils.FindChild(sender, "Border") is not { } border) return;
        border.Visible = unit.rarityType != Rarity.COMMON;
        switch (unit.rarityType)
        {
            case Rarity.RARE:
                GameInterface.Instance.StopPulseToColor(border);
                UIUtils.SetColor(border, "FF8800");
                break;
            case Rarity.EPIC:
                GameInterface.Instance.StopPulseToColor(border);
                UIUtils.SetColor(border, "FF00FF");
                break;
            case Rarity.LEGENDARY:
                GameInterface.Instance.RainbowColor(border, 0.3f, -1f);
                break;
        }
    }
}
