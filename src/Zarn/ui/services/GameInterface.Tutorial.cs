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

    /// <summary>The circle screen's child with its veil, ring and text, hidden while the target is not shown.</summary>
    public const string TutorialVeilName = "Container1";

    public const float TutorialPulseLength = 0.5f;

    /// <summary>Clicks on other elements while a tutorial points at one.</summary>
    public int tutorialMissClick { get; set; }

    /// <summary>Makes a visible element the focused one and starts counting missed clicks afresh.</summary>
    public void LockOnButton(QRWElement? element) => _tutorial.LockOnButton(element);

    public void DisplayTutorialHighlight(QRWElement? element, float scale, bool showArrow, float delay) =>
        _tutorial.DisplayTutorialHighlight(element, scale, showArrow, delay);

    public void DisplayTutorialHighlight(QRWElement? element, float scale, string handDirection) =>
        _tutorial.DisplayTutorialHighlight(element, scale, handDirection);

    /// <summary>
    /// Focuses the element: lock, white pulse and light-wall pulse at once; then (after delay seconds, when
    /// the lock and pulses start again) the hand, the circle screen over it, the text and the arrow. One focus at
    /// a time: nothing while the circle screen is open. scale has no effect.
    /// </summary>
    public void DisplayTutorialHighlight(QRWElement? element, float scale, bool showArrow, float delay, string? text,
        Vector2 textOffset, string handDirection) =>
        _tutorial.DisplayTutorialHighlight(element, scale, showArrow, delay, text, textOffset, handDirection);

    /// <summary>Creates the hand window of that direction inside the element, known as "tutorialHand".</summary>
    public void AddHand(QRWElement? element, string direction) => _tutorial.AddHand(element, direction);

    /// <summary>Ends the focus: the hand and the pulse go, then the circle and arrow screens close.</summary>
    public void HideTutorialHighlight() => _tutorial.HideTutorialHighlight();
}
