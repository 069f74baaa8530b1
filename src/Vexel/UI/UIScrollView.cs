namespace Vexel.UI;

/// <summary>
/// Lets the content of a clipped panel be dragged (through <see cref="UIDragScrollView"/> forwarders on
/// colliders), glide on with momentum and spring back inside its bounds. It scrolls by moving the panel's object
/// by v and the panel's <see cref="UIPanel.clipOffset"/> by −v, so the clip region stays put on screen while the
/// content moves. Sits on the panel's object; glides and springs run in LateUpdate on unscaled time. Main thread
/// only.
/// </summary>
public sealed partial class UIScrollView : Behaviour
{
    private float _momentumAmount = 35f;

    private UIScrollView()
    {
    }

    /// <summary>Which way the content may be dragged; <see cref="UIScrollMovement.Horizontal"/> by default.</summary>
    public UIScrollMovement movement { get; set; }

    /// <summary>What happens after the finger lifts; momentum and spring by default.</summary>
    public UIDragEffect dragEffect { get; set; } = UIDragEffect.MomentumAndSpring;

    /// <summary>Keeps the content inside the clip region (springing or snapping it back); on by default.</summary>
    public bool restrictWithinPanel { get; set; } = true;

    /// <summary>
    /// When on, a drag that pulls the content further out of its bounds moves it at half the pointer's speed,
    /// so an overshoot feels elastic; on by default.
    /// </summary>
    public bool elasticDrag { get; set; } = true;

    /// <summary>How much of the drag speed carries on as a glide (35 keeps it all; 0 gives no glide).</summary>
    public float momentumAmount
    {
        get => _momentumAmount;
        set => _momentumAmount = MathF.Max(0f, value);
    }

    /// <summary>How fast a glide dies away, per second (9 by default; larger stops sooner).</summary>
    public float dampenStrength { get; set; } = 9f;

    /// <summary>How fast the spring pulls the content back, per second (13 by default).</summary>
    public float springStrength { get; set; } = 13f;

    /// <summary>Multiplies drags per axis (layout units per layout unit of pointer travel); (1, 1) by
    /// default.</summary>
    public Vector2 movementScale { get; set; } = Vector2.one;

    /// <summary>The per-axis factors of <see cref="UIScrollMovement.Custom"/> movement; (1, 0) by default.</summary>
    public Vector2 customMovement { get; set; } = new(1f, 0f);

    /// <summary>Which point of the content <see cref="ResetPosition"/> lines up with the view.</summary>
    public UIContentPivot contentPivot { get; set; } = UIContentPivot.TopLeft;

    /// <summary>The bar showing (and placed by) the horizontal scroll position, or null.</summary>
    public UIProgressBar? horizontalScrollBar { get; set; }

    /// <summary>The bar showing (and placed by) the vertical scroll position, or null.</summary>
    public UIProgressBar? verticalScrollBar { get; set; }

    /// <summary>The glide velocity in the panel's local units per second; setting zero stops a glide.</summary>
    public Vector3 currentMomentum { get; set; }

    /// <summary>True from the first drag movement of a press until the finger lifts.</summary>
    public bool isDragging => _pressed && _dragStarted;

    /// <summary>True while the content is dragged, glides or springs.</summary>
    public bool isMoving => _pressed || _moving;

    /// <summary>Raised at the first movement of a drag.</summary>
    public event Action? onDragStarted;

    /// <summary>Raised when the finger of a drag lifts (before any glide).</summary>
    public event Action? onDragFinished;

    /// <summary>Raised once the content has come to rest after a drag, glide or spring.</summary>
    public event Action? onStoppedMoving;

    /// <summary>The clipped panel on this object, or null.</summary>
    public UIPanel? panel => GetComponent<UIPanel>();

    /// <summary>True when the content may move horizontally.</summary>
    public bool canMoveHorizontally => movement is UIScrollMovement.Horizontal or UIScrollMovement.Unrestricted
        || movement == UIScrollMovement.Custom && customMovement.x != 0f;

    /// <summary>True when the content may move vertically.</summary>
    public bool canMoveVertically => movement is UIScrollMovement.Vertical or UIScrollMovement.Unrestricted
        || movement == UIScrollMovement.Custom && customMovement.y != 0f;
}
