/*
 * Runs the tutorial's pointing aids on top of the game's screens. A highlight locks the element in
 * the shared GameInterface, starts its pulse, then adds a hand and opens the circle screen, at
 * once or after a delay. The open circle screen doubles as the sign that a highlight is active, so
 * a second one is ignored until HideTutorialHighlight closes it. The hand and the arrow circle are
 * children of the element they point at and are found again by fixed ids.
 */
using Framework.QuorScript;
using Framework.UI;
using QuorData;
using QuorWin;
using Vexel;
using static Zarn.UI.GameInterface;

namespace Zarn.UI;

/// <summary>
/// The tutorial focus (one button locked, pulsing, pointed at by a hand under a circle screen with a text) and the
/// lighter aids: an arrow circle inside an element, an angled arrow and a hand that walks a path.
/// </summary>
internal sealed class TutorialFocus
{
    private readonly GameInterface _ui;

    public TutorialFocus(GameInterface ui) => _ui = ui;

    public void LockOnButton(QRWElement? element)
    {
        // A null or hidden element changes nothing: the earlier selection and its miss count stay.
        if (element is not { Visible: true }) return;
        _ui.elementSelectedByTutorial = element;
        _ui.tutorialMissClick = 0;
    }

    public void DisplayTutorialHighlight(QRWElement? element, float scale, bool showArrow, float delay) =>
        DisplayTutorialHighlight(element, scale, showArrow, delay, null, Vector2.zero, "Left");

    public void DisplayTutorialHighlight(QRWElement? element, float scale, string handDirection) =>
        DisplayTutorialHighlight(element, scale, false, 0f, null, Vector2.zero, handDirection);

    public void DisplayTutorialHighlight(QRWElement? element, float scale, bool showArrow, float delay, string? text,
        Vector2 textOffset, string handDirection)
    {
        if (UIManager.IsOpened(TutorialHighlightCircleWindow)) return;
        // The element needs a game object that still tests as true, since ShowCircle reads its
        // world position.
        if (element is not { IsDestroyed: false, UIGameObject: { } placed } || !placed) return;
        LockOnButton(element);
        _ui.PulseToColor(element, TutorialPulseLength, 255, 255, 255, 0f);
        _ui.LightWallPulseOn(element);
        // With a delay, the lock and the pulse start now while the hand, circle and arrow wait.
        // The later call passes 0 so it does not wait again, and it repeats the guards above, so
        // it does nothing if the element was destroyed or a circle opened meanwhile.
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

    public void AddHand(QRWElement? element, string direction)
    {
        // The direction picks the element to create, so "Left" gives "handLeftButton". The common
        // id lets HideTutorialHighlight find the hand whatever its direction.
        if (UIUtils.CreateElement(element, "hand" + direction + "Button") is { } hand) hand.Id = TutorialHandName;
    }

    public void HideTutorialHighlight()
    {
        // The hand and the pulse are reached through the selection, so they are cleaned up before
        // it is cleared. The screens below are closed even when nothing is selected.
        if (_ui.elementSelectedByTutorial is QRWElement focused)
        {
            focused.FindChild(TutorialHandName, true)?.Destroy();
            _ui.StopPulseToColor(focused);
        }
        _ui.elementSelectedByTutorial = null;
        UIManager.CloseScreen(TutorialHighlightCircleWindow);
        UIManager.CloseScreen(TutorialArrowWindow);
    }

    private void ShowCircle(QRWContainer circle, QRWElement element, string? text, Vector2 textOffset)
    {
        (circle.X, circle.Y) = (element.X, element.Y);
        if (circle.UIGameObject is { } placed && placed)
        {
            Vector3 at = element.UIGameObject!.transform.position;
            // The circle takes the element's world x and y, but its z is set to 0 rather than
            // copied.
            placed.transform.position = new Vector3(at.x, at.y, 0f);
            if (circle.FindChild(TutorialVeilName, false) is { } veil)
            {
                // A guard already on the circle's object is reused, and Watch points it at the new
                // element.
                TutorialVeilGuard guard = placed.GetComponent<TutorialVeilGuard>()
                    ?? placed.AddComponent<TutorialVeilGuard>();
                // Must come after the circle screen was added: Watch records the screens stacked
                // at this moment, and one missing from that record could count as covering the
                // target and hide the veil.
                guard.Watch(element, veil);
            }
        }
        QRWElement? box = circle.FindChild("TextContainer", true);
        if (string.IsNullOrEmpty(text))
        {
            if (box != null) box.Visible = false;
            return;
        }
        UIUtils.SetText(circle.FindChild("CustomTextLabel", true), text);
        if (box == null) return;
        _ui.MakeElementPunchPopSlow(box, 0.3f, 0f, 0f);
        // A zero offset means no override, and the box keeps the position it has.
        if (textOffset != Vector2.zero) UIUtils.SetPos(box, textOffset);
    }

    public void DisplayArrowOnElement(QRWElement? element, float delay, bool forceInit)
    {
        if (element?.UIGameObject is not { } placed || !placed) return;
        // The delayed path passes true whatever forceInit was given, so the circle is initialized
        // again when it appears.
        if (delay <= 0f) DisplayArrowOnElementImpl(element, forceInit);
        else _ui.scheduler.Invoke(delay, () => DisplayArrowOnElementImpl(element, true));
    }

    public void DisplayArrowOnElement(float x, float y)
    {
    }

    public void DisplayArrowOnElementImpl(QRWElement? element, bool forceInit)
    {
        // Checked again here because the element may have been destroyed while a delayed call was
        // waiting.
        if (element is not { IsDestroyed: false }) return;
        // An existing circle is reused, so repeated calls do not pile up circles on one element.
        QRWElement? circle = element.FindChild(TutorialCircleName, true)
            ?? UIUtils.CreateElement(element, TutorialCircleName);
        if (forceInit) circle?.OnInit(true);
    }

    public void RemoveArrowOnElement(IInterfaceElement element)
    {
        if (element is QRWElement { IsDestroyed: false } host) host.FindChild(TutorialCircleName, true)?.Destroy();
    }

    public void DisplayArrowOnElementWithAngle(QRWElement? element, float angle)
    {
        if (UIUtils.CreateElement(element, TutorialArrowWindow, false, -1) is not { } arrow) return;
        if (arrow.FindChild("Arrow1", true) is { } shown) shown.Visible = true;
        arrow.ZRotation = angle;
        arrow.Update();
    }

    public void DisplayTutorialHand(QRWElement? rootwindow, Vector2 originPosition, Vector2 destinationPosition,
        float angle, float scale, float duration, float delay)
    {
        if (delay > 0f)
        {
            // The whole call is put off with a delay of 0, so no hand exists until the time has
            // passed.
            _ui.scheduler.Invoke(delay,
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
            // The destination is a child of the hand, so its position is given relative to the
            // hand. From (100, 50) to (300, 80) it is placed at (200, 30).
            UIUtils.SetPos(destination, destinationPosition - originPosition);
        }
        // One walker, the hand itself: a clone count of 0 would start no walk at all and leave the hand still.
        _ui.FollowPathToward(hand, duration, -1, 0f, 1f, true);
    }
}
