using Framework.QuorScript;
using QuorWin;
using Zarn.Debug;
using Zarn.Game;

namespace Zarn.Screens;

/// <summary>A debug cheat on the kill count: half a kill level's kills, then the window is bound again. It does
/// nothing in a world without cheats.</summary>
[QuorScriptClass]
public static class UI_Main_UnitInfos_Container1_Window_ZarnButton_ExpertBar_HumanZarn
{
    public static void OnClick(QRWElement? sender, QRWContainer? window)
    {
        if (!Options.CheatsAllowed || UnitInfosParts.Root(sender) is not { } root) return;
        if (root.Get(UI_Main_UnitInfos_Container1.UnitModelKey) is not UnitModel model) return;
        model.AddZarn(model.GetNextZarnLevelValue() / 2);
        root.BindData(root.DataContext);
    }
}
