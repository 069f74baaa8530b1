using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>A pop-up frame: its window slides in from below and the pager keeps it as the open pop-up.</summary>
[QuorScriptClass]
public static class UI_Main_StandardPopUp_Container1
{
    public const string Frame = "Window";
    public const float FromY = -300f;
    public const float ToY = 6f;
    public const float SlideSeconds = 0.5f;

    public static void OnInit(QRWElement? element, QRWContainer? window = null)
    {
        if (element == null) return;
        if (element.FindChild(Frame, true) is { } frame) Framework.UI.UIAnimation.TweenY(frame, FromY, ToY, SlideSeconds);
        UI_Main_MainMenu_Container1.Pager()?.CallFunction(nameof(UI_Main_MainMenu_Container1.RegisterPopUp),
            [window ?? element.RootWindow]);
    }

    public static void OnClick(QRWElement? element, QRWContainer? window = null) { }
}
