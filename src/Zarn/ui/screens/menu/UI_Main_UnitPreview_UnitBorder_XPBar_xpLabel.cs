using Framework.QuorScript;
using QuorWin;
using Vexel;
using Zarn.Debug;
using Zarn.Game;

namespace Zarn.Screens;

/// <summary>The card count of a unit card; in a build with cheats a tap adds the cards of the next level.</summary>
[QuorScriptClass]
public static class UI_Main_UnitPreview_UnitBorder_XPBar_xpLabel
{
    public static void OnClick(QRWElement element, Vector2 position, GameObject? touched)
    {
        if (!Options.CheatsAllowed) return;
        if (element.Parent?.Parent?.Get(UI_Main_UnitPreview_UnitBorder.UnitModelKey) is not UnitModel model) return;
        model.collected += Math.Max(1, model.GetNextXp());
        model.RefreshAllElements();
    }
}
