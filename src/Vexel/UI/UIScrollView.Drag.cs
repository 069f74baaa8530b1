namespace Vexel.UI;

public sealed partial class UIScrollView
{
    private const float RestSpeed = 1f;
    private bool _pressed;
    private bool _dragStarted;
    private bool _moving;
    private bool _draggedThisFrame;
    private Vector3? _springTarget;

    /// <summary>
    /// A finger went down (true) or lifted (false) on something that drags this view. Lifting ends a drag
    /// (<see cref="onDragFinished"/>) and, with <see cref="restrictWithinPanel"/>, brings overshooting content
    /// back (at once with <see cref="UIDragEffect.None"/>, else by springing).
    /// </summary>
    public void Press(bool pressed)
    {
        if (!isActiveAndEnabled) return;
        if (pressed)
        {
            StopSpring();
            currentMomentum = Vector3.zero;
            (_pressed, _dragStarted) = (true, false);
            return;
        }
        if (!_pressed) return;
        _pressed = false;
        // Only a real drag sets the view moving; a tap leaves it at rest (a spring back moves it on its own).
        _moving |= _dragStarted;
        if (dragEffect == UIDragEffect.None) currentMomentum = Vector3.zero;
        if (CentersOnChild) currentMomentum = Vector3.zero;
        else if (ClipsContent) RestrictWithinBounds(dragEffect == UIDragEffect.None, canMoveHorizontally,
            canMoveVertically);
        if (!_dragStarted) return;
        _dragStarted = false;
        onDragFinished?.Invoke();
    }

    /// <summary>
    /// The pressed finger moved by delta (screen pixels): moves the content along the allowed axes, scaled by
    /// <see cref="movementScale"/>, and gathers momentum. The first movement of a press raises
    /// <see cref="onDragStarted"/>.
    /// </summary>
    public void Drag(Vector2 delta)
    {
        if (!isActiveAndEnabled || !_pressed) return;
        if (!_dragStarted)
        {
            _dragStarted = _moving = true;
            onDragStarted?.Invoke();
        }
        Vector3 offset = Allowed(PixelsToLocal(delta));
        if (elasticDrag && dragEffect == UIDragEffect.MomentumAndSpring && ClipsContent)
        {
            // Pulling further out of bounds goes at half speed: the overshoot stretches like a band.
            Vector3 outside = ConstrainOffset();
            if (outside.x * offset.x < 0f) offset.x *= 0.5f;
            if (outside.y * offset.y < 0f) offset.y *= 0.5f;
        }
        float dt = MathF.Max(Engine.Timing.unscaledDeltaTime, 1e-3f);
        currentMomentum = Vector3.Lerp(currentMomentum, offset * (_momentumAmount / 35f / dt), 0.5f);
        _draggedThisFrame = true;
        MoveRelative(offset);
        if (ClipsContent && dragEffect != UIDragEffect.MomentumAndSpring)
        {
            RestrictWithinBounds(true, canMoveHorizontally, canMoveVertically);
        }
    }

    /// <summary>
    /// A turn of the mouse wheel over the view, the desktop's flick: the content glides distance layout units per
    /// notch along the axes it may move on (wheel down, negative notches, moves towards the content's right and
    /// bottom), then rests or springs back inside the panel as after a released drag. Nothing while a finger holds
    /// it; with <see cref="UIDragEffect.None"/> it moves at once.
    /// </summary>
    public void Scroll(float notches, float distance)
    {
        if (!isActiveAndEnabled || _pressed || notches == 0f || float.IsNaN(notches)) return;
        Vector3 offset = Allowed(new Vector3(notches * distance, -notches * distance, 0f));
        if (offset == Vector3.zero) return;
        StopSpring();
        if (dragEffect == UIDragEffect.None)
        {
            MoveRelative(offset);
            if (ClipsContent) RestrictWithinBounds(true, canMoveHorizontally, canMoveVertically);
            return;
        }
        // A speed decaying at the dampening rate covers speed ÷ rate in all: the glide ends the offset away.
        currentMomentum += offset * MathF.Max(dampenStrength, 0.01f);
        _moving = true;
    }

    /// <summary>Glides, springs and reports rest, on unscaled time.</summary>
    protected override void LateUpdate()
    {
        float dt = Engine.Timing.unscaledDeltaTime;
        if (_pressed)
        {
            // A finger held still loses its speed, so lifting it after a pause does not fling the content.
            if (!_draggedThisFrame) currentMomentum = Vector3.Lerp(currentMomentum, Vector3.zero, 0.5f);
            _draggedThisFrame = false;
            return;
        }
        if (!_moving || dt <= 0f) return;
        if (_springTarget is { } target) StepSpring(target, dt);
        else if (currentMomentum.magnitude > RestSpeed) Glide(dt);
        else
        {
            currentMomentum = Vector3.zero;
            _moving = false;
            onStoppedMoving?.Invoke();
        }
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        (_pressed, _dragStarted, _moving) = (false, false, false);
        StopSpring();
        currentMomentum = Vector3.zero;
    }

    /// <summary>Pulls the object's local position towards target (springing), then rests.</summary>
    internal void SpringTo(Vector3 target)
    {
        _springTarget = target;
        _moving = true;
    }

    private bool ClipsContent => restrictWithinPanel && panel is { clipping: not UIClipping.None };

    private bool CentersOnChild => GetComponentInChildren<UICenterOnChild>() is { isActiveAndEnabled: true };

    private void StopSpring() => _springTarget = null;

    private void Glide(float dt)
    {
        float k = MathF.Max(dampenStrength, 0.01f);
        float decay = MathF.Exp(-k * dt);
        // The distance a speed decaying at rate k covers in dt.
        Vector3 step = currentMomentum * ((1f - decay) / k);
        currentMomentum *= decay;
        MoveRelative(step);
        if (!ClipsContent) return;
        if (dragEffect == UIDragEffect.MomentumAndSpring)
        {
            if (RestrictWithinBounds(false, canMoveHorizontally, canMoveVertically)) currentMomentum = Vector3.zero;
        }
        else if (RestrictWithinBounds(true, canMoveHorizontally, canMoveVertically))
        {
            currentMomentum = Vector3.zero;
        }
    }

    private void StepSpring(Vector3 target, float dt)
    {
        Vector3 current = transform.localPosition;
        Vector3 next = Vector3.Lerp(current, target, 1f - MathF.Exp(-springStrength * dt));
        if ((target - next).magnitude < 0.01f)
        {
            next = target;
            StopSpring();
        }
        MoveRelative(next - current);
    }

    private Vector3 Allowed(Vector3 offset)
    {
        offset = new Vector3(offset.x * movementScale.x, offset.y * movementScale.y, 0f);
        return movement switch
        {
            UIScrollMovement.Horizontal => new Vector3(offset.x, 0f, 0f),
            UIScrollMovement.Vertical => new Vector3(0f, offset.y, 0f),
            UIScrollMovement.Custom => new Vector3(offset.x * customMovement.x, offset.y * customMovement.y, 0f),
            _ => offset,
        };
    }

    /// <summary>A pointer movement in screen pixels as a movement in the panel's local units.</summary>
    private Vector3 PixelsToLocal(Vector2 delta)
    {
        UIRoot? root = GetComponentInParent<UIRoot>();
        if (root is null) return new Vector3(delta.x, delta.y, 0f);
        Vector3 layout = new Vector3(delta.x, delta.y, 0f) / root.pixelsPerUnit;
        return transform.InverseTransformVector(root.transform.TransformVector(layout));
    }
}
