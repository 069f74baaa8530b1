/*
 * Finds the two buttons when the page is made and keeps them in a world-local list. UpdateState
 * then calls the function of that name on each, so both redraw together after a category change.
 */
using Framework.Core;
using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>The mailbox page's two category buttons, "Message" and "Invite", kept for the world.</summary>
[QuorScriptClass]
public static class UI_Main_PlayerInfosMailBox_Holder_Reward1
{
    public const string Message = "Message";
    public const string Invite = "Invite";

    private static readonly WorldLocal<List<QRWElement?>> _buttons = new(static () => new List<QRWElement?>());

    /// <summary>The buttons of the last page made.</summary>
    public static IReadOnlyList<QRWElement?> selectButton => _buttons.Value;

    /// <summary>
    /// Replaces the list, so a former page's buttons drop out; a button not found is stored as
    /// null.
    /// </summary>
    public static void OnInit(QRWElement? element, QRWContainer? window = null) =>
        _buttons.Current = [element?.FindChild(Message, true), element?.FindChild(Invite, true)];

    public static void UpdateState(QRWElement? element)
    {
        Log.Trace("UpdateState on button");
        // Looping over a copy keeps the enumeration valid if a called button changes the list.
        foreach (QRWElement? button in _buttons.Value.ToArray())
        {
            button?.CallFunction(LeaderboardTabs.UpdateState, []);
        }
    }

    public static void OnDataBind(QRWElement? element, QRWContainer? window, object? data) { }
}
