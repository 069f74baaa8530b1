using Framework.QuorScript;
using Framework.UI;
using QuorWin;

namespace Zarn.Screens;

/// <summary>The camera controls' container, which slides the animation bar of pickers in and out.</summary>
[QuorScriptClass]
public static class UI_Main_PhotoMode_CinematicMode_ControlContainer
{
    /// <summary>The animation bar's Y when open; closed it sits its own height higher.</summary>
    public const float OpenBarY = 426f;
    public const float SlideSeconds = 0.3f;

    public static void OnInit(QRWElement sender, QRWElement? window)
    {
    }

    /// <summary>Slides the bar in (showing that picker, when one is named) or out; the roll pad, which the open
    /// bar covers, is hidden meanwhile.</summary>
    public static void ToggleAnimation(QRWElement sender, bool isActive, string? openCategory)
    {
        if (sender.FindChild("AnimationBar", true) is { } bar)
        {
            float closed = bar.Height + OpenBarY;
            if (isActive) UIAnimation.TweenY(bar, closed, OpenBarY, SlideSeconds);
            else UIAnimation.TweenY(bar, OpenBarY, closed, SlideSeconds);
            if (openCategory is not null)
                bar.CallFunction(nameof(UI_Main_PhotoModeAnimation_Container1.DisplayCategory), [openCategory]);
        }
        if (sender.FindChild("Roll", true) is { } roll) roll.Visible = !isActive;
    }
}
