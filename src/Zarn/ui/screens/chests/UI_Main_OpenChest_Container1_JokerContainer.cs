/*
 * Gives the joker button its own confirm sound and passes its click to the window's first child as
 * a UseJoker call.
 */
using Framework.QuorScript;
using QuorWin;
using Zarn.UI;

namespace Zarn.Screens;

/// <summary>The joker button of the chest opening screen.</summary>
[QuorScriptClass]
public static class UI_Main_OpenChest_Container1_JokerContainer
{
    public const string ConfirmCue = "UI_Jocker";

    public static void OnInit(QRWElement? element, QRWContainer? window = null) =>
        GameInterface.Instance.CustomizeValidateSound(element, ConfirmCue);

    public static void OnClick(QRWElement? element, QRWContainer? window = null)
    {
        // The ChildrenCount test keeps screen[0] from being read on an empty window.
        if (element?.RootWindow is { ChildrenCount: > 0 } screen) screen[0]?.CallFunction("UseJoker", []);
    }
}
