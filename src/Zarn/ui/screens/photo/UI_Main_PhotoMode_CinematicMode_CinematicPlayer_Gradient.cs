/*
 * Switches the shading element to additive drawing through the shared UI helper as soon as it
 * initialises.
 */
using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>The playing overlay's shading, drawn additively.</summary>
[QuorScriptClass]
public static class UI_Main_PhotoMode_CinematicMode_CinematicPlayer_Gradient
{
    public static void OnInit(QRWElement sender, QRWElement? window) => UIUtils.SetAdditive(sender, true, false);
}
