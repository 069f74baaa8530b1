using Framework.QuorScript;
using Framework.UI;
using QuorData;
using QuorWin;
using Vexel;

namespace Zarn.UI;

// The tutorial focus: one button locked, pulsing, pointed at by a hand under a circle screen with a text.
public sealed partial class GameInterface
{
    /// <summary>The child, searched recursively, that shows the tutorial arrow on an element.</summary>
    public const string TutorialCircleName = "TutorialCircle";
    public const string TutorialArrowWindow = "TutorialArrow";
    public const string TutorialHandName = "tutorialHand";
    public const float TutorialPulseLength = 0.5f;

    /// <summary>Clicks on other elements while a tutorial points at one.</summary>
    public int tutorialMissClick { get; set; }

    /// <summary>Makes a visible element the focused one and starts counting missed clicks afresh.</summary>
    public void LockOnButton(QRWElement? element)
    {
        if (element is not { Visible: true }) return;
        elementSelectedByTutorial = element;
        tutorialMissClick = 0;
    }

    public void DisplayTutorialHighlight(QRWElement? element, float scale, bool showArrow, float delay) =>
        DisplayTutorialHighlight(element, scale, showArrow, delay, null, Vector2.zero, "Left");

    public void DisplayTutorialHighlight(QRWElement? element, float scale, string handDirection) =>
        DisplayTutorialHighlight(element, scale, false, 0f, null, Vector2.zero, handDirection);

    /// <summary>
    /// Focuses the element: lock, white pulse and light-wall pulse at once; then (after delay seconds, when
    /// the lock and pulses start again) the hand, the circle screen over it, the text and the arrow. One focus at
    /// a time: nothing while the circle screen is open. scale has no effect.
    /// </summary>
    public void DisplayTutorialHighlight(QRWElement? element, float scale, bool showArrow, float delay, string? text,
        Vector2 textOffset, string handDirection)
    {
        if (UIManager.IsOpened(TutorialHighlightCircleWindow)) return;
        if (element is not { IsDestroyed: false, UIGameObject: { } placed } || !placed) return;
        LockOnButton(element);
        PulseToColor(element, TutorialPulseLength, 255, 255, 255, 0f);
        LightWallPulseOn(element);
        if (delay > 0f)
        {
            ScriptUtils.CallDelayed(delay,
                () => DisplayTutorialHighlight(element, scale, showArrow, 0f, text, textOffset, handDirection));
            return;
        }
        AddHand(element, handDirection);
        if (UIManager.AddScreen(TutorialHighlightCircleWindow, TutorialHighlightCircleLayer) is { } circle)
        {
            ShowCircle(circle, element, text, textOffset);
        }
        if (showArrow) DisplayArrowOnElement(element, 0f, false);
    }

    /// <summary>Creates the hand window of that direction inside the element, known as "tutorialHand".</summary>
    public void AddHand(QRWElement? element, string direction)
    {
        if (UIUtils.CreateElement(element, "hand" + direction + "Button") is { } hand) hand.Id = TutorialHandName;
    }

    /// <summary>Ends the focus: the hand and the pulse go, then the circle and arrow screens close.</summary>
    public void HideTutorialHighlight()
    {
        if (elementSelectedByTutorial is QRWElement focused)
        {
            focused.FindChild(TutorialHandName, true)?.Destroy();
            StopPulseToColor(focused);
        }
        elementSelectedByTutorial = null;
        UIManager.CloseScreen(TutorialHighlightCircleWindow);
        UIManager.CloseScreen(TutorialArrowWindow);
    }

    private void ShowCircle(QRWContainer circle, QRWElement element, string? text, Vector2 textOffset)
    {
        (circle.X, circle.Y) = (element.X, element.Y);
        if (circle.UIGameObject is { } placed && placed)
        {
            Vector3 at = element.UIGameObject!.transform.position;
            placed.transform.position = new Vector3(at.x, at.y, 0f);
        }
        QRWElement? box = circle.FindChild("TextContainer", true);
        if (string.IsNullOrEmpty(text))
        {
            if (box != null) box.Visible = false;
            return;
        }
        UIUtils.SetText(circle.FindChild("CustomTextLabel", true), text);
        if (box == null) return;
        MakeElementPunchPopSlow(box, 0.3f, 0f, 0f);
        if (textOffset != Vector2.zero) UIUtils.SetPos(box, textOffset);
    }
}
