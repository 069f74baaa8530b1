/*
 * Turns pointer input into the arrow's press, drag and release. HandleMouse and HandleTouch call
 * FirstTouch, then Drag or Release only while _didStartTouchingWidget is set. Drag moves the arrow
 * and tracks the hovered object; Release clears that state for the next press.
 */
using Vexel;

namespace Behaviors;

// The press, the drag past the dead zone with its hover ray, and the release.
public sealed partial class DraggableArrow
{
    private void FirstTouch(Vector2 position)
    {
        _touchStartPosition = position;
        _didStartTouchingWidget = IsPointerOverWidget();
        if (_didStartTouchingWidget) Shared.StartDragging?.Invoke(this);
    }

    /// <summary>The current pointer (not the press position) against the widget's half extents.</summary>
    private bool IsPointerOverWidget()
    {
        DraggableArrowShared shared = Shared;
        if (_widget == null || shared.Camera == null) return false;
        Vector3 p = WorldPoint(shared.Camera, Input.mousePosition);
        Vector3 c = transform.position;
        // Whole-number halves, as widget sizes are.
        float hx = _widget.width / 2 * shared.UIScale.x, hy = _widget.height / 2 * shared.UIScale.y;
        // Left and bottom edges count, right and top do not: with centre 0 and hx 50, x = -50 hits
        // and x = 50 misses.
        return c.x - hx <= p.x && p.x < c.x + hx && c.y - hy <= p.y && p.y < c.y + hy;
    }

    private void Drag(Vector3 position)
    {
        // Both axes must stay under 50 pixels to hold the arrow still: (30, 49) waits, (50, 0)
        // starts. Once started, returning near the press does not stop it.
        if (!_didStartDragging && MathF.Abs(position.x - _touchStartPosition.x) < DeadZonePx
            && MathF.Abs(position.y - _touchStartPosition.y) < DeadZonePx)
        {
            return;
        }
        _didStartDragging = true;
        Camera? camera = Shared.Camera;
        if (camera == null) return;
        var screen = new Vector3(position.x, position.y, 0f);
        transform.position = WorldPoint(camera, screen);
        if (Physics.Raycast(camera.ScreenPointToRay(screen), out RaycastHit hit, RayLength) && hit.collider != null)
        {
            GameObject hovered = hit.collider.gameObject;
            if (hovered != _currentlyHovered)
            {
                // The old object's stop is raised before the new one's start; staying on the same
                // object raises neither.
                if (_currentlyHovered != null) Shared.HoverStop?.Invoke(this, _currentlyHovered);
                Shared.HoverStart?.Invoke(this, hovered);
            }
            _currentlyHovered = hovered;
        }
        else if (_currentlyHovered != null)
        {
            Shared.HoverStop?.Invoke(this, _currentlyHovered);
            _currentlyHovered = null;
        }
    }

    private void Release()
    {
        // Raised before the hover is cleared, so listeners receive the object under the arrow, or
        // null. No HoverStop follows.
        Shared.HoverReleased?.Invoke(this, _currentlyHovered);
        _currentlyHovered = null;
        _didStartTouchingWidget = false;
        _didStartDragging = false;
        transform.localPosition = _originalPosition;
    }

    /// <summary>The world point on the camera's own plane under a screen position.</summary>
    private static Vector3 WorldPoint(Camera camera, Vector3 screen)
    {
        Ray ray = camera.ScreenPointToRay(new Vector3(screen.x, screen.y, 0f));
        return ray.origin - ray.direction * camera.nearClipPlane;
    }
}
