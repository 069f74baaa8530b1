using QuorData;
using QuorWin;
using Vexel;

namespace Zarn.UI;

// The lighter tutorial aids: an arrow circle inside an element, an angled arrow and a hand that walks a path.
public sealed partial class GameInterface
{
    public const string TutorialHandWindow = "TutorialHand";

    public const string TutorialHandDestination = "Destination";

    /// <summary>
    /// The arrow circle inside the element, now or after delay seconds on the scheduler (then always
    /// re-initialised, and cancelled by <see cref="Reset"/>).
    /// </summary>
    public void DisplayArrowOnElement(QRWElement? element, float delay, bool forceInit) =>
        _tutorial.DisplayArrowOnElement(element, delay, forceInit);

    /// <summary>Two numbers name no element: nothing is shown.</summary>
    public void DisplayArrowOnElement(float x, float y) => _tutorial.DisplayArrowOnElement(x, y);

    public void DisplayArrowOnElementImpl(QRWElement? element, bool forceInit) =>
        _tutorial.DisplayArrowOnElementImpl(element, forceInit);

    public void RemoveArrowOnElement(IInterfaceElement element) => _tutorial.RemoveArrowOnElement(element);

    /// <summary>The arrow window inside the element, its "Arrow1" shown, turned angle degrees about Z.</summary>
    public void DisplayArrowOnElementWithAngle(QRWElement? element, float angle) =>
        _tutorial.DisplayArrowOnElementWithAngle(element, angle);

    /// <summary>
    /// A hand in the root window at the origin whose "Destination" child sits at the destination, sliding there
    /// over duration seconds and starting again for as long as it lives.
    /// </summary>
    public void DisplayTutorialHand(QRWElement? rootwindow, Vector2 originPosition, Vector2 destinationPosition,
        float angle, float scale, float duration, float delay) =>
        _tutorial.DisplayTutorialHand(rootwindow, originPosition, destinationPosition, angle, scale, duration, delay);
}
