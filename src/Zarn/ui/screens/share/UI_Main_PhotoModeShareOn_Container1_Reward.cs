/*
 * Starts the share panel's pop animation through the interface services as soon as the panel is
 * initialised.
 */
using Framework.QuorScript;
using QuorWin;
using Zarn.UI;

namespace Zarn.Screens;

/// <summary>The share panel pops in.</summary>
[QuorScriptClass]
public static class UI_Main_PhotoModeShareOn_Container1_Reward
{
    public static void OnInit(QRWElement? sender, QRWContainer? window = null) =>
        GameInterface.Instance.MakeElementPop(sender, 0f, 0.8f);
}
