using Framework.QuorScript;
using QuorWin;
using Vexel;
using Zarn.Battle.Presentation.Photo;
using Zarn.UI;

namespace Zarn.Screens;

/// <summary>The photo-mode direction stick, which reads itself and the height stick every frame to fly the camera.
/// </summary>
[QuorScriptClass]
public static class UI_Main_PhotoMode_CinematicMode_ControlContainer_DirectionContainer_Joystick
{
    /// <summary>Units per second at a stick's full offset.</summary>
    public const float Speed = 3.5f;
    private const string NextFrameKey = "updateCamNextFrame";

    /// <summary>Finds the height stick's knob and starts the per-frame chain.</summary>
    public static void OnInit(QRWElement sender, QRWElement? window)
    {
        PhotoModeState.Current.heightJoystick =
            window?.FindChild("Height", true)?.FindChild(PhotoModeRig.HeightStick, false);
        ScriptUtils.CallNextFrame(NextFrame(sender));
    }

    /// <summary>Moves the knob by a drag's travel, kept within its area's rectangle. It stays where the finger
    /// leaves it: the camera keeps flying until the motion is stopped.</summary>
    public static void ReceiveDelta(QRWElement sender, Vector2 delta)
    {
        if (sender.Parent is not { } area) return;
        UIUtils.SetPos(sender, Within(sender.X + delta.x, area.Width), Within(sender.Y + delta.y, area.Height));
    }

    /// <summary>
    /// Flies the rig's camera by the two sticks, every offset over its area's size, then calls itself again next
    /// frame; the chain ends with the knob, since a destroyed element takes no call. No dead zone: any offset moves.
    /// </summary>
    public static void UpdateCam(QRWElement sender)
    {
        ScriptUtils.CallNextFrame(NextFrame(sender));
        if (GameInterface.Instance.photoRig is not PhotoModeRig rig || sender.Parent is not { } area) return;
        float x = -Fraction(sender.X, area.Width), y = -Fraction(sender.Y, area.Height), z = 0f;
        if (PhotoModeState.Current.heightJoystick is { IsDestroyed: false, Parent: { } height } knob)
            z = Fraction(knob.Y, height.Height);
        rig.ReceiveJoystickDirection(x, y, z, Speed);
    }

    // The knob's call by name of its next frame, made once: the chain runs every frame, and a record and a closure
    // per frame would be garbage. A destroyed knob takes no call, so the chain ends with it.
    private static Action NextFrame(QRWElement knob) =>
        knob.Get(NextFrameKey) as Action ?? MakeNextFrame(knob);

    // Apart from the lookup: a capture of the knob there would allocate its closure on every call, found or not.
    private static Action MakeNextFrame(QRWElement knob)
    {
        Action call = () => knob.CallFunction(nameof(UpdateCam), []);
        knob.Set(NextFrameKey, call);
        return call;
    }

    internal static float Within(float position, float size) => Math.Clamp(position, -size / 2f, size / 2f);

    private static float Fraction(float position, float size) => size > 0f ? position / size : 0f;
}
