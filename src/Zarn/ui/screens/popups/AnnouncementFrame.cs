using Framework.QuorScript;
using Framework.UI;
using QuorWin;
using Vexel;
using Vexel.Tweening;
using Zarn.Game;
using Zarn.UI;

namespace Zarn.Screens;

/// <summary>
/// The frame the queued progression announcements share (the arena promotion and the player level-up): the
/// menu hidden behind the sponsor wall, the title's entrance and light show, the continue button's leave and the
/// hand back to the pop-up queue. Each screen keeps its own middle steps; every step is a delayed by-name call on
/// the window root, which dies with it.
/// </summary>
internal static class AnnouncementFrame
{
    public const string StepFunction = "AnimateStep";
    public const string ExitFunction = "Exit";
    public const string BurstColor1 = UI_Main_UnitLevelUp_Container1.BurstColor1;
    public const string BurstColor2 = UI_Main_UnitLevelUp_Container1.BurstColor2;

    /// <summary>Hides the menu's holder, tab bar and background chrome and shows the sponsor wall; the menu
    /// keeps the look it replaces.</summary>
    public static void Open()
    {
        MenuPager.HideAll(true);
        MenuPager.ShowSponsorWall();
    }

    public static void Next(QRWElement sender, float delaySeconds, int step) =>
        ScriptUtils.CallDelayed(delaySeconds, sender, StepFunction, [step]);

    /// <summary>The first step: the title rises 500 into place, and the light wall bursts on it as it lands.</summary>
    public static void TitleIn(QRWElement? title)
    {
        if (title == null) return;
        UIAnimation.TweenY(title, title.Y - 500f, title.Y, 0.5f).SetEase(Ease.OutCirc);
        GameInterface.Instance.LightWallExplodeOn(title, 0.5f, BurstColor1, BurstColor2);
    }

    /// <summary>The light show: the wall's celebration sequence, a glare on the title 1.6 s later, a white flash.</summary>
    public static void LightShow(QRWElement sender)
    {
        GameInterface.Instance.LightSequence("unitLevelUp");
        GameInterface.Instance.ShowGlare(UIUtils.FindChild(sender, "Title"), 1.6f, 0f, 0f, 5f, "FFFFFF");
        MenuPager.Blink(Color.white, 0.6f);
    }

    /// <summary>The continue button: the wall validates around its border and the window leaves.</summary>
    public static void Continue(QRWElement? button)
    {
        if (button == null) return;
        GameInterface.Instance.LightSequence("validateBorder");
        button.Parent?.CallFunction(ExitFunction, [button]);
    }

    /// <summary>Hides the button and leaves at once.</summary>
    public static void Exit(QRWElement sender, QRWElement? exitButton)
    {
        if (exitButton != null) exitButton.Visible = false;
        ScriptUtils.CallDelayed(0f, sender, "AnimateExit", []);
    }

    /// <summary>The window fades out while the title flies 500 up, then closes.</summary>
    public static void AnimateExit(QRWElement sender, QRWElement? title)
    {
        UIAnimation.TweenAlpha(sender, 0f, 0.5f);
        if (title != null) UIAnimation.TweenY(title, title.Y, title.Y + 500f, 0.5f).SetEase(Ease.OutCirc);
        ScriptUtils.CallDelayed(0.5f, sender, "Close", []);
    }

    /// <summary>The menu's chrome and look come back, and the queue may show its next pop-up.</summary>
    public static void Destroyed()
    {
        MenuPager.HideAll(false);
        MenuPager.RevertToPreviousBG();
        PopUpManager.Instance.ClosePopUp();
    }

    /// <summary>A title glare drawn additive at double strength; the second also sways to 30 degrees and back.</summary>
    public static void Glare(QRWElement? glare, bool sways)
    {
        if (glare == null) return;
        UIUtils.SetAdditive(glare, true, true);
        if (sways) UIAnimation.Rotate(glare, 3f, 30f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
    }
}
