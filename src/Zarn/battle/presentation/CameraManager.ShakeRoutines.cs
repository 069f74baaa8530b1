/*
 * Shakes a node's position and its roll as coroutines that advance once a frame on game time. Each
 * vibration takes its strength from the Shake and its direction from signs that start at random. A
 * run that reaches its end settles the node and clears its own routine field; one stopped early
 * does neither. Tilt and SetEuler also serve the XY shake.
 */
using System.Collections;
using Vexel;

namespace Zarn.Battle.Presentation;

public sealed partial class CameraManager
{
    private static ShakeSigns NewSigns() => ShakeSigns.From(Vexel.Random.value);

    private IEnumerator ShakePosition(Shake shake, Transform node)
    {
        ShakeSigns signs = NewSigns();
        for (int k = 0; k < shake.Vibrations; k++)
        {
            float s = shake.At(k);
            var peak = new Vector3(signs.X * s * shake.Axis.x, signs.Y * s * shake.Axis.y, 0f);
            Vector3 start = node.localPosition;
            float c = 0f;
            for (; c < shake.Half; c += Time.deltaTime)
            {
                node.localPosition = Vector3.Lerp(start, peak, c / shake.Half);
                yield return EndOfFrame;
            }
            // The counter carries over from the rise, so a long frame shortens the fall: with Half
            // 0.1 and c at 0.12, it starts 20% down.
            for (; shake.Half < c && c < shake.Period; c += Time.deltaTime)
            {
                node.localPosition = Vector3.Lerp(peak, Vector3.zero, (c - shake.Half) / shake.Half);
                yield return EndOfFrame;
            }
            node.localPosition = Vector3.zero;
            signs.Step();
        }
        screenShakePositionRoutine = null;
    }

    /// <summary>
    /// Swings from peak to opposite peak over a whole period each, levelling only after the last. X
    /// and y are read back every frame, so a tilt running on the same node survives.
    /// </summary>
    private IEnumerator ShakeZ(Shake shake, Transform node)
    {
        int sign = ShakeSigns.Sign(2f * Vexel.Random.value - 1f);
        for (int k = 0; k < shake.Vibrations; k++, sign = -sign)
        {
            float newZ = sign * shake.At(k), oldZ = node.localEulerAngles.z;
            for (float c = 0f; c < shake.Period; c += Time.deltaTime)
            {
                float z = Mathf.LerpAngle(oldZ, newZ, c / shake.Period);
                // A NaN angle is logged and skipped, leaving the node's last rotation.
                if (float.IsNaN(z)) EngineConsole.Error(NaNAngleError);
                else SetEuler(node, node.localEulerAngles.x, node.localEulerAngles.y, z);
                yield return EndOfFrame;
            }
        }
        SetEuler(node, node.localEulerAngles.x, node.localEulerAngles.y, 0f);
        screenShakeZRoutine = null;
    }

    private static void Tilt(Transform node, float fromX, float toX, float fromY, float toY, float t) =>
        SetEuler(node, Mathf.LerpAngle(fromX, toX, t), Mathf.LerpAngle(fromY, toY, t), node.localEulerAngles.z);

    private static void SetEuler(Transform node, float x, float y, float z) => node.localEulerAngles = new(x, y, z);
}
