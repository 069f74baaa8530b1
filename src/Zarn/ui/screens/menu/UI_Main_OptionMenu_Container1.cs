/*
 * On init, writes one text key into both the title and its shadow, then starts two tweens on the
 * panel that run side by side, with no state kept between calls.
 */
using Framework.QuorScript;
using QuorWin;
using Framework.UI;
using Vexel;
using Vexel.Tweening;

namespace Zarn.Screens;

/// <summary>The options screen: its title, and the window's entrance from above.</summary>
[QuorScriptClass]
public static class UI_Main_OptionMenu_Container1
{
    public const string Window = "OptionMenu";
    public const int Layer = 1000;
    public const string TitleKey = "MainMenu.Options";
    public const string Title = "Title";
    public const string TitleShadow = "TitleShadow";
    public const string Panel = "Window";
    public const float GrowSeconds = 0.6f;
    public const float DropSeconds = 0.5f;
    public const float StartScale = 0.9f;
    public const float StartY = -300f;
    public const float EndY = 6f;

    public static void OnInit(QRWElement? element, QRWContainer? window = null)
    {
        if (element == null) return;
        UIUtils.SetText(element.FindChild(Title, true), TitleKey);
        UIUtils.SetText(element.FindChild(TitleShadow, true), TitleKey);
        // The texts are set before this lookup, so a layout without the panel still gets its title
        // and only loses the entrance.
        if (element.FindChild(Panel, true) is not { } panel) return;
        UIAnimation.TweenScale(panel, StartScale, 1f, GrowSeconds).SetEase(Ease.OutSine);
        // The drop from -300 to 6 ends at 0.5 s, while the scale still grows until 0.6 s.
        UIAnimation.TweenY(panel, StartY, EndY, DropSeconds);
    }

    public static void OnClick(QRWElement? element, QRWContainer? window = null)
    {
    }
}
