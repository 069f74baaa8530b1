using Framework.QuorScript;
using QuorWin;
using Framework.Core;
using Zarn.Game;

namespace Zarn.Screens;

/// <summary>The rarity badge: in an editor build only, a tap unlocks the unit. The desktop program is never one.</summary>
[QuorScriptClass]
public static class UI_Main_UnitInfos_Container1_Window_RarityContainer
{
    public static void OnClick(QRWElement? sender, QRWContainer? window)
    {
        if (!AppVersion.IsEditor) return;
        if (UnitInfosParts.Root(sender)?.Get(UI_Main_UnitInfos_Container1.UnitModelKey) is not UnitModel model) return;
        model.unlocked = true;
        model.RefreshAllElements();
    }
}
