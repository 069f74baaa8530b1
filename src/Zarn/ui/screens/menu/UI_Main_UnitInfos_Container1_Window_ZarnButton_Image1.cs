using Framework.QuorScript;
using QuorWin;
using Zarn.Game;
using Zarn.UI;

namespace Zarn.Screens;

/// <summary>The kill level's picture: a tap names the kill level of the unit bound to the button.</summary>
[QuorScriptClass]
public static class UI_Main_UnitInfos_Container1_Window_ZarnButton_Image1
{
    public static void OnClick(QRWElement? sender, QRWContainer? window)
    {
        if (sender?.Parent?.DataContext is not UnitModel model) return;
        GameInterface.Instance.DisplayQuickTextOnElement(sender,
            UI_Main_UnitInfos_Container1_Window_ZarnButton.LevelText(model), 0f, 0f);
    }
}
