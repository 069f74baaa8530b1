using Framework.QuorScript;
using QuorWin;
using Zarn.Battle.Presentation.Photo;

namespace Zarn.Screens;

/// <summary>The cinematic's message, written into it whenever the field is validated, left or
/// typed through the keyboard.</summary>
[QuorScriptClass]
public static class UI_Main_PhotoModeShareOn_Container1_Reward_MessageContainer_Description
{
    public static void OnInit(QRWElement? sender, QRWContainer? window = null) { }

    public static void OnEditTextSelected(QRWElement? sender, QRWContainer? window = null) { }

    /// <summary>The keyboard's confirmed text: the field shows it and it goes into the cinematic.</summary>
    public static void OnSubmit(QRWElement? sender, string? text) => PhotoShareScreen.Typed(sender, text, Into);

    public static void OnCancel(QRWElement? sender) { }

    public static void OnEditTextValidated(QRWElement? sender, QRWContainer? window = null) => Write(sender);

    public static void OnEditTextUnselected(QRWElement? sender, QRWContainer? window = null) => Write(sender);

    private static void Write(QRWElement? sender) => PhotoShareScreen.WriteText(sender, Into);

    private static void Into(Cinematic cinematic, string text) => cinematic.message = text;
}
