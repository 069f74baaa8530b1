/*
 * Turns a click on one of the opening window's buttons into a call, by name, of the matching
 * screen method, chosen from the button's Id.
 */
using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>The opening window's buttons: each calls its step on the window's content by name.</summary>
[QuorScriptClass]
public static class UI_Main_OpenChest_Container1_Button
{
    public static void OnClick(QRWElement? element, QRWContainer? window = null)
    {
        string? step = element?.Id switch
        {
            "NextButton" => nameof(UI_Main_OpenChest_Container1.RevealNextLoot),
            "JokerButton" => nameof(UI_Main_OpenChest_Container1.UseJoker),
            "CloseButton" => nameof(UI_Main_OpenChest_Container1.Close),
            "ShareButton" => nameof(UI_Main_OpenChest_Container1.Share),
            _ => null,
        };
        // A non-null step proves element non-null; the call goes to the button's direct parent.
        if (step != null) element!.Parent?.CallFunction(step, []);
    }
}
