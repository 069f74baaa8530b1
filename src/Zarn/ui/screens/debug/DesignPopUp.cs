using Framework.UI;
using QuorWin;
using Vexel.Tweening;

namespace Zarn.Screens;

/// <summary>
/// How the design tools' pop-ups come in: their panel grows from 0.9 over 0.6 s and slides up from below, then the
/// main menu keeps them as its open pop-up.
/// </summary>
public static class DesignPopUp
{
    public const string Panel = "Window";
    public const float FromScale = 0.9f;
    public const float ScaleSeconds = 0.6f;
    public const float FromY = -300f;
    public const float ToY = 6f;
    public const float SlideSeconds = 0.5f;

    public static void Intro(QRWElement root)
    {
        if (root.FindChild(Panel, true) is { UIGameObject: not null } panel)
        {
            UIAnimation.TweenScale(panel, FromScale, 1f, ScaleSeconds).SetEase(Ease.OutSine);
            UIAnimation.TweenY(panel, FromY, ToY, SlideSeconds);
        }
        DebugScreens.Root(UI_Main_MainMenu_Container1.MenuWindow)
            ?.CallFunction(nameof(UI_Main_MainMenu_Container1.RegisterPopUp), [root.RootWindow]);
    }
}
