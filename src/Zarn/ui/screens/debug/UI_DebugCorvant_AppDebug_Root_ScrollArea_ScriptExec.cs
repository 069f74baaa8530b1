/*
 * A click shows the script runner through its own GUI class instead of DebugPanels.Open, so the
 * cheat gate is checked here.
 */
using Framework.QuorScript;
using QuorWin;
using Zarn.Debug;

namespace Zarn.Screens;

/// <summary>The hub's door to the script runner.</summary>
[QuorScriptClass]
public static class UI_DebugCorvant_AppDebug_Root_ScrollArea_ScriptExec
{
    public static void OnClick(QRWElement? element, QRWContainer? window = null)
    {
        if (DebugPanels.Allowed) ScriptExecGUI.Show();
    }
}
