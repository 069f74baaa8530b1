/*
 * Hands the label to ClubForm.ShowPolicy when it is initialised and keeps neither text nor state
 * of its own.
 */
using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>The join policy's text.</summary>
[QuorScriptClass]
public static class UI_Main_ClubCreate_ClubCreate1_Container1_Container7_PolicyLabel
{
    public static void OnInit(QRWElement? sender, QRWContainer? window = null) => ClubForm.ShowPolicy(sender);
}
