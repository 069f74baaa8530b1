/*
 * Holds the window id by which a tapped flag closes the picker; its own init and click handlers do
 * nothing.
 */
using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>The flag picker "FlagMenu".</summary>
[QuorScriptClass]
public static class UI_Main_FlagMenu_Root1
{
    public const string Window = "FlagMenu";

    public static void OnInit(QRWElement? element, QRWContainer? window = null) { }

    public static void OnClick(QRWElement? element, QRWContainer? window = null) { }
}
