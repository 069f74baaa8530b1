using Framework.QuorScript;
using QuorWin;
using Behaviors;

namespace Zarn.Screens;

/// <summary>The column of small buttons; its safe-area hook lets it reach past the safe area.</summary>
[QuorScriptClass]
public static class UI_Main_BattleScreen_CanvasTest_OptionButtonContainer
{
    public static void OnMatchSafeAreaConfig(QRWElement? sender, MatchSafeArea? behaviour)
    {
        if (behaviour != null) behaviour.noClipping = true;
    }
}
