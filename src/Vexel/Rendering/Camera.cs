namespace Vexel;

/// <summary>
/// Sees the world from its object's placement. Every enabled camera draws each frame, lowest
/// <see cref="depth"/> first, showing the renderers whose layer is in <see cref="cullingMask"/>.
/// </summary>
public sealed partial class Camera : Behaviour
{
    /// <summary>Cameras are added with <see cref="GameObject.AddComponent{T}"/>.</summary>
    private Camera()
    {
    }

    /// <summary>Vertical field of view in degrees.</summary>
    public float fieldOfView { get; set; } = 60f;

    /// <summary>Distance of the near clipping plane in world units; must be positive.</summary>
    public float nearClipPlane { get; set; } = 0.3f;
    /// <summary>Distance of the far clipping plane in world units; beyond the near plane.</summary>
    public float farClipPlane { get; set; } = 1000f;
    /// <summary>
    /// True for a parallel projection sized by <see cref="orthographicSize"/>, false for perspective.
    /// </summary>
    public bool orthographic { get; set; }

    /// <summary>Half the vertical size of the view in world units, when orthographic.</summary>
    public float orthographicSize { get; set; } = 5f;

    /// <summary>Draw order among cameras: lower first, so higher ones draw on top. Read each draw phase.</summary>
    public float depth { get; set; }

    /// <summary>Bit mask of layers drawn; all by default.</summary>
    public int cullingMask { get; set; } = -1;

    /// <summary>What the camera clears in its viewport before drawing.</summary>
    public CameraClearFlags clearFlags { get; set; } = CameraClearFlags.SolidColor;
    /// <summary>The colour the viewport is cleared to with <see cref="CameraClearFlags.SolidColor"/> or
    /// <see cref="CameraClearFlags.Skybox"/>.</summary>
    public Color backgroundColor { get; set; } = new(0.19f, 0.3f, 0.47f, 1f);

    /// <summary>The part of the screen drawn to, in 0–1 screen units.</summary>
    public Rect rect { get; set; } = new(0f, 0f, 1f, 1f);

    /// <summary>The first enabled camera tagged "MainCamera", or null.</summary>
    public static Camera? main => Engine.Require().Cameras.Find(c => c.CompareTag("MainCamera"));

    /// <summary>Width over height of the screen.</summary>
    public float aspect => Screen.height == 0 ? 1f : (float)Screen.width / Screen.height;

    /// <summary>
    /// The ray from this camera through a screen point (pixels from the bottom-left corner; z is ignored), starting
    /// on the near plane: what hit tests of touches and clicks cast. An empty screen gives the camera's forward ray.
    /// </summary>
    public Ray ScreenPointToRay(Vector3 position)
    {
        float width = Screen.width * rect.width;
        float height = Screen.height * rect.height;
        Transform t = transform;
        if (width <= 0f || height <= 0f) return new Ray(t.position, t.forward);
        float x = (position.x - Screen.width * rect.x) / width * 2f - 1f;
        float y = (position.y - Screen.height * rect.y) / height * 2f - 1f;
        float viewAspect = width / height;
        if (orthographic)
        {
            Vector3 offset = t.right * (x * orthographicSize * viewAspect) + t.up * (y * orthographicSize);
            return new Ray(t.position + offset + t.forward * nearClipPlane, t.forward);
        }
        float tan = MathF.Tan(fieldOfView * 0.5f * Mathf.Deg2Rad);
        Vector3 direction = t.forward + t.right * (x * tan * viewAspect) + t.up * (y * tan);
        return new Ray(t.position + direction * nearClipPlane, direction);
    }

    /// <summary>
    /// The world point under a screen point (pixels from the bottom-left corner) at z world units in front of the
    /// camera, measured along its forward axis.
    /// </summary>
    public Vector3 ScreenToWorldPoint(Vector3 position)
    {
        Ray ray = ScreenPointToRay(position);
        Vector3 forward = transform.forward;
        if (orthographic) return ray.origin + forward * (position.z - nearClipPlane);
        float along = Vector3.Dot(ray.direction, forward);
        return transform.position + ray.direction * (position.z / along);
    }

    internal CameraView View => new(
        transform.position, transform.rotation, fieldOfView, nearClipPlane, farClipPlane, orthographic,
        orthographicSize, clearFlags, backgroundColor, rect, targetTexture?.Id ?? TextureId.None)
    {
        Fog = FogLook.Of(Engine.Look),
    };

    internal override void CopyEngineState(Component source)
    {
        var from = (Camera)source;
        (fieldOfView, nearClipPlane, farClipPlane, orthographic) =
            (from.fieldOfView, from.nearClipPlane, from.farClipPlane, from.orthographic);
        (orthographicSize, depth, cullingMask, clearFlags, backgroundColor, rect) =
            (from.orthographicSize, from.depth, from.cullingMask, from.clearFlags, from.backgroundColor, from.rect);
        targetTexture = from.targetTexture;
    }

    /// <inheritdoc />
    protected override void OnEnable() => Engine.Cameras.Add(this);

    /// <inheritdoc />
    protected override void OnDisable() => Engine.Cameras.Remove(this);
}
