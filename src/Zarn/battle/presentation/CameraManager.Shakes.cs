/*
 * Starts the camera's shakes: position, roll about Z, and tilt about X and Y. The shorter
 * overloads fill in missing arguments from the default fields and the screenShake node, then reach
 * the full overload of their kind, which checks its input, packs the values into a Shake and
 * starts it. Position and Z shakes each keep one routine handle, so a new one stops only the last
 * of its own kind. XY shakes keep no handle here.
 */
using System.Collections;
using Framework.Core;
using Vexel;

namespace Zarn.Battle.Presentation;

public sealed partial class CameraManager
{
    private const string NaNAngleError = "CLICK_ME - _z is NaN, this shouln't happen";
    private static readonly WaitForEndOfFrame EndOfFrame = new();

    public AnimationCurve? defaultPosDampen;
    public int defaultPosVibrations = 30;
    public float defaultPosAmplitude = 1.5f, defaultPosDuration = 1f;
    public Vector2 defaultPosAxisMultiplicator;
    public Coroutine? screenShakePositionRoutine;
    public AnimationCurve? defaultZDampen;
    public int defaultZVibrations = 10;
    public float defaultZAngle = 6f, defaultzDuration = 1f;
    public Coroutine? screenShakeZRoutine;
    public AnimationCurve? defaultXYDampen;
    public int defaultXYVibrations = 30;
    public float defaultXYAmplitude = 1.5f, defaultXYDuration = 1f;
    public Vector2 defaultXYAxisMultiplicator;

    /// <summary>Shakes the screen-shake node's rotation by an explosion's distance: double near, none far.</summary>
    public void ExplosionShake(Vector3 pos)
    {
        // Master sits above the shaken nodes in the chain, so a shake in progress does not alter
        // the measured distance; without a master the component's own position serves.
        Vector3 from = master ? master!.position : transform.position;
        float d = Mathf.Clamp(Vector3.Distance(from, pos), explosionMinMax.x, explosionMinMax.y);
        // The input range is given far end first, so the factor falls with distance: with limits 5
        // and 30, a distance of 5 or less gives 2, 17.5 gives 1, and 30 or more gives 0.
        float f = MathHelper.Remap(d, explosionMinMax.y, explosionMinMax.x, 0f, 2f);
        ScreenShakeXYRotation(defaultXYVibrations, f * defaultXYAmplitude, defaultXYDuration, defaultXYDampen,
            screenShake, defaultXYAxisMultiplicator);
    }

    public void DefaultScreenShakePosition() => ScreenShakePosition(defaultPosVibrations, defaultPosAmplitude,
        defaultPosDuration, defaultPosDampen, screenShake, defaultPosAxisMultiplicator);

    /// <summary>Shakes node's local position; replaces the running position shake.</summary>
    public void ScreenShakePosition(int vibrations, float amplitude, float duration, AnimationCurve? curve,
        Transform? node, Vector2 axisMultiplicator)
    {
        // Returns before the stop below, so a call with no vibrations or no node leaves the
        // running shake alone.
        if (vibrations < 1 || !node) return;
        // The handle belongs to the kind of shake, not to the node, so a position shake running on
        // another node is stopped too.
        if (screenShakePositionRoutine != null) StopCoroutine(screenShakePositionRoutine);
        var shake = new Shake(vibrations, amplitude, duration, curve, Axis(axisMultiplicator));
        screenShakePositionRoutine = StartCoroutine(ShakePosition(shake, node!));
    }

    public void DefaultScreenShakeZRotation() =>
        ScreenShakeZRotation(defaultZVibrations, defaultZAngle, defaultzDuration, defaultZDampen, screenShake);

    public void ScreenShakeZRotation(int vibrations, float angle, float duration) =>
        ScreenShakeZRotation(vibrations, angle, duration, defaultZDampen, screenShake);

    public void ScreenShakeZRotation(int vibrations, float angle, float duration, Transform? node) =>
        ScreenShakeZRotation(vibrations, angle, duration, defaultZDampen, node);

    /// <summary>Rolls node about its Z axis; replaces the running Z shake.</summary>
    public void ScreenShakeZRotation(int vibrations, float angle, float duration, AnimationCurve? curve,
        Transform? node)
    {
        if (vibrations < 1 || !node) return;
        if (screenShakeZRoutine != null) StopCoroutine(screenShakeZRoutine);
        // A roll has a single axis, so the axis weights are fixed at one.
        screenShakeZRoutine = StartCoroutine(ShakeZ(new Shake(vibrations, angle, duration, curve, Vector2.one), node!));
    }

    public void DefaultScreenShakeXYRotation() => ScreenShakeXYRotation(defaultXYVibrations, defaultXYAmplitude,
        defaultXYDuration, defaultXYDampen, screenShake, defaultXYAxisMultiplicator);

    public void ScreenShakeXYRotation(int vibrations, float amplitude, float duration) =>
        ScreenShakeXYRotation(vibrations, amplitude, duration, defaultXYDampen, screenShake,
            defaultXYAxisMultiplicator);

    public void ScreenShakeXYRotation(int vibrations, float amplitude, float duration, Vector2 axisMultiplicator) =>
        ScreenShakeXYRotation(vibrations, amplitude, duration, defaultXYDampen, screenShake, axisMultiplicator);

    public void ScreenShakeXYRotation(int vibrations, float amplitude, float duration, Transform? node) =>
        ScreenShakeXYRotation(vibrations, amplitude, duration, defaultXYDampen, node, defaultXYAxisMultiplicator);

    /// <summary>Tilts node about X and Y; XY shakes run side by side.</summary>
    public void ScreenShakeXYRotation(int vibrations, float amplitude, float duration, AnimationCurve? curve,
        Transform? node, Vector2 axisMultiplicator)
    {
        if (vibrations < 1 || !node) return;
        // Nothing is stopped first, so a second explosion does not cut the first one's shake
        // short.
        StartShakeXY(new Shake(vibrations, amplitude, duration, curve, Axis(axisMultiplicator)), node!);
    }

    /// <summary>
    /// A zero vector counts as unset and becomes (1, 1), since it would otherwise cancel the shake;
    /// (1, 0) passes unchanged and keeps the shake to one axis.
    /// </summary>
    private static Vector2 Axis(Vector2 axis) => axis == Vector2.zero ? Vector2.one : axis;
}
