/*
 * Starts the panel's pop through the game interface as the element initialises, from 0.8 scale,
 * and keeps no state.
 */
using Framework.QuorScript;
using QuorWin;
using Zarn.UI;

namespace Zarn.Screens;

/// <summary>The animation bar's panel, which pops in.</summary>
[QuorScriptClass]
public static class UI_Main_PhotoModeAnimation_Container1_Reward
{
    public const float PopStartScale = 0.8f;

    public static void OnInit(QRWElement sender, QRWElement? window) =>
        GameInterface.Instance.MakeElementPop(sender, 0f, PopStartScale);
}
