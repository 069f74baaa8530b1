using Framework.QuorScript;
using QuorWin;
using Zarn.Debug;
using Zarn.Game;

namespace Zarn.Screens;

/// <summary>Pushes a trophy penalty to the test account the settings name.</summary>
[QuorScriptClass]
public static class UI_Debug_DebugRemoteNotification_Container1_Button13
{
    public static void OnClick(QRWElement? element, QRWContainer? window = null)
    {
        if (!DebugScreens.Allowed) return;
        DebugTestMail.Penalty(DebugScreenSettings.Current.DebugPenaltyProfileId, PenaltyType.SET_TROPHY, 150,
            "You received a trophies penalty");
    }
}
