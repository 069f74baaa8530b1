/*
 * Hands the composer's panel to the game interface's pop effect as it is initialised, starting
 * from 0.8 of its scale.
 */
using Framework.QuorScript;
using QuorWin;
using Zarn.UI;

namespace Zarn.Screens;

/// <summary>The composer's panel pops in.</summary>
[QuorScriptClass]
public static class UI_Main_PrivateMessage_ChestAreFull1_Reward
{
    public const float StartScale = 0.8f;

    public static void OnInit(QRWElement? sender, QRWContainer? window = null) =>
        GameInterface.Instance.MakeElementPop(sender, 0f, StartScale);
}
