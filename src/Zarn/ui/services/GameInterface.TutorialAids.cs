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
    public void DisplayArrowOnElement(QRWElement? element, float delay, bool forceInit)
    {
        if (element?.UIGameObject is not { } placed || !placed) return;
        if (delay <= 0f) DisplayArrowOnElementImpl(element, forceInit);
        else scheduler.Invoke(delay, () => DisplayArrowOnElementImpl(element, true));
    }

    /// <summary>Two numbers name no element: nothing is shown.</summary>
    public void DisplayArrowOnElement(float x, float y)
    {
    }

    public void DisplayArrowOnElementImpl(QRWElement? element, bool forceInit)
    {
        if (element is not { IsDestroyed: false }) return;
        QRWElement? circle = element.FindChild(TutorialCircleName, true)
            ?? UIUtils.CreateElement(element, TutorialCircleName);
        if (forceInit) circle?.OnInit(true);
    }

    public void RemoveArrowOnElement(IInterfaceElement element)
    {
        if (element is QRWElement { IsDestroyed: false } host) host.FindChild(TutorialCircleName, true)?.Destroy();
    }

    /// <summary>The arrow window inside the element, its "Arrow1" shown, turned angle degrees about Z.</summary>
    public void DisplayArrowOnElementWithAngle(QRWElement? element, float angle)
    {
        if (UIUtils.CreateElement(element, TutorialArrowWindow, false, -1) is not { } arrow) return;
        if (arrow.FindChild("Arrow1", true) is { } shown) shown.Visible = true;
        arrow.ZRotation = angle;
        arrow.Update();
    }

    /// <summary>
    /// A hand in the root window at the origin whose "Destination" child sits at the destination, sliding there
    /// over duration seconds and starting again for as long as it lives.
    /// </summary>
    public void DisplayTutorialHand(QRWElement? rootwindow, Vector2 originPosition, Vector2 destinationPosition,
        float angle, float scale, float duration, float delay)
    {
        if (delay > 0f)
        {
            scheduler.Invoke(delay,
                () => DisplayTutorialHand(rootwindow, originPosition, destinationPosition, angle, scale, duration, 0f));
            return;
        }
        if (UIUtils.CreateElement(rootwindow, TutorialHandWindow) is not { } hand) return;
        if (hand.FindChild("HandSprite", true) is { } sprite)
        {
            UIUtils.SetScale(sprite, scale);
            sprite.ZRotation = angle;
            sprite.Update();
        }
        UIUtils.SetX(hand, originPosition.x);
        UIUtils.SetY(hand, originPosition.y);
        if (UIUtils.CreateElement(hand, "emptyDestination") is { } destination)
        {
            destination.Id = TutorialHandDestination;
            UIUtils.SetPos(destination, destinationPosition - originPosition);
        }
        // One walker, the hand itself: a clone count of 0 would start no walk at all and leave the hand still.
        FollowPathToward(hand, duration, -1, 0f, 1f, true);
    }
}
