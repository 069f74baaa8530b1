using Behaviors;
using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>The holder of the tab bar.</summary>
[QuorScriptClass]
public static class UI_Main_MainMenu_Container1_TopLayerHolder
{
    /// <summary>Lets the tab bar draw outside the safe area. No safe-area behaviour raises this hook.</summary>
    public static void OnMatchSafeAreaConfig(QRWElement? sender, MatchSafeArea? behaviour)
    {
        if (behaviour != null) behaviour.noClipping = true;
    }
}
