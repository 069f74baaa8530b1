using Vexel;

namespace QuorWin;

/// <summary>
/// Keeps an interface object over a 3D object of the scene: each frame the target's position is projected
/// through a camera into layout space (origin at the centre) and becomes the object's local position, directly
/// or smoothed. With no target or no main camera the object is parked at (0, 100, 0).
/// </summary>
public sealed class Track3DObject : Behaviour
{
    private static readonly Vector3 Parked = new(0f, 100f, 0f);
    private const float SmoothedLimit = 0.45f;

    public Transform? Target;
    public Vector3 offset;
    public QRWElement? Container;
    public Camera? CameraTarget;
    /// <summary>Smoothing time in seconds; 0 places the object directly.</summary>
    public float damp;
    public Vector3 Velocity;
    public bool autoChangeCamera;
    /// <summary>The bounds of <see cref="UpdateTest"/>, as fractions of the layout size.</summary>
    public Vector2 screenLimit = new(1f, 1f);
    public bool onlyDisplayWhenOutOfScreen;
    public Transform? tr;

    protected override void Awake() => tr = transform;

    protected override void Update()
    {
        if (!TryProject(out Vector3 v)) return;
        Vector2 size = UIUtils.LayoutSizeForTracking();
        if (damp != 0f)
        {
            // The clamp is on the viewport offset, before scaling: the object never glides beyond 0.45 × W.
            var destination = new Vector3(size.x * Mathf.Clamp(v.x, -SmoothedLimit, SmoothedLimit), size.y * v.y, 0f);
            tr!.localPosition = Vector3.SmoothDamp(tr.localPosition, destination, ref Velocity, damp);
        }
        else
        {
            tr!.localPosition = new Vector3(size.x * v.x, size.y * v.y, 0f);
        }
    }

    /// <summary>Places the object over the target at once with the current camera, unsmoothed and unclamped.</summary>
    public void HardUpdate()
    {
        if (tr == null || Target == null || CameraTarget == null) return;
        Vector3 v = Viewport(CameraTarget);
        Vector2 size = UIUtils.LayoutSizeForTracking();
        tr.localPosition = new Vector3(size.x * v.x, size.y * v.y, 0f);
    }

    /// <summary>
    /// Places the object within the bounds; with <see cref="onlyDisplayWhenOutOfScreen"/> the container shows only
    /// while the target is beyond them horizontally.
    /// </summary>
    public void UpdateTest()
    {
        if (!TryProject(out Vector3 v)) return;
        if (onlyDisplayWhenOutOfScreen && Container != null) Container.Visible = MathF.Abs(v.x) >= screenLimit.x;
        Vector2 size = UIUtils.LayoutSizeForTracking();
        float limitX = size.x * screenLimit.x, limitY = size.y * screenLimit.y;
        tr!.localPosition = new Vector3(
            Mathf.Clamp(size.x * v.x, -limitX, limitX), Mathf.Clamp(size.y * v.y, -limitY, limitY), 0f);
    }

    private bool TryProject(out Vector3 v)
    {
        v = default;
        tr ??= transform;
        Camera? main = Camera.main;
        if (Target == null || main == null)
        {
            tr.localPosition = Parked;
            return false;
        }
        if (autoChangeCamera) CameraTarget = main;
        if (CameraTarget == null) return false;
        v = Viewport(CameraTarget);
        return true;
    }

    private Vector3 Viewport(Camera camera) =>
        camera.WorldToViewportPoint(Target!.position + offset) - new Vector3(0.5f, 0.5f, 0f);
}
