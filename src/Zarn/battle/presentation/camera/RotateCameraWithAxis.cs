using Vexel;

namespace Zarn.Battle.Presentation;

/// <summary>
/// Turns the map-view pivot with two axes of the virtual input layer while the battle shows the map view, easing
/// toward <see cref="targetRot"/> on real time. The battle's state machine writes the target when it re-orients the
/// map view.
/// </summary>
public sealed class RotateCameraWithAxis : Behaviour
{
    public float minimumX = -90f;
    public float maximumX = 90f;
    public float smooth = 12.5f;
    public float YSensitivity = 1f;
    public float XSensitivity = 1f;
    public string XAxis = "Mouse X";
    public string YAxis = "Mouse Y";
    public float yRot;
    public float xRot;

    /// <summary>The Euler angles (degrees) the pivot eases toward; pitch kept in −180..180.</summary>
    public Vector3 targetRot;

    /// <summary>The target as a rotation, for callers that hold one.</summary>
    public Quaternion targetRotation
    {
        get => Quaternion.Euler(targetRot);
        set => targetRot = Signed(value.eulerAngles);
    }

    protected override void Start() => targetRot = Signed(transform.localEulerAngles);

    protected override void Update()
    {
        if (GameplayManager.Instance is not { Gameview: GAMEVIEW.MAP_VIEW }) return;
        yRot = VirtualInput.GetAxis(XAxis) * YSensitivity;
        xRot = VirtualInput.GetAxis(YAxis) * XSensitivity;
        targetRot.x = Math.Clamp(targetRot.x - xRot, minimumX, maximumX);
        targetRot.y += yRot;
        float t = Math.Clamp(smooth * Time.unscaledDeltaTime, 0f, 1f);
        transform.localRotation = Quaternion.Slerp(transform.localRotation, Quaternion.Euler(targetRot), t);
    }

    // Euler angles come back in 0..360: a pitch of −10 would read 350 and clamp to the top of the range.
    private static Vector3 Signed(Vector3 angles) =>
        new(angles.x > 180f ? angles.x - 360f : angles.x, angles.y, angles.z);
}
