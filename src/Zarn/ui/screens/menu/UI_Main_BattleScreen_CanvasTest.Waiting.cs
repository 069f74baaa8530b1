using Framework.Core;
using Framework.UI;
using QuorWin;
using Vexel;
using Vexel.Tweening;
using Zarn.UI;

namespace Zarn.Screens;

// The waiting look while a match is searched: only the kept container shows, centred and grown a little.
public static partial class UI_Main_BattleScreen_CanvasTest
{
    public const string WaitingLightSequence = "waitingBorder";
    public const float WaitingScale = 1.1f;

    /// <summary>
    /// Puts the page into its waiting look (the light wall's border, the tab bar and every other element hidden,
    /// the kept element centred and grown, the cancel button shown) or back out of it.
    /// </summary>
    public static void SetWaitingMode(QRWElement? element, object? elementToKeep, bool isWaiting)
    {
        if (element is not QRWContainer page) return;
        Log.Trace("SetWaitingMode");
        var kept = elementToKeep as QRWElement;
        if (isWaiting)
        {
            GameInterface.Instance.LightSequence(WaitingLightSequence);
            kept?.SetEnabled(false);
        }
        UI_Main_MainMenu_Container1.Pager()?.CallFunction(nameof(UI_Main_MainMenu_Container1.HideTopBar), [isWaiting]);
        PageState s = State;
        s.elementToKeepWhileWaiting = kept;
        if (isWaiting) kept?.Set(OriginXKey, kept.X);
        page.Set(ElementToKeepKey, kept);
        foreach (QRWElement child in page.Children)
        {
            if (ReferenceEquals(child, kept) || ReferenceEquals(child, s.practiceContainer)) continue;
            child.Visible = !isWaiting;
        }
        if (isWaiting && kept != null)
        {
            UIAnimation.TweenX(kept, 0f, SlideSeconds);
            UIAnimation.TweenScale(kept, 1f, WaitingScale, SlideSeconds).SetDelay(SlideSeconds).SetEase(Ease.Linear);
        }
        if (!isWaiting)
        {
            if (kept is { IsDestroyed: false, UIGameObject: { } placed })
            {
                kept.SetEnabled(true);
                Tweens.Kill(placed);
                (kept.XScale, kept.YScale) = (1f, 1f);
                placed.transform.localScale = Vector3.one;
                if (kept.Get(OriginXKey) is float x) kept.X = x;
            }
            page.FindChild(OnlineButton, true)
                ?.CallFunction(nameof(UI_Main_BattleScreen_CanvasTest_OnlineContainer_OnlineButton.Reset), []);
        }
        if (page.FindChild(CancelButton, true) is { } cancel) cancel.Visible = isWaiting;
    }
}
